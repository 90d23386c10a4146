/*
 * Plays checkpoints, trigger zones and collectibles on one small scene, tick by tick. The
 * constructor lays out a root, a hero and a checkpoint at x = 1, and each test adds its own
 * objects to that root. Start then bakes the scene and starts the loop, so objects have to be in
 * place before it. After that a test moves the hero or executes a task, ticks, and reads
 * positions, recorded data or the words a zone raised.
 */
using Quintar.Authoring;
using Quintar.Graphs;
using Quintar.Levels;
using Quintar.Movement;
using Quintar.World;

namespace Quintar.Tests.Levels;

public sealed class CheckPointTests : LoopTest
{
    readonly SceneObject root, hero;

    public CheckPointTests()
    {
        root = new Scene("Level").Place("Root");
        hero = root.Child("Hero").Tagged(FeatureTag.MAIN_CHARACTER).EntersZones();
        root.Child("Start", (1, 0, 0)).AsCheckPoint(savePoint: 0).Places(FeatureTag.MAIN_CHARACTER);
    }

    /// <summary>
    /// A save point ID is the level's name, "!." and an index. "Test!.2" names the checkpoint at
    /// 40; an index without a checkpoint, another level's name and a suffix that is no number all
    /// fall back to x = 1.
    /// </summary>
    [Theory]
    [InlineData("", 1f)]
    [InlineData("Test!.2", 40f)]
    [InlineData("Test!.7", 1f)]
    [InlineData("Other!.2", 1f)]
    [InlineData("Test!.x", 1f)]
    public void The_level_starts_at_its_save_point_or_else_at_its_beginning(string savePoint, float x)
    {
        root.Child("Yard", (40, 0, 0)).AsCheckPoint(savePoint: 2).Places(FeatureTag.MAIN_CHARACTER);
        // The saves have to be up before the ID is set, and the ID set before Start, because the
        // hero is placed as the level starts.
        StartSaves();
        Saves.Progression.SetSavePointID(savePoint);
        Start();
        Assert.Equal(x, hero.Transform.Position.x);
    }

    [Fact]
    public void A_return_puts_back_what_was_so_when_the_checkpoint_was_reached()
    {
        root.Child("Yard", (20, 0, 0)).AsCheckPoint().ReachedWithin((2, 4))
            .Places(FeatureTag.MAIN_CHARACTER, (-3, 0, 0), DirectionData.Direction.LEFT)
                .Sets(FeatureTag.MAIN_CHARACTER, CoverState.BehindCover);
        var crate = root.Child("Crate", (5, 0, 0)).With(new PositionCheckPointSavable(), new ActivationCheckPointSavable());
        // The lamp's own flag is on while its parent is off, so restoring the hierarchy's state
        // instead of the object's own would turn it off.
        var lamp = root.Child("Shed").Inactive().Child("Lamp").With(new ActivationCheckPointSavable());
        Start();
        (crate.Transform.Position, hero.Transform.Position) = ((8, 0, 0), (20, 0, 0));
        // The hero stands in the checkpoint during these ticks, so the crate is remembered at 8,
        // not at its first place, 5.
        Tick(2);

        (crate.Transform.Position, hero.Transform.Position) = ((30, 0, 0), (35, 0, 0));
        Loop.ActiveGameObject(crate, false);
        new ReturnToCheckPoint().Execute(Loop);
        Tick(2);
        Assert.Equal((8f, true, true), (crate.Transform.Position.x, crate.ActiveSelf, lamp.ActiveSelf));
        // The offset of -3 from the checkpoint at 20 gives 17, and facing left shows as a scale of
        // -1.
        Assert.Equal((17f, -1f), (hero.Transform.Position.x, hero.Transform.WorldScale.x));
        Assert.Equal(CoverState.BehindCover, Assert.Single(Recorded<StateData>()).state);
    }

    [Fact]
    public void A_save_point_is_written_at_once()
    {
        Start();
        new SetSavePointIndex { savePointIndex = 3 }.Execute(Loop);
        // Dropping what is in memory forces the next read to come from the file.
        Saves.Service.UnloadAllSavedData();
        Assert.Equal("Test!.3", Saves.Progression.SavePointID);
        Assert.True(new IsAtSavePointIndex { savePointID = "Test!.3", index = 3 }.Check(Loop));
    }

    [Fact]
    public void A_zone_is_left_past_its_margin_and_stays_silent_afterwards()
    {
        var heard = Listen(x: 10);
        Start();
        // The box ends at 12. At 12.5 the hero is inside the margin, which raises neither stay nor
        // exit; by 13.5 he is past it.
        Assert.Equal(["", "enter stay", "", "exit", ""], ((float[])[7, 10, 12.5f, 13.5f, 20]).Select(x => heard(x)));
    }

    [Fact]
    public void Two_who_walk_on_into_the_next_zone_enter_once_and_leave_once_each_and_bystanders_do_not_count()
    {
        // As a child of the hero he moves along, so both cross each border in the same tick.
        hero.Child("Friend").Tagged(FeatureTag.NPCFOLLOW).EntersZones();
        root.Child("Stranger", (10, 0, 0)).Tagged("Stranger").EntersZones();
        var heard = Listen(x: 10);
        // This box begins at 12.5, so at 12.7 the two have entered it while still within the first
        // zone's margin, and that ends their stay there.
        root.Child("Next", (14.5f, 0, 0)).Boxed(new GameLoopBoxZone { _OnEnterData = [new StateData(hero, CoverState.Exposed)] }, (4, 4));
        Start();
        Assert.Equal(["", "enter stay", "exit exit", "", ""], ((float[])[1, 10, 12.7f, 30, 30]).Select(x => heard(x)));
        Assert.Equal((1, 1), (Recorded<StateData>().Count, SystemOf<Recorder<StateData>>().Stopped.Count));
    }

    [Fact]
    public void Each_of_two_who_leave_a_zone_in_one_tick_is_named_by_an_exit_of_his_own()
    {
        hero.Child("Friend").Tagged(FeatureTag.NPCFOLLOW).EntersZones();
        var left = root.Child("Zone", (10, 0, 0)).Boxed(new Departures(), (4, 4)).Left;
        root.Child("Next", (14.5f, 0, 0)).Boxed(new Departures(), (4, 4));
        Start();
        hero.Transform.Position = (10, 0, 0);
        Tick();
        hero.Transform.Position = (12.7f, 0, 0);
        Tick();
        // An exit hands over the detector, a child of the one who left, hence the parent's name.
        Assert.Equal(["Hero", "Friend"], left.Select(detector => detector?.Transform.Parent?.Object.Name));
    }

    /// <summary>Notes who each exit names.</summary>
    sealed class Departures : BoxZone
    {
        public List<SceneObject?> Left { get; } = [];

        public override void OnEnter(GameLoop gameLoop, SceneObject entering) { }
        public override void OnExit(GameLoop gameLoop, SceneObject? leaving) => Left.Add(leaving);
        public override void OnStay(GameLoop gameLoop, List<SceneObject> inside) { }
    }

    [Fact]
    public void Finds_are_announced_once_and_hidden_on_the_next_visit()
    {
        var (old, fresh) = (root.Child("Old").Add(new Collectible { id = "Old" }), root.Child("New").Add(new Collectible { id = "New" }));
        var (hud, heard) = (root.Add<Decider>(), new List<CollectCollectibleCommand>());
        hud.OnDecision = _ => hud.Commands.GetAll(heard);
        (Package.FactsIds, Package.DiariesIds) = (["Old", "Fact", "Both"], ["Both"]);
        StartSaves();
        Saves.Progression.AddCollectible("Old", addUnread: false);
        Start();
        Assert.Equal((false, true), (old.Object.ActiveSelf, fresh.Object.ActiveSelf));

        foreach (var task in (ActionTask[])[new CollectCollectible { collectible = fresh }, new CollectFactsAndDiariesOfLevel(),
            new CollectFactsOfLevel()])
        {
            task.Execute(Loop);
        }
        // The second tick would reveal a command that was announced again.
        Tick(2);
        Assert.Equal([CollectibleTag.FACT, CollectibleTag.FACT, CollectibleTag.DIARY, CollectibleTag.NONE],
            heard.Select(command => command.tag));
        // "Old" was stored without an unread mark and gains none here; "Both" is in two lists but
        // unread once.
        Assert.Equal(["Both", "Fact", "New"], Saves.Progression.GetUnreads().Order());
    }

    /// <summary>Adds a zone, and gives a way to move the hero and hear what the zone says in one tick.</summary>
    Func<float, string> Listen(float x)
    {
        var (zone, heard) = (root.Child("Zone", (x, 0, 0)).Boxed(new EngineEventBoxZone(), (4, 4), margin: 2), new List<string>());
        zone.onEnterEngineEvent.AddListener(() => heard.Add("enter"));
        zone.onStayEngineEvent.AddListener(() => heard.Add("stay"));
        zone.onExitEngineEvent.AddListener(() => heard.Add("exit"));
        return to =>
        {
            // Clearing first limits the answer to this tick; a silent one gives an empty string.
            heard.Clear();
            hero.Transform.Position = (to, 0, 0);
            Tick();
            return string.Join(' ', heard);
        };
    }

    void Start()
    {
        Scenes.Run(root.Scene.Baked());
        StartLoop(
            typeof(GameObjectTagSystem), typeof(DirectionSystem), typeof(Recorder<StateData>), typeof(CheckPointSystem), typeof(ZoneSystem),
            typeof(CollectibleSystem));
    }
}
