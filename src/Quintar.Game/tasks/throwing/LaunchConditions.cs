using Quintar.Graphs;
using Quintar.MiniGames;

namespace Quintar.Tasks;

public sealed class CheckAndExtractLaunchCommand : ExtractFirstCommand<LaunchCommand>
{
    public BBParameter1<Vector2> outLaunchForce = new();
    public BBParameter1<float> outInitialRotationVelocity = new();

    protected override void Extract(LaunchCommand command) => (outLaunchForce.value, outInitialRotationVelocity.value) = command;
}

public sealed class CheckAndExtractLaunchToPositionCommand : ExtractFirstCommand<LaunchToPositionCommand>
{
    public BBParameter1<Vector2> outLaunchForce = new();
    public BBParameter1<float> outInitialRotationVelocity = new();
    public BBParameter1<int> outTickTimeInAir = new();
    public BBParameter1<Vector2> outPosition = new();

    protected override void Extract(LaunchToPositionCommand command) =>
        (outLaunchForce.value, outInitialRotationVelocity.value, outPosition.value, outTickTimeInAir.value) = command;
}

/// <summary>True when the target is not clear ahead of the thrower.</summary>
public sealed class CheckThrowHitThrower : ConditionTask
{
    public BBParameter1<Vector2> target = new();
    public BBParameter1<float> characterRadius = new();
    public BBParameter1<Transform> throwerTransform = new();

    protected override bool OnCheck(GameLoop gameLoop)
    {
        var thrower = throwerTransform.value;
        return (target.value.x - thrower.Position.x) * (thrower.LocalScale.x >= 0f ? 1f : -1f) < characterRadius.value;
    }
}

/// <summary>
/// True when the aim stick is pushed all the way to the side behind the thrower, which asks him to turn and aim that way; then
/// gives that side. Short of the end of the stick, the aim only comes nearer.
/// </summary>
public sealed class CheckAimPushedBehind : ConditionTask
{
    /// <summary>How far the stick must go: a stick held over by keys comes to the end of its travel.</summary>
    public const float FullPush = 0.95f;

    public BBParameter1<CommandBuffer> commandBuffer = new();
    public BBParameter1<int> throwerDirectionInteger = new();

    protected override bool OnCheck(GameLoop gameLoop)
    {
        if (!commandBuffer.value.GetFirst(out AimTargetCommand stick) || MathF.Abs(stick.target.x) < FullPush) return false;
        var side = Sides.Of(stick.target.x);
        if (side == throwerDirectionInteger.value) return false;
        throwerDirectionInteger.value = side;
        return true;
    }
}
