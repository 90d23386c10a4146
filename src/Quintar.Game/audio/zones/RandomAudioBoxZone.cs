using System.Collections;

namespace Quintar.Audio;

/// <summary>Plays one of its ambiences every so often while the player is inside, never the same one twice running.</summary>
public sealed class RandomAudioBoxZone : AbstractAudioBoxZone, IDecisional
{
    /// <summary>The range of seconds from the start of one to the start of the next.</summary>
    [Authored] internal Vector2 randomWaitTimeBetweenAmbiance;
    [Authored] internal SpanningMode _spanningMode;

    /// <summary>The farthest from the player that a random point may be.</summary>
    [Authored] internal float _minDistanceToCharacter = 10f;
    [Authored] internal List<AmbianceData> ambiances = [];

    readonly WeightedDraw<AmbianceData> draw = new();
    float _timer;
    Transform _characterPosition = null!;

    /// <summary>At the zone, or at a random point near the player.</summary>
    public enum SpanningMode { TWO_DIMENSION, THREE_DIMENSION }

    public override void OnEnter(GameLoop gameLoop, SceneObject entering)
    {
        base.OnEnter(gameLoop, entering);
        gameLoop.WakeUp(this);
        _characterPosition = entering.Transform;
    }

    public override void OnExit(GameLoop gameLoop, SceneObject? leaving)
    {
        base.OnExit(gameLoop, leaving);
        Running?.Stop();
        StopSound(gameLoop);
        gameLoop.Sleep(this);
    }

    public int TakeDecision(GameLoop gameLoop)
    {
        if (!OnZone) gameLoop.Sleep(this);
        else if ((_timer -= gameLoop.DeltaTime) < 0f && !IsBusy)
        {
            LaunchNewAmbiance(gameLoop);
            _timer = SoundRanges.Within(randomWaitTimeBetweenAmbiance);
        }
        return 0;
    }

    void LaunchNewAmbiance(GameLoop gameLoop)
    {
        if (isGameplayOnly && gameLoop.GameLoopMode != GameLoopMode.GAMEPLAY) return;
        if (draw.Next(ambiances) is { } ambiance) Running = gameLoop.StartRoutine(FadeInFadeOut(ambiance, gameLoop));
    }

    IEnumerator FadeInFadeOut(AmbianceData ambiance, GameLoop gameLoop)
    {
        var (intro, main) = (ambiance.preSoundDefinition, ambiance.soundDefinition);
        yield return _spanningMode == SpanningMode.THREE_DIMENSION
            ? PlaySoundOneShotAtRandomPosition(gameLoop, intro, main, _characterPosition.Position, _minDistanceToCharacter)
            : PlaySoundOneShot(gameLoop, intro, main);
        StopSound(gameLoop);
    }

    public sealed class AmbianceData : IWeighted
    {
        [Authored] internal SoundDefinition? preSoundDefinition, soundDefinition;
        [Authored] public float weight { get; set; } = 1f;
        public float probability { get; set; }
    }
}
