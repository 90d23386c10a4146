/*
 * Writes a fade's colour and alpha into the blocks of SharedMaterialPropertyBlock, so values that
 * others have set on the same renderers survive. One shader property, picked from the material of
 * the first renderer that still exists, then serves the whole list for both reading and writing.
 * Starting a fade switches the renderers on, and stopping one at zero alpha switches them off.
 */
using Quintar.Engine.Rendering;

namespace Quintar.Visuals;

/// <summary>Fades renderers of any kind through their shared property blocks, and a character's shadow with them.</summary>
public sealed class RendererFader : AbstractColorFader<Renderer>
{
    static readonly int AlphaValueShaderProperty = ShaderProperty.Alpha;
    static readonly int ColorValueShaderProperty = ShaderProperty.Color, TintValueShaderProperty = ShaderProperty.Tint;
    /// <summary>
    /// In order of preference: a material that has both colour and alpha is faded through its
    /// colour.
    /// </summary>
    static readonly int[] Preferred = [ColorValueShaderProperty, TintValueShaderProperty, AlphaValueShaderProperty];

    [Authored] internal ShadowCoordinator? optionnalShadow;

    int? _propertyID;
    Shadow? shadowView;
    float shadowAlpha;

    // Chosen when first needed, since an object can be faded before it has ever been active.
    int PropertyID => _propertyID ??=
        fades.Find(static fade => fade.component.Exists()).component is { } first ? Array.Find(Preferred, first.Material.Has) : 0;

    public override void SetColor(int index, Renderer component, Color color)
    {
        // The shadow belongs to the whole group, so it follows the first entry only and is not
        // written again for each renderer.
        if (index == 0) FadeShadow(color);
        // A negative alpha leaves the renderer switched as it is; zero hides it.
        if (alpha >= 0f) component.Enabled = alpha > 0f;
        if (PropertyID == AlphaValueShaderProperty) SharedMaterialPropertyBlock.SetFloat(PropertyID, alpha, component);
        else SharedMaterialPropertyBlock.SetColor(PropertyID, color.WithAlpha(alpha), component);
        SharedMaterialPropertyBlock.SetPropertyBlock(component);
    }

    public override Color GetColor(Renderer component) => PropertyID == ColorValueShaderProperty || PropertyID == TintValueShaderProperty
        ? SharedMaterialPropertyBlock.GetColor(PropertyID, component)
        : new(0f, 0f, 0f, SharedMaterialPropertyBlock.GetFloat(AlphaValueShaderProperty, component));

    public override void EnableComponents(bool enabled)
    {
        foreach (var fade in fades) fade.component.Enabled = enabled;
    }

    protected override void StartFade() => EnableComponents(true);

    protected override void StopFade()
    {
        if (alpha == 0f) EnableComponents(false);
    }

    void FadeShadow(Color color)
    {
        // The shadow's own alpha is kept when it is first found, before it is overwritten, so
        // repeated fades scale the same base and do not compound.
        if (shadowView.IsMissing() && optionnalShadow.OrNull()?.GetDefaultShadow() is { } found)
        {
            (shadowView, shadowAlpha) = (found, found.baseColor.a);
        }
        shadowView?.baseColor = color * shadowAlpha;
    }
}
