/*
 * Tracks one finger from press to release and turns it into tap, hold and stick values. Pointer
 * events record positions between updates; in each update the master calls CheckHold, sends the
 * values, and then calls UpdateInput, which sets the range for coming drags and lowers the flags.
 * The slots compete for the master's moveTouch and aimTouch, which CheckHold claims and gives up.
 */
using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>One finger slot of the touch area, and the gesture that its finger is making.</summary>
public sealed class Touch
{
    public const int UNUSED = -424242;

    const float LongestTap = 0.25f;

    // How many ranges the finger may get away from the stick's origin before it drags the origin along.
    const float Leash = 1.1f;

    readonly OnScreenActionMaster _master;
    readonly DebugJoystickUI? _debugJoystick;
    int id = UNUSED;
    Vector2 _pointerDownPos, _dragPos, _delta, _stickValue;
    float _pointerDownTime, _movementRange;
    bool _isHolding, _isHoldingStill, _pointerIsDown;

    // A sum of squares, though it is held against plain lengths: the thresholds were tuned to that.
    float totalDragDistance;

    public Touch(OnScreenActionMaster master, int rank)
    {
        (_master, Rank) = (master, rank);
        if (master.DebugJoystickPrefab is { } template)
        {
            _debugJoystick = template.Object.Clone(template.Transform.Parent).Get<DebugJoystickUI>();
        }
    }

    public int Id => id;
    public int Rank { get; }
    public bool InUse => id != UNUSED;
    public Vector2 StickValue => _stickValue;

    // Raised as 1 by the gesture, and lowered at the end of the update that reports them.
    public int Hold { get; private set; }
    public int StationaryHold { get; private set; }
    public int Tap { get; private set; }

    /// <summary>Where the finger went down, in screen pixels.</summary>
    public Vector2 PressPixel { get; private set; }
    public int ReleaseHold { get; private set; }

    bool IsAiming => _master.aimTouch == this;
    bool IsMoving => _master.moveTouch == this;

    /// <summary>
    /// Refuses while a finger holds the slot, so the master's search goes on to the next one.
    /// </summary>
    public bool Reserve(int newId)
    {
        if (InUse) return false;
        id = newId;
        return true;
    }

    /// <summary>
    /// Leaves the gesture flags raised: the master frees the slot right after OnPointerUp, and the
    /// tap or hold from it is sent only at the next update.
    /// </summary>
    public void Release() => id = UNUSED;
    public void ClearInputs() => Hold = StationaryHold = Tap = ReleaseHold = 0;

    /// <summary>Forgets the finger without any gesture coming of it.</summary>
    public void Cancel()
    {
        // This may raise a tap or a hold, so the flags have to be cleared after it, not before.
        OnPointerUp();
        ClearInputs();
        Release();
    }

    public void OnPointerDown(PointerData eventData)
    {
        _dragPos = _pointerDownPos = _master.OnTouchPlane(eventData);
        PressPixel = eventData.Position;
        (_delta, _pointerDownTime, _pointerIsDown, totalDragDistance) = (Vector2.Zero, Time.Now, true, 0f);
    }

    public void OnDrag(PointerData eventData)
    {
        _dragPos = _master.OnTouchPlane(eventData);
        _delta = _dragPos - _pointerDownPos;
        // Adds the distance from the origin at each event, not the path between events: offsets of
        // 3 and then 4 give 9 + 16 = 25.
        totalDragDistance += _delta.LengthSquared;
        // The stick waits for the first CheckHold of the press; UpdateInput has then set the range
        // that the division below needs.
        if (!_isHolding) return;
        _stickValue = _delta / _movementRange;
        var leash = Leash * _movementRange;
        // With range 100 the leash is 110: a drag of 150 reports 1.5 for this event, and then the
        // origin moves to 110 behind the finger.
        if (_delta.LengthSquared > leash * leash) _pointerDownPos = _dragPos - _stickValue.Normalized * leash;
    }

    public void OnPointerUp()
    {
        // CheckHold sets _isHolding, so a press that starts and ends between two updates reports
        // no hold, though it can still be a tap.
        ReleaseHold = Hold = _isHolding ? 1 : 0;
        // With range 100, offsets of 6 and 7 total 85 and pass as a tap, while a single offset of
        // 10 gives exactly 100 and does not.
        if (totalDragDistance < _movementRange && Time.Now - _pointerDownTime < LongestTap) Tap = 1;
        (_isHolding, _pointerIsDown, _stickValue) = (false, false, Vector2.Zero);
    }

    public void OnPointerClick(PointerData eventData)
    {
        if (totalDragDistance < _movementRange) Tap = 1;
    }

    public void CheckHold(float durationThreshold, float distanceThreshold, bool isAimMap)
    {
        _isHolding = _pointerIsDown;
        if (!_pointerIsDown) _isHoldingStill = false;
        else if (Time.Now - _pointerDownTime > durationThreshold) _isHoldingStill = totalDragDistance < distanceThreshold;
        // Comes after the hold states it depends on. The master compares aimTouch before and after
        // these checks, so giving the role up earlier, in OnPointerUp, would hide the release of
        // an aim.
        ChooseRole(isAimMap);
        // Raised again at each update while the finger is down, because ClearInputs lowers it
        // every time.
        if (_isHolding) Hold = 1;
        if (_isHoldingStill) StationaryHold = 1;
    }

    public void UpdateInput(string[] inputMapNames, float defaultRange)
    {
        ApplyOverrides(inputMapNames, defaultRange);
        ShowDebugJoystick();
        ClearInputs();
    }

    public void ApplyOverrides(string[] inputMapNames, float defaultRange)
    {
        // The role was chosen earlier in the same update, so a finger that has just begun to aim
        // has the aim range before its next drag.
        var aims = IsAiming && inputMapNames.Contains(OnScreenActionMaster.AimMap);
        _movementRange =
            aims && _master._joystickRangeForMap.TryGetValue(OnScreenActionMaster.AimMap, out var range) ? range : defaultRange;
        // The width sets a floor: a share of 0.5 on a width of 800 gives 400, which replaces a
        // range of 250 but leaves 500 alone.
        if (aims) _movementRange = MathF.Max(_movementRange, _master._aimRangeOfWidth * TouchPlane.Of(_master).Size.x);
    }

    /// <exception cref="InvalidOperationException">The event is not of this slot's finger.</exception>
    public void CheckID(PointerData eventData, string callName)
    {
        if (!InUse) throw new InvalidOperationException($"Touch not in use should not receive pointer data ({callName})");
        if (id != eventData.TouchId)
            throw new InvalidOperationException($"Touch id {id} received pointer data for touch id {eventData.TouchId} ({callName})");
    }

    public override string ToString() => $"Touch id {id} Rank {Rank}";

    void ChooseRole(bool isAimMap)
    {
        if (!_pointerIsDown)
        {
            if (IsMoving) _master.moveTouch = null;
            if (IsAiming) _master.aimTouch = null;
        }
        else if (!_isHoldingStill)
        {
            // An aiming finger that moves on keeps its aim and does not take the move stick as
            // well.
            if (!IsAiming) _master.moveTouch ??= this;
        }
        else if (isAimMap || (_master.moveTouch is not null && !IsMoving))
        {
            // The first claimant keeps the aim. The move role is dropped either way, so this
            // finger can be left with no role for a while.
            _master.aimTouch ??= this;
            if (IsMoving) _master.moveTouch = null;
        }
    }

    void ShowDebugJoystick()
    {
        if (_debugJoystick is null) return;
        _debugJoystick.Object.SetActive(InUse);
        if (!InUse) return;
        var role = IsAiming ? "AIM" : IsMoving ? "MOVE" : "";
        _debugJoystick.UpdateJoystick(_pointerDownPos, _movementRange, _stickValue,
            $"{role} {(_isHolding ? "H" : "")} {(_isHoldingStill ? "S" : "")}");
    }
}
