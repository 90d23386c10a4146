namespace Quintar.Engine.Physics;

/// <summary>A flat shape that queries can find. While enabled, it stays where it was at the last sync; depth is ignored.</summary>
public abstract class Collider : Behaviour
{
    [Authored] Vector2 offset;

    Vector2[] worldPoints = [];
    (float Radius, Vector2 Min, Vector2 Max, float Depth) pose;
    int syncedVersion;
    (int Version, bool Any) listeners = (-1, false);

    [Authored] public bool IsTrigger { get; set; }

    /// <summary>The layers whose colliders a <see cref="ITriggerListener"/> on this object hears about.</summary>
    [Authored] public LayerMask ListensTo { get; set; } = LayerMask.All;

    public Vector2 Offset
    {
        get => offset;
        set => Reshape(ref offset, value);
    }

    public Bounds Bounds => Shape is { IsSound: true } shape
        ? Bounds.FromMinMax(new Vector3(shape.Min.x, shape.Min.y, pose.Depth), new Vector3(shape.Max.x, shape.Max.y, pose.Depth))
        : new Bounds(Transform.Position, Vector3.Zero);

    /// <summary>None while the collider is disabled.</summary>
    public PhysicsWorld? World { get; private set; }

    internal int Proxy { get; set; } = BroadPhase.NoProxy;

    /// <summary>Whether its object has a trigger listener; asked of every collider at every step, and looked for again only
    /// once the object's components change.</summary>
    internal bool HasTriggerListeners
    {
        get
        {
            var version = Object.ComponentVersion;
            if (listeners.Version != version) listeners = (version, TryGet<ITriggerListener>(out _));
            return listeners.Any;
        }
    }

    internal Outline Shape
    {
        get
        {
            if (World is null) CapturePose();
            return new Outline(worldPoints, IsClosed, pose.Radius, pose.Min, pose.Max);
        }
    }

    private protected abstract bool IsClosed { get; }

    /// <summary>Zero when the shape is degenerate, which keeps it out of every query.</summary>
    private protected abstract int PointCount { get; }

    private protected virtual float WorldRadius => 0;

    public bool Contains(Vector2 point) => Shape is { IsSound: true } shape && shape.Overlaps(new Outline(new(in point)));

    public bool Touches(Collider other) =>
        Shape is { IsSound: true } mine && other.Shape is { IsSound: true } theirs && mine.Overlaps(theirs);

    /// <summary>The point itself when it is inside.</summary>
    public Vector2 ClosestPoint(Vector2 point) => Shape is { IsSound: true } shape ? shape.ClosestPoint(point) : point;

    /// <summary>The other colliders that this one touches.</summary>
    public int Overlap(ContactFilter filter, Span<Collider> results) => PhysicsWorld.Copy(FindOverlaps(filter), results);

    public int Overlap(ContactFilter filter, List<Collider> results) => PhysicsWorld.Copy(FindOverlaps(filter), results);

    /// <summary>Casts a thin ray from the centre, past this collider. A ray of no length hits nothing.</summary>
    public int Raycast(Vector2 direction, ContactFilter filter, Span<CastHit> hits, float distance = float.PositiveInfinity)
    {
        if (World is null || !(distance > 0) || direction.LengthSquared == 0) return 0;
        Vector2 centre = Bounds.Center;
        return PhysicsWorld.Copy(World.FindHits(new Outline(new(in centre)), direction, distance, filter, ignored: this), hits);
    }

    internal void Sync()
    {
        if (Transform.Version != syncedVersion) Place();
    }

    internal void Join(PhysicsWorld world)
    {
        World = world;
        world.Add(this);
        Place();
    }

    internal void LeaveWorld()
    {
        var world = World;
        World = null;
        world?.Remove(this);
    }

    protected override void OnEnabled() => JoinWorldOfScene();

    protected override void OnDisabled() => LeaveWorld();

    protected override void OnSceneChanged() => JoinWorldOfScene();

    private protected abstract Vector2 LocalPoint(int index);

    private protected void Reshape<T>(ref T field, T value)
    {
        field = value;
        if (World is not null) Place();
    }

    List<Collider> FindOverlaps(ContactFilter filter) =>
        PhysicsWorld.Of(this).FindOverlaps(World is null ? new([]) : Shape, filter, ignored: this);

    void JoinWorldOfScene()
    {
        if (World == PhysicsWorld.Of(this)) return;
        LeaveWorld();
        if (IsActiveAndEnabled && World is null) Join(PhysicsWorld.Of(this));
    }

    void Place()
    {
        CapturePose();
        World!.Move(this);
    }

    void CapturePose()
    {
        var toWorld = Transform.LocalToWorld;
        if (worldPoints.Length != PointCount) worldPoints = new Vector2[PointCount];
        for (var i = 0; i < worldPoints.Length; i++) worldPoints[i] = toWorld.TransformPoint(LocalPoint(i) + offset);
        var shape = new Outline(worldPoints, IsClosed, WorldRadius);
        pose = (shape.Radius, shape.Min, shape.Max, toWorld.Translation.z);
        syncedVersion = Transform.Version;
    }
}
