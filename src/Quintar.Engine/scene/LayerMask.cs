namespace Quintar.Engine;

/// <summary>A set of layers, one bit each.</summary>
public record struct LayerMask(int Value)
{
    public static LayerMask All => new(~0);
    public static LayerMask None => default;

    /// <summary>Names that no layer has add nothing.</summary>
    public static LayerMask Of(params ReadOnlySpan<string> names)
    {
        var bits = 0;
        foreach (var name in names)
        {
            if (Layers.IndexOf(name) is var layer and >= 0) bits |= 1 << layer;
        }
        return bits;
    }

    public readonly bool Contains(int layer) => (Value >> layer & 1) != 0;

    public static implicit operator int(LayerMask mask) => mask.Value;
    public static implicit operator LayerMask(int bits) => new(bits);
}
