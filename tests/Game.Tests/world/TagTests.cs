/*
 * Checks tag matching, the loop's lookup of tagged objects, and the detectors and events built on
 * it. Lookup tests tag their objects before StartGraphs and take the index from the loop with
 * Tags(). Later changes go through the loop, by removing or integrating objects or by adding
 * change data, and the index must follow them.
 */
using Quintar.Authoring;
using Quintar.Engine.Physics;
using Quintar.World;

namespace Quintar.Tests.World;

public sealed class TagTests : GraphTest
{
    [Fact]
    public void Values_match_by_type_as_well_as_number()
    {
        var tag = Agent.Object.Tagged(FeatureTag.MAIN_CHARACTER).Get<GameObjectTag>()!;
        StartGraphs();
        Assert.Equal((true, false), (tag.HasTag(FeatureTag.MAIN_CHARACTER), tag.HasTag(NPCTag.NPC)));
        // An empty List<Enum> is met, but an empty List<NPCTag> is not by an object without such a
        // tag: the element type matters even when the list holds nothing.
        Assert.Equal((true, false), (tag.HasMinimumTags(new List<Enum>()), tag.HasMinimumTags(new List<NPCTag>())));
    }

    [Fact]
    public void Removing_an_object_leaves_its_name_to_a_later_namesake()
    {
        var (early, late) = (new SceneObject().Tagged("dog", NPCTag.DOG).Inactive(), new SceneObject().Tagged("dog", NPCTag.DOG));
        var tags = StartGraphs().Tags();
        // A failed lookup turns into null here, so the assertion checks both the returned flag and
        // the object.
        Assert.Same(early, tags.GetFirstGameObjectWithTagType(NPCTag.DOG, out var first) ? first : null);
        Assert.Same(late, tags.GetFirstGameObjectWithTagType(NPCTag.DOG, out var active, hasToBeActive: true) ? active : null);
        Loop.RemoveFromGameLoop(early);
        // Both objects share the name "dog". Removing the first must not take the name away from
        // the second.
        Assert.Same(late, tags.GetFirstGameObjectTagWithName("dog")!.Object);
        Loop.RemoveFromGameLoop(late);
        Assert.False(tags.GetAllGameObjectWithTagGlobalType<NPCTag>([]));
        Assert.Equal(Quintar.Graphs.Status.Failure, Execute(new GetTaggedGameObject { tagName = "dog" }));
        AssertLogged("No object with tag dog in graph Agent");
    }

    [Fact]
    public void Changes_go_to_the_nearest_tag_and_are_announced_after_the_whole_batch()
    {
        var crate = new SceneObject().Tagged(ItemTag.ROCK);
        var tags = StartGraphs().Tags();
        List<Enum> seen = [];
        tags.AddChangeCallBack(crate, _ => seen.AddRange(crate.Get<GameObjectTag>()!.gameObjectTypes));
        // The lid has no tag of its own, so its change lands on the crate, the nearest tagged
        // object above it.
        Loop.AddData(new ChangeGameObjectTagData(crate.Child("Lid"), [ItemTag.KEY]));
        Loop.AddData(new ChangeGameObjectTagData(crate, [ItemTag.BOOK]));
        Tick();
        // The callback reads the tags as they are when it runs. Announcing after each change would
        // give KEY and then BOOK; BOOK twice shows that both changes were applied first.
        Assert.Equal([ItemTag.BOOK, ItemTag.BOOK], seen);
        // The index must have dropped ROCK and KEY as well, since a change replaces the earlier
        // tags.
        Assert.Equal([ItemTag.BOOK], Enum.GetValues<ItemTag>().Where(item => tags.GetFirstGameObjectWithTagType(item, out _)));
    }

    [Fact]
    public void A_detector_turns_with_its_object_and_reports_a_collider_once_for_each_set_it_meets()
    {
        var ladder = new SceneObject().Tagged(EnvironmentTag.LADDERACCESS, ItemTag.PIG);
        var foot = ladder.Child("Foot", new(-3, 0, 0)).OnLayer(GameObjectTagDetector.TagLayer).Add<BoxCollider>();
        var detector = Agent.Object.Senses("ahead", Vector2.One, new(3, 0), EnvironmentTag.LADDERACCESS).Get<GameObjectTagDetector>()!;
        var check = new CheckGameObjectTagDetector { gameObjectTagDetector = detector, detectorName = "ahead" };
        Assert.False(Holds(check));
        // The detector looks 3 units ahead while the foot is at x = −3. Mirroring the agent turns
        // the offset to −3, and the check then yields the tagged ladder, not the child with the
        // collider.
        Agent.Scaled(-1f);
        Assert.Equal((true, ladder), (Holds(check), check.outGameObject.value));

        List<Collider> found = [];
        detector.GetDetector("ahead").tagTypes.Add(new([ItemTag.PIG]));
        detector.GetColliders(Loop, detector.GetDetector("ahead") with { isLocalSceneDetector = true }, found);
        // The ladder carries a tag from both sets, so its one collider is listed twice.
        Assert.Equal([foot, foot], found);
    }

    [Fact]
    public void A_tag_event_reports_absence_at_once_and_an_arrival_soon_after()
    {
        var watcher = Agent.Object.Add(new NPCTagEngineEvent { tagType = NPCTag.DOG });
        List<string> raised = [];
        // Listeners are attached before the graphs start, or the first report of absence could be
        // missed.
        watcher.onGameObjectTagExist.AddListener(() => raised.Add("here"));
        watcher.onGameObjectTagDoesNotExist.AddListener(() => raised.Add("absent"));
        StartGraphs();
        Tick(40);
        // Absence is raised once and not repeated over the 40 ticks.
        Assert.Equal(["absent"], raised);
        Loop.IntegrateInLoop(new SceneObject().Tagged(NPCTag.DOG));
        Tick(27);
        Assert.Equal(["absent", "here"], raised);
    }
}
