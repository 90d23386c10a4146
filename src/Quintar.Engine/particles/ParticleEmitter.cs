using Quintar.Engine.Rendering;

namespace Quintar.Engine.Particles;

/// <summary>Emits, moves and draws particles. Its object's scale scales the whole effect, and a negative one mirrors it.</summary>
public sealed partial class ParticleEmitter : Renderer
{
    /// <summary>The seconds of one cycle of emission.</summary>
    [Authored] public float Duration { get; set; } = 1f;

    [Authored] public bool Loops { get; set; }

    /// <summary>Whether a looping effect starts as if it had been running for a while.</summary>
    [Authored] public bool Prewarms { get; set; }

    [Authored] public bool PlaysOnActivation { get; set; } = true;

    /// <summary>Particles a second.</summary>
    [Authored] public float Rate { get; set; }

    [Authored] public List<Burst> Bursts { get; set; } = [];
    [Authored] public int MaxParticles { get; set; } = 200;
    [Authored] public EmitterShape Shape { get; set; } = new();

    /// <summary>Whether particles stay behind when the emitter moves on.</summary>
    [Authored] public bool InWorldSpace { get; set; }

    [Authored] public Spread Lifetime { get; set; } = 1f;
    [Authored] public Spread Speed { get; set; } = 1f;

    /// <summary>The width of a particle.</summary>
    [Authored] public Spread Size { get; set; } = 0.1f;

    [Authored] public Spread Rotation { get; set; }
    [Authored] public Spread Spin { get; set; }
    [Authored] public StartColor StartColor { get; set; } = Color.White;

    /// <summary>In the world's axes: gravity, lift or wind.</summary>
    [Authored] public Vector3 Acceleration { get; set; }

    /// <summary>The rate at which speed is lost.</summary>
    [Authored] public float Drag { get; set; }

    /// <summary>The speed with which eddies in the air push particles about.</summary>
    [Authored] public float Turbulence { get; set; }

    /// <summary>Both multiply the start value, over a life that runs from 0 to 1.</summary>
    [Authored] public Curve? SizeOverLife { get; set; }

    /// <inheritdoc cref="SizeOverLife"/>
    [Authored] public Gradient? ColorOverLife { get; set; }

    /// <summary>Without one, particles are plain squares.</summary>
    [Authored] public Sprite? Sprite { get; set; }

    /// <summary>When set, particles point along their path and are drawn out by so many seconds of it: rain, sparks, shots.</summary>
    [Authored] public float Streak { get; set; }

    /// <summary>For an emitter whose particles only carry other things.</summary>
    [Authored] public bool Hidden { get; set; }

    /// <summary>Emitters below this one that give their bursts only where <see cref="TriggerSubEmitter"/> says.</summary>
    [Authored] public List<ParticleEmitter> SubEmitters { get; set; } = [];
}
