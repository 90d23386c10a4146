namespace Quintar.Engine.Animation;

/// <summary>One layer of animation: the clip that plays, over those that are still fading out. A fade may interrupt a fade.</summary>
internal sealed class CrossFader
{
    readonly List<Playback> playing = [];
    readonly Stack<Playback> spare = new();

    public Playback? Current => playing is [.., var last] ? last : null;

    public Playback Play(AnimationClip? clip, bool loops, float fadeSeconds)
    {
        var playback = spare.TryPop(out var reused) ? reused : new();
        playback.Start(clip, loops, fadeSeconds);
        playing.Add(playback);
        DropCovered();
        return playback;
    }

    public void Clear() => Drop(playing.Count);

    /// <summary>Only the current clip's events count, or a walk fading into a run would step with both.</summary>
    public void Advance(float seconds, List<ClipEvent> passed)
    {
        foreach (var playback in playing) playback.Advance(seconds, playback == Current ? passed : null);
        DropCovered();
    }

    public void BlendInto(ClipMixer mixer, float weight)
    {
        foreach (var playback in playing) mixer.Blend(playback.Clip, playback.Phase * playback.Length, playback.Weight);
        mixer.EndLayer(weight);
    }

    void DropCovered() => Drop(Math.Max(0, playing.FindLastIndex(static playback => playback.Weight >= 1f)));

    void Drop(int oldest)
    {
        for (var i = 0; i < oldest; i++) spare.Push(playing[i]);
        playing.RemoveRange(0, oldest);
    }
}
