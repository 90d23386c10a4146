namespace Quintar.Authoring;

/// <summary>How a baker leaves its result in a scene.</summary>
public static class SceneData
{
    /// <summary>Files data in the scene's holder, which is made if need be, in place of any of the same type.</summary>
    public static T Store<T>(this Scene scene, T data) where T : InSceneDataHolder.IInSceneData
    {
        var holder = InSceneDataHolder.Of(scene) ?? scene.Place(InSceneDataHolder.InSceneDataHolderGameObjectName).Add<InSceneDataHolder>();
        holder.data.RemoveAll(entry => entry.type.type == typeof(T));
        holder.data.Add(new() { type = typeof(T), inSceneData = data });
        return data;
    }

    /// <summary>What an earlier baker filed.</summary>
    public static T? Stored<T>(this Scene scene) where T : class =>
        InSceneDataHolder.Of(scene)?.data.Select(entry => entry.inSceneData).OfType<T>().FirstOrDefault();
}
