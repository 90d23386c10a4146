/*
 * Keeps an aim point as the sum of a start position, the stick's offset and the drift of the area.
 * Each frame it reads the first player's actions, starts afresh when aiming begins, and then lets
 * the stick move the target.
 */
using Quintar.Engine.Input;
using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>Follows the aim stick within an area of the screen; a round area creeps after a target that leaves its inner circle.</summary>
public sealed class InputAimZone : Behaviour
{
    [Authored] internal ZoneType _zoneType;
    [Authored] internal float _radiusRatio, _innerRadiusRatio;
    [Authored] internal Vector2 _screeRatio;
    [Authored] internal UIRect _linkedRectTransform = null!;

    Vector2 _initalAreaPosition, _areaOffset, _targetOffset, _targetPosition;
    bool _isDown;

    public enum ZoneType { RECT, CIRCLE }

    public Vector2 Target => _targetPosition + _targetOffset + _areaOffset;

    protected override void OnFirstFrame() =>
        _initalAreaPosition = _linkedRectTransform.Size * _screeRatio * (Vector2)_linkedRectTransform.Transform.LocalScale;

    protected override void OnFrame()
    {
        if (InputPlayer.First?.Actions is not { } actions) return;
        var wasDown = _isDown;
        _isDown = actions["Aim"].ReadFloat() != 0f || actions["ContinuousAim"].ReadFloat() != 0f;
        // Only on the frame in which aiming begins; while it is held, the drift builds up.
        if (_isDown && !wasDown) (_targetPosition, _areaOffset, _targetOffset) = (_initalAreaPosition, Vector2.Zero, Vector2.Zero);

        var direction = actions["AimDirection"].ReadVector();
        // A stick at 0.1 or less leaves the target where it was.
        if (direction.Length > 0.1f) Follow(direction, _linkedRectTransform.Size.y, _linkedRectTransform.Transform.LocalScale);
    }

    void Follow(Vector2 direction, float height, Vector2 scale)
    {
        _targetOffset = direction * (height * _radiusRatio * (_zoneType == ZoneType.CIRCLE ? scale.x / 2f : scale.y));
        // With height 1000, scale 1 and ratios 0.4 and 0.2, a full push right puts the target at
        // 200 against an inner radius of 100. The area then creeps 1 a frame and stops at 100. A
        // rectangle does not drift.
        var leftInnerCircle =
            _zoneType == ZoneType.CIRCLE && (_targetOffset - _areaOffset).Length > height * _innerRadiusRatio * scale.x / 2f;
        if (leftInnerCircle) _areaOffset += Vector2.ClampLength(_targetOffset, 1f);
    }
}
