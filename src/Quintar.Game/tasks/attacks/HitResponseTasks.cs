/*
 * Provides graph nodes that act on hits, destruction and lives. Each reads its inputs from
 * parameters and either writes its result to others or returns a condition, and keeps nothing else
 * between calls. AddDestroyCommand and CheckAndExtractDestroyCommand are two ends of one exchange:
 * the first sends the command to the receiver, the second takes the attacker out of it.
 */
using Quintar.Graphs;
using Quintar.MiniGames;
using Quintar.World;

namespace Quintar.Tasks;

public sealed class AddDestroyCommand : InstantAction
{
    public BBParameter1<SceneObject> receiver = new(), attacker = new();

    protected override void Perform(GameLoop gameLoop) => gameLoop.AddCommand(receiver.value, new DestroyCommand(attacker.value));
}

public sealed class CheckAndExtractDestroyCommand : ExtractFirstCommand<DestroyCommand>
{
    public BBParameter1<SceneObject> destroyerObject = new();

    protected override void Extract(DestroyCommand command) => destroyerObject.value = command.attacker;
}

/// <summary>Compares the whole value: a hit of two types is of neither alone.</summary>
public sealed class CheckHitType : ConditionTask
{
    public BBParameter1<HitCommand> hitCommand = new();
    public BBParameter1<HitType> hitType = new();

    protected override bool OnCheck(GameLoop gameLoop) => hitCommand.value.hitType == hitType.value;
}

/// <summary>
/// Looks at the object that was struck, whereas the nodes that take a HitCommand are concerned with
/// the hit's type or its attacker.
/// </summary>
public sealed class CheckIfHitObjectHasTag : ConditionTask
{
    public BBParameter1<HittingCommand> hittingCommand = new();
    public BBParameter1<HitTag> hitTag = new();

    /// <summary>
    /// An object without a GameObjectTag counts as not having the tag.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) =>
        hittingCommand.value.gameObjectHit.Get<GameObjectTag>()?.HasTag(hitTag.value) ?? false;
}

public sealed class GetObjectFromHitCommand : InstantAction
{
    public BBParameter1<HitCommand> hitCommand = new();
    public BBParameter1<SceneObject> outHittingObject = new();

    protected override void Perform(GameLoop gameLoop) => outHittingObject.value = hitCommand.value.attacker;
}

/// <summary>Gives the lives that are left to spare: one fewer than the count.</summary>
public sealed class GetLifePointsAction : InstantAction
{
    public BBParameter1<HitLifePoint> hitLifePoint = new();
    public BBParameter1<int> outValue = new();

    /// <summary>
    /// A count of 3 gives 2, and 1 gives 0. The floor keeps a count of 0 from giving -1.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => outValue.value = Math.Max(hitLifePoint.value.lifePointCount - 1, 0);
}

/// <summary>Picks where a life saver flies: from its thrower towards the viewer, somewhere across a range.</summary>
public sealed class GetLifeSaverDatas : InstantAction
{
    const float Reach = 5f;

    public BBParameter1<SceneObject> target = new();
    public BBParameter1<Transform> outTransform = new();
    public BBParameter1<Vector3> outOriginPosition = new(), outDestinationPosition = new();
    public BBParameter1<float> xOffsetRange = new(), YOffset = new();

    protected override void Perform(GameLoop gameLoop)
    {
        // The range is the full width, so half of it lies on either side of the thrower.
        var (thrower, half) = (target.value.Transform, xOffsetRange.value / 2f);
        (outTransform.value, outOriginPosition.value) = (thrower, thrower.Position);
        // From a thrower at (10, 0, 0), a range of 4 and a YOffset of 1 give an x between 8 and
        // 12, a y of 1 and a z of -5.
        outDestinationPosition.value = thrower.Position + new Vector3(Rng.Range(-half, half), YOffset.value, -Reach);
    }
}
