namespace Quintar.Authoring;

/// <summary>
/// Works out, when content is compiled, what the game expects to find stored. The objects are dormant: they have had no callbacks.
/// A baker that finds something wrong throws a <see cref="ContentException"/> that names the object.
/// </summary>
public interface IBaker
{
    void Bake(Scene scene);

    void BakeTemplate(SceneObject template) { }
}
