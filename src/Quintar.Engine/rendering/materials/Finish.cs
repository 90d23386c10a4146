/*
 * Each property is settled once by Of, which looks in the overrides, then in the material, then
 * falls back to a neutral value. Painter keeps the result with a clock and asks Moves and Shines
 * before each batch, so Displacement and LightAt run per vertex only where they can change
 * something.
 */
namespace Quintar.Engine.Rendering;

/// <summary>
/// What a material and a renderer's overrides come to. It is all applied per vertex, which is why no property breaks a batch.
/// </summary>
internal struct Finish
{
    public static readonly Finish Plain = new() { Tint = Color.White };

    static readonly Color HighlightLight = new(0.42f, 0.33f, 0.14f), FlowLight = new(0.22f, 0.26f, 0.26f);

    public Color Tint, Light;
    public float Grey, Highlight, Flow, Sway, Amplitude, Frequency, WaveLength, Scroll;

    /// <summary>
    /// A wave needs a length as well as an amplitude, since Displacement divides by the length;
    /// sway works alone.
    /// </summary>
    public readonly bool Moves => Sway != 0f || (Amplitude != 0f && WaveLength != 0f);

    public readonly bool Shines => Grey > 0f || Highlight > 0f || Flow > 0f || Light.r + Light.g + Light.b > 0f;

    public static Finish Of(Material material, PropertyBlock? overrides)
    {
        var light = (Color)Read(ShaderProperty.Lightness, default);
        var tint = (Color)Read(ShaderProperty.Color, Vector4.One) * (Color)Read(ShaderProperty.Tint, Vector4.One);
        tint.a *= Read(ShaderProperty.Alpha, Vector4.One).x * Read(ShaderProperty.Opacity, Vector4.One).x;
        // Only the material itself can opt in to the global value; an override that sets the
        // property does not. The larger then wins: 0.3 here and 0.8 globally give 0.8.
        var sharedGrey = material.Has(ShaderProperty.BlackAndWhite) ? ShaderProperty.Globals.GetFloat(ShaderProperty.BlackAndWhite) : 0f;
        return new()
        {
            Tint = tint,
            Light = light * light.a,
            Grey = MathF.Max(Number(ShaderProperty.BlackAndWhite), sharedGrey),
            Highlight = Number(ShaderProperty.Highlight),
            Flow = Number(ShaderProperty.Flow),
            Sway = Number(ShaderProperty.Sway),
            Amplitude = Number(ShaderProperty.Amplitude),
            Frequency = Number(ShaderProperty.Frequency),
            WaveLength = Number(ShaderProperty.WaveLength),
            Scroll = Number(ShaderProperty.Scroll),
        };

        float Number(int id) => Read(id, default).x;

        // An override of zero still counts as present and hides the material's value.
        Vector4 Read(int id, Vector4 absent) =>
            (overrides is not null && overrides.TryGet(id, out var value)) || material.Properties.TryGet(id, out value) ? value : absent;
    }

    /// <summary>How far wind and waves move a point. Gusts travel along the world's x, so that neighbours bend one after another.</summary>
    public readonly Vector3 Displacement(Vector3 local, Vector3 world, float time)
    {
        // The weights sum to 1, so the gust stays within -1..1: a sway of 0.1 moves a point 2
        // units up by at most 0.2.
        var gust = 0.7f * MathF.Sin(1.6f * time - 0.5f * world.x) + 0.3f * MathF.Sin(3.7f * time - 1.9f * world.x);
        var wave = WaveLength == 0f ? 0f : Amplitude * MathF.Cos(Frequency * time - local.x / WaveLength);
        return new(Sway * local.y * gust, wave, 0f);
    }

    /// <summary>
    /// Highlight pulses between 0.2 and 1 of its strength, flow between 0 and 1.
    /// </summary>
    public readonly Color LightAt(Vector3 world, float time) => Light
        + HighlightLight * (Highlight * (0.6f + 0.4f * MathF.Sin(4.5f * time - 1.2f * (world.x + world.y))))
        + FlowLight * (Flow * (0.5f + 0.5f * MathF.Sin(8f * time - 2.5f * (world.x - world.y))));
}
