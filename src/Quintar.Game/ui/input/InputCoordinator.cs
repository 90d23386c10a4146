using Quintar.Engine.Input;
using Quintar.World;

namespace Quintar.UI;

/// <summary>Chooses the action map from a character's state, each time that state changes.</summary>
public sealed class InputCoordinator : Behaviour, IInitializable, IInputMap, StateBuffer.IStateChangeCallback
{
    [Authored] internal SceneObject target = null!;
    [Authored] internal string _defaultInputMap = "";
    [Authored] internal InputMap _inputMaps = new();

    int _hashType;
    StateBuffer? _stateBuffer;
    CharacterState? _newState;

    public void Initialize(GameLoop gameLoop)
    {
        _hashType = StateBuffer.GetHash(typeof(CharacterState));
        _stateBuffer = gameLoop.WorldStates().GetStateBuffer(target);
        _stateBuffer.AddOnChangeCallback(_hashType, this);
        if (_stateBuffer.GetState(_hashType, out CharacterState state)) _newState = state;
    }

    public void OnChangeState(GameLoop gameLoop, Enum newState) => _newState = (CharacterState)newState;

    public void CheckInputMap(GameLoop gameLoop)
    {
        if (_newState is not { } state || InputPlayer.First is not { } player) return;
        _newState = null;
        var map = MapFor(state);
        if (GetCurrentMapName() != map) player.SwitchMap(map);
    }

    public string GetCurrentMapName() => InputPlayer.First?.CurrentMap?.Name ?? "";

    string MapFor(CharacterState state)
    {
        foreach (var entry in _inputMaps.value)
        {
            if (entry.Value.Contains(state)) return entry.Key;
        }
        return _defaultInputMap;
    }

    /// <summary>Of the entries that hold a state, the first counts.</summary>
    public sealed class InputMap
    {
        [Authored] public List<InputMapEntry> value = [];
    }

    /// <summary>The name of an action map, and the states that are played with it.</summary>
    public sealed class InputMapEntry
    {
        [Authored] public string Key = "";
        [Authored] public List<CharacterState> Value = [];
    }
}
