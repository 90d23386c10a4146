/*
 * Moves or switches every root object of a scene, and tells whether all listed scenes are loaded.
 */
namespace Quintar.Kernel;

/// <summary>Acts on all the roots of a scene.</summary>
public static class SceneExtensions
{
    public static void MoveRootObjectsTo(this Scene scene, Vector3 wantedPosition)
    {
        // All roots land on the same point, so the offsets between them are lost.
        foreach (var root in RootsToChange(scene, "move")) root.Transform.Position = wantedPosition;
    }

    public static void SetRootObjectsActivation(this Scene scene, bool p_active)
    {
        foreach (var root in RootsToChange(scene, p_active ? "activate" : "deactivate")) root.SetActive(p_active);
    }

    public static bool ScenesAreAllLoaded() => Scenes.All.All(scene => scene.IsLoaded);

    static SceneObject[] RootsToChange(Scene scene, string verb)
    {
        // This only warns: whatever roots exist are still changed.
        if (!scene.IsLoaded) Log.Warning($"You are trying to {verb} RootObjects of a scene that is not loaded ({scene.Name})");
        return [.. scene.Roots];
    }
}
