/*
 * Stops animation when the game loop leaves the modes of a tag, and resumes it on return. The base
 * class's Listen ties OnPause and OnUnPause to the tag's events, and each subclass calls it as it
 * is set up, after preparing whatever its handlers need. The level-wide class records the state of
 * animators and particles at each pause, the shader class restores a speed read once at the start,
 * and the single animator goes back to a fixed speed.
 */
using Quintar.Engine.Animation;
using Quintar.Engine.Particles;
using Quintar.Engine.Rendering;

namespace Quintar.Visuals;

/// <summary>Freezes something while the game loop is outside the modes of a tag.</summary>
public abstract class PauseGameplayUtility : Behaviour
{
    [Authored] internal GameLoopModeTag_EngineEvent gameLoopModeTag = null!;

    /// <summary>
    /// Call this last during setup: from here on a pause may arrive, and the handlers use what was
    /// gathered before.
    /// </summary>
    protected void Listen()
    {
        gameLoopModeTag.OnExitGameLoop.AddListener(OnPause);
        gameLoopModeTag.OnEnterGameLoop.AddListener(OnUnPause);
    }

    protected abstract void OnPause();

    protected abstract void OnUnPause();
}

/// <summary>Freezes every animator, skeleton and particle effect that was active when the level began.</summary>
public sealed class PauseGameplayUtility_LevelContent : PauseGameplayUtility, IInitializable
{
    Animator[] animators = [];
    SkeletonPlayer[] skeletalAnimations = [];
    ParticleEmitter[] particleSystems = [];

    // Null for an animator that was not frozen, which must then be left alone.
    float?[]? animatorsSpeedCache;
    bool[] particlesPlayingCache = [];

    public void Initialize(GameLoop gameLoop)
    {
        // Gathered once, so anything created later is not in these arrays and is not frozen.
        animators = GameObjectExtensions.FindObjectsOfTypeAll<Animator>();
        particleSystems = GameObjectExtensions.FindObjectsOfTypeAll<ParticleEmitter>();
        skeletalAnimations = GameObjectExtensions.FindObjectsOfTypeAll<SkeletonPlayer>();
        Listen();
    }

    protected override void OnPause()
    {
        // The speeds must be read before they are set to zero below. An animator at 1.5 and a
        // disabled one give 1.5 and null; on return the first gets 1.5 back and the second keeps
        // its speed.
        animatorsSpeedCache = Array.ConvertAll(animators, animator => animator.Enabled ? animator.Speed : (float?)null);
        particlesPlayingCache = Array.ConvertAll(particleSystems, particles => particles.IsPlaying);
        foreach (var animator in animators.Where(animator => animator.Enabled)) animator.Speed = 0f;
        // Children are left out because each effect has its own entry and its own recorded state.
        foreach (var particles in particleSystems) particles.Pause(withChildren: false);
        foreach (var skeleton in skeletalAnimations) skeleton.Speed = 0f;
    }

    protected override void OnUnPause()
    {
        // The modes may be entered before they were ever left, and then there is nothing to
        // restore.
        if (animatorsSpeedCache is null) return;
        foreach (var (animator, speed) in animators.Zip(animatorsSpeedCache)) animator.Speed = speed ?? animator.Speed;
        foreach (var (particles, played) in particleSystems.Zip(particlesPlayingCache))
        {
            // An effect that was already stopped at the pause stays stopped.
            if (played) particles.Play(withChildren: false);
        }
        // No speed is recorded for skeletons, so all of them return to 1.
        foreach (var skeleton in skeletalAnimations) skeleton.Speed = 1f;
    }
}

/// <summary>Freezes one effect outside play and real-time cutscenes.</summary>
public sealed class PauseGameplayUtility_ParticleSystem : PauseGameplayUtility
{
    [Authored] internal ParticleEmitter particleSystem = null!;

    protected override void OnCreated()
    {
        // Replaces the modes authored on the tag, and does so before listening begins.
        gameLoopModeTag.gameLoopType = GameLoopMode.GAMEPLAY | GameLoopMode.RTC;
        Listen();
    }

    protected override void OnPause() => particleSystem.Pause();

    protected override void OnUnPause() => particleSystem.Resume();
}

/// <summary>Stops the clock of a renderer's material, and so of everything that shares it.</summary>
public sealed class PauseGameplayUtility_ShaderSpeed : PauseGameplayUtility, IInitializable
{
    [Authored] internal Renderer renderer = null!;
    [Authored] internal string timeMultiplierVariableName = "_Speed";

    float initialSpeed;

    public void Initialize(GameLoop gameLoop)
    {
        // Read before listening, so the stored speed cannot be the zero that a pause writes.
        initialSpeed = renderer.Material.GetFloat(timeMultiplierVariableName);
        Listen();
    }

    protected override void OnPause() => renderer.Material.SetFloat(timeMultiplierVariableName, 0f);

    protected override void OnUnPause() => renderer.Material.SetFloat(timeMultiplierVariableName, initialSpeed);
}

/// <summary>
/// Freezes one animator by setting its speed to 0, and resumes it at 1 whatever its speed was
/// before.
/// </summary>
public sealed class PauseGameplayUtility_Animator : PauseGameplayUtility, IInitializable
{
    [Authored] internal Animator animator = null!;

    public void Initialize(GameLoop gameLoop) => Listen();

    protected override void OnPause() => animator.Speed = 0f;

    protected override void OnUnPause() => animator.Speed = 1f;
}
