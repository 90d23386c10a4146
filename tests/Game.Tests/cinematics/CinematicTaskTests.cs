/*
 * Runs a graph that loads and plays a cutscene whose address is not registered, and checks that
 * the graph still reaches its last task. The load leaves the handler variable null, the play task
 * logs that and finishes, and PopGameLoopMode then restores GAMEPLAY. A task that waited for the
 * missing cutscene would leave the game in RTC.
 */
using Quintar.Authoring;
using Quintar.Cinematics;
using Quintar.Graphs;
using Quintar.Tasks;
using Quintar.Tests.Graphs;
using static Quintar.Authoring.Behave;

namespace Quintar.Tests.Cinematics;

public sealed class CinematicTaskTests : GraphTest
{
    [Fact]
    public void A_graph_whose_cutscene_fails_to_load_comes_back_to_play()
    {
        var (handler, status) = (new Var<CutsceneHandler?>("handler"), new Var<CinematicStatus>("status"));
        var lost = new CinematicDefinition { cinematicProvider = new CinematicProvider { cinematicReference = "lost" } };
        var story = new SceneObject("Story").Run(new Script("Story", Sequence(
            new StackNewGameLoopMode(),
            new LoadCinematic { cinematicDefinition = lost, outCutsceneHandler = handler, outCinematicStatus = status },
            new PlayCinematic { cutsceneHandler = handler, outCinematicStatus = status },
            new PopGameLoopMode())));

        StartGraphs(typeof(CinematicsSystem));
        TickUntil(() => Loop.GameLoopMode == GameLoopMode.RTC);
        TickUntil(() => Loop.GameLoopMode == GameLoopMode.GAMEPLAY, atMost: 10);
        Assert.Equal(CinematicStatus.UNLOADED, ValueOf(story, status));
        // Two entries in this order: the load names the address, then the play task complains of
        // the null handler it was given.
        Assert.Collection(TakeLogged(), first => Assert.Contains("\"lost\"", first), second =>
            Assert.Equal("Null CutsceneHandler", second));
    }
}
