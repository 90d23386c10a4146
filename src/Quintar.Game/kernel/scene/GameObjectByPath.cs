namespace Quintar.Kernel;

/// <summary>An authored reference to an active object of any scene, by its name or the end of its path.</summary>
public sealed class GameObjectByPath
{
    [Authored] public string gameobjectName = "";

    SceneObject? _gameObject;

    public SceneObject? Get() => _gameObject = _gameObject.OrNull() ?? Search();

    public void Set(SceneObject? go)
    {
        if (go.Exists()) (_gameObject, gameobjectName) = (go, go.Name);
    }

    /// <summary>An empty reference is valid.</summary>
    public bool IsValid() => gameobjectName == "" || Get() is not null;

    SceneObject? Search() => gameobjectName switch
    {
        "" => null,
        ['/', ..] => Scenes.FindAll<Transform>().Find(each => each.HierarchyPath() == gameobjectName)?.Object,
        _ => Scenes.FindAll<Transform>()
            .Find(each => each.HierarchyPath().EndsWith("/" + gameobjectName, StringComparison.Ordinal))?.Object,
    };
}
