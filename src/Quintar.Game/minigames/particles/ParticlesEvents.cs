/*
 * Watches an emitter after each frame and turns changes in its particles into events. Births are
 * found by comparing the youngest age with that of the last frame, and each newborn's remaining
 * lifetime is noted. Deaths come from counting those notes down, not from the emitter, and are
 * handled first so that a new note is not shortened in its own frame.
 */
using Quintar.Engine.Particles;

namespace Quintar.MiniGames;

/// <summary>Raises authored events when particles are born and when they die, at most one of each in so many frames.</summary>
public sealed class ParticlesEvents : Behaviour
{
    [Authored] internal ParticleEmitter particleSystem = null!;
    [Authored] internal AuthoredEvent onParticleBirth = new(), onParticleDeath = new();
    [Authored] internal int invokeToleranceFrames;

    readonly List<float> _aliveParticlesRemainingTime = [];
    float _shortestTimeAlive = float.MaxValue;
    Throttle births, deaths;

    protected override void OnLateFrame()
    {
        TryBroadcastParticleDeath();
        if (particleSystem.ParticleCount > 0) TryBroadcastParticleBirth();
    }

    void TryBroadcastParticleDeath()
    {
        // Backwards, so that a removal shifts only entries already visited.
        for (var i = _aliveParticlesRemainingTime.Count - 1; i >= 0; i--)
        {
            if ((_aliveParticlesRemainingTime[i] -= Time.Delta) > 0f) continue;
            _aliveParticlesRemainingTime.RemoveAt(i);
            deaths.Raise(onParticleDeath);
        }
        deaths.EndFrame(invokeToleranceFrames);
    }

    // Particles only grow older, so a birth shows as a fall in the youngest age.
    void TryBroadcastParticleBirth()
    {
        var youngest = float.MaxValue;
        foreach (ref readonly var particle in particleSystem.Particles) youngest = MathF.Min(youngest, particle.Age);
        if (youngest < _shortestTimeAlive)
        {
            foreach (ref readonly var particle in particleSystem.Particles)
            {
                // Exact equality works because youngest was copied from one of these ages;
                // particles born together all match.
                if (particle.Age == youngest) _aliveParticlesRemainingTime.Add(particle.RemainingLifetime);
            }
            births.Raise(onParticleBirth);
        }
        births.EndFrame(invokeToleranceFrames);
        _shortestTimeAlive = youngest;
    }

    struct Throttle
    {
        bool hasPlayed;
        int timer;

        public void Raise(AuthoredEvent authored)
        {
            if (hasPlayed) return;
            (hasPlayed, timer) = (true, 0);
            authored.Invoke();
        }

        /// <summary>
        /// With a tolerance of 2, an event raised in frame 10 is held back in frames 11 and 12 and
        /// can be raised again in 13. With 0 it can be raised in each frame.
        /// </summary>
        public void EndFrame(int toleranceFrames) => hasPlayed = hasPlayed && timer++ < toleranceFrames;
    }
}
