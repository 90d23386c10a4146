namespace Quintar.Engine.Rendering;

/// <summary>The named layers that decide drawing order before anything else, from back to front.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    static readonly string[] All = ["Sky", "Background", "GameplayBackground", Default, "GameplayForeground", "Foreground", "UI"];

    public static IReadOnlyList<string> Names => All;

    /// <summary>-1 when there is no such layer.</summary>
    public static int IndexOf(string? name) => Array.IndexOf(All, name);
}

/// <summary>Something with a place in the drawing order. Within a layer and an order, the farther is drawn first.</summary>
public abstract class Sortable : Behaviour
{
    int index = -1;

    /// <summary>One of <see cref="SortingLayers.Names"/>; any other name draws in the default layer.</summary>
    [Authored]
    public string SortingLayer
    {
        get;
        set => (field, index) = (value, -1);
    } = SortingLayers.Default;

    [Authored] public int SortingOrder { get; set; }

    public int SortingLayerIndex
    {
        get
        {
            if (index < 0) index = SortingLayers.IndexOf(SortingLayer);
            if (index < 0) index = SortingLayers.IndexOf(SortingLayers.Default);
            return index;
        }
        set => SortingLayer = SortingLayers.Names[value];
    }
}

/// <summary>Makes the renderers on and below its object sort among themselves, and as one against everything else.</summary>
public sealed class SortingGroup : Sortable
{
    static readonly Dictionary<Transform, SortingGroup> Active = [];

    static SortingGroup() => ProcessState.OnReset(Active.Clear);

    internal static SortingGroup? Around(Transform? transform)
    {
        for (; transform is not null && Active.Count > 0; transform = transform.Parent)
            if (Active.TryGetValue(transform, out var group)) return group;
        return null;
    }

    protected override void OnEnabled() => Active[Transform] = this;

    protected override void OnDisabled() => Active.Remove(Transform);
}
