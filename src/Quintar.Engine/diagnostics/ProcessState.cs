namespace Quintar.Engine;

/// <summary>The one place that puts process-wide state back as it was at launch, so that a fresh game can start.</summary>
public static class ProcessState
{
    static readonly List<Action> Resets = [];

    /// <summary>Call from the static constructor of a type that keeps state.</summary>
    public static void OnReset(Action reset)
    {
        lock (Resets) Resets.Add(reset);
    }

    internal static void Reset()
    {
        Action[] resets;
        lock (Resets) resets = [.. Resets];
        foreach (var reset in resets) reset();
    }
}
