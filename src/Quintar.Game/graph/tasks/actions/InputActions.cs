/*
 * Brings player input into variables. ReadInputAction drives the readers: an update calls Read,
 * and the action ends there unless repeat is set. WaitMousePick polls instead: each update asks
 * Pick for a hit, and the action runs on until there is one, then stores it and ends.
 * WaitMousePick2D swaps only the pick, from MousePick.InDepth to MousePick.InPlane.
 */
using Quintar.Engine.Input;
using Quintar.Graphs;

namespace Trellwork.Tasks.Actions;

/// <summary>Reads an input once and succeeds; or, repeating, reads it at every update and never ends.</summary>
public abstract class ReadInputAction : ActionTask
{
    public bool repeat;

    protected abstract void Read();

    protected sealed override void OnUpdate(GameLoop gameLoop)
    {
        Read();
        if (!repeat) EndAction(gameLoop);
    }
}

public sealed class GetInputAxis : ReadInputAction
{
    public BBParameter1<string> xAxisName = "Horizontal", yAxisName = "", zAxisName = "Vertical";
    public BBParameter1<float> multiplier = 1f;
    public BBParameter1<Vector3> saveAs = new();
    public BBParameter1<float> saveXAs = new(), saveYAs = new(), saveZAs = new();

    protected override void Read()
    {
        // An axis with an empty name reads 0, so y stays 0 by default: readings of 0.5 and 1 with
        // a multiplier of 2 give (1, 0, 2). The single values and the vector come from the same
        // reading, already multiplied.
        var axes = new Vector3(Axis(xAxisName.value), Axis(yAxisName.value), Axis(zAxisName.value)) * multiplier.value;
        (saveXAs.value, saveYAs.value, saveZAs.value, saveAs.value) = (axes.x, axes.y, axes.z, axes);
    }

    static float Axis(string? axisName) => string.IsNullOrEmpty(axisName) ? 0f : NamedControls.Axis(axisName);
}

public sealed class GetMousePosition : ReadInputAction
{
    public BBParameter1<Vector3> saveAs = new();

    protected override void Read() => saveAs.value = Pointer.Position;
}

public sealed class GetMouseScrollDelta : ReadInputAction
{
    public BBParameter1<float> saveAs = new();

    protected override void Read() => saveAs.value = NamedControls.Axis("Scroll");
}

/// <summary>Runs until a click hits something.</summary>
public class WaitMousePick : ActionTask
{
    public ButtonKeys buttonKey;
    public LayerMask mask = LayerMask.All;
    public BBParameter1<SceneObject> saveObjectAs = new();
    public BBParameter1<float> saveDistanceAs = new();
    public BBParameter1<Vector3> savePositionAs = new();

    protected sealed override void OnUpdate(GameLoop gameLoop)
    {
        // Without a hit the variables keep their values and the action goes on. A hit unpacks as
        // position, object, distance, so the targets must stay in that order.
        if (Pick() is not { } hit) return;
        (savePositionAs.value, saveObjectAs.value, saveDistanceAs.value) = hit;
        EndAction(gameLoop);
    }

    private protected virtual MousePick? Pick() => MousePick.InDepth(buttonKey, mask);
}

public sealed class WaitMousePick2D : WaitMousePick
{
    private protected override MousePick? Pick() => MousePick.InPlane(buttonKey, mask);
}
