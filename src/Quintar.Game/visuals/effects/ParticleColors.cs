using Quintar.Engine.Particles;

namespace Quintar.Visuals;

/// <summary>What fades need to know of the colours of particles.</summary>
public static class ParticleColors
{
    /// <summary>Fades give live particles whole bytes, so that an approach by fractions comes to rest.</summary>
    public static Color InBytes(this Color color) => new(InBytes(color.r), InBytes(color.g), InBytes(color.b), InBytes(color.a));

    public static float InBytes(float channel) => MathF.Round(Maths.Clamp01(channel) * 255f) / 255f;

    /// <summary>One colour that stands for a start colour of any mode, at a place along its gradient if it has one.</summary>
    public static Color Sample(this StartColor start, float at = 0.5f) =>
        start.Mode is StartColorMode.Constant or StartColorMode.TwoColors ? start.Color : start.Gradient?.Evaluate(at) ?? Color.White;
}
