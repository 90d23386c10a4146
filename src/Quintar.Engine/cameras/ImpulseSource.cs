namespace Quintar.Engine.Cameras;

/// <summary>The character of a shake: how far it moves and rolls the camera at full strength, and how fast.</summary>
public sealed class ImpulseSignal : Asset
{
    [Authored] public Vector3 Amplitude { get; set; } = (0.1f, 0.1f);

    /// <summary>In degrees.</summary>
    [Authored] public float Roll { get; set; }

    /// <summary>Roughly, swings a second.</summary>
    [Authored] public float Frequency { get; set; } = 12f;

    internal (Vector3 Offset, float Roll) At(float seconds, float strength)
    {
        float Swing(int lane) => Noise.Signed(seconds * Frequency, lane * 7.5f) * strength;
        return (Vector3.Scale(Amplitude, new(Swing(0), Swing(1), Swing(2))), Roll * Swing(3));
    }
}

/// <summary>
/// How a shake swells, holds and dies away, in seconds. The attack's shape rises from 0 to 1, the decay's falls, both over 0..1.
/// </summary>
public record struct ImpulseEnvelope(float Attack, float Sustain, float Decay, Curve? AttackShape = null, Curve? DecayShape = null)
{
    internal readonly float Length => Attack + Sustain + Decay;

    internal readonly float At(float seconds)
    {
        if (seconds < Attack) return AttackShape?.Evaluate(seconds / Attack) ?? Maths.SmoothStep(0f, 1f, seconds / Attack);
        var decayed = Maths.InverseLerp(Attack + Sustain, Length, seconds);
        return seconds <= Attack + Sustain ? 1f : DecayShape?.Evaluate(decayed) ?? (1f - decayed) * (1f - decayed);
    }
}

/// <summary>Sends out shakes from where it stands. A shake keeps the settings that it was sent with.</summary>
public sealed class ImpulseSource : Behaviour
{
    [Authored] public ImpulseEnvelope Envelope = new(0f, 0.2f, 0.5f);

    [Authored] public ImpulseSignal? Signal { get; set; }

    [Authored] public float Gain { get; set; } = 1f;

    /// <summary>Bits, of which a listener must share one.</summary>
    [Authored] public int Channels { get; set; } = 1;

    /// <summary>The distance up to which it is felt in full.</summary>
    [Authored] public float Radius { get; set; } = 100f;

    /// <summary>The further distance over which it fades to nothing.</summary>
    [Authored] public float FadeDistance { get; set; } = 100f;

    public void Generate()
    {
        if (Signal is not null) Impulses.Add(new(Signal, Envelope, Gain, Channels, Transform.Position, Radius, FadeDistance, Time.Now));
    }
}
