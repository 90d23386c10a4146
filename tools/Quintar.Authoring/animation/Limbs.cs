using Quintar.Engine.Animation;

namespace Quintar.Authoring;

/// <summary>
/// Poses limbs by where they end, which is what keeps feet from sliding. Points are in the skeleton's space; stretching is ignored.
/// </summary>
public static class Limbs
{
    /// <summary>Where a bone is in this pose so far, and how far it is turned in all.</summary>
    public static (Vector2 Position, float Rotation) Locate(this Pose pose, SkeletonData rig, string bone)
    {
        var data = rig.BoneNamed(bone);
        var (origin, turn) = data.Parent < 0 ? default : pose.Locate(rig, rig.Bones[data.Parent].Name);
        var local = data.Position + new Vector2(pose.Of(bone, BoneAspect.X), pose.Of(bone, BoneAspect.Y));
        return (origin + (Vector2)(Quaternion.AboutZ(turn) * local), turn + data.Rotation + pose.Of(bone, BoneAspect.Rotation));
    }

    /// <summary>Turns a bone so that it stands at an angle within the skeleton whatever its parents do: 0 keeps a foot flat.</summary>
    public static Pose Level(this Pose pose, SkeletonData rig, string bone, float degrees = 0f) =>
        pose.Turn(bone, Maths.DeltaAngle(pose.Locate(rig, bone).Rotation, degrees));

    /// <summary>
    /// Turns the two bones above a foot or a hand to bring it to a point, or as near as they reach. Pose the body first.
    /// Seen facing right, a knee bends by +1 and an elbow by -1.
    /// </summary>
    public static Pose Reach(this Pose pose, SkeletonData rig, string tip, Vector2 target, int bend)
    {
        var lower = rig.Bones[rig.BoneNamed(tip).Parent];
        var upper = rig.Bones[lower.Parent];
        Vector2 At(string bone) => pose.Locate(rig, bone).Position;
        void Aim(string bone, string child, Vector2 direction) => pose.Turn(bone, AngleBetween(At(child) - At(bone), direction));

        var (a, b, reach) = ((At(lower.Name) - At(upper.Name)).Length, (At(tip) - At(lower.Name)).Length, target - At(upper.Name));
        var spread = MathF.Acos(Maths.Clamp((a * a + reach.LengthSquared - b * b) / MathF.Max(2f * a * reach.Length, 1e-6f), -1f, 1f));
        Aim(upper.Name, lower.Name, Quaternion.AboutZ(bend * spread * Maths.RadiansToDegrees) * reach);
        Aim(lower.Name, tip, target - At(lower.Name));
        return pose;
    }

    static float AngleBetween(Vector2 from, Vector2 to) =>
        MathF.Atan2(Vector2.Cross(from, to), Vector2.Dot(from, to)) * Maths.RadiansToDegrees;
}
