using Quintar.Debugging;
using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>The full-screen touch area: follows two fingers, and turns them into four buttons and two sticks once a tick.</summary>
public sealed class OnScreenActionMaster : Behaviour, IInput, IPointerDownListener, IPointerUpListener, IDragListener
{
    public const string AimMap = "Aim";

    static float holdStillDistanceThreshold, holdStillDurationThreshold;
    static UseTouch _useTouch;

    [Authored] internal OnScreenButtonControl _holdControl = null!, _stationaryHoldControl = null!;
    [Authored] internal OnScreenButtonControl _tapControl = null!, _releaseHoldControl = null!;
    [Authored] internal OnScreenVector2Control _moveStickControl = null!, _aimStickControl = null!;
    [Authored] internal DebugJoystickUI? _debugJoystick;
    [Authored] internal float _defaultJoystickMovementRange;
    [Authored] internal DictionaryValueOverrideForMap _joystickRangeForMap = [];

    /// <summary>
    /// The least range of the aim, as a share of the area's width: a drag from the middle to the edge of any window, wide or
    /// narrow, then takes the aim to the end of its reach, and each step of a drag on the way moves it.
    /// </summary>
    [Authored] internal float _aimRangeOfWidth;

    /// <summary>Maps under which a drag works a machine rather than the character: leaving one lets go of the fingers.</summary>
    [Authored] internal List<string> _dragsEndWithMaps = [];

    internal Touch? moveTouch, aimTouch;
    Touch[] _touches = [];
    bool workingMachine;

    static OnScreenActionMaster()
    {
        ResetTuning();
        ProcessState.OnReset(ResetTuning);
    }

    public enum UseTouch { OnlyFirst, Both }

    public DebugJoystickUI? DebugJoystickPrefab => _debugJoystick;

    [CheatFunction("Inputs")] public static void SetHoldStillDistanceThreshold(float newValue) => holdStillDistanceThreshold = newValue;
    [CheatFunction("Inputs")] public static void SetHoldStillDurationThreshold(float newValue) => holdStillDurationThreshold = newValue;
    [CheatFunction("Inputs")] public static void SetTouchMode(UseTouch mode) => _useTouch = mode;

    public void OnPointerDown(PointerData eventData) =>
        GetTouch(eventData, reserveIfMissing: TakesPointers)?.OnPointerDown(eventData);
    public void OnDrag(PointerData eventData) => GetTouch(eventData, reserveIfMissing: false)?.OnDrag(eventData);

    public void OnPointerUp(PointerData eventData)
    {
        var touch = GetTouch(eventData, reserveIfMissing: false);
        touch?.OnPointerUp();
        touch?.Release();
    }

    /// <summary>The slot of the event's finger; none for a third finger.</summary>
    public Touch? GetTouch(PointerData eventData, bool reserveIfMissing)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        foreach (var touch in _touches)
        {
            if (touch.Id == eventData.TouchId) return touch;
        }
        foreach (var touch in _touches)
        {
            if (reserveIfMissing && touch.Reserve(eventData.TouchId)) return touch;
        }
        return null;
    }

    public void UpdateInput(string[] inputMapNames)
    {
        // The game loop also knows the touch areas that have never been active.
        if (_touches.Length == 0) return;
        if (!TakesPointers || LeavesMachine(inputMapNames)) LetGoOfEveryFinger();
        var (isAimMap, wasAiming) = (inputMapNames.Contains(AimMap), aimTouch is not null);
        foreach (var touch in _touches)
        {
            touch.CheckHold(holdStillDurationThreshold, holdStillDistanceThreshold, isAimMap);
            if (touch.Tap != 0) LastTap.Record(touch.PressPixel);
        }
        if (_useTouch == UseTouch.Both) SendRoles(aimReleased: wasAiming && aimTouch is null);
        else SendOnly(_touches[0]);
        foreach (var touch in _touches) touch.UpdateInput(inputMapNames, _defaultJoystickMovementRange);
    }

    protected override void OnCreated()
    {
        if (_touches.Length == 0) _touches = [new(this, 0), new(this, 1)];
        _debugJoystick?.Object.SetActive(false);
    }

    // A hidden area is not told when its fingers lift; without this the character would walk on for ever once it is back.
    protected override void OnDisabled() => LetGoOfEveryFinger();

    /// <summary>
    /// Whether presses reach the area. A screen piece that plays with the pointer (care does) switches that off for as long as it
    /// is up; the fingers are then its own, even those that came down on the area before it, until they lift.
    /// </summary>
    bool TakesPointers => Canvas.RootOf(this) is not { } canvas || canvas.TakesPointers;

    // A press that was let go of is heard no more: its slot is free, and its later moves and its lifting belong to no slot.
    void LetGoOfEveryFinger()
    {
        foreach (var touch in _touches) touch.Cancel();
        moveTouch = aimTouch = null;
    }

    // A drag that wound a crank goes on round it after the work is done, and would walk the hero off wherever it happens to point.
    bool LeavesMachine(string[] inputMapNames)
    {
        var was = workingMachine;
        workingMachine = false;
        foreach (var name in inputMapNames) workingMachine |= _dragsEndWithMaps.Contains(name);
        return was && !workingMachine;
    }

    static void ResetTuning() => (holdStillDistanceThreshold, holdStillDurationThreshold, _useTouch) = (200f, 0.2f, UseTouch.Both);

    void SendRoles(bool aimReleased)
    {
        _tapControl.SendValue(_touches[0].Tap | _touches[1].Tap);
        _stationaryHoldControl.SendValue((moveTouch?.StationaryHold ?? 0) | (aimTouch?.StationaryHold ?? 0));
        _holdControl.SendValue(aimReleased ? 1 : aimTouch?.Hold ?? 0);
        _releaseHoldControl.SendValue(aimReleased ? 1 : 0);
        _moveStickControl.SendValue(moveTouch?.StickValue ?? Vector2.Zero);
        _aimStickControl.SendValue(aimTouch?.StickValue ?? Vector2.Zero);
    }

    void SendOnly(Touch touch)
    {
        _tapControl.SendValue(touch.Tap);
        _stationaryHoldControl.SendValue(touch.StationaryHold);
        _holdControl.SendValue(touch.Hold);
        _releaseHoldControl.SendValue(touch.ReleaseHold);
        _moveStickControl.SendValue(touch.StickValue);
    }

    /// <summary>Stick ranges by the name of an action map.</summary>
    public sealed class DictionaryValueOverrideForMap : SerializableDictionary2<string, float>;
}
