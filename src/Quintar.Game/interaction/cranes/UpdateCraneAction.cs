using Quintar.Engine.Animation;
using Quintar.Graphs;
using Quintar.Movement;

namespace Quintar.Interaction;

/// <summary>Keeps a crane's head above its hook, a tick behind, with its wheels turning, until it is stopped.</summary>
public sealed class UpdateCraneAction : SteeringAction
{
    const float LeastRoll = 0.1f;

    public BBParameter1<Transform> craneTargetTransform = new(), headTransform = new();
    public BBParameter1<SkeletonPlayer> animator = new();

    /// <summary>Degrees a tick.</summary>
    public BBParameter1<float> wheelRotationSpeed = new();

    Bone _boneLeft = null!, _boneRight = null!;
    Vector2 step;

    Vector2 Gap => new(craneTargetTransform.value.Position.x - headTransform.value.Position.x, 0);

    protected override void OnExecute(GameLoop gameLoop)
    {
        (_boneLeft, _boneRight) = (Wheel("wheel_L"), Wheel("wheel_R"));
        Roll(Gap.Normalized);
        base.OnExecute(gameLoop);
    }

    protected override void OnUpdate(GameLoop gameLoop)
    {
        Roll(Gap);
        base.OnUpdate(gameLoop);
    }

    protected override Movement2DDirectionData MakeRecord(GameLoop gameLoop) => new(headTransform.value, step);

    // Looked up as the crane starts, so that a skeleton without its wheels fails there, by name, not at some later turn.
    Bone Wheel(string boneName) =>
        animator.value.Skeleton.FindBone(boneName) ?? throw new InvalidOperationException($"The crane has no bone named '{boneName}'.");

    void Roll(Vector2 by)
    {
        step = by;
        if (MathF.Abs(by.x) <= LeastRoll) return;
        _boneLeft.Rotation -= MathF.Sign(by.x) * wheelRotationSpeed.value;
        _boneRight.Rotation -= MathF.Sign(by.x) * wheelRotationSpeed.value;
    }
}
