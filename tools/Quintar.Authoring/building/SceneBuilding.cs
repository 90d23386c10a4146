using Quintar.Engine.UI;

namespace Quintar.Authoring;

/// <summary>The few words with which scenes and templates are put together.</summary>
public static class SceneBuilding
{
    /// <summary>A new root object.</summary>
    public static SceneObject Place(this Scene scene, string name, Vector3 at = default) => new SceneObject(name, scene).At(at);

    /// <summary>A new child object, at a local position.</summary>
    public static SceneObject Child(this SceneMember parent, string name, Vector3 at = default) =>
        new SceneObject(name, parent.Transform).At(at);

    /// <summary>An object in a dormant scene of its own: a template, or something to be put into a scene later.</summary>
    public static SceneObject Loose(string name) => new(name, new Scene(name));

    /// <summary>Sets the local position.</summary>
    public static T At<T>(this T member, Vector3 position) where T : SceneMember
    {
        member.Transform.LocalPosition = position;
        return member;
    }

    /// <summary>Turns it about the view's axis. A piece of a screen turns the other way while the language is read from the right.</summary>
    public static T Turned<T>(this T member, float degrees) where T : SceneMember
    {
        member.Transform.LocalRotation = Quaternion.AboutZ(degrees);
        if (member.Object.Get<UIRect>() is { } rect) ScreenBuilding.SideByReading(rect);
        return member;
    }

    /// <summary>A negative <paramref name="x"/> mirrors. Without <paramref name="y"/> the proportions are kept.</summary>
    public static T Scaled<T>(this T member, float x, float? y = null) where T : SceneMember
    {
        member.Transform.LocalScale = new(x, y ?? MathF.Abs(x), 1f);
        return member;
    }

    public static T OnLayer<T>(this T member, string layer) where T : SceneMember
    {
        member.Object.Layer = Layers.Define(layer);
        return member;
    }

    public static T Inactive<T>(this T member) where T : SceneMember
    {
        member.Object.SetActive(false);
        return member;
    }

    /// <summary>Adds components and gives the object back.</summary>
    public static SceneObject With(this SceneObject owner, params Component[] components)
    {
        foreach (var component in components) owner.Add(component);
        return owner;
    }

    /// <summary>A mask of layers, which are defined if they are new.</summary>
    public static LayerMask Mask(params string[] layers) => layers.Aggregate(0, (bits, layer) => bits | 1 << Layers.Define(layer));
}
