using Quintar.Engine.Timeline;

namespace Quintar.Cinematics;

/// <summary>Drives the black overlay. A cutscene that has this track is left to lift the black by itself.</summary>
public sealed class CameraFadeTrack : CutsceneTrack<CameraFade>
{
    public void ManualFadeGapUpdate()
    {
        if (Binding is { Alpha: not 0f } fade) fade.SetAlpha(0f, notifySystem: true, restartSecurity: false);
    }

    protected override void InitClip(Clip clip)
    {
        if (clip is not CameraFadeTimelineClip { cameraFadePlayableBehaviour: var fade }) return;
        (clip.EaseIn, clip.EaseOut) = fade.FadeType == CameraFadePlayableBehaviour.FadeTypeEnum.Out
            ? (fade.fadeTime, 0f) : (0f, fade.fadeTime);
    }
}

public sealed class CameraFadeTimelineClip : Clip
{
    [Authored] internal CameraFadePlayableBehaviour cameraFadePlayableBehaviour = new();

    public override ClipBehaviour CreateBehaviour(TimelineDirector director) => cameraFadePlayableBehaviour.Copy();
}

/// <summary>Asks for a fade when its clip starts. The fade takes its own time, and outlasts the cutscene if need be.</summary>
public sealed class CameraFadePlayableBehaviour : CustomPlayableBehaviour
{
    [Authored] public FadeTypeEnum FadeType;
    [Authored] internal float fadeTime = 1f;
    [Authored] internal bool showLoading;

    public enum FadeTypeEnum
    {
        /// <summary>Out of black; from a clear picture, it goes to black first.</summary>
        In,

        /// <summary>To black, until the next fade.</summary>
        Out,
    }

    protected override void OnStart(in ClipFrame frame)
    {
        // After a pause the fade goes on by itself; asking again would darken a picture that is half back.
        if (frame.Cause == ClipCause.Director || !Enum.IsDefined(FadeType)) return;
        var wait = FadeType == FadeTypeEnum.Out ? float.PositiveInfinity : 0.01f;
        ServiceProvider.GetService<GameLoop>()?.AddData(new FadeToBlackData(FadeToBlackData.Mode.IN_OUT, 1f / fadeTime, wait, showLoading));
    }
}

public sealed class CameraFixedFadeTimelineClip : Clip
{
    [Authored] internal CameraFixedFadePlayableBehaviour cameraFixedFadeBehaviour = new();

    public override ClipBehaviour CreateBehaviour(TimelineDirector director) => cameraFixedFadeBehaviour.Copy();
}

public sealed class CameraFixedFadePlayableBehaviour : CustomPlayableBehaviour
{
    [Authored] internal float targetAlpha;
    [Authored] internal Color color = Color.Black;

    protected override void OnFrame(in ClipFrame frame) => Bound<CameraFade>()?.Hold(color, targetAlpha, notifySystem: false);
}
