namespace Quintar.Engine.Particles;

public sealed partial class ParticleEmitter
{
    const float ShortestCycle = 0.01f;

    Particle[] particles = [];
    int count;
    bool emitting;
    float cycleTime, owed;

    /// <summary>The live particles, oldest first, to read or to change until the next frame.</summary>
    public Span<Particle> Particles => particles.AsSpan(0, count);

    public int ParticleCount => count;

    float Cycle => MathF.Max(Duration, ShortestCycle);

    float Scale => MathF.Abs(Transform.WorldScale.y);

    public float SizeOf(in Particle particle) => particle.StartSize * (SizeOverLife?.Evaluate(particle.Life) ?? 1f);

    public Vector3 WorldPositionOf(in Particle particle) => InWorldSpace ? particle.Position : Transform.TransformPoint(particle.Position);

    /// <summary>Has a sub-emitter give all its bursts where one of this emitter's particles is.</summary>
    public void TriggerSubEmitter(int index, in Particle particle)
    {
        var sub = SubEmitters[index];
        var origin = sub.Transform.InverseTransformPoint(WorldPositionOf(particle));
        foreach (var burst in sub.Bursts) sub.Emit(burst.Count, origin);
    }

    /// <summary>Adds particles now, as far as there is room, whether or not it is emitting.</summary>
    public void Emit(int amount, Vector3 localOrigin = default)
    {
        amount = Math.Min(amount, MaxParticles - count);
        if (count + amount > particles.Length) Array.Resize(ref particles, Math.Min(MaxParticles, 2 * (count + amount)));
        for (var i = 0; i < amount; i++) particles[count++] = NewParticle(localOrigin);
    }

    void Step(float seconds)
    {
        Move(seconds);
        for (var left = seconds; emitting && left > 0f;) left -= EmitWithinCycle(left);
    }

    void Move(float seconds)
    {
        var pull = (InWorldSpace ? Acceleration : Transform.InverseTransformVector(Acceleration)) * (Scale * seconds);
        var (kept, survivors) = (MathF.Exp(-Drag * seconds), 0);
        foreach (ref var particle in Particles)
        {
            if ((particle.RemainingLifetime -= seconds) <= 0f) continue;
            particle.Velocity = (particle.Velocity + pull) * kept;
            particle.Position += (Turbulence == 0f ? particle.Velocity : particle.Velocity + EddyAt(particle)) * seconds;
            particle.Rotation += particle.Spin * seconds;
            particles[survivors++] = particle;
        }
        count = survivors;
    }

    // A particle's drawn size sets it apart from its neighbours, so that they do not all sway as one.
    Vector3 EddyAt(in Particle particle)
    {
        var (age, lane) = (particle.Age * 0.7f, particle.StartSize * 997f + particle.StartLifetime * 131f);
        return new Vector3(Noise.Signed(age, lane), Noise.Signed(age, lane + 17f)) * Turbulence;
    }

    /// <summary>Emits for up to so many seconds, as far as the end of the cycle, and tells how many it used.</summary>
    float EmitWithinCycle(float seconds)
    {
        var (from, ends) = (cycleTime, cycleTime + seconds >= Cycle);
        cycleTime = ends ? Cycle : from + seconds;
        owed += Rate * (cycleTime - from);
        Emit((int)owed);
        owed %= 1f;
        foreach (var burst in Bursts)
        {
            if (burst.Time >= from && burst.Time < cycleTime) Emit(burst.Count);
        }
        if (!ends) return seconds;
        (cycleTime, emitting) = (0f, Loops);
        return Cycle - from;
    }

    Particle NewParticle(Vector3 origin)
    {
        var (position, velocity, lifetime) = (origin + Shape.DrawPosition(), Shape.DrawDirection() * Speed.Draw(), Lifetime.Draw());
        return new()
        {
            Position = InWorldSpace ? Transform.TransformPoint(position) : position,
            Velocity = InWorldSpace ? Transform.TransformVector(velocity) : velocity,
            Rotation = Rotation.Draw(),
            Spin = Spin.Draw(),
            StartSize = Size.Draw(),
            StartLifetime = lifetime,
            RemainingLifetime = lifetime,
            StartColor = StartColor.Draw(cycleTime / Cycle),
        };
    }
}
