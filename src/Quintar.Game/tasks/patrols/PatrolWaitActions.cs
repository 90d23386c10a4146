using Quintar.Graphs;
using Quintar.Interaction;

namespace Quintar.Tasks;

public sealed class WaitAtWaitPoint : ActionTask
{
    public BBParameter1<Patrol.WaitPoint> waitPoint = new();

    int _timer;

    protected override void OnExecute(GameLoop gameLoop) => _timer = TickCount(gameLoop) + waitPoint.value.waitTime;

    protected override void OnUpdate(GameLoop gameLoop)
    {
        if (TickCount(gameLoop) >= _timer) EndAction(gameLoop);
    }
}

/// <summary>Shows what a guard has to say at a point, if anything, until it is stopped.</summary>
public sealed class DisplayBalloonAtWaitPoint : BalloonDisplay<Balloon>
{
    public BBParameter1<Patrol.WaitPoint> waitPoint = new();

    protected override Balloon? Template => waitPoint.value.balloonPrefab?.Get<Balloon>();
}

/// <summary>Keeps a guard's thumbnail up to date, until it is stopped.</summary>
public sealed class UpdateThumbnailInfos : ActionTask
{
    public BBParameter1<Patrol> patrol = new();
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<Vector3> nextPosition = new();

    protected override void OnUpdate(GameLoop gameLoop) => patrol.value.CheckThubnail(target.value, nextPosition.value);
}

/// <summary>Gives away where a waiting guard will go next, some ticks before he sets off.</summary>
public sealed class UpdateThumbnailPositionWithAnticipation : ActionTask
{
    public BBParameter1<Patrol> patrol = new();
    public BBParameter1<Patrol.WaitPoint> futureWaitPoint = new();
    public BBParameter1<Vector3> thumbnailPosition = new();
    public BBParameter1<Patrol.WaitPoint> currentWaitPoint = new();
    public BBParameter1<int> anticipationTime = new();

    int timer;

    protected override void OnExecute(GameLoop gameLoop) => timer = currentWaitPoint.value.waitTime - anticipationTime.value;

    protected override void OnUpdate(GameLoop gameLoop)
    {
        if (timer-- >= 2) return;
        thumbnailPosition.value = patrol.value.GetPosition(futureWaitPoint.value);
        EndAction(gameLoop);
    }
}
