namespace Quintar.Engine.Audio;

/// <summary>A sphere in which the listener hears placed sounds echo. Of overlapping zones the strongest counts.</summary>
public sealed class ReverbZone : Behaviour
{
    static readonly List<ReverbZone> Zones = [];

    static ReverbZone() => ProcessState.OnReset(Zones.Clear);

    /// <summary>In full within this distance, fading to nothing at <see cref="MaxDistance"/>.</summary>
    [Authored] public float MinDistance { get; set; } = 10f;
    [Authored] public float MaxDistance { get; set; } = 15f;
    [Authored] public float Wet { get; set; } = 0.35f;

    /// <summary>Seconds for the echo to fall by 60 dB.</summary>
    [Authored] public float DecayTime { get; set; } = 1.5f;

    internal static (float Wet, float DecayTime) At(Vector3 position)
    {
        (float Wet, float DecayTime) strongest = default;
        foreach (var zone in Zones)
        {
            var distance = (zone.Transform.Position - position).Length;
            var wet = zone.Wet * (distance <= zone.MinDistance ? 1f : Maths.InverseLerp(zone.MaxDistance, zone.MinDistance, distance));
            if (wet > strongest.Wet) strongest = (wet, zone.DecayTime);
        }
        return strongest;
    }

    protected override void OnEnabled() => Zones.Add(this);
    protected override void OnDisabled() => Zones.Remove(this);
}
