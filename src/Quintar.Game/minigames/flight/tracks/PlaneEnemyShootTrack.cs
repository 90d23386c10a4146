using Quintar.Engine.Timeline;

namespace Quintar.MiniGames;

/// <summary>Has the plane that is on a pattern shoot for as long as each clip lasts. A move track must have brought it in.</summary>
public sealed class PlaneEnemyShootTrack : Track<PlaneEnemyShootPattern>;

public sealed class PlaneEnemyShootAsset : Clip
{
    public override ClipBehaviour CreateBehaviour(TimelineDirector director) => new PlaneEnemyShootBehaviour();
}

public sealed class PlaneEnemyShootBehaviour : PatternBehaviour<PlaneEnemyShootPattern>
{
    protected override void OnFirstFrame()
    {
        if ((currentObject = pattern.GetCurrentObject()) is not { } enemyObject)
        {
            Log.Error("YOU SHOULD CREATE A MOVE TACK BEFORE THIS ONE", pattern);
            return;
        }

        pattern.ResetAttack();
        SendAttackForWholeClip();
        enemyObject.GetInChildren<Flight_ShootLookAt>(includeInactive: true)?.transformToLookAt = pattern.AttackTransform;
    }

    protected override void Follow(SceneObject flier) => pattern.AttackFollowEnemy(flier.Transform);

    protected override void OnPause(in ClipFrame frame) => pattern.ToggleAttackDebug(false);
}
