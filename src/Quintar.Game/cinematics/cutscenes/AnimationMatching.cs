/*
 * Hands a playing animation over by clip name and phase, into a cutscene with FromGameplay and
 * back out with FromCutscene. Both try the possible components in order of preference and, where
 * they drive a skeleton directly, go through Play. LastAnimationRecorder notes the double's state
 * in late frames, and FromCutscene falls back on those notes when the reference holds no out
 * state.
 */
using Quintar.Engine.Animation;
using Quintar.Visuals;

namespace Quintar.Cinematics;

/// <summary>Carries an animation, at its phase, between a gameplay object and its double in a cutscene.</summary>
static class AnimationMatching
{
    /// <summary>False when the double has no skeleton to play it on.</summary>
    public static bool FromGameplay(CutsceneGameObjectTagReference reference, SceneObject gameplay)
    {
        // The first match in depth-first order counts, with the reference's own components before
        // those of its children.
        if (Skeletons(reference.Transform).FirstOrDefault() is not { } player)
        {
            Log.Error("Can't match animation from gameplay with no SkeletalAnimation component", reference);
            return false;
        }

        if (gameplay.GetInChildren<AnimatorCoordinator>(includeInactive: true) is { CurrentAnimInfo: var playing })
        {
            Play(player, playing.animationClip?.Name, playing.normalizedTime);
        }
        else if (gameplay.GetInChildren<SkeletonPlayer>(includeInactive: true) is { } source)
        {
            Play(player, source.AnimationName, source.Current(0)?.Phase ?? 0f);
        }
        else
        {
            Log.Error("Couldn't find a supported animation component to match animation from.", gameplay);
        }
        // True even when nothing was carried over, as with no supported source or an unknown clip:
        // it vouches only for the double's skeleton.
        return true;
    }

    public static void FromCutscene(GameLoop gameLoop, CutsceneGameObjectTagReference reference, SceneObject gameplay)
    {
        if (!reference.GetData(out CutsceneHandler.AnimationOutStateData last)
            && reference.GetInChildren<LastAnimationRecorder>(true) is { } recorder)
        {
            last = new(recorder.LastAnimName, recorder.LastAnimNormalizedTime);
        }
        // With neither an out state nor a recorded name, the gameplay object keeps what it is
        // playing.
        if (string.IsNullOrEmpty(last.animName)) return;

        if (gameplay.GetInChildren<SkeletonAnimatorCoordinator>(includeInactive: true) is { } coordinator)
        {
            coordinator.SetAnimation(gameLoop, "Idle", last.animName, last.normalizedTime);
        }
        else if (gameplay.GetInChildren<SkeletonPlayer>(includeInactive: true) is { } player)
        {
            Play(player, last.animName, last.normalizedTime);
        }
        else
        {
            Log.Error("Can't match anim, no usable component found on gameplay object", gameplay);
        }
    }

    // The cutscene as a whole is still switched off, so only the children's own flags can tell which of them will show.
    static IEnumerable<SkeletonPlayer> Skeletons(Transform root) =>
        root.GetAll<SkeletonPlayer>().Concat(root.Children.Where(child => child.Object.ActiveSelf).SelectMany(Skeletons));

    /// <summary>
    /// The name comes from another object, so it is looked up in the target's own skeleton data. An
    /// empty or unknown name leaves the target's track untouched, and a clip that is found loops
    /// however it was played before.
    /// </summary>
    static void Play(SkeletonPlayer player, string? animation, float phase)
    {
        if (string.IsNullOrEmpty(animation)) return;
        if (player.Skeleton.Data.FindClip(animation) is not { } clip)
        {
            Log.Error($"Can't match the animation \"{animation}\": {player.Skeleton.Data} has no such clip.", player);
            return;
        }
        player.ClearTrack(0);
        player.SetAnimation(0, clip, loop: true).Progress = phase;
        // A step of no time, so a phase of 0.25 is not moved on.
        player.Advance(0f);
    }
}

/// <summary>Remembers what a double was last playing, for its gameplay object to go on with.</summary>
public sealed class LastAnimationRecorder : Behaviour
{
    [Authored] internal SkeletonPlayer? skeletalAnimation;

    public string LastAnimName { get; private set; } = "";
    public float LastAnimNormalizedTime { get; private set; }

    /// <summary>
    /// An authored player wins; the search, which takes in inactive children, only fills a gap.
    /// </summary>
    protected override void OnCreated() => skeletalAnimation ??= GetInChildren<SkeletonPlayer>(includeInactive: true);

    protected override void OnLateFrame()
    {
        // An empty track or a nameless clip keeps the last values: after "Walk" at 0.6, they stay
        // "Walk" and 0.6 until another named clip plays.
        if (skeletalAnimation?.Current(0) is not { Clip.Name: not ("" or "<empty>") } playing) return;
        (LastAnimName, LastAnimNormalizedTime) = (playing.Clip.Name, playing.Phase);
    }
}
