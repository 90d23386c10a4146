namespace Quintar.Engine.Rendering;

/// <summary>
/// Draws the world as seen along its own +z, to the screen or to a texture. Screen points are pixels from the bottom left.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainTag = "MainCamera";

    static readonly List<Camera> Active = [];

    static Camera() => ProcessState.OnReset(Active.Clear);

    /// <summary>The first enabled camera whose object is tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => Active.Find(static camera => camera.Object.Tag == MainTag);

    public static IReadOnlyList<Camera> All => Active;

    /// <summary>Vertical, in degrees.</summary>
    [Authored] public float FieldOfView { get; set; } = 60f;

    [Authored] public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view.</summary>
    [Authored] public float OrthographicSize { get; set; } = 5f;

    [Authored] public float Near { get; set; } = 0.3f;
    [Authored] public float Far { get; set; } = 1000f;

    /// <summary>Cameras of higher order draw later.</summary>
    [Authored] public float Order { get; set; }

    /// <summary>Whether it starts from its background, or draws over what earlier cameras drew.</summary>
    [Authored] public bool Clears { get; set; } = true;

    [Authored] public Color Background { get; set; } = Color.Black;
    [Authored] public LayerMask CullingMask { get; set; } = LayerMask.All;
    [Authored] public RenderTexture? Target { get; set; }

    /// <summary>Whether post volumes on the layers of <see cref="VolumeMask"/> change the picture as it stands after this camera.</summary>
    [Authored] public bool AppliesEffects { get; set; }

    [Authored] public LayerMask VolumeMask { get; set; } = LayerMask.All;

    public Vector2 PixelSize => Target.OrNull() is { } target ? new(target.Width, target.Height) : Screen.Size;

    public float Aspect => PixelSize.x / PixelSize.y;

    public Matrix4 WorldToClip => Projection * Pose.Inverse;

    internal Vector3 Forward => Transform.Rotation * new Vector3(0f, 0f, 1f);

    Matrix4 Pose => Matrix4.Compose(Transform.Position, Transform.Rotation, Vector3.One);

    Matrix4 Projection => Orthographic
        ? Matrix4.Orthographic(-OrthographicSize * Aspect, OrthographicSize * Aspect, -OrthographicSize, OrthographicSize, Near, Far)
        : Matrix4.Perspective(FieldOfView, Aspect, Near, Far);

    /// <summary>The width and height of the view at a distance.</summary>
    public Vector2 ViewSizeAt(float distance) =>
        new Vector2(Aspect, 1f) * 2f * (Orthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView * Maths.DegreesToRadians / 2f));

    /// <summary>The world length that one pixel covers at a point's depth.</summary>
    public float PixelSizeAt(Vector3 world) => MathF.Abs(ViewSizeAt(Vector3.Dot(world - Transform.Position, Forward)).y) / PixelSize.y;

    /// <summary>x and y run 0..1 across the view; z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 world)
    {
        var local = Pose.Inverse.TransformPoint(world);
        var size = ViewSizeAt(local.z);
        return size.y == 0f ? new(0f, 0f, local.z) : new(local.x / size.x + 0.5f, local.y / size.y + 0.5f, local.z);
    }

    public Vector3 ViewportToWorld(Vector3 viewport)
    {
        var size = ViewSizeAt(viewport.z);
        return Pose.TransformPoint(new((viewport.x - 0.5f) * size.x, (viewport.y - 0.5f) * size.y, viewport.z));
    }

    public Vector3 WorldToScreen(Vector3 world) => ViewportToScreen(WorldToViewport(world));

    public Vector3 ScreenToWorld(Vector3 screen) => ViewportToWorld(ScreenToViewport(screen));

    public Vector3 ViewportToScreen(Vector3 viewport) => new(viewport.x * PixelSize.x, viewport.y * PixelSize.y, viewport.z);

    public Vector3 ScreenToViewport(Vector3 screen) => new(screen.x / PixelSize.x, screen.y / PixelSize.y, screen.z);

    /// <summary>The ray through a pixel, from the near plane.</summary>
    public Ray ScreenRay(Vector2 screen)
    {
        var origin = ScreenToWorld(new(screen.x, screen.y, Near));
        return new(origin, ScreenToWorld(new(screen.x, screen.y, Near + 10f)) - origin);
    }

    /// <summary>
    /// Captures the scene as it is now into <see cref="Target"/>, even when this camera is off. Without a target it does nothing.
    /// </summary>
    public void Render()
    {
        if (Target.Exists()) Drawing.Draw(this);
    }

    internal static List<Camera> InDrawingOrder()
    {
        Active.SortStably(static camera => camera.Order);
        return Active;
    }

    protected override void OnEnabled() => Active.Add(this);

    protected override void OnDisabled() => Active.Remove(this);
}
