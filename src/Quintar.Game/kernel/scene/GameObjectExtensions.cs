using System.Collections;
using Quintar.Engine.Rendering;

namespace Quintar.Kernel;

/// <summary>Finds, measures and changes scene objects.</summary>
public static partial class GameObjectExtensions
{
    public static bool IsInLayerMask(this SceneObject gameObject, LayerMask layerMask) => layerMask.Contains(gameObject.Layer);

    public static string HierarchyPath(this SceneMember member) => member.Transform.HierarchyPath();

    public static void SetChildrenActive(this SceneObject gameObject, bool active) => gameObject.Transform.SetChildrenActive(active);

    /// <summary>At once, unlike the transform's method of this name.</summary>
    public static void DestroyAllChildren(this SceneObject gameObject) => gameObject.Transform.DestroyImmediateAllChildren();

    public static T EnsureExists<T>(this SceneObject go) where T : Component, new() => go.GetOrAdd<T>();

    public static Component EnsureExists(this SceneObject go, Type componentType) => go.Get(componentType) ?? go.Add(componentType);

    public static void StopAndStartCoroutine(this Behaviour behaviour, ref Routine? slot, IEnumerator routine)
    {
        behaviour.StopRoutine(slot);
        slot = behaviour.StartRoutine(routine);
    }

    public static void DestroyCoroutine(this Behaviour behaviour, ref Routine? slot)
    {
        behaviour.StopRoutine(slot);
        slot = null;
    }

    /// <summary>The box around the object's position and every renderer on it and its active descendants.</summary>
    public static Bounds GetMaxBounds(this SceneObject g)
    {
        var bounds = new Bounds(g.Transform.Position, Vector3.Zero);
        foreach (var renderer in g.GetAllInChildren<Renderer>()) bounds.Encapsulate(renderer.Bounds);
        return bounds;
    }

    /// <summary>The near face of the object's box in the camera's local space, clockwise from the bottom left.</summary>
    public static void GetWorldCorners(this SceneObject go, Vector3[] corners, Transform cameraTransform)
    {
        var box = go.GetMaxBounds().Transformed(cameraTransform.WorldToLocal);
        var (min, max) = (box.Min, box.Max.ZValue(box.Min.z));
        (corners[0], corners[1], corners[2], corners[3]) = (min, min.YValue(max.y), max, min.XValue(max.x));
    }
}
