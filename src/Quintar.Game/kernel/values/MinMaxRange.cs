namespace Quintar.Kernel;

/// <summary>A closed range of whole numbers to draw from.</summary>
public struct MinMaxRangeInt(int minValue, int maxValue)
{
    [Authored] internal int _minValue = minValue;
    [Authored] internal int _maxValue = maxValue;

    public readonly int minValue => _minValue;
    public readonly int maxValue => _maxValue;
    public readonly int Span => _maxValue - _minValue;
    public readonly int Middle => _minValue + (Span >> 1);

    public readonly int RandomValue =>
        Span >= -1
            ? Rng.Range(_minValue, _maxValue + 1)
            : throw new ArgumentOutOfRangeException(nameof(maxValue), "The range is reversed.");

    /// <summary>A new draw at every read.</summary>
    public readonly int Value => RandomValue;

    public readonly bool IsInRange(int value) => _minValue <= value && value <= _maxValue;
}

/// <summary>A closed range, drawn from below its upper bound.</summary>
public struct MinMaxRangeFloat(float minValue, float maxValue)
{
    const int Fractions = 1 << 24;

    [Authored] internal float _minValue = minValue;
    [Authored] internal float _maxValue = maxValue;

    public readonly float minValue => _minValue;
    public readonly float maxValue => _maxValue;
    public readonly float Span => _maxValue - _minValue;
    public readonly float Middle => _minValue + Span * 0.5f;
    /// <summary>From the lower bound up to, never at, the upper one.</summary>
    public readonly float RandomValue
    {
        get
        {
            var drawn = _minValue + Span * (Rng.Range(0, Fractions) / (float)Fractions);
            return drawn < _maxValue || Span <= 0f ? drawn : MathF.BitDecrement(_maxValue);
        }
    }

    /// <summary>A new draw at every read.</summary>
    public readonly float Value => RandomValue;

    public readonly bool IsInRange(float value) => _minValue <= value && value <= _maxValue;
}
