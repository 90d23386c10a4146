using Quintar.Engine.Particles;
using Quintar.Graphs;
using Quintar.Visuals;

namespace Quintar.Tasks;

public sealed class ClearParticles : InstantAction
{
    public BBParameter1<ParticleEmitter> particles = new();

    protected override void Perform(GameLoop gameLoop) => particles.value.Clear();
}

/// <summary>Emits until the task is stopped.</summary>
public sealed class PlayParticles : ActionTask
{
    public BBParameter1<ParticleEmitter> particles = new();

    protected override void OnExecute(GameLoop gameLoop) => particles.value.Play();

    protected override void OnStop(GameLoop gameLoop) => particles.value.OrNull()?.Stop();
}

public sealed class PlayParticlesOneShot : InstantAction
{
    public BBParameter1<ParticleEmitter> particles = new();

    protected override void Perform(GameLoop gameLoop) => particles.value.Play();
}

public sealed class StopParticles : InstantAction
{
    public BBParameter1<ParticleEmitter> particles = new();

    protected override void Perform(GameLoop gameLoop) => particles.value.Stop();
}

/// <summary>Stops every emitter on and below an object. It never ends by itself.</summary>
public sealed class StopAllParticlesInObject : ActionTask
{
    public BBParameter1<SceneObject> target = new();

    protected override void OnExecute(GameLoop gameLoop)
    {
        foreach (var emitter in target.value.Under<ParticleEmitter>(includeInactive: false)) emitter.Stop();
    }
}

/// <summary>Plays a pooled effect where a transform is, mirrored as it is. The effect has to end by itself.</summary>
public sealed class SpawnParticleAtTransform : InstantAction
{
    public BBParameter1<Transform> transform = new();
    public BBParameter1<SceneObject> particlePrefab = new();
    public BBParameter1<float> particleScale = 1f;

    protected override void Perform(GameLoop gameLoop)
    {
        var at = transform.value;
        gameLoop.AddData(new ParticleData(particlePrefab.value, at.Position, at.Object, at.Mirroring(particleScale.value)));
    }
}
