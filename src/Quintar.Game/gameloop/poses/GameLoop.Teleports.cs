namespace Quintar.Loop;

public sealed partial class GameLoop
{
    /// <summary>Moves a transform without a sweep across the gap. With momentum, it arrives at the speed that it had.</summary>
    public void Teleport(
        Transform transformToTeleport, Vector3 position, Quaternion rotation, Vector3 localScale, bool withMomentum = false)
    {
        transformToTeleport.SetPose(position, rotation);
        transformToTeleport.LocalScale = localScale;
        var pose = PoseOf(transformToTeleport);
        pose.Position?.Teleport(position, withMomentum);
        pose.Rotation?.Teleport(rotation, withMomentum);
        currentSystemProcessor.HandleTeleportation(transformToTeleport);
    }

    public void TeleportInParent(
        Transform transformToTeleport, Transform? parent, Vector3 localPosition, Quaternion localRotation, Vector3 localScale)
    {
        var moved = transformToTeleport;
        moved.SetParent(parent);
        (moved.LocalPosition, moved.LocalScale, moved.LocalRotation) = (localPosition, localScale, localRotation);
        var (_, position, rotation) = PoseOf(moved);
        position?.nextPosition = position.currentPosition = moved.Position;
        rotation?.nextRotation = rotation.currentRotation = moved.Rotation;
        currentSystemProcessor.HandleTeleportation(moved);
    }

    /// <summary>Changes its parent where it stands, and gives it a world scale of one.</summary>
    public void TeleportInParent(Transform transformToTeleport, Transform parent)
    {
        // Re-parenting first yields the local rotation that keeps the world's, under a mirrored parent too.
        transformToTeleport.SetParent(parent);
        var scale = parent.WorldScale;
        TeleportInParent(
            transformToTeleport, parent, transformToTeleport.LocalPosition, transformToTeleport.LocalRotation,
            new(MathF.Abs(1f / scale.x), MathF.Abs(1f / scale.y), MathF.Abs(1f / scale.z)));
    }
}
