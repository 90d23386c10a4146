/*
 * Brings objects into the loop, takes them out, and switches them on and off in between.
 * IntegrateInLoop files an object's decision makers, views and tags, and RemoveFromGameLoop undoes
 * that, whereas a switch leaves the filing by mode alone and touches only the scheduling and the
 * view list. ActiveGameObject and the pools go through Request, which applies a switch at once or,
 * while _isUpdatingDecisionals is set, lists it for ApplyDeferredActivations.
 */
namespace Quintar.Loop;

public sealed partial class GameLoop
{
    readonly List<ObjectToActivate> _objectToActivatesAfterDecisionalUpdate = [];

    /// <summary>Makes an object that was not in the level's scenes, and its descendants, known to the loop.</summary>
    public void IntegrateInLoop(SceneObject instance)
    {
        _commandSystem.Add(instance);
        // Components are initialised before they are filed, and the systems hear of the object
        // last, when its parts are already known to the loop.
        foreach (var initializable in instance.Under<IInitializable>()) initializable.Initialize(this);
        foreach (var decisional in instance.Under<IDecisional>()) Enrol(decisional);
        foreach (var view in instance.Under<IView>())
        {
            // Enrol files the view even when its object is off; Resume lists it once the object is
            // switched on.
            if (Enrol(view) && ((Component)view).Object.ActiveInHierarchy) _views.Add(view);
        }
        foreach (var tag in instance.Under<GameLoopModeTag>()) EnterCurrentProcessor(tag);
        currentSystemProcessor.HandleGameObjectCreation(this, instance);
    }

    /// <summary>Makes the loop forget an object and its descendants. Their mode tags hear no exit.</summary>
    public void RemoveFromGameLoop(SceneObject instance)
    {
        currentSystemProcessor.HandleGameObjectDestroy(this, instance);
        _commandSystem.Remove(instance);
        foreach (var tag in instance.Under<GameLoopModeTag>())
        {
            _inGameLoopTags.Remove(tag);
            _currentInGameLoopTags.Remove(tag);
        }
        RemoveViewsFromGameLoop(instance);
        RemoveDecisionalsFromGameLoop(instance);
    }

    /// <summary>
    /// Switches an object on or off, with its decision makers and views. During the decision pass the switch waits for the
    /// pass to end; of two such requests for one object the first wins, and both callbacks hear its state.
    /// </summary>
    public void ActiveGameObject(SceneObject? activatedGameObject, bool active, Action<SceneObject, bool>? onEndActivation = null)
    {
        if (activatedGameObject.Exists()) Request(new(activatedGameObject, active, onEndActivation, byPool: false));
    }

    internal void ImmediateActiveGameObject(SceneObject activatedGameObject, bool active, Action<SceneObject, bool>? onEndActivation)
    {
        if (activatedGameObject.IsMissing()) return;
        // An object already in the wanted state skips the switch and the systems, but its callback
        // still runs.
        if (activatedGameObject.ActiveSelf != active)
        {
            // Must precede Resume, which collects only the views that are active by then.
            activatedGameObject.SetActive(active);
            if (active) Resume(activatedGameObject);
            else Suspend(activatedGameObject);
            currentSystemProcessor.HandleActivation(this, activatedGameObject, active);
        }
        onEndActivation?.Invoke(activatedGameObject, active);
    }

    void Enrol(IDecisional decisional)
    {
        if (ReferenceElementInGameLoopType(decisional, decisional.gameObject, _decisionalPerGameLoopType)) QueueMove(decisional, 0);
    }

    bool Enrol(IView view) => ReferenceElementInGameLoopType(view, ((Component)view).Object, _viewPerGameLoopType);

    void RemoveViewsFromGameLoop(SceneObject instance)
    {
        foreach (var view in instance.Under<IView>())
        {
            _views.Remove(view);
            _viewPerGameLoopType.Remove(view);
        }
    }

    void RemoveDecisionalsFromGameLoop(SceneObject instance)
    {
        foreach (var decisional in instance.Under<IDecisional>())
        {
            RemoveFromLoop(decisional);
            _decisionalPerGameLoopType.Remove(decisional);
        }
    }

    void Resume(SceneObject instance)
    {
        // This only queues: the wake-up takes effect with the next scheduling requests, where
        // ApplyMoves passes over a decision maker that is not filed under the current mode.
        foreach (var decisional in instance.Under<IDecisional>()) WakeUp(decisional);
        foreach (var view in instance.Under<IView>(includeInactive: false)) _views.Add(view);
    }

    void Suspend(SceneObject instance)
    {
        foreach (var decisional in instance.Under<IDecisional>()) RemoveFromLoop(decisional);
        foreach (var view in instance.Under<IView>()) _views.Remove(view);
    }

    void Request(ObjectToActivate request)
    {
        if (_isUpdatingDecisionals) Defer(request);
        else ImmediateActiveGameObject(request.gameObjectToActive, request.activeState, request.onEndActivation);
    }

    void Defer(ObjectToActivate request)
    {
        var queue = _objectToActivatesAfterDecisionalUpdate;
        // The search runs from the end, because a new request is weighed against the latest one
        // for the same object.
        var earlier = queue.Count - 1;
        while (earlier >= 0 && queue[earlier].gameObjectToActive != request.gameObjectToActive) earlier--;

        // Switching on with callback a, then off with b, leaves one entry that switches on and
        // calls both. A pooled instance returned and then taken again gets two entries, off and
        // then on.
        if (earlier < 0 || request.Reverses(queue[earlier])) queue.Add(request);
        else queue[earlier] = queue[earlier].Joined(request);
    }

    void ApplyDeferredActivations()
    {
        // Cleared first, so that Request applies each entry now; with the flag still set, Defer
        // would change the list being walked.
        _isUpdatingDecisionals = false;
        try
        {
            foreach (var request in _objectToActivatesAfterDecisionalUpdate) Request(request);
        }
        finally
        {
            // Emptied even when a callback throws, so that no switch is applied a second time
            // after a later pass.
            _objectToActivatesAfterDecisionalUpdate.Clear();
        }
    }

    readonly record struct ObjectToActivate(
        SceneObject gameObjectToActive, bool activeState, Action<SceneObject, bool>? onEndActivation, bool byPool)
    {
        // An instance that is given back and taken again in one pass has two lives, and needs both switches.
        public bool Reverses(ObjectToActivate earlier) => byPool && earlier.byPool && activeState != earlier.activeState;

        public ObjectToActivate Joined(ObjectToActivate later) =>
            this with { onEndActivation = onEndActivation + later.onEndActivation, byPool = byPool || later.byPool };
    }
}
