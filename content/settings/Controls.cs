using Quintar.Authoring;
using Quintar.Engine.Input;
using static Quintar.Engine.Input.ActionKind;

namespace Quintar.Content;

/// <summary>
/// What the player can do in each situation, by finger and by key. The mouse is the finger: drag to move, flick up to jump, tap to
/// use, and hold still, drag and let go to throw. A, M and Tab belong to the debugging tools.
/// </summary>
static partial class Controls
{
    public const string OnFoot = "OnFoot", Aim = "Aim", Ladder = "Ladder", PushPull = "PushPull";
    public const string Crane = "Crane", Crank = "Crank", Flight = "Flight";

    /// <summary>The action that switches to Fenk's view of the world, and back.</summary>
    public const string CallFenk = "CallFenk";

    // The virtual gamepad, which the touch area writes to.
    const string Tap = "gamepad/tap", Hold = "gamepad/hold", StillHold = "gamepad/stillHold", Release = "gamepad/release";
    const string MoveStick = "gamepad/moveStick", AimStick = "gamepad/aimStick";

    const Key AimKey = Key.F;

    static Binding LeftRight => Binding.Axis(Key.Left, Key.Right);
    static Binding DownUp => Binding.Axis(Key.Down, Key.Up);
    static Binding Arrows => Binding.Stick(LeftRight, DownUp);

    static Binding Clamped(Binding stick) => new ClampedBinding { Source = stick };

    /// <summary>The keys that use what is ochre, as their caps are printed: every card and page that names one names them all.</summary>
    public static readonly string[] UseKeys = ["E", "Enter"];

    /// <summary>Each lasts one tick.</summary>
    static Binding[] Use => [Tap, .. UseKeys.Select(caption => Binding.Pressed(Enum.Parse<Key>(caption)))];

    /// <summary>Exactly -1 or 1, as ladders and gates ask.</summary>
    static Binding[] Vertical => [new SteppedBinding { Source = MoveStick + "/y", Threshold = 0.5f }, DownUp];

    /// <summary>One asset for all levels: while one replaces another, both players must mean the same actions.</summary>
    public static InputActions Actions(ContentLibrary library) => library.Once("Controls", () =>
    {
        var actions = library.Add("settings/Controls", new InputActions { Name = "Controls" });
        BindOnFoot(actions.AddMap(OnFoot));
        actions.AddMap(Aim)
            .Bind("ContinuousAim", Button, Hold, StillHold, AimKey)
            .Bind("AimDirection", Vector, AimStick, new GlidingBinding { Source = Arrows, StepPerUpdate = 0.025f })
            .Bind("Throw", Button, Release, Binding.Released(AimKey));
        actions.AddMap(Ladder).Bind("MoveLadder", Vector, MoveStick, Arrows).Bind("LadderInteract", Axis, Vertical);
        actions.AddMap(PushPull).Bind("PullPush", Vector, MoveStick, Arrows).Bind("Interact", Button, Use);
        actions.AddMap(Crane).Bind("CraneMove", Vector, MoveStick, Arrows).Bind("CraneInteract", Button, Use).Bind("Interact", Button, Use);
        actions.AddMap(Crank).Bind("CircularInteract", Vector, MoveStick, new CirclingBinding { Source = LeftRight })
            .Bind("Interact", Button, Use);

        actions.AddMap(Flight).Bind("Fly", Vector, Clamped(MoveStick), Clamped(Arrows))
            .Bind("FlyDash", Button, [.. Use, Binding.Pressed(Key.Space)]);
        return actions;
    });

    // A tap asks for everything at once, and the character's graph takes the first that makes sense where it stands.
    static void BindOnFoot(ActionMap map) => map
        .Bind("Move", Vector, MoveStick, new ModifiedBinding { Source = LeftRight, Modifier = Key.LeftShift, Factor = 0.35f })
        .Bind("Jump", Button, new SteppedBinding { Source = MoveStick + "/y", Threshold = 0.6f }, Key.Space)
        .Bind("Interact", Button, Use)
        .Bind("PickPlace", Button, Use)
        .Bind("AttackButton", Button, Use)
        .Bind("LadderInteractTap", Button, Use)
        .Bind("LayerGateInteractTap", Button, Use)
        .Bind("LadderInteract", Axis, Vertical)
        .Bind("LayerGateInteract", Axis, Vertical)
        .Bind(CallFenk, Button, Binding.Pressed(Key.Q))
        .Bind("Aim", Button, StillHold, AimKey);
}
