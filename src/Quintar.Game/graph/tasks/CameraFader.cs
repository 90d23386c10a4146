/*
 * Holds the alpha that fade routines change frame by frame and that Draw turns into a quad over
 * the whole screen. The instance is found or created on first use, and is registered as an overlay
 * only while it is enabled.
 */
using System.Collections;
using Quintar.Engine.Rendering;

namespace Trellwork.Tasks;

/// <summary>The black overlay of the fade tasks. A new fade does not stop an earlier one.</summary>
public sealed class CameraFader : Behaviour, IOverlay
{
    static CameraFader? _current;

    static CameraFader() => ProcessState.OnReset(() => _current = null);

    public static CameraFader current =>
        _current = _current.OrNull() ?? Scenes.Find<CameraFader>() ?? new SceneObject("_CameraFader").Add<CameraFader>();

    /// <summary>0 draws nothing, 1 is fully black.</summary>
    public float alpha { get; private set; }

    int IOverlay.Order => int.MaxValue;

    public void FadeIn(float time) => StartRoutine(Fade(1f, 0f, time));
    public void FadeOut(float time) => StartRoutine(Fade(0f, 1f, time));

    void IOverlay.Draw(Painter painter)
    {
        if (alpha > 0f) painter.Quad(null, new(Vector2.Zero, Screen.Size), default, Color.Black.WithAlpha(Math.Min(alpha, 1f)));
    }

    protected override void OnEnabled() => Overlays.Add(this);
    protected override void OnDisabled() => Overlays.Remove(this);

    /// <summary>
    /// With a time of 2 and frames of 0.5, FadeIn lowers alpha by 0.25 a frame and ends after four.
    /// A time of zero or less sets the end value at once, so the loop and its division are skipped.
    /// </summary>
    IEnumerator Fade(float from, float to, float time)
    {
        var direction = to - from;
        alpha = time > 0f ? from : to;
        while ((to - alpha) * direction > 0f)
        {
            yield return null;
            alpha += direction * Time.Delta / time;
        }
    }
}
