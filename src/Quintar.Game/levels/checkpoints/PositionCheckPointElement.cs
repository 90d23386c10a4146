using Quintar.Movement;

namespace Quintar.Levels;

/// <summary>Puts objects at authored places around the checkpoint on a return, upright and facing as authored.</summary>
public sealed class PositionCheckPointElement : Behaviour, ICheckPointElement
{
    [Authored] internal List<PositionInfo> positionInfo = [];

    public void Return(GameLoop gameLoop)
    {
        foreach (var info in positionInfo)
        {
            foreach (var entity in info.Select(gameLoop)) Place(gameLoop, entity.Transform, info);
        }
    }

    void Place(GameLoop gameLoop, Transform entity, PositionInfo info)
    {
        var point = Transform.TransformPoint(info.localPosition);
        if (info.teleportInCheckPointParent)
        {
            var parent = Transform.Parent;
            gameLoop.TeleportInParent(entity, parent, parent?.InverseTransformPoint(point) ?? point, Quaternion.Identity,
                entity.LocalScale);
        }
        else
        {
            // A level's root stands at the origin, so the world point serves as the local one.
            gameLoop.TeleportInParent(entity, Transform.Root, point, Quaternion.Identity, Transform.LocalScale);
        }
        var kept = entity.LocalScale.x > 0f ? DirectionData.Direction.RIGHT : DirectionData.Direction.LEFT;
        gameLoop.AddData(new DirectionData(entity, info.direction == DirectionData.Direction.ANY ? kept : info.direction));
    }

    public sealed class PositionInfo : EntityInfo
    {
        /// <summary>In the checkpoint's space.</summary>
        [Authored] public Vector3 localPosition;
        [Authored] public DirectionData.Direction direction;

        /// <summary>
        /// Beside the checkpoint and with its own scale; otherwise under the checkpoint's root, with the checkpoint's
        /// scale.
        /// </summary>
        [Authored] public bool teleportInCheckPointParent;
    }
}
