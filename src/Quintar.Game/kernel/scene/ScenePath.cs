/*
 * Names a scene by address, checks whether it could still be loaded, and loads it beside or
 * instead of the others.
 */
namespace Quintar.Kernel;

public enum LoadSceneMode
{
    Replace,
    Add,
}

/// <summary>An authored reference to a scene, by its address.</summary>
public sealed record ScenePath
{
    [Authored] public string? path;

    public static bool IsSceneValidButNotLoaded(ScenePath? scenePath) =>
        scenePath?.path is { Length: > 0 } address && Assets.Has(address) && Scenes.Named(Path.GetFileName(address)) is null;

    /// <summary>
    /// Replace unloads the others only once the new scene has loaded; a failed load leaves them in
    /// place.
    /// </summary>
    public LoadHandle<Scene> Load(LoadSceneMode loadSceneMode)
    {
        var loading = Scenes.Load(path ?? "");
        if (loadSceneMode == LoadSceneMode.Replace) loading.Completed += UnloadTheOthers;
        return loading;
    }

    public override int GetHashCode() => path is null ? 0 : unchecked(path.GetHashCode() * 397);

    public override string ToString() => path ?? "";

    static void UnloadTheOthers(LoadHandle<Scene> loading)
    {
        if (!loading.Succeeded) return;
        // The array is a copy, so unloading cannot disturb the loop over Scenes.All.
        foreach (var scene in Scenes.All.Where(scene => scene != loading.Result).ToArray()) Scenes.Unload(scene);
    }
}
