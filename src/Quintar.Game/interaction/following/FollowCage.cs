/*
 * Ties an object to another by a sideways leash, and lets graph tasks test that leash and find the
 * spot at its end. The tasks only pass values between their graph variables and the cage. The
 * followed object must be authored or given through SetDatas before the offset, the side or the
 * teleport position is read. FollowCheat stands apart: on each frame it matches a list of helpers
 * to one static switch.
 */
using System.Collections;
using Quintar.Graphs;

namespace Quintar.Interaction;

/// <summary>A leash: how far, sideways, its object may be from another.</summary>
public sealed class FollowCage : Behaviour
{
    [Authored] internal float maxDistance;
    [Authored] internal SceneObject objectToFollow = null!;

    /// <summary>
    /// Signed, and positive when the cage is to the right. Height and depth do not count, so an
    /// object far above the other may still be within the leash.
    /// </summary>
    float Offset => Transform.Position.x - objectToFollow.Transform.Position.x;

    public void SetDatas(SceneObject followed) => objectToFollow = followed;

    public float GetMaxDistance() => maxDistance;

    /// <summary>The side of the followed object that the cage is on.</summary>
    public float GetDirection() => Offset >= 0 ? 1 : -1;

    /// <summary>At the end of the leash, on the cage's side.</summary>
    public Vector3 GetTeleportPosition() => objectToFollow.Transform.Position + Vector3.Right * (maxDistance * GetDirection());

    /// <summary>
    /// With a maxDistance of 4, an offset of -4 is still inside and -4.5 is out.
    /// </summary>
    public bool IsFarEnough() => MathF.Abs(Offset) > maxDistance;

    protected override void OnFirstFrame() => StartRoutine(SpanTheLeash());

    IEnumerator SpanTheLeash()
    {
        yield return Until.Seconds(1);
        // The leash reaches to both sides, hence the doubling: a maxDistance of 4 gives a width of
        // 8.
        Transform.LocalScale = new(2 * maxDistance, 3, 1);
    }
}

public sealed class SetFollowCageTarget : InstantAction
{
    public BBParameter1<FollowCage> followCage = new();
    public BBParameter1<SceneObject> objectToFollow = new();

    protected override void Perform(GameLoop gameLoop) => followCage.value.SetDatas(objectToFollow.value);
}

public sealed class GetFollowCageMaxDistance : InstantAction
{
    public BBParameter1<FollowCage> followCage = new();
    public BBParameter1<float> outMaxDistance = new();

    protected override void Perform(GameLoop gameLoop) => outMaxDistance.value = followCage.value.GetMaxDistance();
}

public sealed class GetFollowCageTeleportPosition : InstantAction
{
    public BBParameter1<FollowCage> followCage = new();
    public BBParameter1<Vector3> outTeleportPosition = new();

    protected override void Perform(GameLoop gameLoop) => outTeleportPosition.value = followCage.value.GetTeleportPosition();
}

public sealed class IsOutOfFollowCage : ConditionTask
{
    public BBParameter1<FollowCage> followCage = new();

    protected override bool OnCheck(GameLoop gameLoop) => followCage.value.IsFarEnough();
}

/// <summary>Shows the helpers of following only while a developer has switched them on.</summary>
public sealed class FollowCheat : Behaviour
{
    [Authored] internal SceneObject?[] objectsToDisplay = [];

    static FollowCheat() => ProcessState.OnReset(() => DisplayElement = false);

    public static bool DisplayElement { get; set; }

    protected override void OnFrame()
    {
        foreach (var helper in objectsToDisplay)
        {
            // Compared with the state in the hierarchy, so a helper under an inactive parent is
            // set again on each frame while the switch is on.
            if (helper.Exists() && helper.ActiveInHierarchy != DisplayElement) helper.SetActive(DisplayElement);
        }
    }
}
