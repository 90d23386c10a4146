using Quintar.Graphs;

namespace Quintar.Cinematics;

/// <summary>Succeeds when the cutscene is ready. It does so after a failure too, with no handler, so that the story goes on.</summary>
public sealed class LoadCinematic : ActionTask
{
    public BBParameter1<CinematicDefinition> cinematicDefinition = new();
    public BBParameter1<LoadPriority> threadPriority = LoadPriority.Low;
    public BBParameter1<CinematicStatus> outCinematicStatus = new();
    public BBParameter1<CutsceneHandler?> outCutsceneHandler = new();

    protected override void OnExecute(GameLoop gameLoop)
    {
        outCinematicStatus.value = CinematicStatus.LOADING;
        gameLoop.AddData(new LoadCinematicData(cinematicDefinition.value, OnLoaded, threadPriority.value));

        void OnLoaded(CutsceneHandler? handler)
        {
            (outCinematicStatus.value, outCutsceneHandler.value) = (CinematicStatus.LOADED, handler);
            EndAction(gameLoop);
        }
    }
}

/// <summary>Succeeds when the cutscene is over. Stopping the action does not stop the cutscene.</summary>
public sealed class PlayCinematic : ActionTask
{
    public BBParameter1<CutsceneHandler?> cutsceneHandler = new();
    public BBParameter1<CinematicStatus> outCinematicStatus = new();

    protected override void OnExecute(GameLoop gameLoop)
    {
        outCinematicStatus.value = CinematicStatus.RUNNING;
        gameLoop.AddData(new PlayCinematicData(cutsceneHandler.value, OnCompleted));

        void OnCompleted()
        {
            outCinematicStatus.value = CinematicStatus.UNLOADED;
            EndAction(gameLoop);
        }
    }
}

public sealed class SkipCutsceneAction : InstantAction
{
    public BBParameter1<CutsceneHandler?> cutsceneHandler = new();

    protected override void Perform(GameLoop gameLoop) => cutsceneHandler.value.OrNull()?.Skip();
}
