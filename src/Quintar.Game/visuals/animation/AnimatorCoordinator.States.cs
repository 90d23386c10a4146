/*
 * Shows enum states on an animator through links, which name the bools and triggers to set and the
 * animation parameters that act meanwhile. InitializeStates builds the lookup and must run before
 * states arrive; HandleNewState then lets only changes through to HandleState. That method and
 * UpdateView share _lastUpdateTime, and UpdateView also runs the current animation parameters each
 * frame.
 */
using static Quintar.Visuals.AnimatorParameterLink;

namespace Quintar.Visuals;

public partial class AnimatorCoordinator
{
    /// <summary>
    /// Shared by all coordinators, so nothing may be added to it.
    /// </summary>
    static readonly List<IAnimationParameter> NoAnimationParameters = [];

    [Authored] internal List<AnimationPerState> _characterStateToAnimatorParameterLink = [];
    [Authored] internal SerializableEnum initialState;
    [Authored] internal List<IAnimationParameter> initialAnimationParameters = [];

    /// <summary>
    /// Enum equality covers type as well as value, so states of different enum types with the same
    /// number stay apart.
    /// </summary>
    readonly Dictionary<Enum, AnimatorParameterLink> characterStateToAnimatorParameterLink = [];
    readonly List<string> _triggersToReset = [];
    List<IAnimationParameter> _currentAnimationParameters = NoAnimationParameters;
    Enum? _initialState;

    /// <summary>The last state shown, of whichever state type.</summary>
    public Enum? CurrentState { get; private set; }

    /// <summary>
    /// Changes only what a later reset returns to, not what is shown now.
    /// </summary>
    public void HandleInitialState(GameLoop gameLoop, Enum state) => _initialState = state;

    public void HandleNewState(GameLoop gameLoop, Enum state)
    {
        if (!state.Equals(CurrentState)) HandleState(gameLoop.Time, state);
    }

    void InitializeStates()
    {
        // Add throws on a duplicate key, so a second initialisation needs an empty table, and the
        // authored list may name a state only once.
        characterStateToAnimatorParameterLink.Clear();
        foreach (var (state, link) in _characterStateToAnimatorParameterLink)
        {
            if (state.@enum is { } value) characterStateToAnimatorParameterLink.Add(value, link);
        }
        CurrentState = _initialState = initialState.@enum;
        StartAnimationParameters(initialAnimationParameters);
    }

    void HandleState(float time, Enum state)
    {
        // An inactive object drops the state and leaves CurrentState alone, so the same state sent
        // again later is still handled.
        if (!IsActiveAndEnabled) return;
        // Plays the old state up to now before any parameter changes: with a last update at 4.0
        // and a state at 4.05, it advances by 0.05.
        _animator.Advance(time - _lastUpdateTime);
        _lastUpdateTime = time;

        var link = LinkOf(state);
        // Clearing comes before setting, so a bool that both links name ends up true.
        if (LinkOf(CurrentState) is { } previous) ClearBools(previous);
        if (link is not null) SetParameters(link);
        SwapAnimationParameters(link);
        // Lets the animator act on the new parameters now, without moving time on.
        _animator.Advance(0f);
        CurrentState = state;

        // A trigger that this one advance did not use must not fire later, in some other state.
        foreach (var trigger in _triggersToReset) _animator.ResetTrigger(trigger);
        _triggersToReset.Clear();
    }

    AnimatorParameterLink? LinkOf(Enum? state) => state is null ? null : characterStateToAnimatorParameterLink.GetValueOrDefault(state);

    /// <summary>
    /// Clears all bools of the link, because the one that a random choice set is not remembered.
    /// Triggers need nothing here, as HandleState has already reset them.
    /// </summary>
    void ClearBools(AnimatorParameterLink link)
    {
        foreach (var (name, type) in link.parameters)
        {
            if (type == ParameterType.Bool) _animator.SetBool(name, false);
        }
    }

    void SetParameters(AnimatorParameterLink link)
    {
        if (link is { chooseRandomly: true, parameters.Count: > 0 }) Set(link.parameters[Rng.Range(0, link.parameters.Count)]);
        else foreach (var parameter in link.parameters) Set(parameter);
    }

    void Set(ParameterField parameter)
    {
        if (parameter.parameterType == ParameterType.Bool)
        {
            _animator.SetBool(parameter.parameterName, true);
            return;
        }
        _animator.SetTrigger(parameter.parameterName);
        _triggersToReset.Add(parameter.parameterName);
    }

    // The initial ones go on through states without a link: that is how a prop that has no links keeps its own pace.
    void SwapAnimationParameters(AnimatorParameterLink? link)
    {
        foreach (var parameter in _currentAnimationParameters) parameter.OnExit(_animator);
        // The lists are compared by reference. Once a linked state has replaced the initial list,
        // a later state without a link leaves no parameters running, until InitializeStates starts
        // the initial ones again.
        if (link is not null) StartAnimationParameters(link.animationParameters);
        else if (_currentAnimationParameters != initialAnimationParameters) _currentAnimationParameters = NoAnimationParameters;
    }

    void StartAnimationParameters(List<IAnimationParameter> parameters)
    {
        _currentAnimationParameters = parameters;
        foreach (var parameter in parameters) parameter.Initialize(_animator);
    }

    public record struct AnimationPerState(SerializableEnum state, AnimatorParameterLink animatorParameterLink);
}
