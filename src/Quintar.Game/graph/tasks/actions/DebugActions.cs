using Quintar.Engine.Rendering;
using Quintar.Graphs;

namespace Trellwork.Tasks.Actions;

/// <summary>A beep for whoever debugs a graph; the game makes no sound for it and succeeds at once.</summary>
public sealed class DebugBeep : InstantAction
{
    protected override void Perform(GameLoop gameLoop) { }
}

public sealed class DebugDrawLine : InstantAction
{
    public BBParameter1<Vector3> from = new(), to = new();
    public Color color = Color.White;
    public float timeToShow = 0.1f;

    protected override void Perform(GameLoop gameLoop) => DebugLines.Draw(from.value, to.value, color, timeToShow);
}

/// <summary>Holds a graph for some seconds where a variable would be logged. The game logs nothing from graphs.</summary>
public sealed class DebugLogVariable : ActionTask
{
    public BBObjectParameter log = new() { value = null };
    public BBParameter1<string> prefix = "";
    public float secondsToRun = 1f;
    public CompactStatus finishStatus = CompactStatus.Success;

    protected override void OnUpdate(GameLoop gameLoop)
    {
        if (elapsedTime >= secondsToRun) EndAction(finishStatus == CompactStatus.Success, gameLoop);
    }
}
