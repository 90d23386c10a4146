/*
 * Requests ground shadows for one object from the game loop and swaps them when the object's state
 * changes. Initialize must run before anything is shown: a state that arrives earlier is only
 * remembered, and Initialize then shows the shadows for it. Later states go through ShowState,
 * which picks a list by state name and falls back to the default list. Show gives back the ids in
 * _ids before it requests new ones, so one set is out at a time.
 */
using System.Runtime.InteropServices;
using Quintar.World;

namespace Quintar.Visuals;

/// <summary>Asks for an object's shadows, and for other ones while it is in certain states.</summary>
public class ShadowCoordinator : Behaviour, IStateHandler, IInitializable
{
    const int Defaults = -1;

    [Authored] internal LayerMask _groundCastLayerMask;
    [Authored] internal List<ShadowPerState> _shadowsPerStates = [];
    [Authored] internal List<ShadowConfiguration> _defaultShadows = [];
    [Authored] internal bool _isDynamic, _canBeTeleported, teleportParent;

    readonly List<int> _ids = [];
    /// <summary>
    /// _currentShadowIndex is Defaults (-1) for the default list, otherwise a position in
    /// _shadowsPerStates.
    /// </summary>
    int _currentShadowIndex = Defaults, _typeIndex;
    bool _inDefaultState = true;
    GameLoop? _gameLoop;
    Enum? _currentState;

    public bool IsDynamic => _isDynamic;

    public virtual void Initialize(GameLoop gameLoop)
    {
        (_gameLoop, _typeIndex) = (gameLoop, gameLoop.GetTypeIndex<ShadowData>());
        if (_inDefaultState) Show(gameLoop, _defaultShadows);
        else ShowState(gameLoop, _currentState!);
    }

    public virtual void HandleInitialState(GameLoop gameLoop, Enum state) => (_currentState, _inDefaultState) = (state, false);

    public virtual void HandleNewState(GameLoop gameLoop, Enum state)
    {
        if (_gameLoop is null) HandleInitialState(gameLoop, state);
        else ShowState(gameLoop, _currentState = state);
    }

    public void ReturnCurrentShadows(GameLoop gameLoop)
    {
        foreach (var id in _ids) gameLoop.StopProcessing(id);
        _ids.Clear();
    }

    /// <summary>Switches the default casters: this whole object, for a shadow that has no caster of its own.</summary>
    public void ToggleShadow(bool show)
    {
        foreach (var configuration in _defaultShadows) OrOwn(configuration.shadowChild).Object.SetActive(show);
    }

    /// <summary>For the shadows that are asked for from now on.</summary>
    public void SetShadowYOffset(float offset)
    {
        foreach (var list in _shadowsPerStates.Select(entry => entry.shadowConfiguration).Append(_defaultShadows))
        {
            // The configurations are structs, so the span's references write into the list itself,
            // where a plain loop variable would hold a copy. Only y changes: (0.5, 0) with offset
            // 2 becomes (0.5, 2).
            foreach (ref var each in CollectionsMarshal.AsSpan(list)) each.shadowPositionOffset = new(each.shadowPositionOffset.x, offset);
        }
    }

    /// <summary>
    /// A dynamic shadow is parented to its reference and another one starts under its caster, so
    /// the search begins there.
    /// </summary>
    public Shadow? GetDefaultShadow() =>
        _defaultShadows is [var first, ..] ? OrOwn(_isDynamic ? first.shadowLimit : first.shadowChild).GetInChildren<Shadow>() : null;

    protected override void OnDestroyed()
    {
        if (_gameLoop is not null) ReturnCurrentShadows(_gameLoop);
    }

    void ShowState(GameLoop gameLoop, Enum state)
    {
        var index = IndexOf(state);
        // A listed state is asked for again once ReturnCurrentShadows has emptied _ids, even if
        // its index is unchanged. Two unlisted states in a row both give Defaults and leave the
        // default shadows alone.
        var isShown = index == Defaults ? _inDefaultState : index == _currentShadowIndex && _ids.Count > 0;
        if (!isShown) Show(gameLoop, index == Defaults ? _defaultShadows : _shadowsPerStates[index].shadowConfiguration);
        (_currentShadowIndex, _inDefaultState) = (index, index == Defaults);
    }

    // By name, so that one entry serves the like-named states of several kinds of character.
    int IndexOf(Enum state)
    {
        for (var i = 0; i < _shadowsPerStates.Count; i++)
        {
            if (_shadowsPerStates[i].state.ToString() == state.ToString()) return i;
        }
        return Defaults;
    }

    void Show(GameLoop gameLoop, List<ShadowConfiguration> configurations)
    {
        ReturnCurrentShadows(gameLoop);
        foreach (var (template, caster, reference, offset) in configurations)
        {
            // The 0f is the scaling duration, with which ShadowSystem skips the growing and shows
            // the shadow at full size at once.
            var request = new ShadowData(
                template, OrOwn(caster), OrOwn(reference), offset, _groundCastLayerMask, 0f, _isDynamic, _canBeTeleported, teleportParent);
            _ids.Add(gameLoop.AddData(request, _typeIndex));
        }
    }

    Transform OrOwn(Transform? given) => given.OrNull() ?? Transform;

    /// <summary>One shadow. The coordinator's own transform stands in for a caster or reference that is not given.</summary>
    public record struct ShadowConfiguration(
        SceneObject shadowPrefab, Transform? shadowChild = null, Transform? shadowLimit = null, Vector2 shadowPositionOffset = default);

    public record struct ShadowPerState(Enum state, List<ShadowConfiguration> shadowConfiguration);
}
