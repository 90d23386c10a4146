/*
 * Plays a cannon's shot as an animation with optional smoke, shell and sound, started by a call to
 * Fire or by a timer checked each frame. While automatic is on, each shot draws the time of the
 * next, so the cannon keeps itself going. The timer fires nothing until Initialize has supplied
 * the game loop.
 */
using Quintar.Audio;
using Quintar.Engine.Animation;
using Quintar.Engine.Particles;

namespace Quintar.Interaction;

/// <summary>A gun in the scenery, which fires on demand or on a random timer. It harms nobody.</summary>
public sealed class EnvCannon : Behaviour, IInitializable
{
    static readonly int _fireAnimationNameHash = Animator.Hash("Fire");

    [Authored] internal Animator _animator = null!;
    [Authored] internal ParticleEmitter? _smokeBurst;
    [Authored] internal ShellProjectile? shellProjectile;
    [Authored] internal bool automatic;
    [Authored] internal MinMaxRangeFloat minMaxDelay = new(4, 6);
    [Authored] internal SoundDefinition? _soundDefinition;

    float _shootTime;
    GameLoop? _gameLoop;

    public void Initialize(GameLoop gameLoop) => _gameLoop = gameLoop;

    /// <summary>It schedules nothing: a shot that is overdue comes in the next frame.</summary>
    public void SetAutomatic(bool value) => automatic = value;

    public void CacheNextShootTime() => _shootTime = Time.Now + minMaxDelay.RandomValue;

    public void Fire()
    {
        _animator.Play(_fireAnimationNameHash, 0, normalizedTime: 0);
        _smokeBurst.OrNull()?.Play();
        shellProjectile.OrNull()?.PlayTrajectoryAnimation();
        if (_soundDefinition is not null)
            _gameLoop?.AddData(new SoundData
            {
                transformToFollow = Transform, soundDefinition = _soundDefinition, sceneName = Object.Scene.Name,
            });
        // A shot on demand counts too: it puts the next automatic one off by a full new delay, 4
        // to 6 by default.
        if (automatic) CacheNextShootTime();
    }

    protected override void OnEnabled()
    {
        // Jumps to the end of the firing clip, so that the cannon appears at rest when enabled.
        _animator.Play(_fireAnimationNameHash, 0, normalizedTime: 1);
        if (automatic) CacheNextShootTime();
    }

    protected override void OnFrame()
    {
        if (_gameLoop is not null && automatic && Time.Now > _shootTime) Fire();
    }
}
