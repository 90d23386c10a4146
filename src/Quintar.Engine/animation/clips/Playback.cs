namespace Quintar.Engine.Animation;

/// <summary>A clip being played: how far it has got, and how far it has faded in over what played before.</summary>
public sealed class Playback
{
    bool hasAdvanced;
    float fadeSeconds;

    /// <summary>Without a clip, a second of nothing is played.</summary>
    public AnimationClip? Clip { get; internal set; }

    public bool Loops { get; internal set; }

    public float Speed { get; set; }

    /// <summary>Lengths of the clip played so far; it goes on past 1.</summary>
    public double Progress { get; set; }

    public float Length => Clip is { Length: > 0f } clip ? clip.Length : 1f;

    /// <summary>Seconds played so far; it goes on past the clip's end.</summary>
    public float Time { get => (float)(Progress * Length); set => Progress = value / Length; }

    /// <summary>The place in the clip, 0 to 1: wrapped when it loops, else held at the end.</summary>
    public float Phase => (float)(Loops ? Progress - Math.Floor(Progress) : Math.Clamp(Progress, 0, 1));

    internal float Weight { get; private set; }

    internal void Start(AnimationClip? clip, bool loops, float fade) =>
        (Clip, Loops, Speed, Progress, hasAdvanced, fadeSeconds, Weight) = (clip, loops, 1f, 0, false, fade, fade > 0f ? 0f : 1f);

    /// <summary>Moves on, and lists the events passed if given a list.</summary>
    internal void Advance(float seconds, List<ClipEvent>? passed)
    {
        if (Weight < 1f) Weight = MathF.Min(1f, Weight + MathF.Abs(seconds) / fadeSeconds);
        var from = Progress;
        Progress += (double)seconds * Speed / Length;
        if (!(Progress > from)) return;
        if (passed is not null && Clip is { Events.Count: > 0 }) ListEvents(from == 0 && !hasAdvanced ? -double.Epsilon : from, passed);
        hasAdvanced = true;
    }

    void ListEvents(double after, List<ClipEvent> passed)
    {
        // A long jump forwards sounds the last laps only.
        var lastLap = Loops ? Math.Floor(Progress) : 0;
        for (var lap = Math.Max(0, lastLap - 1); lap <= lastLap; lap++)
        {
            foreach (var clipEvent in Clip!.Events)
            {
                var at = lap + Math.Min(1.0, clipEvent.Time / Length);
                if (at > after && at <= Progress) passed.Add(clipEvent);
            }
        }
    }
}
