using Quintar.Engine.Rendering;

namespace Quintar.Engine.UI;

public enum CanvasMode
{
    /// <summary>Over everything that cameras draw. Its world is the screen, in pixels.</summary>
    Overlay,

    /// <summary>Fills a camera's view at a distance, and sorts with the scenery. An overlay until it has a camera.</summary>
    Camera,

    /// <summary>An object in the world like any other.</summary>
    World,
}

/// <summary>
/// The root of a piece of interface: it draws the graphics under it, parents first and siblings in order. A canvas inside another
/// only switches its part on and off.
/// </summary>
public sealed partial class Canvas : Renderer, IOverlay
{
    [Authored] public CanvasMode Mode { get; set; }

    /// <summary>The camera to fill; for a canvas in the world, the one that pointers look through when not the main camera.</summary>
    [Authored] public Camera? Camera { get; set; }
    [Authored] public float Distance { get; set; } = 10f;

    /// <summary>When false, new presses pass through the whole canvas.</summary>
    [Authored] public bool TakesPointers { get; set; } = true;

    public UIRect Rect => field ??= UIRect.Of(this);

    /// <summary>Pixels per unit, for a canvas that fills a view.</summary>
    public float Scale => Get<CanvasScaler>() is { Enabled: true } scaler ? MathF.Max(scaler.ScaleFor(ViewSize), 1e-3f) : 1f;

    public bool IsOverlay => Mode == CanvasMode.Overlay || (Mode == CanvasMode.Camera && Camera.IsMissing());

    /// <summary>The camera for converting between pixels and the canvas's world; none for an overlay.</summary>
    public Camera? ViewCamera => IsOverlay ? null : Camera.OrNull() ?? Camera.Main;

    // Children may stand outside the rectangle, so the canvas is culled only when it is well out of view.
    public override Bounds Bounds => new Bounds(Rect.Rect.Center, Rect.Size * 3f).Transformed(Transform.LocalToWorld);

    int IOverlay.Order => SortingOrder;

    internal bool IsRoot => RootOf(this) == this;

    Vector2 ViewSize => ViewCamera?.PixelSize ?? Screen.Size;

    public static Canvas? RootOf(SceneMember member)
    {
        Canvas? root = null;
        for (var at = member.Transform; at is not null; at = at.Parent) root = at.Get<Canvas>() ?? root;
        return root;
    }

    /// <summary>Sizes and places the canvas to fill its view.</summary>
    internal void Fit()
    {
        if (Mode == CanvasMode.World) return;
        var scale = Scale;
        Rect.AnchorMin = Rect.AnchorMax = Rect.Pivot = new(0.5f, 0.5f);
        Rect.SizeDelta = ViewSize / scale;
        if (ViewCamera is { } camera)
        {
            Transform.SetPose(camera.ViewportToWorld(new(0.5f, 0.5f, Distance)), camera.Transform.Rotation);
            scale *= camera.ViewSizeAt(Distance).y / ViewSize.y;
        }
        else
        {
            Transform.SetPose(ViewSize / 2f, Quaternion.Identity);
        }
        var above = Transform.Parent?.WorldScale ?? Vector3.One;
        if (above.x * above.y * above.z != 0f) Transform.LocalScale = new(scale / above.x, scale / above.y, scale / above.z);
    }

    protected internal override bool IsShownBy(Camera camera) => !IsOverlay && (Mode == CanvasMode.World || camera == Camera) && IsRoot;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Overlays.Add(this);
        Canvases.Add(this);
        if (IsRoot) Fit();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Overlays.Remove(this);
        Canvases.Remove(this);
    }
}
