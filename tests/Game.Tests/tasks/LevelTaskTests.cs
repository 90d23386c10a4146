/*
 * Tests how one level leads to the next, using a compiled content library. The constructor builds
 * Street, Harbour and Interlude; a test then links packages and calls Play, which places the task
 * in a level, compiles, and steps until the first load. Links must be set before Play, because it
 * compiles the library. Afterwards the test steps on and reads the loaded names, the save, the log
 * or the game loop.
 */
using Quintar.Authoring;
using Quintar.Cinematics;
using Quintar.Graphs;
using Quintar.Levels;
using Quintar.Tasks;

namespace Quintar.Tests.Tasks;

/// <summary>Two levels with an interlude before the second. A script in the first runs the task.</summary>
public sealed class LevelTaskTests : EngineTest
{
    readonly ContentLibrary library = new();
    readonly PackageBuilder street, harbour, interlude;
    /// <summary>
    /// Names in the order of loading: index 0 is the level that Play started, index 1 the one it
    /// led to.
    /// </summary>
    readonly List<string> loaded = [];

    public LevelTaskTests()
    {
        PackageBuilder Package(string name) =>
            library.Package(name, SystemProcessingOrderScriptable.Of(typeof(Recorder<FadeToBlackData>), typeof(GraphSystem)));

        (street, harbour, interlude) = (Package("Street").PlayedAt(1, 1), Package("Harbour").PlayedAt(1, 2), Package("Interlude"));
        library.Boot(street.Package);
        library.Settings(new Quintar.UI.LanguageEntries { Languages = [new() { local = new("en"), localDisplayName = "English" }] });
    }

    [Theory]
    [InlineData(false, "Street")]
    [InlineData(true, "Harbour")]
    public void A_level_ends_into_what_leads_to_the_next_and_saves_ahead_only_for_an_interlude_that_it_names(bool named, string saved)
    {
        harbour.Package.PlayConnectedScene = interlude.Package;
        // Both cases load Interlude, Harbour's lead-in. With no package named the save still says
        // Street; with Interlude named it already says Harbour.
        Play(street, new EndLevel { scenePackage = named ? interlude.Package : null!, waitTimeInS = 1 });
        Assert.InRange(StepUntil(() => loaded.Count == 2), 50, 200);
        Assert.Equal(("Interlude", saved, ESaveOrigin.NotSet), (loaded[1], Saves.Progression.lastPlayedLevel, Saves.Game.Origin));
    }

    [Fact]
    public void The_last_level_does_not_end_into_nothing()
    {
        Play(harbour, new EndLevel());
        Step(20);
        AssertLogged("No level comes after \"Harbour\"");
        Assert.False(ServiceProvider.GetService<GameLoop>()!.IsLoadingNextLevel);
    }

    [Theory]
    [InlineData("Harbour", "", "Interlude")]
    [InlineData("Harbour", "Harbour!.1", "Harbour")]
    [InlineData("Moon", "", null)]
    public void A_saved_game_resumes_at_its_save_point_or_its_lead_in_and_an_unknown_level_loads_nothing(string level, string savePoint,
        string? next)
    {
        harbour.Package.PlayConnectedScene = interlude.Package;
        Play(street, new RetrieveAndBufferNextLevel());
        // The director waits before running the task, so the save written here is in place by the
        // time the task reads it.
        Saves.Progression.SetLastPlayedLevel(level);
        Saves.Progression.SetSavePointID(savePoint);
        Step(20);
        Assert.Equal(next, ServiceProvider.GetService<GameLoop>()!.GetNextLevelScenePackage?.Name);
        if (next is null) AssertLogged("\"Moon\"");
    }

    void Play(PackageBuilder level, ActionTask task)
    {
        level.Scene("Main").Place("Director").Run(new("Director", Behave.Do(Behave.Wait(10), task)));
        Restart(library.Compile());
        App.FirstLevel = level.Package.Name;
        // The handler has to be attached before the boot scene loads, or the first level could be
        // missed and the wait below would not end.
        ScenePackage.OnScenePackageLoaded += package => loaded.Add(package.Name);
        Scenes.Load(PackageBuilding.BootScene);
        StepUntil(() => loaded.Count == 1);
    }
}
