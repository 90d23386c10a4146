/*
 * Keeps the shakes that were sent out and sums, for a listener's position and channels, what each
 * one contributes at its present age. Sources add to one shared list, and both adding and querying
 * first drop the shakes that have run out, so the list needs no update of its own each frame.
 * ImpulseReaction keeps its state per listener and turns a jolt passed to it into a tremble that
 * lingers.
 */
namespace Quintar.Engine.Cameras;

/// <summary>The shakes under way.</summary>
public static class Impulses
{
    static readonly List<Impulse> Running = [];

    static Impulses() => ProcessState.OnReset(Running.Clear);

    /// <summary>The sum of what is felt at a place; false, with no offset, when nothing is.</summary>
    /// <param name="planar">Whether depth is left out of distances.</param>
    public static bool TryGetAt(Vector3 position, bool planar, int channelMask, out Vector3 offset, out Quaternion rotation)
    {
        DropEnded();
        (offset, var roll, var felt) = (Vector3.Zero, 0f, false);
        foreach (var impulse in Running)
        {
            var distance = planar ? Vector2.Distance(position, impulse.Origin) : Vector3.Distance(position, impulse.Origin);
            if ((impulse.Channels & channelMask) == 0 || distance > impulse.Radius + impulse.FadeDistance) continue;
            // With Radius 100 and FadeDistance 100, a listener at distance 150 feels 0.5 of the
            // strength.
            var nearness = 1f - Maths.InverseLerp(impulse.Radius, impulse.Radius + impulse.FadeDistance, distance);
            var swing = impulse.Signal.At(impulse.Age, impulse.Gain * nearness * impulse.Envelope.At(impulse.Age));
            (offset, roll, felt) = (offset + swing.Offset, roll + swing.Roll, true);
        }
        rotation = Quaternion.AboutZ(roll);
        return felt;
    }

    internal static void Add(Impulse impulse)
    {
        DropEnded();
        Running.Add(impulse);
    }

    static void DropEnded() => Running.RemoveAll(static impulse => impulse.Age > impulse.Envelope.Length);

    internal sealed record Impulse(
        ImpulseSignal Signal, ImpulseEnvelope Envelope, float Gain, int Channels, Vector3 Origin,
        float Radius, float FadeDistance, float Start)
    {
        public float Age => Time.Now - Start;
    }
}

/// <summary>A listener's own tremble after a shake, like a camera on a spring: as strong as the hardest jolt, then dying away.</summary>
public sealed class ImpulseReaction
{
    float strength, left, clock;

    [Authored] public ImpulseSignal? SecondaryNoise { get; set; }
    [Authored] public float AmplitudeGain { get; set; } = 1f;
    [Authored] public float FrequencyGain { get; set; } = 1f;
    [Authored] public float Duration { get; set; } = 1f;

    /// <summary>
    /// Falls in a straight line as left runs down: a strength of 0.4 with half of Duration left
    /// gives 0.2.
    /// </summary>
    float Current => left > 0f ? strength * left / Duration : 0f;

    public bool TryGet(float deltaTime, Vector3 impulse, out Vector3 offset, out Quaternion rotation)
    {
        (left, clock) = (left - deltaTime, clock + deltaTime * FrequencyGain);
        // Only a jolt stronger than what remains of the tremble restarts it: against 0.2, a jolt
        // of 0.3 takes over and one of 0.1 changes nothing. The clock runs on, so the noise does
        // not start over.
        if (impulse.Length > Current) (strength, left) = (impulse.Length, Duration);
        (offset, var roll) = SecondaryNoise?.At(clock, Current * AmplitudeGain) ?? default;
        rotation = Quaternion.AboutZ(roll);
        return SecondaryNoise is not null && Current > 0f;
    }
}
