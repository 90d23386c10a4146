namespace Quintar.Visuals;

/// <summary>The address of an effect's template.</summary>
public record struct VFX(AssetReference vfxReference);

public interface IVFXProvider
{
    bool GetVFX(out VFX vfx);
}

/// <summary>Always the same effect, or none.</summary>
public sealed class VFXProvider : IVFXProvider
{
    [Authored] internal AssetReference vfxReference;

    public bool GetVFX(out VFX vfx)
    {
        vfx = new(vfxReference);
        return vfxReference.IsSet;
    }
}

/// <summary>An effect by its meaning, such as a footstep's dust, with variants for those who need their own.</summary>
public sealed class VFXDefinition : Asset
{
    [Authored] internal IVFXProvider vfxProvider = new VFXProvider();
    [Authored] internal StringToVFXProviderDictionary vfxProviderPerEntities = [];

    public IVFXProvider GetVFXProvider(string? id) =>
        !string.IsNullOrEmpty(id) && vfxProviderPerEntities.TryGetValue(id, out var provider) ? provider : vfxProvider;

    public bool GetDefaultVFX(out VFX vfx) => vfxProvider.GetVFX(out vfx);

    /// <summary>An entity that is listed without an effect gets none, not the default.</summary>
    public bool GetVFX(string? id, out VFX vfx) => GetVFXProvider(id).GetVFX(out vfx);

    public sealed class StringToVFXProviderDictionary : SerializableDictionary2<string, IVFXProvider>;
}

/// <summary>The effect that a zone adds to an action within it.</summary>
public sealed class VFXZoneOverride : ZoneEffectOverrideComponent<VFXDefinition>;
