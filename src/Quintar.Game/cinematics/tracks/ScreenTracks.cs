using Quintar.Engine.Rendering;
using Quintar.Engine.Timeline;
using Quintar.Engine.UI;
using Quintar.Visuals;

namespace Quintar.Cinematics;

/// <summary>Starts a full-screen caption, which then keeps its own time.</summary>
public sealed class ContextInsertFullScreenTrack : Track<ContextInsert_FullScreen>;

public sealed class ContextInsertFullScreenAsset : Clip
{
    [Authored] internal float screenDelay, screenFadeInTime = 1f, textDelay = 1f, textFadeTime = 1f, textStayTime = 3f;
    [Authored] internal float screenFadeOutDelay, screenFadeOutTime = 1f;

    public override ClipBehaviour CreateBehaviour(TimelineDirector director) => new ContextInsertFullScreenBehaviour(this);
}

public sealed class ContextInsertFullScreenBehaviour(ContextInsertFullScreenAsset clip) : EffectBehaviour
{
    protected override void OnFirstFrame() => Bound<ContextInsert_FullScreen>()?.ShowInsert(
        clip.screenDelay, clip.screenFadeInTime, clip.textDelay, clip.textFadeTime, clip.textStayTime, clip.screenFadeOutDelay,
        clip.screenFadeOutTime, null);
}

/// <summary>Shows what the bound camera sees, in a picture within the picture.</summary>
public sealed class ThumbnailTrack : Track<Camera>;

public sealed class ThumbnailAsset : Clip
{
    [Authored] internal Thumbnail thumbnailPrefab = null!;

    public override ClipBehaviour CreateBehaviour(TimelineDirector director) => new ThumbnailBehaviour(this);
}

public sealed class ThumbnailBehaviour(ThumbnailAsset clip) : EffectBehaviour
{
    protected override void OnFirstFrame()
    {
        if (Bound<Camera>() is { } camera) Push(new ThumbnailDisplayData(camera, clip.thumbnailPrefab, specificTarget: null));
    }

    protected override void OnPause(in ClipFrame frame)
    {
        if (Progress >= 0.99f) Release();
    }

    // A clip left early keeps its picture up for the rest of the cutscene, but a picture must not outlive the cutscene: nothing else
    // would ever take it off the screen.
    protected override void OnGraphStop() => Release();
}

/// <summary>Shows a balloon over an anchor, faded by each clip's eases.</summary>
public sealed class UI_FadingActivationTrack : Track<CanvasGroup>;

public sealed class UI_FadingActivationAsset : Clip
{
    [Authored] internal Exposed<Transform> anchor;

    public override ClipBehaviour CreateBehaviour(TimelineDirector director) => new UI_FadingActivationBehaviour(anchor.Resolve(director));
}

public sealed class UI_FadingActivationBehaviour(Transform? anchor) : EffectBehaviour
{
    protected override void OnFirstFrame() => Bound<CanvasGroup>()?.Object.SetActive(true);

    protected override void OnFrame(in ClipFrame frame)
    {
        base.OnFrame(frame);
        if (Bound<CanvasGroup>() is not { } balloon) return;
        balloon.Alpha = Weight;
        if (anchor.Exists()) balloon.Transform.Position = anchor.Position;
    }

    protected override void OnPause(in ClipFrame frame)
    {
        firstFramePassed = false;
        Bound<CanvasGroup>()?.Object.SetActive(false);
    }
}
