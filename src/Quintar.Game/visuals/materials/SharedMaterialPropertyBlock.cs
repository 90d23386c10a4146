using Quintar.Engine.Rendering;

namespace Quintar.Visuals;

/// <summary>
/// One property block for each renderer, shared by everyone who writes to it, since applying a block replaces all earlier values.
/// Writes reach their renderers at the next <see cref="Update"/>. A renderer that is not known yet is registered when it is used,
/// and forgotten once it has been destroyed, when a scene is unloaded.
/// </summary>
public static class SharedMaterialPropertyBlock
{
    const int ExpectedRenderers = 1000;

    static readonly Dictionary<Renderer, PropertyBlock> _dictionary = new(ExpectedRenderers);
    static readonly HashSet<Renderer> _updatedRenderers = new(ExpectedRenderers);
    static bool _watchingUnloads;

    static SharedMaterialPropertyBlock() => ProcessState.OnReset(() =>
    {
        Clear();
        _watchingUnloads = false;
    });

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
        if (_dictionary.TryGetValue(renderer, out var block)) return block;
        renderer.GetProperties(block = new());

        // The level before may still write to its renderers after the next one has cleared the blocks, and a scene's are destroyed
        // only at the end of the frame that unloads it: kept here, they would keep their level alive through the next.
        if (!_watchingUnloads)
        {
            Scenes.Unloaded += ForgetDestroyed;
            _watchingUnloads = true;
        }
        return _dictionary[renderer] = block;
    }

    static void ForgetDestroyed(Scene unloaded)
    {
        foreach (var renderer in _dictionary.Keys)
        {
            if (renderer.IsMissing()) _dictionary.Remove(renderer);
        }
        _updatedRenderers.RemoveWhere(static renderer => renderer.IsMissing());
    }
}

/// <summary>The properties that fades and shadows write.</summary>
public static class FadeGroupShaderProperty
{
    public static readonly int Tint = ShaderProperty.Tint, Color = ShaderProperty.Color, Lightness = ShaderProperty.Lightness;
}
