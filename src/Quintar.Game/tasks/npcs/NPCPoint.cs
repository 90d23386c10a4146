using Quintar.Engine.Rendering;

namespace Quintar.Tasks;

/// <summary>A spot where a bystander may stand, one at a time. He and his spots are under one parent.</summary>
public sealed class NPCPoint : Behaviour
{
    public bool busy;
    [Authored] internal bool overrideSortingOrder;
    [Authored] internal string sortingLayerName = "Default";
    [Authored] internal int sortingOrder;

    Renderer[] renderers = [];

    public bool OverrideSortingOrder => overrideSortingOrder;

    /// <summary>The points of a character, by their places among their siblings. Having none is an error.</summary>
    public static NPCPoint[] AllOf(SceneObject character)
    {
        NPCPoint[] points = [.. GroupOf(character).GetAllInChildren<NPCPoint>().OrderBy(point => point.Transform.SiblingIndex)];
        if (points.Length == 0) Log.Error("No NPC point in prefab!", character);
        return points;
    }

    public void OnPointReached()
    {
        if (!overrideSortingOrder) return;
        if (renderers.Length == 0) renderers = [.. GroupOf(Object).GetAllInChildren<Renderer>().Where(IsMesh)];
        for (var i = 0; i < renderers.Length; i++)
        {
            (renderers[i].SortingLayer, renderers[i].SortingOrder) = (sortingLayerName, sortingOrder + i);
        }
    }

    static Transform GroupOf(SceneObject member) => member.Transform.Parent ?? member.Transform;

    static bool IsMesh(Renderer renderer) => renderer is MeshRenderer or Engine.Animation.Skeleton;
}
