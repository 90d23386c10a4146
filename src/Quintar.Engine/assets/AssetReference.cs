namespace Quintar.Engine;

/// <summary>The address of a scene, template or asset that is loaded later, not together with whatever holds the reference.</summary>
public record struct AssetReference
{
    [Authored] readonly string? key;

    public AssetReference(string key) => this.key = key;

    /// <summary>Empty when nothing is referred to.</summary>
    public readonly string Key => key ?? "";
    public readonly bool IsSet => !string.IsNullOrEmpty(key);

    public readonly LoadHandle<T> Load<T>() where T : EngineObject => Assets.Load<T>(Key);
    public readonly LoadHandle<SceneObject> Instantiate(Transform? parent = null) => Assets.Instantiate(Key, parent);

    public static implicit operator AssetReference(string key) => new(key);

    public override readonly string ToString() => Key;
}
