using Quintar.Engine.Input;
using Quintar.Engine.Physics;
using Quintar.Engine.Rendering;

namespace Trellwork.Tasks;

public enum PressTypes { Down, Up, Pressed }

public enum ButtonKeys { Left, Right, Middle }

/// <summary>What lay under the mouse in the frame in which a button went down.</summary>
internal readonly record struct MousePick(Vector3 Point, SceneObject Object, float Distance)
{
    /// <summary>Follows the camera's ray into the scene.</summary>
    public static MousePick? InDepth(ButtonKeys button, LayerMask mask)
    {
        if (RayOfClick(button) is not { } ray) return null;
        var hit = PhysicsWorld.Shared.Pick(ray, mask, out var point);
        return hit.IsHit ? new(point, hit.Collider.Object, hit.Distance) : null;
    }

    /// <summary>Follows the shadow of the camera's ray on the plane.</summary>
    public static MousePick? InPlane(ButtonKeys button, LayerMask mask)
    {
        if (RayOfClick(button) is not { } ray) return null;
        var hit = PhysicsWorld.Shared.Raycast(ray.Origin, ray.Direction, float.PositiveInfinity, mask);
        return hit.IsHit ? new(hit.Point, hit.Collider.Object, hit.Distance) : null;
    }

    static Ray? RayOfClick(ButtonKeys button) => Pointer.WentDown((MouseButton)button) ? Camera.Main!.ScreenRay(Pointer.Position) : null;
}
