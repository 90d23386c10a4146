namespace Quintar.UI;

/// <summary>Where on the screen the touch area was last tapped, and when: a tap uses what it falls on.</summary>
public static class LastTap
{
    static LastTap() => ProcessState.OnReset(Forget);

    /// <summary>In screen pixels, from the bottom left.</summary>
    public static Vector2 Pixel { get; private set; }

    public static float At { get; private set; } = float.NegativeInfinity;

    public static void Record(Vector2 pixel) => (Pixel, At) = (pixel, Time.Now);

    /// <summary>Whether the last tap came no more than that long ago.</summary>
    public static bool IsWithin(float seconds) => Time.Now - At <= seconds;

    static void Forget() => (Pixel, At) = (default, float.NegativeInfinity);
}
