/*
 * Wraps Tween.To for common properties, with the object itself as the target. The getter runs
 * once, when the tween begins and not when the shortcut is called, while the setter runs at each
 * step and overwrites what others have set meanwhile. KillAll finds these tweens only by that same
 * object: passing a Transform does not end the tween of a Graphic beside it.
 */
using Quintar.Engine.Audio;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.Engine.Tweens;

/// <summary>Tweens of the properties that are tweened most. Each belongs to the object that it is called on.</summary>
public static class TweenShortcuts
{
    const float ShakesPerSecond = 14f;

    public static Tween TweenPosition(this Transform transform, Vector3 end, float seconds) =>
        Tween.To(transform, () => transform.Position, value => transform.Position = value, end, seconds);

    public static Tween TweenLocalPosition(this Transform transform, Vector3 end, float seconds) =>
        Tween.To(transform, () => transform.LocalPosition, value => transform.LocalPosition = value, end, seconds);

    public static Tween TweenScale(this Transform transform, Vector3 end, float seconds) =>
        Tween.To(transform, () => transform.LocalScale, value => transform.LocalScale = value, end, seconds);

    public static Tween TweenScale(this Transform transform, float end, float seconds) => transform.TweenScale(Vector3.One * end, seconds);

    /// <summary>A tremble about the local position that dies away, and ends where it began.</summary>
    public static Tween TweenShake(this Transform transform, Vector2 strength, float seconds)
    {
        // Filled in by OnStart, which runs before the first Show, so a delayed shake trembles
        // about the place where the object is by then.
        var home = Vector3.Zero;
        // Linear keeps t in step with time, so that t * seconds is the time elapsed and the noise
        // runs at an even rate.
        return Tween.To(transform, () => 0f, Show, 1f, seconds).Eased(Ease.Linear).OnStart(() => home = transform.LocalPosition);

        void Show(float t)
        {
            var at = t * seconds * ShakesPerSecond;
            // The factor 1 - t leaves a quarter of the strength at t = 0.75 and none at the end.
            transform.LocalPosition = home + (Vector3)(new Vector2(Noise.Signed(at, 0f), Noise.Signed(at, 7f)) * strength * (1f - t));
        }
    }

    public static Tween TweenAnchoredPosition(this UIRect rect, Vector2 end, float seconds) =>
        Tween.To(rect, () => rect.AnchoredPosition, value => rect.AnchoredPosition = value, end, seconds);

    public static Tween TweenColor(this Graphic graphic, Color end, float seconds) =>
        Tween.To(graphic, () => graphic.Color, value => graphic.Color = value, end, seconds);

    /// <summary>
    /// Reads the colour afresh at each step, so that changes made to red, green and blue meanwhile
    /// are kept.
    /// </summary>
    public static Tween TweenAlpha(this Graphic graphic, float end, float seconds) =>
        Tween.To(graphic, () => graphic.Color.a, value => graphic.Color = graphic.Color.WithAlpha(value), end, seconds);

    public static Tween TweenAlpha(this SpriteRenderer sprite, float end, float seconds) =>
        Tween.To(sprite, () => sprite.Color.a, value => sprite.Color = sprite.Color.WithAlpha(value), end, seconds);

    /// <summary>
    /// The group clamps its alpha, so an ease that overshoots, such as OutBack, is cut off at 0 and
    /// 1.
    /// </summary>
    public static Tween TweenAlpha(this CanvasGroup group, float end, float seconds) =>
        Tween.To(group, () => group.Alpha, value => group.Alpha = value, end, seconds);

    public static Tween TweenVolume(this AudioSource source, float end, float seconds) =>
        Tween.To(source, () => source.Volume, value => source.Volume = value, end, seconds);

    /// <summary>Silence, which is minus infinity, counts as -80 dB to start from.</summary>
    public static Tween TweenParameter(this AudioMixer mixer, string name, float end, float seconds) => Tween.To(
        mixer,
        () => mixer.TryGetParameter(name, out var now) ? MathF.Max(now, -80f) : end,
        value => mixer.SetParameter(name, value),
        end,
        seconds);
}
