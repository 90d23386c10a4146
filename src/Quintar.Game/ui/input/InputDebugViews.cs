/*
 * Draws input state on the screen for debugging, in three separate views. The stick and aim views
 * are passive: they change only when their update methods are called with new values. The list of
 * actions reads the first player's current map by itself each frame, as long as the static
 * isVisible flag is on.
 */
using Quintar.Debugging;
using Quintar.Engine.Input;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>Shows a virtual stick: its range as a frame and its value as a knob.</summary>
public sealed class DebugJoystickUI : Behaviour
{
    [Authored] internal UIRect rectTransform = null!, joystickCenterTransform = null!;
    [Authored] internal Label valueText = null!;

    /// <summary>
    /// The size is half the frame's side, so a value of 1 on an axis puts the knob at the edge.
    /// With size 50 and value (0.5, 0), the frame is 100 wide and the knob sits at (25, 0).
    /// </summary>
    public void UpdateJoystick(Vector2 screenPosition, float joystickSize, Vector2 joystickValue, string info)
    {
        (rectTransform.AnchoredPosition, rectTransform.SizeDelta) = (screenPosition, Vector2.One * (2f * joystickSize));
        joystickCenterTransform.AnchoredPosition = joystickValue * joystickSize;
        valueText.Text = info;
    }
}

/// <summary>Shows an aim area of the world, and its inner area, on the screen.</summary>
public sealed class AimDebugAreaUI : Behaviour
{
    [Authored] internal UIRect _rectTransform = null!, _innerRectTransform = null!;
    [Authored] internal Image _circleInnerImage = null!, _circleImage = null!, _rectInnerImage = null!, _rectImage = null!;

    public void UpdateAimDebugAreaCircle(Vector3 position, float areaSize, float innerAreaSize) =>
        Show(position, areaSize, innerAreaSize, round: true);
    public void UpdateAimDebugAreaRect(Vector3 position, float areaSize, float innerAreaSize) =>
        Show(position, areaSize, innerAreaSize, round: false);

    static void Frame(UIRect frame, Vector3 position, float size)
    {
        // Without a main camera the frame keeps its last place and size.
        if (Camera.Main is not { } camera) return;
        var center = camera.WorldToScreen(position);
        frame.Transform.Position = center;
        // The world size becomes pixels by projecting a second point and taking the distance in x.
        // If the centre falls at 400 and that point at 460, the half side is 60 and the frame 120
        // wide. The absolute value keeps the size positive when the point falls to the left.
        frame.SizeDelta = Vector2.One * (2f * MathF.Abs(camera.WorldToScreen(position + new Vector3(size, size)).x - center.x));
    }

    void Show(Vector3 position, float areaSize, float innerAreaSize, bool round)
    {
        Frame(_rectTransform, position, areaSize);
        Frame(_innerRectTransform, position, innerAreaSize);
        _circleImage.Enabled = _circleInnerImage.Enabled = round;
        _rectImage.Enabled = _rectInnerImage.Enabled = !round;
    }
}

/// <summary>Lists the current map's actions with their values. It is switched off in this build: it destroys itself when enabled.</summary>
public sealed class InputDebugUI : Behaviour
{
    /// <summary>
    /// Shared by all instances, and put back to false by the reset registered below.
    /// </summary>
    internal static bool isVisible;

    [Authored] internal Canvas _canvas = null!;
    [Authored] internal Label _currentMapText = null!;
    [Authored] internal Label[] _actionTexts = [];

    static InputDebugUI() => ProcessState.OnReset(() => isVisible = false);

    [CheatFunction("Inputs")] public static void ToggleInputDebug() => isVisible = !isVisible;

    protected override void OnEnabled()
    {
        Object.Destroy();
        Enabled = false;
    }

    protected override void OnFrame()
    {
        // Set before the early return, so that switching the flag off also hides the canvas.
        _canvas.Enabled = isVisible;
        if (!isVisible || InputPlayer.First is not { CurrentMap: { } map } player) return;
        _currentMapText.Text = map.Name;
        for (var i = 0; i < _actionTexts.Length; i++)
        {
            // The labels are a fixed set: with 3 actions and 5 labels the last two are hidden, and
            // with 7 actions the last two are not listed.
            _actionTexts[i].Object.SetActive(i < map.Actions.Count);
            if (i < map.Actions.Count) _actionTexts[i].Text = Describe(player.Actions[map.Actions[i].Name]);
        }
    }

    /// <summary>
    /// The cast gives both branches the type object, so a vector prints as a vector and any other
    /// kind as a number.
    /// </summary>
    static string Describe(InputAction action) =>
        $"{action.Name} = {(action.Kind == ActionKind.Vector ? action.ReadVector() : (object)action.ReadFloat())} ";
}
