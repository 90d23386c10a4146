namespace Quintar.Engine;

/// <summary>Something that a routine can yield; it is asked once a frame, and at once.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>What a routine can yield besides <c>null</c> (one frame), another routine or a load. All can be reused.</summary>
public static class Until
{
    /// <summary>Resumes after the frame has been drawn.</summary>
    public static readonly object EndOfFrame = new();

    /// <summary>Resumes after the next fixed step.</summary>
    public static readonly object FixedStep = new();

    public static Delay Seconds(float seconds) => new(seconds, Scaled: true);
    public static Delay RealSeconds(float seconds) => new(seconds, Scaled: false);

    /// <summary>Loses no frame when the condition already holds.</summary>
    public static IWaitable True(Func<bool> condition) => new Condition(condition, true);

    /// <inheritdoc cref="True"/>
    public static IWaitable False(Func<bool> condition) => new Condition(condition, false);

    public sealed record Delay(float Length, bool Scaled)
    {
        internal double Now => Scaled ? Time.PreciseNow : Time.PreciseUnscaledNow;
    }

    sealed class Condition(Func<bool> test, bool wanted) : IWaitable
    {
        public bool IsDone => test() == wanted;
    }
}
