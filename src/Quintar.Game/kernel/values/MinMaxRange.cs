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

/// <summary>A closed range to draw from.</summary>
public struct MinMaxRangeFloat(float minValue, float maxValue)
{
    [Authored] internal float _minValue = minValue;
    [Authored] internal float _maxValue = maxValue;

    public readonly float minValue => _minValue;
    public readonly float maxValue => _maxValue;
    public readonly float Span => _maxValue - _minValue;
    public readonly float Middle => _minValue + Span * 0.5f;
    public readonly float RandomValue => Rng.Range(_minValue, _maxValue);

    /// <summary>A new draw at every read.</summary>
    public readonly float Value => RandomValue;

    public readonly bool IsInRange(float value) => _minValue <= value && value <= _maxValue;
}
