/*
 * Extends transforms with path text, activation, destruction, searches, resets and interpolated
 * moves. The two searches call themselves on each child and give null when nothing matches. The
 * interpolating methods write the new value to the transform and also return it.
 */
namespace Quintar.Kernel;

/// <summary>Walks and moves transforms.</summary>
public static partial class TransformExtensions
{
    /// <summary>
    /// An Object.Path of "A/B" gives "/A/B", or "A/B" without the slash. GameObjectByPath compares
    /// against the form with the slash.
    /// </summary>
    public static string HierarchyPath(this Transform? transform, bool slashAtStart = true) =>
        transform.IsMissing() ? "" : (slashAtStart ? "/" : "") + transform.Object.Path;

    public static void SetChildrenActive(this Transform transform, bool active)
    {
        for (var i = 0; i < transform.Children.Count; i++) transform.Children[i].Object.SetActive(active);
    }

    public static void DestroyImmediateAllChildren(this Transform transform)
    {
        // Counting down keeps the remaining indexes valid as children leave the list; counting up
        // would skip some.
        for (var i = transform.Children.Count - 1; i >= 0; i--) transform.Children[i].Object.DestroyNow();
    }

    /// <summary>Destroys the children from an index on, at the end of the frame.</summary>
    public static void DestroyAllChildren(this Transform transform, int startIndex = 0)
    {
        // Min(0) is a lower bound, so a negative start counts as 0. With five children, a start of
        // 2 destroys 4, 3 and 2.
        for (var i = transform.Children.Count - 1; i >= startIndex.Min(0); i--) transform.Children[i].Object.Destroy();
    }

    /// <summary>Itself, or a descendant, of that name; later children are searched first.</summary>
    public static Transform? FindRecursive(this Transform transform, string name)
    {
        if (transform.Name == name) return transform;
        // If the first and last child both hold a match, the one under the last child wins.
        for (var i = transform.Children.Count - 1; i >= 0; i--)
        {
            if (transform.Children[i].FindRecursive(name) is { } found) return found;
        }
        return null;
    }

    /// <summary>The first descendant with the tag, depth first; the parent itself is not tested.</summary>
    public static SceneObject? FindObjectWithTagInChildren(this Transform parent, string tag)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            // A whole branch is searched before the next sibling, first child to last, the
            // opposite order to FindRecursive.
            if ((child.Object.Tag == tag ? child.Object : child.FindObjectWithTagInChildren(tag)) is { } found) return found;
        }
        return null;
    }

    public static void AddTagRecursively(this Transform transform, string tag)
    {
        // The transform itself is tagged too, as are inactive descendants.
        foreach (var each in transform.GetAllInChildren<Transform>(includeInactive: true)) each.Object.Tag = tag;
    }

    /// <summary>
    /// Only local values change, so the parent's own position, rotation and scale still apply.
    /// </summary>
    public static void Reset(this Transform transform)
    {
        transform.ResetPositionAndRotation();
        transform.LocalScale = Vector3.One;
    }

    public static void ResetPositionAndRotation(this Transform transform) =>
        (transform.LocalPosition, transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);

    /// <summary>
    /// Covers a fraction of the distance that is left: from 0 towards 10 with 0.5, successive calls
    /// give 5, then 7.5. The pace thus depends on how often it is called.
    /// </summary>
    public static Vector3 LerpTowardsPosition(this Transform transform, Vector3 targetPosition, float lerp) =>
        transform.Position = Vector3.Lerp(transform.Position, targetPosition, lerp);

    public static Quaternion LerpTowardsRotation(this Transform transform, Quaternion targetRotation, float lerp) =>
        transform.Rotation = Quaternion.Slerp(transform.Rotation, targetRotation, lerp);

    public static Quaternion LerpTowardsRotation(this Transform transform, Vector3 targetRotation, float lerp) =>
        transform.LerpTowardsRotation(Quaternion.Euler(targetRotation), lerp);

    public static Quaternion LerpTowardsLocalRotation(this Transform transform, Quaternion targetRotation, float lerp) =>
        transform.LocalRotation = Quaternion.Slerp(transform.LocalRotation, targetRotation, lerp);

    public static Quaternion LerpTowardsLocalRotation(this Transform transform, Vector3 targetRotation, float lerp) =>
        transform.LerpTowardsLocalRotation(Quaternion.Euler(targetRotation), lerp);
}
