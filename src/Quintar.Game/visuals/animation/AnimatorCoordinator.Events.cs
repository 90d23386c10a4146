namespace Quintar.Visuals;

/// <summary>Moments in a clip that sounds and effects can be tied to.</summary>
public enum AnimationEvent
{
    FOOT_STEP,
    MOVE,
}

public partial class AnimatorCoordinator
{
    readonly Dictionary<AnimationEvent, Action?> _eventActions = [];

    public void SubscribeToEventAction(Action callback, AnimationEvent animationEvent) =>
        _eventActions[animationEvent] = _eventActions.GetValueOrDefault(animationEvent) + callback;

    public void UnsubscribeFromEventAction(Action callback, AnimationEvent animationEvent) =>
        _eventActions[animationEvent] = _eventActions.GetValueOrDefault(animationEvent) - callback;

    // Clips call these three by name.
    public void TriggerEvent(AnimationEvent animationEvent) => _eventActions.GetValueOrDefault(animationEvent)?.Invoke();

    public void FootStep() => TriggerEvent(AnimationEvent.FOOT_STEP);

    public void Cloth() => TriggerEvent(AnimationEvent.MOVE);
}
