using Quintar.Engine.Physics;

namespace Quintar.Visuals;

public enum ZoneEffectType
{
    NONE,
    FOOTSTEP,
    LANDING,
    CLIMB,
    LADDER_GO_IN,
    LADDER_GO_OUT,
}

public static class ZoneEffects
{
    /// <summary>The layer of the colliders that overrides sit on or under.</summary>
    public const string Layer = "EffectOverride";
}

/// <summary>An effect that a zone adds to one kind of action within it.</summary>
public interface IZoneEffectOverride<out T>
{
    ZoneEffectType zoneEffectType { get; }

    T GetOverride();
}

/// <inheritdoc cref="IZoneEffectOverride{T}"/>
public abstract class ZoneEffectOverrideComponent<T> : Behaviour, IZoneEffectOverride<T>
{
    [Authored] internal ZoneEffectType type;
    [Authored] internal T effect = default!;

    public ZoneEffectType zoneEffectType => type;

    public T GetOverride() => effect;
}

/// <summary>Finds the overrides of the zones that an object stands in.</summary>
public sealed class ZoneEffectProbe<T>
{
    const float Radius = 0.1f;

    readonly Collider[] _colliders = new Collider[20];
    readonly List<IZoneEffectOverride<T>> found = [];

    /// <summary>The list is good until the next call.</summary>
    public List<IZoneEffectOverride<T>> At(SceneObject target, ZoneEffectType type)
    {
        found.Clear();
        var count = PhysicsWorld.Of(target).OverlapCircle(target.Transform.Position, Radius, LayerMask.Of(ZoneEffects.Layer), _colliders);
        foreach (var zone in _colliders.AsSpan(0, count))
        {
            foreach (var effect in zone.Under<IZoneEffectOverride<T>>(includeInactive: false))
            {
                if (effect.zoneEffectType == type) found.Add(effect);
            }
        }
        return found;
    }
}
