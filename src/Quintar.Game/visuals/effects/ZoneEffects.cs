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
