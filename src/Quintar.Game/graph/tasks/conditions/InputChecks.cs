/*
 * Answers whether the player has pressed, picked or clicked something. The button, key and mouse
 * checks ask the input classes at the moment of OnCheck, and the mouse picks also store what was
 * hit. ButtonClicked goes by events instead: OnEnable subscribes OnClick, a click is noted in
 * _yield, a later OnCheck reads it from there, and OnDisable unsubscribes.
 */
using Quintar.Engine.Input;
using Quintar.Engine.UI;
using Quintar.Graphs;

namespace Trellwork.Tasks.Conditions;

public sealed class CheckButtonInput : ConditionTask
{
    public PressTypes pressType;
    public BBParameter1<string> buttonName = "Primary";

    protected override bool OnCheck(GameLoop gameLoop) => pressType switch
    {
        PressTypes.Down => NamedControls.WentDown(buttonName.value),
        PressTypes.Up => NamedControls.WentUp(buttonName.value),
        PressTypes.Pressed => NamedControls.IsHeld(buttonName.value),
        _ => false,
    };
}

public sealed class CheckKeyboardInput : ConditionTask
{
    public PressTypes pressType;
    public Key key = Key.Space;

    protected override bool OnCheck(GameLoop gameLoop) => pressType switch
    {
        PressTypes.Down => Keyboard.WentDown(key),
        PressTypes.Up => Keyboard.WentUp(key),
        PressTypes.Pressed => Keyboard.IsHeld(key),
        _ => false,
    };
}

public sealed class CheckMousePick : ConditionTask
{
    public ButtonKeys buttonKey;
    public int layer;
    public BBParameter1<SceneObject> saveGoAs = new();
    public BBParameter1<float> saveDistanceAs = new();
    public BBParameter1<Vector3> savePosAs = new();

    protected override bool OnCheck(GameLoop gameLoop)
    {
        // The layer is a number, turned here into a mask with a single bit: layer 3 gives 8.
        // Without a hit the variables keep their values.
        if (MousePick.InDepth(buttonKey, 1 << layer) is not { } hit) return false;
        (saveGoAs.value, saveDistanceAs.value, savePosAs.value) = (hit.Object, hit.Distance, hit.Point);
        return true;
    }
}

public sealed class CheckMousePick2D : ConditionTask
{
    public ButtonKeys buttonKey;
    public LayerMask mask = LayerMask.All;
    public BBParameter1<SceneObject> saveGoAs = new();
    public BBParameter1<float> saveDistanceAs = new();
    public BBParameter1<Vector3> savePosAs = new();

    protected override bool OnCheck(GameLoop gameLoop)
    {
        // The mask is used as it stands, so unlike in CheckMousePick it can cover several layers.
        // A hit unpacks as position, object, distance, and the targets follow that order.
        if (MousePick.InPlane(buttonKey, mask) is not { } hit) return false;
        (savePosAs.value, saveGoAs.value, saveDistanceAs.value) = hit;
        return true;
    }
}

/// <summary>True once after any number of clicks made while it was enabled.</summary>
public sealed class ButtonClicked : ConditionTask
{
    public BBParameter1<Button> button = new();

    /// <summary>
    /// Carries a click from the button's event to the next check. It holds a flag and not a count,
    /// so several clicks between two checks give one true.
    /// </summary>
    YieldReturn _yield;
    /// <summary>
    /// Remembers the button that was subscribed to, because the variable may hold another one by
    /// the time OnDisable runs, and the listener must come off the first. It is null until the
    /// first enabling, when disabling has nothing to undo.
    /// </summary>
    Button? watched;

    /// <summary>
    /// The variable must hold a button at this moment; one assigned later is not watched until the
    /// condition is enabled again.
    /// </summary>
    protected override void OnEnable(GameLoop gameLoop) => (watched = button.value).Clicked.AddListener(OnClick);
    protected override void OnDisable(GameLoop gameLoop) => watched?.Clicked.RemoveListener(OnClick);
    protected override bool OnCheck(GameLoop gameLoop) => _yield.Check();

    void OnClick() => _yield.SetValue(true);
}
