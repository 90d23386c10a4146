using System.Runtime.CompilerServices;

namespace Quintar.Engine.Physics;

/// <summary>The colliders that can meet each other. There are queries and triggers, but nothing moves by itself.</summary>
public sealed partial class PhysicsWorld
{
    static readonly ConditionalWeakTable<Scene, PhysicsWorld> ownWorlds = [];
    static readonly HashSet<Collider> everyCollider = [];

    readonly HashSet<Collider> colliders = [];
    readonly BroadPhase broadPhase = new();

    static PhysicsWorld() => ProcessState.OnReset(() =>
    {
        ownWorlds.Clear();
        everyCollider.Clear();
        Shared = new PhysicsWorld();
    });

    /// <summary>The world of every scene that has not asked for its own.</summary>
    public static PhysicsWorld Shared { get; private set; } = new();

    public bool IsEmpty => colliders.Count == 0;

    public static PhysicsWorld Of(Scene scene) =>
        scene.OwnPhysics || !scene.IsRunning ? ownWorlds.GetValue(scene, static _ => new PhysicsWorld()) : Shared;

    public static PhysicsWorld Of(SceneMember member) => Of(member.Object.Scene);

    /// <summary>Lets queries see the colliders of a dormant scene while some work runs, as bakers need.</summary>
    public static void Rehearse(Scene dormant, Action work)
    {
        var present = dormant.FindAll<Collider>().FindAll(collider => collider.Enabled && collider.World is null);
        foreach (var collider in present) collider.Join(Of(dormant));
        try
        {
            work();
        }
        finally
        {
            foreach (var collider in present) collider.LeaveWorld();
        }
    }

    /// <summary>Brings the colliders of every world to where their transforms are now.</summary>
    public static void SyncTransforms()
    {
        foreach (var collider in everyCollider) collider.Sync();
    }

    /// <summary>Syncs this world, then tells trigger listeners what came and went.</summary>
    public void Step()
    {
        foreach (var collider in colliders) collider.Sync();
        UpdateContacts();
    }

    /// <summary>
    /// Lets go of the shared world's last answers, which may name colliders of a scene that has just been unloaded: kept, they
    /// would keep that scene alive until the next question.
    /// </summary>
    internal static void ForgetAnswers()
    {
        var world = Shared;
        world.overlaps.Clear();
        world.hits.Clear();
        world.touching.Clear();
        world.listeners.Clear();
        world.broadPhase.ForgetAnswer();
    }

    internal void Add(Collider collider)
    {
        colliders.Add(collider);
        everyCollider.Add(collider);
    }

    internal void Move(Collider collider) => broadPhase.Move(collider);

    internal void Remove(Collider collider)
    {
        colliders.Remove(collider);
        everyCollider.Remove(collider);
        broadPhase.Remove(collider);
        EndContactsOf(collider);
    }
}
