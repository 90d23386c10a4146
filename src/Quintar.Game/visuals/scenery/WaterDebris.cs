/*
 * Works out the wave's height at the object's own place from the water material's values, and sets
 * only the object's height each frame.
 */
using Quintar.Engine.Rendering;

namespace Quintar.Visuals;

/// <summary>Floats on water whose waves come from its material.</summary>
public sealed class WaterDebris : Behaviour
{
    /// <summary>The height of the water's mesh, about its origin, before scaling.</summary>
    public const float waterSplineHeight = 12f;
    public const string sp_frequency = "_Frequency", sp_amplitude = "_Amplitude", sp_wavesLength = "_WavesLength";

    [Authored] internal MeshRenderer? waterSplineRenderer;
    [Authored] internal float sinkOffset;

    protected override void OnLateFrame()
    {
        if (waterSplineRenderer.OrNull() is not { Material: var waves, Transform: var water }) return;
        var length = waves.GetFloat(sp_wavesLength);
        // The length divides below, so zero would give no usable phase.
        if (length == 0f) return;
        // The place is taken in the water's own space. Frequency 2 at time 1, with x 3 and length
        // 3, gives a phase of 1.
        var phase = waves.GetFloat(sp_frequency) * Time.Now - water.InverseTransformPoint(Transform.Position).x / length;
        // The surface lies half the scaled mesh height above the origin: a scale of 0.5 puts it 3
        // units up.
        var surface = water.Position.y + water.LocalScale.y * waterSplineHeight / 2f;
        Transform.Position = Transform.Position.YValue(surface + waves.GetFloat(sp_amplitude) * MathF.Cos(phase) + sinkOffset);
    }
}
