namespace Quintar.Kernel;

/// <summary>Describes a shake by a curve and a range for each axis.</summary>
public sealed class ShakeParameters : Asset
{
    [Authored] public int duration;
    [Authored] public Curve verticalMove = new();
    [Authored] public MinMaxRangeFloat verticalRange;
    [Authored] public Curve horizontalMove = new();
    [Authored] public MinMaxRangeFloat horizontalRange;
    [Authored] public int delayBeforeRepeat;
}
