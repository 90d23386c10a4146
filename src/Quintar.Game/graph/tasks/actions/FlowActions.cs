using Quintar.Graphs;

namespace Trellwork.Tasks.Actions;

/// <summary>Puts the owner back to sleep each time that something wakes it, and never ends.</summary>
public sealed class Sleep : ActionTask
{
    protected override void OnUpdate(GameLoop gameLoop) => gameLoop.Sleep(runningDecisional);
}

public sealed class RunForever : ActionTask;

public sealed class Success : InstantAttempt
{
    protected override bool Attempt(GameLoop gameLoop) => true;
}

public sealed class Fail : InstantAttempt
{
    protected override bool Attempt(GameLoop gameLoop) => false;
}

/// <summary>Stops the task's own graph with the chosen result.</summary>
public sealed class ForceFinishGraph : InstantAttempt
{
    public CompactStatus finishStatus = CompactStatus.Success;

    protected override bool Attempt(GameLoop gameLoop)
    {
        (ownerSystem as Graph)?.Stop(gameLoop, finishStatus == CompactStatus.Success);
        return ownerSystem is Graph;
    }
}

/// <summary>Runs until the scene has been loaded and taken into the game loop.</summary>
public sealed class LoadScene : ActionTask
{
    public BBParameter1<string> sceneName = new();
    public BBParameter1<LoadSceneMode> mode = new();

    protected override void OnExecute(GameLoop gameLoop) => gameLoop.LoadSceneAsync(sceneName.value, () => EndAction(gameLoop), mode.value);
}
