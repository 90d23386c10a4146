/*
 * Follows one guard script from authoring to pooled reuse. The yard is described, compiled and
 * loaded, and then a door and a hero are moved step by step while the guard's state is read after
 * a few ticks. At the end the first guard leaves, and the second must take over the same instance
 * without its values. The steps build on each other, so their order matters.
 */
using Quintar.Authoring;
using Quintar.Engine.Physics;
using Quintar.Graphs;
using Quintar.World;
using static Quintar.Authoring.Behave;

namespace Quintar.Tests.Graphs;

/// <summary>
/// One behaviour all the way: built, compiled, loaded, read in the background, pooled, bound and run against the world model.
/// </summary>
public sealed class SentryTests : GraphTest
{
    /// <summary>
    /// Given marks a value that the script does not supply itself; each guard binds it with Door.Is
    /// when the script is put on it.
    /// </summary>
    static readonly Var<SceneObject> Door = Given<SceneObject>("door");
    static readonly Var<StateBuffer> DoorStates = new("doorStates");
    static readonly Var<SceneObject> Dog = new("dog");
    static readonly Var<int> Sightings = new("sightings");

    /// <summary>
    /// The steps depend on their order: the door's state buffer must be stored before SleepUntil
    /// can read it, and the watch begins only once the door is open.
    /// </summary>
    static Script Sentry() => new("Sentry", Sequence(
        new GetStateBuffer { target = Door, outStates = DoorStates },
        FindTagged(NPCTag.DOG, into: Dog),
        SleepUntil(InState(DoorState.OPEN, of: DoorStates)),
        Watch()));

    /// <summary>
    /// The transitions lead one way, from patrolling through listening to alarmed. Idle keeps the
    /// alarmed state from ending, so one sighting is counted per entry.
    /// </summary>
    static Machine Watch()
    {
        var patrolling = State("Patrolling", Become(GuardState.PATROLLING));
        var listening = State("Listening", Become(GuardState.SOUND_DETECTING));
        var alarmed = State("Alarmed", Sequence(Become(GuardState.DETECTING), Add(Sightings, 1), Idle()));
        patrolling.To(listening, when: InZone("ears", SceneBuilding.Mask("People")));
        listening.To(alarmed, when: Sees("eyes"));
        return new(patrolling);
    }

    static void Describe(Scene yard)
    {
        var door = yard.Place("Door").StartsIn(DoorState.CLOSE);
        yard.Place("Dog").Tagged(NPCTag.DOG);
        // The hero starts out of reach of both guards: 50 from each along x, against a hearing
        // radius of 5.
        yard.Place("Hero", new(50, 0, 0)).Tagged(FeatureTag.MAIN_CHARACTER).OnLayer("People").With(new BoxCollider());
        Post(yard.Place("First"));
        Post(yard.Place("Second", new(100, 0, 0)).Inactive());

        void Post(SceneObject guard) => guard
            .Run(Sentry(), Door.Is(door))
            .Zone("ears", radius: 5f)
            .Watches("eyes", size: new(2, 2), offset: new(2, 0), "People", FeatureTag.MAIN_CHARACTER);
    }

    [Fact]
    public void A_compiled_sentry_reacts_to_the_world_and_leaves_a_clean_instance_for_the_next()
    {
        var library = new ContentLibrary();
        Describe(library.Scene("Yard"));
        Restart(library.Compile());
        var yard = Scenes.Load("Yard").Wait()!;
        SceneObject Named(string name) => yard.Roots.Single(root => root.Name == name);
        var (first, second, hero) = (Named("First"), Named("Second"), Named("Hero"));
        // One instance is all the pool adds, so the second guard depends on the one the first
        // gives back.
        Pool.GetPoolData<GraphPoolData>().data.Add(new("graphs/Sentry", 1));
        StartLoop(typeof(StateSystem), typeof(GameObjectTagSystem), typeof(GraphSystem));

        Tick(5);
        Assert.Same(Named("Dog"), ValueOf(first, Dog));
        // The dog is found, but no guard state is set while the door is closed.
        Assert.Null(StateOf<GuardState>(first));

        Loop.AddData(new StateData(Named("Door"), DoorState.OPEN));
        Tick(3);
        Assert.Equal(GuardState.PATROLLING, StateOf<GuardState>(first));

        // At x = -3 the hero is within hearing but away from the eyes, which are offset to x = 2,
        // where the next step puts him.
        hero.Transform.Position = new(-3, 0, 0);
        Tick(3);
        Assert.Equal(GuardState.SOUND_DETECTING, StateOf<GuardState>(first));

        hero.Transform.Position = new(2, 0, 0);
        Tick(3);
        Assert.Equal((GuardState.DETECTING, 1), (StateOf<GuardState>(first), ValueOf(first, Sightings)));

        // The instance is kept here because the owner's graph becomes null once it leaves the
        // loop.
        var instance = first.Get<GraphOwner>()!.graph!;
        Loop.RemoveFromGameLoop(first);
        Loop.ActiveGameObject(second, true);
        Assert.Null(first.Get<GraphOwner>()!.graph);
        Assert.Same(instance, second.Get<GraphOwner>()!.graph);
        Assert.All(instance.allNodes, node => Assert.Equal(Status.Resting, node.status));
        Tick(3);
        // The door is still open, so the second guard patrols. Its count is 0, not the 1 of the
        // first, and the hero is far from x = 100.
        Assert.Equal((GuardState.PATROLLING, 0), (StateOf<GuardState>(second), ValueOf(second, Sightings)));
    }
}
