/*
 * Works out where a shadow lies, how it is turned and how faint it is. Place sends a dynamic
 * shadow to its reference's height without looking for ground; any other is first brought into its
 * reference's scene and then laid on what a downward ray hits. The caller supplies the hit buffer,
 * whose contents matter only during the call.
 */
using Quintar.Engine.Physics;

namespace Quintar.Visuals;

public sealed partial class ShadowSystem
{
    // The ground is looked for from this far below the caster, but from no lower than just above the reference.
    const float DropFromCaster = 1f, LiftFromReference = 0.1f;

    // A ray that starts inside the ground hits it at once.
    const float Buried = 0.001f;

    static Transform ReferenceOf(in ShadowData request) => request.transformLimit.OrNull() ?? request.transformToFollow;

    static Quaternion LyingOn(Vector2 normal) => Quaternion.LookRotation(normal, Vector3.Forward);

    /// <summary>The shadow turns by the fraction <paramref name="turn"/> towards the slope.</summary>
    static void Place(in ShadowData request, Shadow shadow, CastHit[] hits, float turn)
    {
        shadow.dynamic = request.isDynamic;
        if (request.isDynamic)
        {
            PlaceAtReference(request, shadow);
            return;
        }
        FollowAcrossScenes(request, shadow.Transform);
        PlaceOnGround(request, shadow, hits, turn);
    }

    static void PlaceAtReference(in ShadowData request, Shadow shadow)
    {
        var caster = request.transformToFollow;
        if (request.transformLimit.OrNull() is { } reference)
        {
            if (shadow.Transform.Parent != reference) shadow.Transform.SetParent(reference);
            shadow.Transform.Position = caster.Position.YValue(reference.Position.y);
        }
        else
        {
            // Local zero is the caster's own position as long as the shadow is still its child, as
            // Take leaves it.
            shadow.Transform.LocalPosition = Vector3.Zero;
        }
        shadow.shadowSpriteRenderer.Enabled = caster.Object.ActiveInHierarchy;
        shadow.ShowAt(shadow.GetAlpha(0f));
    }

    static void FollowAcrossScenes(in ShadowData request, Transform shadow)
    {
        var (caster, home) = (request.transformToFollow, ReferenceOf(request).Root);
        // Worked out before anything moves, since the later test needs to know where the caster
        // was.
        var leftBehind = caster.Object.Scene != home.Object.Scene;
        if (leftBehind) (request.teleportParent ? caster.Parent ?? caster : caster).SetParent(home);
        if (leftBehind || caster.Object.Scene != shadow.Object.Scene || (request.teleportParent && shadow.Parent == caster))
        {
            shadow.SetParent(home);
        }
        if (request.teleportParent) caster.LocalPosition = Vector3.Zero;
    }

    static void PlaceOnGround(in ShadowData request, Shadow shadow, CastHit[] hits, float turn)
    {
        var (caster, floor) = (request.transformToFollow, ReferenceOf(request).Position.y);
        var at = caster.Position;
        // With the reference at height 0, a caster at 5 gives a start at 4, one at 0.5 gives 0.1,
        // and one at -1, below the reference, starts from its own height.
        var start = new Vector2(at.x, floor > at.y ? at.y : MathF.Max(at.y - DropFromCaster, floor + LiftFromReference));
        var count = PhysicsWorld.Of(caster).Raycast(start, Vector2.Down, shadow.maxDistance, request.layerMask, hits);
        foreach (var hit in hits.AsSpan(0, count))
        {
            // Ground under a ShadowDisabler is passed over, and the next hit is tried.
            if (hit.Collider!.GetInParents<ShadowDisabler>() is not null) continue;
            var height = hit.Point.y + request.shadowOffset.y;
            // A start inside the ground hides the picture, yet its pose is still set below.
            var shows = shadow.shadowSpriteRenderer.Enabled = caster.Object.ActiveInHierarchy && hit.Distance >= Buried;
            if (shows) shadow.ShowAt(shadow.GetAlpha(MathF.Abs(start.y - height)));
            shadow.nextPosition = new(hit.Point.x, height, at.z);
            shadow.Transform.SetPose(shadow.nextPosition, Quaternion.Slerp(shadow.Transform.Rotation, LyingOn(hit.Normal), turn));
            return;
        }
        // Nothing usable was hit: the shadow fades out and lies flat, but keeps its last position.
        shadow.ShowAt(0f);
        shadow.Transform.Rotation = LyingOn(Vector2.Up);
    }
}
