/*
 * Changes one float of a renderer's property block, found by the authored name, and leaves the
 * block's other values alone.
 */
using Quintar.Engine.Rendering;

namespace Quintar.Visuals;

/// <summary>Lets an authored event set one number on one renderer.</summary>
public sealed class RendererMaterialSetProperty : Behaviour
{
    [Authored] internal Renderer _renderer = null!;
    [Authored] internal string parameterName = "";

    readonly PropertyBlock _materialPropertyBlock = new();

    public void SetFloatProperty(float parameter)
    {
        // Setting a block replaces the earlier one whole, so the current values are read in first.
        _renderer.GetProperties(_materialPropertyBlock);
        _materialPropertyBlock.SetFloat(ShaderProperty.Id(parameterName), parameter);
        _renderer.SetProperties(_materialPropertyBlock);
    }
}
