/*
 * Each update compares the object's x with the one stored the update before, and either turns the
 * view towards a tilt or, on the first still update after a motion, starts one tween back to
 * level. planeState limits that to one tween per stop, and the next tilt kills the tween so that
 * it no longer writes the rotation.
 */
using Quintar.Engine.Tweens;
using Quintar.Graphs;

namespace Quintar.Tasks;

/// <summary>For as long as it runs, tilts a plane's picture into its sideways motion, and eases it level when that stops.</summary>
public sealed class InclinePlane : ActionTask
{
    /// <summary>The distance in one update that gives the full tilt.</summary>
    const float FullStep = 0.2f;

    public BBParameter1<Transform> viewTransform = new();
    public BBParameter1<float> maxRotationAngle = new();
    public BBParameter1<Transform> objectTransform = new();
    public BBParameter1<float> inverseRotationTime = new(), rotationLerpSpeed = new();
    public BBParameter1<Curve> easeCurve = new();

    Vector3 _previousPosition;
    PlaneMovementState planeState;
    float currentAngle;
    Tween? rotationTween;

    public enum PlaneMovementState { Idle, Moving }

    protected override void OnUpdate(GameLoop gameLoop)
    {
        var position = objectTransform.value.Position;
        var leftwards = _previousPosition.x - position.x;
        // With the maximum angle within 0.01 of zero, motion counts as standing still, so a plane
        // already tilted levels off.
        if (MathF.Abs(leftwards) > 0.0001f && MathF.Abs(maxRotationAngle.value) > 0.01f) Tilt(leftwards);
        else if (planeState == PlaneMovementState.Moving) LevelOff();
        _previousPosition = position;
    }

    void Tilt(float leftwards)
    {
        // With a maximum of 30, a step of 0.1 towards lower x gives 0.5 * 30 = 15, one of 0.2 or
        // more gives 30, and steps the other way give the negative.
        var angle = Maths.Clamp(leftwards / FullStep, -1f, 1f) * MathF.Abs(maxRotationAngle.value);
        viewTransform.value.Rotation = Quaternion.Lerp(viewTransform.value.Rotation, Quaternion.AboutZ(angle), rotationLerpSpeed.value);
        rotationTween?.Kill();
        planeState = PlaneMovementState.Moving;
    }

    void LevelOff()
    {
        // DeltaAngle reads a z of 350 as -10, so the tween turns 10 back to level and not 350.
        var view = viewTransform.value;
        (currentAngle, planeState) = (Maths.DeltaAngle(0f, view.EulerAngles.z), PlaneMovementState.Idle);
        rotationTween = Tween
            .To(view, () => currentAngle, angle => view.Rotation = Quaternion.AboutZ(currentAngle = angle), 0f, inverseRotationTime.value)
            .Eased(easeCurve.value);
    }
}
