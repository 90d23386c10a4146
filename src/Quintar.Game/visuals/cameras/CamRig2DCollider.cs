/*
 * Shifts a following camera's shot so that the rectangle it shows at its target's depth leaves the
 * blockers it overlaps: Apply measures that rectangle, gathers the colliders, and adds up the way
 * out that WayOut finds for each.
 */
using Quintar.Engine.Cameras;
using Quintar.Engine.Physics;

namespace Quintar.Visuals;

/// <summary>Pushes what is visible at the target's depth out of blocking colliders, each by the shortest way.</summary>
public sealed class CamRig2DCollider : CamRigExtension
{
    const int COLLIDER_AMOUNT = 10;

    [Authored] public ContactFilter contactFilter;

    readonly Collider[] colliders = new Collider[COLLIDER_AMOUNT];

    /// <summary>The area last seen, before the correction.</summary>
    public Rect camRect { get; private set; }

    public Rect camCorrectedRect { get; private set; }

    protected override void Apply(VirtualCamera camera, ref CameraState state)
    {
        if (camera.Follow.OrNull() is not { } target) return;
        camCorrectedRect = camRect = Rect.FromCenter(state.RawPosition, state.Lens.ViewSizeAt(target.Position.z - state.RawPosition.z));
        var collidersAmount = target.Object.Scene.IsLoaded
            ? PhysicsWorld.Of(target).OverlapArea(camRect.Min, camRect.Max, contactFilter, colliders)
            : 0;
        if (collidersAmount == 0) return;

        var correction = Vector2.Zero;
        foreach (var blocker in colliders.AsSpan(0, collidersAmount)) correction += WayOut(camRect, blocker.Bounds);
        state.PositionCorrection = correction;
        camCorrectedRect = camRect with { Position = camRect.Position + correction };
    }

    /// <summary>
    /// A view spanning 0 to 16 across, within the height of a blocker spanning 15 to 20, sticks out
    /// only on the left and gets (-1, 0). One that sticks out nowhere gets zero.
    /// </summary>
    static Vector2 WayOut(Rect view, Bounds blocker)
    {
        var (min, max) = (blocker.Min, blocker.Max);
        var (right, left, down, up) = (max.x - view.x, view.XMax - min.x, view.YMax - min.y, max.y - view.y);
        // A negative distance means that the two do not overlap on that axis.
        if (right < 0f || left < 0f || down < 0f || up < 0f) return Vector2.Zero;

        // A way is open only on a side where the view sticks out of the blocker.
        var x = Shorter(view.XMax > max.x ? right : null, view.x < min.x ? -left : null);
        var y = Shorter(view.y < min.y ? -down : null, view.YMax > max.y ? up : null);
        return x is { } sideways && !(MathF.Abs(y ?? float.MaxValue) < MathF.Abs(sideways)) ? new(sideways, 0f) : new(0f, y ?? 0f);
    }

    /// <summary>
    /// A missing way counts as float.MaxValue, so an open one beats it; null comes back only when
    /// both are missing.
    /// </summary>
    static float? Shorter(float? first, float? second) =>
        MathF.Abs(second ?? float.MaxValue) < MathF.Abs(first ?? float.MaxValue) ? second : first;
}
