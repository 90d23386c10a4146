using Quintar.Engine.Animation;
using Quintar.Engine.Audio;
using Quintar.Engine.Cameras;
using Quintar.Engine.Localization;
using Quintar.Engine.Timeline;
using Quintar.Engine.UI;

namespace Quintar.Cinematics;

/// <summary>The service under whose object narrated cutscenes are placed.</summary>
public sealed class NCParent : Behaviour;

/// <summary>Cross-fades the main music when a cutscene plays across it.</summary>
public class SetMusicMarker : Marker
{
    public const float DefaultFadeSpeed = 20f;

    [Authored] public AudioClip clip = null!;
    [Authored] public float fadeSpeed = DefaultFadeSpeed, volume = 1f;
}

/// <summary>The things that a character may hold in a cutscene, and the bones that may hold them.</summary>
public sealed class PropHolder : Behaviour
{
    [Authored] internal SkeletonPlayer? _skeletalAnimation;
    [Authored] internal SerializableDictionary2<int, BoneAnchor> boneAnchors = new();
    [Authored] internal SerializableDictionary2<int, SceneObject> props = new();

    public SkeletonPlayer? SkeletalAnimation => _skeletalAnimation;
    public SerializableDictionary2<int, BoneAnchor> BoneAnchors => boneAnchors;
    public SerializableDictionary2<int, SceneObject> Props => props;

    public BoneAnchor? GetBoneAnchor(int id) => boneAnchors.TryGetValue(id, out var anchor) ? anchor : null;

    public SceneObject? GetProp(int id) => props.TryGetValue(id, out var prop) ? prop : null;
}

/// <summary>Masks a screen that is taller than 16:9 down to that shape.</summary>
public sealed class LetterboxBars : Behaviour
{
    [Authored] internal Image _top = null!, _bottom = null!;
    [Authored] internal Canvas _canvas = null!;

    protected override void OnEnabled() => _canvas.Enabled = true;

    protected override void OnFrame()
    {
        var height = HeightOn(UIRect.Of(_canvas).Size);
        _top.Rect.SetSize(Axis.Vertical, height);
        _bottom.Rect.SetSize(Axis.Vertical, height);
    }

    /// <summary>The height of each bar on a screen of that size; below nothing on one wider than 16:9.</summary>
    public static float HeightOn(Vector2 screen) => (screen.y - screen.x * 9f / 16f) / 2f;
}

/// <summary>
/// Keeps a panel pinned to the top of the screen where it would be on a 16:9 one, below the bar that masks a taller screen, so that
/// what a film shows in it stays inside the picture.
/// </summary>
public sealed class BelowTheTopBar : Behaviour
{
    /// <summary>Where it lies from its anchor at the top of a 16:9 picture.</summary>
    [Authored] internal Vector2 offset;

    protected override void OnLateFrame()
    {
        if (Transform.Parent is not { } screen) return;
        var rect = UIRect.Of(this);
        // Its side is left as it stands, which is the language's.
        rect.AnchoredPosition = rect.AnchoredPosition with { y = offset.y - MathF.Max(LetterboxBars.HeightOn(UIRect.Of(screen.Object).Size), 0f) };
    }
}

/// <summary>
/// Keeps a band, such as the strip of the subtitles, against the edge of the picture that a bar masks: beyond the bar on a screen
/// taller than 16:9, and at the screen's edge on a wider one, where the bar has no height. The band is anchored at that screen edge.
/// </summary>
public sealed class BesideTheBar : Behaviour
{
    [Authored] internal Image bar = null!;

    /// <summary>1 for a band along the bottom edge, which is pushed up; -1 along the top.</summary>
    [Authored] internal float direction = 1f;

    protected override void OnLateFrame() =>
        UIRect.Of(this).AnchoredPosition = new(0f, direction * MathF.Max(bar.Rect.SizeDelta.y, 0f));
}

/// <summary>A cutscene's camera, with what it looks at.</summary>
public sealed class CinematicsVirtualCamera : Behaviour
{
    [Authored] public VirtualCamera VirtualCamera = null!;
    [Authored] public Transform? CinematicsCameraTarget;
}

/// <summary>The subtitle that an author has in hand.</summary>
public sealed class SubtitleSelector : ScriptableObjectSingleton<SubtitleSelector>
{
    [Authored] public LocalizedString selection = new();
}

/// <summary>Lets a timeline set the black overlay by hand.</summary>
public sealed class CameraFade : Behaviour, IInitializable
{
    FadeToBlack? fadeToBlack;
    GameLoop? gameLoop;

    public float Alpha { get; private set; }

    public void Initialize(GameLoop loop) => (gameLoop, fadeToBlack) = (loop, ServiceProvider.GetService<FadeToBlack>());

    public void SetAlpha(float alpha, bool notifySystem, bool restartSecurity)
    {
        Alpha = alpha;
        if (fadeToBlack.Exists()) Paint(fadeToBlack, fadeToBlack.image.Color, notifySystem, restartSecurity);
    }

    /// <summary>The colour's own alpha is not used.</summary>
    public void SetColor(Color color, bool notifySystem, bool restartSecurity)
    {
        if (fadeToBlack.IsMissing()) return;
        fadeToBlack.thingy.Alpha = Alpha;
        Paint(fadeToBlack, color, notifySystem, restartSecurity);
    }

    internal void Hold(Color color, float alpha, bool notifySystem)
    {
        SetColor(color, notifySystem, restartSecurity: false);
        if (Alpha != alpha) SetAlpha(alpha, notifySystem, restartSecurity: false);
    }

    void Paint(FadeToBlack overlay, Color color, bool notifySystem, bool restartSecurity)
    {
        overlay.image.Color = color.WithAlpha(Alpha);
        if (notifySystem) gameLoop!.AddData(new FadeToBlackManualUpdateNotification(restartSecurity));
    }
}
