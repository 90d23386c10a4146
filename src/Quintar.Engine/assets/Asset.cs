namespace Quintar.Engine;

/// <summary>Authored data that belongs to no scene. Everything that refers to an asset shares the one instance.</summary>
public abstract class Asset : EngineObject
{
    /// <summary>What it is loaded by; null for one that is only reached through references.</summary>
    public string? Address { get; internal set; }

    /// <summary>After it has been read from content or copied, with its fields set.</summary>
    protected virtual void OnLoaded() { }

    /// <summary>Nothing loaded refers to it any longer, or it was destroyed: drop what can be read again, such as decoded pixels.</summary>
    protected virtual void OnUnused() { }

    /// <summary>A new asset with a deep copy of the authored fields. Other assets that they refer to stay shared.</summary>
    public Asset Copy()
    {
        var copy = Copier.CopyAsset(this);
        copy.OnLoaded();
        return copy;
    }

    internal void NotifyLoaded() => OnLoaded();
    internal void NotifyUnused() => OnUnused();

    private protected override void Demolish() => OnUnused();
}
