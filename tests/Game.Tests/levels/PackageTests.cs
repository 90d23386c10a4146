/*
 * Compiles a small library of three levels and checks how they boot, replace one another, keep
 * progress and fail. The constructor describes the levels; a test may change them until its first
 * Start, which compiles the library once and reuses that content for later launches. Boot is Start
 * plus stepping until a package has loaded, while Load switches levels inside a running game. The
 * tests of build faults and pool data call Compile themselves and launch nothing.
 */
using Quintar.Authoring;
using Quintar.Engine.Audio;
using Quintar.Engine.Physics;
using Quintar.Engine.Rendering;
using Quintar.Graphs;
using Quintar.Levels;
using static Quintar.Levels.ScenePackage;

namespace Quintar.Tests.Levels;

/// <summary>Boots compiled content with three small levels.</summary>
public sealed class PackageTests : EngineTest
{
    readonly ContentLibrary library = new();
    /// <summary>
    /// This list and the scenes share an index: 0 is Street, 1 Bridge, 2 Harbour.
    /// </summary>
    readonly List<PackageBuilder> levels = [];
    readonly List<Scene> scenes = [];
    /// <summary>
    /// Filled by the first Start and kept across restarts, so a test can damage a compiled file and
    /// put it back.
    /// </summary>
    ContentFiles? content;

    public PackageTests()
    {
        var spark = library.Template("Spark", SceneBuilding.Loose("Spark"));
        foreach (var (episode, name) in ((string[])["Street", "Bridge", "Harbour"]).Index())
        {
            levels.Add(library.Package(name, SystemProcessingOrderScriptable.Of()).PlayedAt(1, episode).Pools(spark, 3));
            // Bridge alone gets a physics world of its own, which later shows as an extra scene
            // and a collider outside the shared world.
            scenes.Add(levels[^1].Scene("Main", ownPhysics: name == "Bridge"));
            scenes[^1].Place(name + " walker").With(new BoxCollider());
        }
        library.Boot(levels[0].Package);
        library.Settings(new Quintar.UI.LanguageEntries { Languages = [new() { local = new("en"), localDisplayName = "English" }] });
    }

    /// <summary>
    /// Looked up anew at each use, since every level brings another loop; a test that compares
    /// loops has to keep the old one itself.
    /// </summary>
    static GameLoop Running => ServiceProvider.GetService<GameLoop>()!;

    [Fact]
    public void The_boot_loads_the_first_package_and_leaves_only_persistent_objects_of_its_own()
    {
        Boot();
        Assert.Equal(["System_Street", "Street_Main"], Scenes.All.Select(scene => scene.Name));
        Assert.NotNull(Scenes.FindObject("Street walker"));
        Assert.Equal(3, Scenes.FindObject("PoolParent")!.Transform.Children.Count);
        Assert.Equal(("Street", ""), (Saves.Progression.lastPlayedLevel, Saves.Progression.maxPlayedLevel));
        Assert.Empty(TakeLogged(LogLevel.Warning));
    }

    [Fact]
    public void A_named_level_is_started_instead_and_an_unknown_name_lists_those_there_are()
    {
        // The lower-case name still finds Harbour.
        Boot("harbour");
        Assert.Equal("Harbour", Running.scenePackage!.Name);

        // Boot would wait for a load that does not come, so this uses Start and waits for the
        // quit.
        Start("Moon");
        StepUntil(() => App.QuitRequested);
        Assert.Equal("there is no level \"Moon\". There are: Street, Bridge, Harbour.", App.AbortReason);
    }

    /// <summary>
    /// The first four files are read while Bridge loads, the last one while the list of levels is
    /// made, hence its different reason.
    /// </summary>
    [Theory]
    [InlineData("levels/Bridge/Bridge_Main.json", "Bridge cannot be loaded: levels/Bridge/Bridge_Main.json: ")]
    [InlineData("levels/Bridge/Stage.json", "Bridge cannot be loaded: levels/Bridge/Stage.json: ")]
    [InlineData("levels/Bridge/Pool.json", "Bridge cannot be loaded: levels/Bridge/Pool.json: ")]
    [InlineData("Spark.json", "Bridge cannot be loaded: Spark.json: ")]
    [InlineData("levels/Bridge/Package.json", "the levels cannot be listed: settings/ScenePackageManifest.json: ")]
    public void A_damaged_file_stops_the_launch_with_its_name_and_fault_and_leaves_the_saves_alone(string file, string reason)
    {
        Boot("Harbour");
        Saves.Progression.AddCollectible("Medal", addUnread: true);
        // Ends the first launch before the snapshot, so that the snapshot holds what that launch
        // had written.
        Restart();
        var (whole, saved) = (content![file], SavedFiles());
        // Half a file breaks off in the middle of its JSON, which the parser reports as the end of
        // the data.
        content[file] = whole[..(whole.Length / 2)];

        Start("Bridge");
        StepUntil(() => App.QuitRequested);
        Assert.StartsWith(reason, App.AbortReason);
        // The reason closes with a sentence on the position and a full stop. Splitting at the
        // stops leaves an empty last piece, the position before it, and the fault third from the
        // end.
        Assert.EndsWith("reached end of data", App.AbortReason!.Split('.')[^3]);
        Assert.Null(Scenes.FindObject("Bridge walker"));
        // A further restart brings out anything the failed launch would write on its way out.
        Restart();
        Assert.Equal(saved, SavedFiles());
        TakeLogged(LogLevel.Warning);

        content[file] = whole;
        Boot();
        Assert.Equal(("Harbour", true), (Saves.Progression.maxPlayedLevel, Saves.Progression.HasCollectible("Medal")));
    }

    [Fact]
    public void Progress_and_settings_survive_a_restart()
    {
        Boot("Harbour");
        // Going back to an earlier level must not lower the furthest one, Harbour.
        Load("Bridge");
        Saves.Progression.AddCollectible("Medal", addUnread: true);
        Saves.Settings.settingsData.battery = true;

        Boot();
        Assert.Equal(("Harbour", true, 0), (Saves.Progression.maxPlayedLevel, Saves.Progression.IsUnread("Medal"), Quality.Level));
    }

    [Fact]
    public void A_buffered_level_waits_unseen_then_wakes_within_the_frame_budget_and_takes_over()
    {
        // Changes to the level have to precede Boot, which compiles it.
        levels[1].Stage.Child("Camera").Add<Camera>();
        for (var i = 0; i < 20; i++) scenes[1].Place("House").Add<GameLoopModeTag_EngineEvent>();
        Boot();
        var (old, bridge) = (Running, Level("Bridge"));
        var awaiting = new List<(string, bool)>();
        ScenePackage.OnAwaitingHandOver += (package, waits) => awaiting.Add((package.Name, waits));
        old.BufferNextLevel(bridge, LoadPriority.Low, LoadingType.ASYNC);
        Step();
        var ticks = old.SystemTickCount;
        // Thirty frames must give the old loop thirty ticks: the waiting level may not hold it up.
        Step(30);
        Assert.Equal((ticks + 30, old, null), (old.SystemTickCount, Running, Scenes.FindObject("Bridge walker")));
        Assert.Null(Scenes.Find<Camera>());
        Assert.Equal([("Bridge", true)], awaiting);

        var wakeFrames = new List<int>();
        // The houses are still inactive, so OnCreated runs when the level wakes them, and each
        // notes its frame.
        foreach (var house in Scenes.FindAll<GameLoopModeTag>(includeInactive: true)) house.Object.Add(new SlowToWake(wakeFrames));
        old.ReleaseNextBufferLevel();
        StepUntil(() => Running is { started: true } loop && loop != old);
        Assert.NotNull(Scenes.Find<Camera>());
        Assert.Equal([("Bridge", true), ("Bridge", false)], awaiting);
        Assert.Equal(20, wakeFrames.Count);
        // Takes the frame that woke the most houses, at 3 ms each. Three make 9 ms and pass, four
        // make 12 and fail, so twenty houses need at least seven frames.
        Assert.InRange(wakeFrames.CountBy(frame => frame).Max(frame => frame.Value) * SlowToWake.Milliseconds, 3, 10);
        Assert.Equal(["System_Bridge", "Bridge_Main", "Bridge_Main_withPhysics"], Scenes.All.Select(scene => scene.Name));
        Assert.NotSame(PhysicsWorld.Shared, Scenes.Find<BoxCollider>()!.World);
    }

    [Theory]
    [InlineData(UnloadingMode.AFTER_LOADING_SCENES)]
    [InlineData(UnloadingMode.BEFORE_LOADING_SCENES)]
    public void The_extra_scene_stays_with_its_package_and_a_second_load_does_nothing(UnloadingMode mode)
    {
        library.Scene("Sky");
        (levels[2].Package.activeScene, levels[2].Package.activeSceneName) = ("Sky", "Sky");
        Boot();
        Load("Harbour", mode);
        // A repeated load would show as doubled scenes in the list below.
        Load("Harbour", mode);
        Assert.Equal(["System_Harbour", "Harbour_Main", "Sky"], Scenes.All.Select(scene => scene.Name));
        Load("Street", mode);
        Assert.Null(Scenes.Named("Sky"));
    }

    [Fact]
    public void Fifty_loads_leave_objects_handles_and_memory_flat()
    {
        // Two hundred crates a load make even one level left behind stand out in the counts.
        for (var i = 0; i < 200; i++) scenes[1].Place("Crate", new(i, 0)).With(new BoxCollider(), new SpriteRenderer());
        Boot();
        Saves.Service.LockSaving();
        var loops = new List<WeakReference>();
        // Four rounds first, so that what is created once and kept is already part of the
        // baseline.
        var (objects, handles, memory) = AfterLoads(4);
        var last = AfterLoads(50);
        Assert.Equal((objects, handles), (last.Objects, last.Handles));
        // Memory may shrink freely but grow by at most 200,000 bytes, about 4,000 for each of the
        // fifty rounds.
        Assert.InRange(last.Memory - memory, long.MinValue, 200_000);
        Assert.InRange(loops.Count(loop => loop.IsAlive), 0, 1);

        (int Objects, int Handles, long Memory) AfterLoads(int rounds)
        {
            for (var i = 0; i < rounds; i++)
            {
                Load("Bridge");
                // A weak reference lets the loop be collected; a plain list of loops would itself
                // keep them alive.
                loops.Add(new(Running));
                Load("Street");
                Logged.Where(entry => entry.Level >= LogLevel.Error).ToList().ForEach(error => Assert.Fail(error.ToString()));
                Logged.Clear();
            }
            // Inactive objects count too, or pooled ones left behind would go unseen.
            var transforms = Scenes.FindAll<Transform>(includeInactive: true).Count;
            return (transforms, Assets.HandleCount, GC.GetTotalMemory(forceFullCollection: true));
        }
    }

    [Fact]
    public void The_manifest_orders_gameplay_levels_and_follows_connections_short_of_a_cycle()
    {
        var menu = library.Package("Menu", new()).Package;
        (levels[0].Package.ChapterIndex, levels[1].Package.PlayConnectedScene, menu.PlayConnectedScene) = (2, menu, levels[1].Package);
        Boot();
        var manifest = ScenePackageManifest.Instance!;
        // Street was moved to chapter 2 and so comes last. Menu has no place in the story and is
        // left out.
        Assert.Equal(["Bridge", "Harbour", "Street"], manifest.GetGamePlayScenePackages().Select(level => level.Name));
        Assert.Equal((0, -1), (manifest.GetLevelIndex("Menu"), manifest.GetLevelIndex(menu)));
        // The empty name is treated like index 0, Bridge, so Harbour is next; nothing follows
        // Street, the last.
        Assert.Equal(("Harbour", null), (manifest.GetNextScenePackage("")!.Name, manifest.GetNextScenePackage("Street")));
        // Bridge leads to Menu and Menu back to Bridge, so the walk stops at Menu. An unknown name
        // comes back unchanged.
        Assert.Equal(("Menu", "Nowhere"), (manifest.GetConnectedLevel("Bridge"), manifest.GetConnectedLevel("Nowhere")));
    }

    [Fact]
    public void Isolating_the_music_fades_and_stops_every_other_sound()
    {
        Boot();
        var transition = ServiceProvider.GetService<IsolatedMusicLevelTransition>()!;
        // The first source sits on the transition's own object and must keep its volume; the
        // second belongs to a stranger and fades.
        var sources = Array.ConvertAll([transition.Object, new SceneObject()], owner => owner.Add(new AudioSource
        {
            Clip = AudioClip.FromSamples("hum", new float[4800], 1, 48000),
            Loop = true,
        }));
        Array.ForEach(sources, source => source.Play());
        transition.StartMusicsIsolation();
        Step(25);
        Assert.Equal([1f, 0.5f], sources.Select(source => MathF.Round(source.Volume, 1)));
        StepUntil(() => !transition.hasControl);
        Assert.Equal([true, false], sources.Select(source => source.IsPlaying));
    }

    [Fact]
    public void A_package_lists_a_graph_for_each_owner_in_its_scenes_and_pools()
    {
        var idle = new Script("Idle", Behave.Repeat(Behave.Wait(10)));
        scenes[0].Place("Guard").Run(idle);
        library.Templates["Spark"].Run(idle);
        library.Compile();
        // One guard and the three pooled sparks make four owners of the graph.
        Assert.Equivalent(new GraphPoolData.Data("graphs/Idle", 4), Assert.Single(levels[0].Pool.GetPoolData<GraphPoolData>().data));
    }

    [Fact]
    public void The_build_fails_for_a_stored_record_that_no_system_of_its_level_processes()
    {
        // The levels are built with an empty processing order, so no system takes this record.
        scenes[2].Place("Pit").Add(new GameLoopEvent { _dataToAdd = [new CheckPointReturnData()] });
        var fault = Assert.Throws<ContentException>(library.Compile);
        Assert.Equal("levels/Harbour/Harbour_Main: no system of Harbour processes CheckPointReturnData", fault.Message);
    }

    [Fact]
    public void Two_levels_at_one_place_in_the_story_fail_the_build()
    {
        levels[2].PlayedAt(1, 0);
        var fault = Assert.Throws<ContentException>(library.Compile);
        Assert.Equal("Street and Harbour: each is chapter 1, episode 0; give each level a pair of its own", fault.Message);
    }

    [Fact]
    public void A_graph_that_asks_about_an_unknown_zone_fails_the_build()
    {
        // The zone is called "eyes" but the graph asks for "eys".
        scenes[0].Place("Guard").Watches("eyes", Vector2.One, default, "People").Run(new Script("Guard", Behave.WaitFor(Behave.Sees("eys"))));
        var fault = Assert.Throws<ContentException>(library.Compile);
        Assert.EndsWith("nothing has a zone or detector \"eys\"", fault.Message);
    }

    /// <summary>
    /// Hex strings compare by value, so two snapshots are equal when the same paths hold the same
    /// bytes.
    /// </summary>
    Dictionary<string, string> SavedFiles() => Directory.GetFiles(Path.Combine(DataFolder, "PersistentDataSystem"), "*", SearchOption.AllDirectories)
        .ToDictionary(path => path, path => Convert.ToHexString(File.ReadAllBytes(path)));

    static ScenePackage Level(string name) => ScenePackageManifest.Instance!.GetScenePackage(name)!;

    void Start(string? level)
    {
        // Compiles on the first call only; later changes to the library do not reach a launched
        // game.
        Restart(content ??= library.Compile());
        App.FirstLevel = level;
        Scenes.Load(PackageBuilding.BootScene);
    }

    void Boot(string? level = null)
    {
        var loaded = false;
        Start(level);
        // Start merely asks for the boot scene. The level arrives during the steps below, so
        // listening from here is early enough.
        OnScenePackageLoaded += _ => loaded = true;
        StepUntil(() => loaded);
    }

    void Load(string name, UnloadingMode mode = UnloadingMode.AFTER_LOADING_SCENES)
    {
        // The routine runs on a persistent host because the level that is being replaced goes away
        // while it runs.
        var host = CoroutineProvider.Persistent;
        var load = host.StartRoutine(Level(name).LoadScenesCoroutine(host, null, mode));
        StepUntil(() => load.IsDone);
    }

    /// <summary>
    /// Simulates a costly wake-up by advancing the manual clock instead of sleeping, which keeps
    /// the frame budget test exact and repeatable.
    /// </summary>
    sealed class SlowToWake(List<int> frames) : Behaviour
    {
        public const int Milliseconds = 3;

        protected override void OnCreated()
        {
            frames.Add(Time.FrameCount);
            ((ManualClock)Time.Clock).Advance(Milliseconds / 1000.0);
        }
    }
}
