namespace Quintar.Authoring;

/// <summary>Every baker, in the order in which they run.</summary>
public static class Bakers
{
    public static IReadOnlyList<IBaker> All { get; } =
    [
        new TagBaker(),
        new BlackboardBaker(),
        new TerrainBaker(),
        new GateBaker(),
        new NavigationBaker(),
        new FadeGroupBaker(),
        new PatrolBaker(),
    ];

    /// <summary>Bakes a dormant scene, which is then ready to be stored or run.</summary>
    public static Scene Baked(this Scene scene)
    {
        // The loader switches every root on, so that is how bakers must see them.
        var waiting = scene.Roots.Where(root => !root.ActiveSelf).ToList();
        waiting.ForEach(root => root.SetActive(true));
        foreach (var baker in All) baker.Bake(scene);
        waiting.ForEach(root => root.SetActive(false));
        return scene;
    }

    public static SceneObject Baked(this SceneObject template)
    {
        foreach (var baker in All) baker.BakeTemplate(template);
        return template;
    }
}
