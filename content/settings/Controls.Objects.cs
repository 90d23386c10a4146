/*
 * Builds the objects that carry input from the screen to a character. TouchArea makes the player
 * that reads the shared actions, and on-screen controls that write to the virtual gamepad those
 * actions are bound to. Drive gives a character a child object that turns actions into commands
 * and picks the action map by the character's state. The two halves meet only in strings: control
 * paths, map names and action names must match those in Actions.
 */
using Quintar.Authoring;
using Quintar.Engine.Input;
using Quintar.Engine.UI;
using Quintar.Loop;
using Quintar.UI;
using Quintar.World;
using static Quintar.World.CharacterState;

namespace Quintar.Content;

static partial class Controls
{
    /// <summary>The input player, and the touch area under all other screens. Every level's system scene needs one.</summary>
    public static SceneObject TouchArea(ContentLibrary library)
    {
        var root = SceneBuilding.Loose("Inputs").With(
            new InputPlayer { Actions = Actions(library), DefaultMap = OnFoot },
            new UIRect(), new Canvas { SortingOrder = -100 }, new CanvasScaler());
        root.Tag = "Canvas_Inputs";

        var area = UIRect.Of(root.Child("Touch area")).Stretch().Object;
        // Each control sits on this one object and writes to a path that Actions binds. Holding
        // still writes StillHold, for instance, which is "Aim" in the OnFoot map and
        // "ContinuousAim" in the Aim map. The stick's range is 140 by default, but 300 while
        // aiming.
        area.With(new NonDrawingGraphic(), new OnScreenActionMaster
        {
            _tapControl = area.Add(new OnScreenButtonControl { m_ControlPath = Tap }),
            _holdControl = area.Add(new OnScreenButtonControl { m_ControlPath = Hold }),
            _stationaryHoldControl = area.Add(new OnScreenButtonControl { m_ControlPath = StillHold }),
            _releaseHoldControl = area.Add(new OnScreenButtonControl { m_ControlPath = Release }),
            _moveStickControl = area.Add(new OnScreenVector2Control { m_ControlPath = MoveStick }),
            _aimStickControl = area.Add(new OnScreenVector2Control { m_ControlPath = AimStick }),
            _defaultJoystickMovementRange = 140f,
            _joystickRangeForMap = { [Aim] = 300f },
            _aimRangeOfWidth = 0.5f,
            _dragsEndWithMaps = [Crank, Crane],
        });
        return root;
    }

    /// <summary>
    /// Lets the player drive a character for as long as it is tagged as the main one. Gives the object that input messages go to.
    /// </summary>
    /// <param name="map">The action map of every state that has none of its own.</param>
    public static SceneObject Drive(SceneObject character, string map = OnFoot)
    {
        var input = character.Child("Input");
        // Both handlers sit on the child but send their commands to the character itself. The
        // coordinator looks the character's state up in the table: Push selects the PushPull map,
        // while a state without an entry gets the default. Flight has no entry, so here it applies
        // only when passed in as the map.
        return input.With(
            new MainCharacterInputDecisional
            {
                target = character.GetOrAdd<GameObjectTag>(),
                standardInputHandlerDecisional = input.Add(Handler(character)),
                circularInputHandlerDecisional = input.Add(new CircularInputHandlerDecisional
                {
                    _commandReceiver = character,
                    activeOnInputMessage = InputMessage.CHARACTER_INPUT,
                    currentInputMessage = InputMessage.CHARACTER_INPUT,
                }),
            },
            new InputCoordinator
            {
                target = character,
                _defaultInputMap = map,
                _inputMaps = new()
                {
                    value =
                    [
                        Playing(Aim, AimingStart, Aiming, AimingWalkingForward, AimingWalkingBackward),
                        Playing(Ladder, LadderEnterBottom, LadderEnterTop, LadderUp, LadderDown, LadderIdle),
                        Playing(PushPull, PushPullGrab, PushPullIdle, Push, Pull),
                        Playing(Crane, InteractCrane),
                        Playing(Crank, CrankStart, CrankIdle, CrankTurnLeft, CrankTurnRight),
                    ],
                },
            });
    }

    /// <summary>
    /// A state should stand in one entry only, or its map would be ambiguous.
    /// </summary>
    static InputCoordinator.InputMapEntry Playing(string map, params CharacterState[] states) => new() { Key = map, Value = [.. states] };

    /// <summary>
    /// Translates action names into commands. Each key must equal a name bound in Actions, though
    /// the command may be called something else: "AimDirection" becomes AimTarget. One entry serves
    /// every map that binds the name, as "Interact" does for OnFoot, PushPull, Crane and Crank. The
    /// Crank map's "CircularInteract" has no entry, so this handler makes no command of it; Drive
    /// adds a circular handler beside this one.
    /// </summary>
    static StandardInputHandlerDecisional Handler(SceneObject character) => new()
    {
        _commandReceiver = character,
        activeOnInputMessage = InputMessage.CHARACTER_INPUT,
        _aimTargetZoneSize = 8f,
        _aimTargetZonePosition = (5f, 1f),
        _speedTarget = 0.35f,
        _vector2ActionsBinding =
        {
            ["Move"] = Vector2CommandType.Move,
            ["MoveLadder"] = Vector2CommandType.MoveLadder,
            ["AimDirection"] = Vector2CommandType.AimTarget,
            ["PullPush"] = Vector2CommandType.PullPush,
            ["CraneMove"] = Vector2CommandType.CraneMove,
            ["Fly"] = Vector2CommandType.Fly,
        },
        _buttonActionsBinding =
        {
            ["Jump"] = ButtonCommandType.Jump,
            ["Interact"] = ButtonCommandType.Interact,
            ["PickPlace"] = ButtonCommandType.PickPlace,
            ["AttackButton"] = ButtonCommandType.AttackButton,
            ["LadderInteractTap"] = ButtonCommandType.LadderInteractTap,
            ["LayerGateInteractTap"] = ButtonCommandType.LayerGateInteractTap,
            ["Aim"] = ButtonCommandType.Aim,
            ["ContinuousAim"] = ButtonCommandType.ContinuousAim,
            ["Throw"] = ButtonCommandType.Throw,
            ["CraneInteract"] = ButtonCommandType.CraneInteract,
            ["FlyDash"] = ButtonCommandType.FlyDash,
        },
        _axisActionsBinding =
        {
            ["LadderInteract"] = AxisCommandType.LadderInteract,
            ["LayerGateInteract"] = AxisCommandType.LayerGateInteract,
        },
    };
}
