using Quintar.Engine.Physics;

namespace Quintar.Kernel;

/// <summary>Something whose debug drawing can be switched on and off by tags.</summary>
public interface IGizmoDrawer
{
    List<string> GetGizmoTags();
}

/// <summary>How a collider is to be shown to authors.</summary>
public sealed class Collider2DGizmoDrawer : Behaviour, IGizmoDrawer
{
    [Authored] public List<string> Tags = [];
    [Authored] public Color color;
    [Authored] public bool hideGizmos;

    [Authored] public Collider? collider { get => field.OrNull() ?? Get<Collider>(); set; }

    public Color outlineColor => color.WithAlpha(0.1f);

    public Color insideColor => color.WithAlpha(0.05f);

    public List<string> GetGizmoTags() => Tags;
}
