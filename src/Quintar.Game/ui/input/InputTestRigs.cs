using Quintar.Engine.Input;

namespace Quintar.UI;

/// <summary>Steps through a list of action maps with the Tab key.</summary>
public sealed class DebugInputMapSwitcher : Behaviour
{
    [Authored] internal string[] _actionMapList = [];

    int _currentActionMapIndex;

    protected override void OnFrame()
    {
        if (!Keyboard.WentDown(Key.Tab) || _actionMapList.Length == 0) return;
        _currentActionMapIndex = (_currentActionMapIndex + 1) % _actionMapList.Length;
        InputPlayer.First?.SwitchMap(_actionMapList[_currentActionMapIndex]);
    }
}

/// <summary>Moves its object straight from the actions, to try controls out without a character.</summary>
public sealed class PlayerController : Behaviour
{
    [Authored] internal InputPlayer playerInput = null!;
    [Authored] internal float jumpForce = 1f;

    protected override void OnFixedStep()
    {
        var actions = playerInput.Actions;
        var (move, leap, jump) = (actions["move"].ReadVector(), actions["DirectionalJump"].ReadVector(), actions["Jump"].ReadFloat());
        Transform.Position += (Vector3)(move * Time.FixedStep);
        if (move.x * leap.x >= 0f) Jump(leap);
        if (jump > 0f) Jump(move + Vector2.Up * (jump * jumpForce));
    }

    void Jump(Vector2 direction) => Transform.Position += (Vector3)(direction.Normalized * jumpForce);
}
