using Quintar.Graphs;
using Quintar.MiniGames;
using Quintar.Movement;

namespace Quintar.Tasks;

/// <summary>Takes out of the command whatever pushes past an edge of the play area, and is true while any of it is left.</summary>
public sealed class IsPlaneInBoundaries : ConditionTask
{
    const float Margin = 0.1f;

    public BBParameter1<SceneObject> target = new();
    public BBParameter1<FlyCommand> flyCommand = new();
    public BBParameter1<FlightZoomManager> zoomManager = new();

    protected override bool OnCheck(GameLoop gameLoop)
    {
        var (at, push, area) = (target.value.Transform.Position, flyCommand.value.dir, zoomManager.value);
        flyCommand.value = new(new(Trimmed(push.x, at.x, area.GetXBoundaries()), Trimmed(push.y, at.y, area.GetYBoundaries())));
        return flyCommand.value.dir != Vector2.Zero;
    }

    static float Trimmed(float push, float at, Vector2 range) =>
        (push < 0f && at <= range.x + Margin) || (push > 0f && at >= range.y - Margin) ? 0f : push;
}

/// <summary>For as long as it runs, puts the plane back on the edge of the play area whenever it is outside.</summary>
public sealed class ReplacePlaneIfNecessary : ActionTask
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<FlightZoomManager> zoomManager = new();

    protected override void OnUpdate(GameLoop gameLoop)
    {
        Vector2 at = target.value.Transform.Position, across = zoomManager.value.GetXBoundaries(), up = zoomManager.value.GetYBoundaries();
        var inside = new Vector2(Maths.Clamp(at.x, across.x, across.y), Maths.Clamp(at.y, up.x, up.y));
        if (inside != at) gameLoop.Place(target.value.Transform, inside);
    }
}
