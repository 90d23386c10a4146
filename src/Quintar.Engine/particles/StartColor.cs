namespace Quintar.Engine.Particles;

public enum StartColorMode
{
    Constant,

    /// <summary>The gradient, read along the emitter's cycle.</summary>
    Gradient,

    TwoColors,
    TwoGradients,

    /// <summary>The gradient, read at a random place.</summary>
    Random,
}

/// <summary>The colour that particles are born with. The modes with two values draw a blend of them.</summary>
public record struct StartColor(StartColorMode Mode, Color ColorMin, Color ColorMax, Gradient? GradientMin, Gradient? GradientMax)
{
    public StartColor(Color color) : this(StartColorMode.Constant, color, color, null, null) { }

    public StartColor(Color min, Color max) : this(StartColorMode.TwoColors, min, max, null, null) { }

    public StartColor(Gradient gradient) : this(StartColorMode.Gradient, Color.White, Color.White, null, gradient) { }

    public StartColor(Gradient min, Gradient max) : this(StartColorMode.TwoGradients, Color.White, Color.White, min, max) { }

    /// <summary>The single colour, which is kept as the maximum.</summary>
    public readonly Color Color => ColorMax;

    /// <summary>The single gradient, which is kept as the maximum.</summary>
    public readonly Gradient? Gradient => GradientMax;

    public static implicit operator StartColor(Color color) => new(color);

    internal readonly Color Draw(float cycle) => Mode switch
    {
        StartColorMode.Gradient => Read(GradientMax, cycle),
        StartColorMode.TwoColors => Color.Lerp(ColorMin, ColorMax, Scatter.Next()),
        StartColorMode.TwoGradients => Color.Lerp(Read(GradientMin, cycle), Read(GradientMax, cycle), Scatter.Next()),
        StartColorMode.Random => Read(GradientMax, Scatter.Next()),
        _ => ColorMax,
    };

    static Color Read(Gradient? gradient, float at) => gradient?.Evaluate(at) ?? Color.White;
}
