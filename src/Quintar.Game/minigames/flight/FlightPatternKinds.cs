using Quintar.Engine.Rendering;

namespace Quintar.MiniGames;

/// <summary>Its object goes round several destinations, and takes the attack with it.</summary>
public sealed class FlightPattern_Multiple : FlightPattern
{
    [Authored] internal float attackYOffset;

    public void AttackFollowObject(Transform followed) =>
        AttackTransform.Position = new(followed.Position.x, followed.Position.y + attackYOffset, 0f);
}

/// <summary>Its object comes out of the depth, and hurts only as it crosses the player's plane.</summary>
public sealed class ObjectCollisionPattern : FlightPattern;

/// <summary>An obstacle that hurts all the way across. One in the background needs no attack.</summary>
public sealed class ObjectCollisionPattern_Permanent : FlightPattern
{
    [Authored] internal float attackYOffset;

    public void AttackFollowObject(Transform followed) =>
        attack?.Transform.Position = new(followed.Position.x, followed.Position.y + attackYOffset, 0f);

    public override void OnValidate() => (originSprite, destinationSprite) = (MarkerOf(origin), MarkerOf(destination));
}

/// <summary>A plane that shoots from another depth: its aim moves along x in proportion to itself.</summary>
public sealed class PlaneEnemyShootPattern : FlightPattern
{
    /// <summary>For tools: what marks the ends of the attack's way, and whether they place those themselves.</summary>
    [Authored] internal MeshRenderer[] attackEnds = [];
    [Authored] internal bool attackEndPositionAuto;

    float xAttackRatio;

    public void ResetAttack()
    {
        AttackTransform.LocalPosition = Vector3.Zero;
        var (aimX, enemyX) = (AttackTransform.Position.x, destination.Position.x);
        xAttackRatio = enemyX == 0f ? 0f : MathF.Abs(aimX / enemyX);
    }

    public void AttackFollowEnemy(Transform enemy) =>
        AttackTransform.Position = new(enemy.Position.x * xAttackRatio, AttackTransform.Position.y, 0f);
}

/// <summary>Marks a pattern that is only scenery.</summary>
public sealed class FlightBackgroundPattern : Behaviour;

/// <summary>Keeps an enemy's shots pointing at what it aims at.</summary>
public sealed class Flight_ShootLookAt : Behaviour
{
    [Authored] public Transform vfxTransform = null!;
    [Authored] public Transform? transformToLookAt;

    protected override void OnFrame()
    {
        if (transformToLookAt.Exists()) vfxTransform.Rotation = Quaternion.LookRotation(transformToLookAt.Position - vfxTransform.Position);
    }
}
