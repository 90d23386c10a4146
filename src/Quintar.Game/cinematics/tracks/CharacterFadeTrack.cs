/*
 * Sets the opacity of the bound RendererFader while a clip plays. As the track makes its mixer, it
 * stretches each fade clip's ease over the whole clip; the clip then hands out a copy of its
 * authored behaviour, which works out the alpha at every frame. A fixed clip writes one alpha
 * instead. Neither kind puts back the earlier opacity when it ends.
 */
using Quintar.Engine.Timeline;
using Quintar.Visuals;

namespace Quintar.Cinematics;

/// <summary>Fades a character in or out, or holds it at one opacity.</summary>
public sealed class CharacterFadeTrack : CutsceneTrack<RendererFader>
{
    /// <summary>
    /// An In clip of 2 seconds gets an EaseIn of 2 and an EaseOut of 0, any other the reverse.
    /// OnFrame reads time and progress, not these eases.
    /// </summary>
    protected override void InitClip(Clip clip)
    {
        if (clip is not CharacterFadeTimelineClip { characterFadePlayableBehaviour.FadeType: var type }) return;
        (clip.EaseIn, clip.EaseOut) = type == CharacterFadePlayableBehaviour.FadeTypeEnum.In ? (clip.Duration, 0.0) : (0.0, clip.Duration);
    }
}

public sealed class CharacterFadeTimelineClip : Clip
{
    [Authored] internal CharacterFadePlayableBehaviour characterFadePlayableBehaviour = new();

    public override ClipBehaviour CreateBehaviour(TimelineDirector director) => characterFadePlayableBehaviour.Copy();
}

public sealed class CharacterFadePlayableBehaviour : CustomPlayableBehaviour
{
    [Authored] public FadeTypeEnum FadeType;
    [Authored] internal Curve fadeCurve = Curve.Linear(0f, 0f, 1f, 1f);
    [Authored] internal float targetMaxAlpha = 1f, targetMinAlpha;

    public enum FadeTypeEnum { Out, In }

    protected override void OnFrame(in ClipFrame frame)
    {
        // At the end the curve is passed over, so one that stops at 0.8 still lands on the full
        // target.
        var done = Time >= Duration ? 1f : Maths.Clamp01(fadeCurve.Evaluate(Progress));
        // With limits 0.2 and 1, a done of 0.25 gives 0.4 for In and 0.8 for Out.
        Bound<RendererFader>()?.Alpha = FadeType switch
        {
            FadeTypeEnum.In => Maths.Lerp(targetMinAlpha, targetMaxAlpha, done),
            FadeTypeEnum.Out => Maths.Lerp(targetMaxAlpha, targetMinAlpha, done),
            _ => throw new ArgumentOutOfRangeException(nameof(FadeType)),
        };
    }

    // The last frame inside the clip falls a little short of its end, and would leave a ghost.
    protected override void OnBehaviourEnd(in ClipFrame frame) => OnFrame(frame);
}

public sealed class CharacterFixedFadeTimelineClip : Clip
{
    [Authored] internal CharacterFixedFadePlayableBehaviour characterFixedFadeBehaviour = new();

    public override ClipBehaviour CreateBehaviour(TimelineDirector director) => characterFixedFadeBehaviour.Copy();
}

public sealed class CharacterFixedFadePlayableBehaviour : CustomPlayableBehaviour
{
    [Authored] internal float targetAlpha;

    protected override void OnFrame(in ClipFrame frame)
    {
        if (Bound<RendererFader>() is { } fader && fader.Alpha != targetAlpha) fader.Alpha = targetAlpha;
    }
}
