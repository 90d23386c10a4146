/*
 * Stops an emitter's shots at the plane through this object and decides whether each one shows an
 * impact. Initialize collects the covers nearby, RefreshPSSM aims the emitter's cone, and after
 * each frame UpdateParticles finds the shots that have passed the plane, moves them back onto it
 * and ends them. The looping variant runs after that and compares the live count with the last one
 * to play a muzzle flash.
 */
using Quintar.Engine.Particles;
using Quintar.Engine.Physics;
using Quintar.Interaction;
using Quintar.World;

namespace Quintar.MiniGames;

/// <summary>A cone of shots from behind the action. Each ends on this object's plane, with an impact unless cover takes it.</summary>
public class VFX_RifleShots : Behaviour, IInitializable
{
    [Authored] internal ParticleEmitter particleSystem = null!;

    /// <summary>Of the cone, and of its roll, in degrees.</summary>
    [Authored] internal float angle, rotation;

    /// <summary>Where the shots come from, in this object's space.</summary>
    [Authored] internal Vector3 startPoint = new(0f, 0f, 8f);

    /// <summary>
    /// Filled by Initialize only, so a cover that appears later stops nothing until that runs
    /// again. Whether a cover is active is asked at each landing.
    /// </summary>
    readonly Dictionary<BoxCollider, FiringZoneCover> covers = [];

    protected int particlesAlive { get; private set; }

    Plane Target => new(new Vector3(0f, 0f, -1f), Transform.Position);

    public void Initialize(GameLoop gameLoop)
    {
        var found = new List<Collider>();
        // The search widens with the cone: an angle of 30 gives a box of 10 by 4, on all layers.
        PhysicsWorld.Of(this).OverlapBox(Transform.Position, new(angle / 3f, 4f), 0f, new ContactFilter(~0, true), found);
        foreach (var box in found.OfType<BoxCollider>())
        {
            if (box.Get<GameObjectTag>()?.HasTag(FeatureTag.COVER) == true && box.TryGet(out FiringZoneCover? cover)) covers[box] = cover;
        }
    }

    public Vector3 GetWorldPoint() => Transform.TransformPoint(startPoint);

    public void SetStartPoint(Vector3 worldPosition)
    {
        startPoint = Transform.InverseTransformPoint(worldPosition);
        RefreshPSSM();
    }

    /// <summary>Points the emitter from the start point at this object.</summary>
    public void RefreshPSSM()
    {
        var cone = particleSystem.Shape;
        (cone.IsCone, cone.Position, cone.Angle) = (true, startPoint, angle);
        // In local space this object is the origin, so the way to it from the start point is
        // -startPoint. The roll turns the cone about that axis.
        cone.Rotation = Quaternion.LookRotation(-startPoint) * Quaternion.AboutZ(rotation);
    }

    /// <summary>Where the cone's left and right edges meet the plane.</summary>
    public void GetEdgePoints(out Vector3 a, out Vector3 b)
    {
        // The axis is turned about the vertical by the angle to each side; the cone's roll plays
        // no part.
        var (source, axis) = (GetWorldPoint(), Transform.Position - GetWorldPoint());
        (a, b) = (OnTarget(source, Quaternion.Euler(0f, angle, 0f) * axis), OnTarget(source, Quaternion.Euler(0f, -angle, 0f) * axis));
    }

    protected override void OnLateFrame() => UpdateParticles();

    protected virtual void UpdateParticles()
    {
        particlesAlive = particleSystem.IsPlaying ? particleSystem.ParticleCount : 0;
        // Taken by reference, so that Land changes the emitter's own particles. When the emitter
        // is not playing the range is empty.
        foreach (ref var shot in particleSystem.Particles[..particlesAlive])
        {
            var position = particleSystem.WorldPositionOf(shot);
            // Shots fly towards lower z, so a smaller z means the plane was crossed. The lifetime
            // test keeps a shot that has landed from landing twice.
            if (shot.RemainingLifetime > 0f && position.z < Transform.Position.z)
            {
                // Looking back at the source finds the crossing: with the source at z 8, the plane
                // at 0 and a shot at x 2.25, z -1, it lands at x 2.
                Land(ref shot, OnTarget(position, GetWorldPoint() - position));
            }
        }
    }

    void Land(ref Particle shot, Vector3 point)
    {
        // Particle positions are stored in the emitter's own space unless it simulates in world
        // space.
        shot.Position = particleSystem.InWorldSpace ? point : particleSystem.Transform.InverseTransformPoint(point);
        shot.RemainingLifetime = 0f;
        if (!IsCovered(point.x)) particleSystem.TriggerSubEmitter(0, shot);
    }

    /// <summary>
    /// A ray that misses the plane gives back its starting point.
    /// </summary>
    Vector3 OnTarget(Vector3 from, Vector3 direction) =>
        Target.Raycast(new Ray(from, direction.Normalized), out var distance) ? from + direction.Normalized * distance : from;

    bool IsCovered(float x)
    {
        foreach (var (box, cover) in covers)
        {
            // Only x counts: a cover centred on 4 with an extent of 1.5 takes shots from 2.5 to
            // 5.5.
            if (MathF.Abs(x - box.Bounds.Center.x) <= box.Bounds.Extents.x && cover.IsCoverActive()) return true;
        }
        return false;
    }
}

/// <summary>Also flashes at the muzzle for each new shot.</summary>
public sealed class VFX_RifleShots_AutoLoop : VFX_RifleShots
{
    [Authored] internal ParticleEmitter flashPS = null!;

    int count;

    protected override void UpdateParticles()
    {
        base.UpdateParticles();
        // Several shots born in one frame give a single flash.
        if (particlesAlive > count)
        {
            flashPS.Transform.LocalPosition = startPoint;
            flashPS.Play();
        }
        // Falls are stored too, so going from 3 to 2 and back to 3 flashes again.
        count = particlesAlive;
    }
}
