using Quintar.Graphs;

namespace Quintar.Authoring;

/// <summary>Fills in the components that scripts asked of their owners, and refuses an owner that still lacks a value.</summary>
public sealed class BlackboardBaker : IBaker
{
    public void Bake(Scene scene) => Complete(scene.FindAll<GraphOwner>(includeInactive: true));
    public void BakeTemplate(SceneObject template) => Complete(template.GetAllInChildren<GraphOwner>(includeInactive: true));

    static void Complete(List<GraphOwner> owners)
    {
        foreach (var owner in owners.Select(each => each.Object).Distinct())
        {
            if (GraphBuilding.CompleteBlackboard(owner) is [_, ..] lacking)
                throw new ContentException($"{owner.Path}: its scripts need a value for {string.Join(", ", lacking)}");
        }
    }
}
