namespace Quintar.Engine.Timeline;

/// <summary>A span on a track, in seconds. Its heirs add settings, and make the behaviour that carries them out.</summary>
public abstract class Clip
{
    static readonly Curve Rising = Curve.EaseInOut(0f, 0f, 1f, 1f), Falling = Curve.EaseInOut(0f, 1f, 1f, 0f);

    [Authored] Curve? mixIn, mixOut;

    [Authored] public string DisplayName { get; set; } = "";
    [Authored] public double Start { get; set; }
    [Authored] public double Duration { get; set; } = 1.0;
    [Authored] public double EaseIn { get; set; }
    [Authored] public double EaseOut { get; set; }

    public double End => Start + Duration;

    /// <summary>The weight over the ease-in: from 0 to 1 over 0..1.</summary>
    public Curve MixIn { get => mixIn ?? Rising; set => mixIn = value; }

    /// <summary>The weight over the ease-out: from 1 to 0 over 0..1.</summary>
    public Curve MixOut { get => mixOut ?? Falling; set => mixOut = value; }

    /// <summary>Exactly 1 between the eases.</summary>
    public float WeightAt(double localTime)
    {
        var (weight, left) = (1f, Duration - localTime);
        if (localTime < EaseIn) weight *= MixIn.Evaluate((float)(localTime / EaseIn));
        if (left < EaseOut) weight *= MixOut.Evaluate((float)(1.0 - left / EaseOut));
        return weight;
    }

    /// <summary>A new behaviour for one graph. Clips that only a mixer reads can keep this plain one.</summary>
    public virtual ClipBehaviour CreateBehaviour(TimelineDirector director) => new();
}
