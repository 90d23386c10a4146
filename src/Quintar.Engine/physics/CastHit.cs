namespace Quintar.Engine.Physics;

/// <summary>Where a cast first touched a collider, and how far it had travelled. The default value is a miss.</summary>
public readonly record struct CastHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public bool IsHit => Collider is not null;
}
