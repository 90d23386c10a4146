/*
 * Initialize looks up the emitter that EnterGameLoop plays and ExitGameLoop pauses; if it is
 * absent or destroyed, both do nothing.
 */
using Quintar.Engine.Particles;

namespace Quintar.Visuals;

/// <summary>Pauses its object's effect outside its modes.</summary>
public sealed class GameLoopModeTag_ParticleSystem : GameLoopModeTag, IInitializable
{
    [Authored] internal ParticleEmitter? particleSystem;

    public void Initialize(GameLoop gameLoop) => particleSystem = Get<ParticleEmitter>();

    public override void EnterGameLoop(GameLoop gameLoop) => particleSystem.OrNull()?.Play();

    public override void ExitGameLoop(GameLoop gameLoop) => particleSystem.OrNull()?.Pause();
}
