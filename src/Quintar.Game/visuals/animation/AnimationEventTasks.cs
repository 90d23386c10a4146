using Quintar.Graphs;

namespace Quintar.Visuals;

/// <summary>Pushes a record at an event of a character's clips, such as each footstep, until the task is stopped.</summary>
public abstract class AbstractAddDataOnAnimationEvent<T> : ActionTask, IInitializable where T : IData
{
    public BBParameter1<SkeletonAnimatorCoordinator> target = new();
    public BBParameter1<AnimationEvent> animationEvent = new();
    public float probability = 1f;

    GameLoop _gameLoop = null!;
    AnimationEvent subscribedTo;

    /// <summary>The coordinator listened to, while the task runs.</summary>
    protected SkeletonAnimatorCoordinator? _target { get; private set; }

    protected int typeIndex { get; private set; }

    public virtual void Initialize(GameLoop gameLoop) => (_gameLoop, typeIndex) = (gameLoop, gameLoop.GetTypeIndex<T>());

    protected override void OnExecute(GameLoop gameLoop)
    {
        (_target, subscribedTo) = (target.value, animationEvent.value);
        _target.SubscribeToEventAction(PlayData, subscribedTo);
    }

    protected override void OnStop(GameLoop gameLoop)
    {
        _target?.UnsubscribeFromEventAction(PlayData, subscribedTo);
        _target = null;
    }

    protected abstract void PlayDataWithZoneOverride(GameLoop gameLoop);

    // Events come with frames, so a certain one must not draw from the source that ticks use.
    void PlayData()
    {
        if (probability >= 1f || Rng.Value <= probability) PlayDataWithZoneOverride(_gameLoop);
    }
}

/// <summary>Also pushes a record for each matching zone under the character: a splash with the footstep, in a puddle.</summary>
public abstract class AbstractAddDataWithZoneOverrideOnAnimationEvent<T1, T2> : AbstractAddDataOnAnimationEvent<T1> where T1 : IData
{
    public BBParameter1<ZoneEffectType> zoneEffectType = new();

    readonly ZoneEffectProbe<T2> probe = new();

    protected override void PlayDataWithZoneOverride(GameLoop gameLoop)
    {
        foreach (var effect in probe.At(_target!.Object, zoneEffectType.value)) gameLoop.AddData(GetDataFromOverride(effect), typeIndex);
        gameLoop.AddData(GetDataNoneOverride(), typeIndex);
    }

    protected abstract T1 GetDataFromOverride(IZoneEffectOverride<T2> zoneOverride);

    protected abstract T1 GetDataNoneOverride();
}
