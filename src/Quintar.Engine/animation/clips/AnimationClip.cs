namespace Quintar.Engine.Animation;

/// <summary>Properties over time, and the methods to call on the way.</summary>
public sealed class AnimationClip : Asset
{
    /// <summary>In seconds.</summary>
    [Authored] public float Length { get; set; } = 1f;

    [Authored] public bool Loops { get; set; }

    [Authored] public List<Channel> Channels { get; set; } = [];

    /// <summary>In order of time.</summary>
    [Authored] public List<ClipEvent> Events { get; set; } = [];
}

/// <summary>One property of a clip. With choices (sprites, names) the curve gives the index of the one that holds.</summary>
public sealed record Channel(AnimatedProperty Property, Curve Curve, object?[]? Choices = null)
{
    internal Sample At(float seconds) =>
        Choices is null ? new(Curve.Evaluate(seconds)) : new(0f, Choices[Maths.Clamp((int)Curve.Evaluate(seconds), 0, Choices.Length - 1)]);
}

/// <summary>The value of a property: a number, which blends, or a choice, which changes half way.</summary>
internal readonly record struct Sample(float Number, object? Choice = null);
