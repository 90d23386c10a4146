/*
 * Polls the bound actions at each decision and queues commands on the game loop. Initialize has to
 * run first, because it resolves the authored action names into the dictionaries that TakeDecision
 * walks: buttons, then vectors, then axes. The base class settles by input message whether this
 * handler acts at all.
 */
using Quintar.Engine.Input;

namespace Quintar.UI;

/// <summary>Sends a command for every bound action that reads non-zero. A held button sends its command at every decision.</summary>
public sealed partial class StandardInputHandlerDecisional : InputHandler
{
    [Authored] internal float _aimTargetZoneSize, _speedTarget = 1f;
    [Authored] internal Vector2 _aimTargetZonePosition;
    [Authored] internal StringVector2CommandTypeDictionary _vector2ActionsBinding = [];
    [Authored] internal StringButtonCommandTypeDictionary _buttonActionsBinding = [];
    [Authored] internal StringAxisCommandTypeDictionary _axisActionsBinding = [];

    readonly List<SceneObject> _otherCommandReceivers = [];
    Dictionary<InputAction, Vector2CommandType> _vector2ActionsToCommand = [];
    Dictionary<InputAction, ButtonCommandType> _buttonActionsToCommand = [];
    Dictionary<InputAction, AxisCommandType> _axisActionsToCommand = [];

    [Authored] public int UpdateRate { get; set; }

    public override void Initialize(GameLoop gameLoop)
    {
        _vector2ActionsToCommand = Resolve(_vector2ActionsBinding);
        _buttonActionsToCommand = Resolve(_buttonActionsBinding);
        _axisActionsToCommand = Resolve(_axisActionsBinding);
        base.Initialize(gameLoop);
        // Starts with the controls: the two messages match until a different one comes in through
        // the command buffer.
        currentInputMessage = activeOnInputMessage;
    }

    public void AddCommandReceiver(SceneObject receiver) => _otherCommandReceivers.Add(receiver);

    public override int TakeDecision(GameLoop gameLoop)
    {
        // Has to be asked at every decision, as this call also takes in new messages; otherwise
        // the handler would not notice that its turn has come.
        if (!HasTheControls(gameLoop)) return UpdateRate;
        foreach (var (action, type) in _buttonActionsToCommand)
        {
            // Only positive readings count here, while the axes below accept negative ones too.
            if (action.ReadFloat() is > float.Epsilon and var value) Send(gameLoop, CommandFromEnum(type, value));
        }
        foreach (var (action, type) in _vector2ActionsToCommand)
        {
            // This only rules out rest and is no real dead zone: (0.01, 0) has a squared length of
            // 0.0001 and passes.
            if (action.ReadVector() is not { LengthSquared: > float.Epsilon } value) continue;

            // Sent in most ticks of a game, so it is spared the boxing.
            if (type == Vector2CommandType.Move) Send(gameLoop, new MoveCommand(value));
            else Send(gameLoop, CommandFromEnum(type, value));
        }
        foreach (var (action, type) in _axisActionsToCommand)
        {
            if (action.ReadFloat() is (> float.Epsilon or < -float.Epsilon) and var value) Send(gameLoop, CommandFromEnum(type, value));
        }
        return UpdateRate;
    }

    /// <summary>
    /// ToDictionary throws on a repeated key, so two names in one binding list must not resolve to
    /// the same action.
    /// </summary>
    Dictionary<InputAction, T> Resolve<T>(SerializableDictionary2<string, T> bindings) =>
        bindings.ToDictionary(binding => ActionNamed(binding.Key), binding => binding.Value);

    /// <summary>
    /// Generic so that a command passed as its own type stays unboxed; those from CommandFromEnum
    /// arrive as ICommand.
    /// </summary>
    void Send<T>(GameLoop gameLoop, T command) where T : ICommand
    {
        gameLoop.AddCommand(_commandReceiver, command);
        foreach (var receiver in _otherCommandReceivers) gameLoop.AddCommand(receiver, command);
    }

    public sealed class StringVector2CommandTypeDictionary : SerializableDictionary2<string, Vector2CommandType>;
    public sealed class StringButtonCommandTypeDictionary : SerializableDictionary2<string, ButtonCommandType>;
    public sealed class StringAxisCommandTypeDictionary : SerializableDictionary2<string, AxisCommandType>;
}
