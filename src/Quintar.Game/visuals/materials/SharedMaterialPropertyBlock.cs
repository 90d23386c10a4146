using Quintar.Engine.Rendering;

namespace Quintar.Visuals;

/// <summary>
/// One property block for each renderer, shared by everyone who writes to it, since applying a block replaces all earlier values.
/// Writes reach their renderers at the next <see cref="Update"/>. A renderer that is not known yet is registered when it is used.
/// </summary>
public static class SharedMaterialPropertyBlock
{
    const int ExpectedRenderers = 1000;

    static readonly Dictionary<Renderer, PropertyBlock> _dictionary = new(ExpectedRenderers);
    static readonly HashSet<Renderer> _updatedRenderers = new(ExpectedRenderers);

    static SharedMaterialPropertyBlock() => ProcessState.OnReset(Clear);

    public static void AddRenderer(Renderer renderer) => BlockOf(renderer);

    public static void RemoveRenderer(Renderer renderer) => _dictionary.Remove(renderer);

    /// <summary>Starts again from what the renderer shows now; writes that were still waiting are lost.</summary>
    public static void ResetMaterialPropertyBlock(Renderer renderer) => renderer.GetProperties(BlockOf(renderer));

    public static void Clear()
    {
        _dictionary.Clear();
        _updatedRenderers.Clear();
    }

    public static void Update()
    {
        foreach (var renderer in _updatedRenderers)
        {
            if (renderer.Exists() && _dictionary.TryGetValue(renderer, out var block)) renderer.SetProperties(block);
        }
        _updatedRenderers.Clear();
    }

    /// <summary>Shows one renderer's values at once.</summary>
    public static void SetPropertyBlock(Renderer renderer) => renderer.SetProperties(Marked(renderer));

    public static void SetColor(int nameID, Color value, Renderer renderer) => Marked(renderer).SetColor(nameID, value);

    public static void SetFloat(int nameID, float value, Renderer renderer) => Marked(renderer).SetFloat(nameID, value);

    public static void SetInt(int nameID, int value, Renderer renderer) => Marked(renderer).SetInt(nameID, value);

    public static Color GetColor(int nameID, Renderer renderer) => BlockOf(renderer).GetColor(nameID);

    public static float GetFloat(int nameID, Renderer renderer) => BlockOf(renderer).GetFloat(nameID);

    static PropertyBlock Marked(Renderer renderer)
    {
        _updatedRenderers.Add(renderer);
        return BlockOf(renderer);
    }

    static PropertyBlock BlockOf(Renderer renderer)
    {
        if (!_dictionary.TryGetValue(renderer, out var block)) renderer.GetProperties(_dictionary[renderer] = block = new());
        return block;
    }
}

/// <summary>The properties that fades and shadows write.</summary>
public static class FadeGroupShaderProperty
{
    public static readonly int Tint = ShaderProperty.Tint, Color = ShaderProperty.Color, Lightness = ShaderProperty.Lightness;
}
