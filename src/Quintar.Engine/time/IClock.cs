namespace Quintar.Engine;

/// <summary>A source of real time: seconds since launch, never going back.</summary>
public interface IClock
{
    double Seconds { get; }
}

/// <summary>A clock that moves only when told to. The host advances it by each frame's length.</summary>
public sealed class ManualClock : IClock
{
    public double Seconds { get; private set; }

    public void Advance(double seconds) => Seconds += seconds;
}

/// <summary>The machine's monotonic clock.</summary>
public sealed class SystemClock : IClock
{
    readonly long start = TimeProvider.System.GetTimestamp();

    public double Seconds => TimeProvider.System.GetElapsedTime(start).TotalSeconds;
}
