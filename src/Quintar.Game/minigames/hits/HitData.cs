using Quintar.Interaction;

namespace Quintar.MiniGames;

/// <summary>A circle or a box that follows its attacker and hurts what it touches.</summary>
public record struct HitData : IData
{
    static int lastAttackId = -1;

    /// <summary>From <see cref="GetNewHitID"/>. One attack takes one life point from each holder, however long it touches it.</summary>
    public int currentID;
    public int hitID;
    public SceneObject attacker;
    public float radius;
    public Vector2 localOffset;
    public LayerMask layer;
    public HitType hitType;

    /// <summary>The ticks that it lasts after its first; at 0 or less, it lasts until it is stopped.</summary>
    public int tickDuration;
    public bool isRectangleDetection;
    public Vector3 rectangleSize;

    static HitData() => ProcessState.OnReset(() => lastAttackId = -1);

    public static int GetNewHitID() => ++lastAttackId;

    /// <summary>The hit of a new attack.</summary>
    public static HitData Of(Attack.AttackData attack) => new()
    {
        currentID = GetNewHitID(),
        attacker = attack.attacker,
        radius = attack.radius,
        localOffset = attack.offset,
        layer = attack.layer,
        hitType = attack.hitType,
        tickDuration = attack.attackDuration,
        isRectangleDetection = attack.isRectangleDetection,
        rectangleSize = attack.rectangleSize,
    };
}

/// <summary>Tells an object that it was hit, whether or not that hurt.</summary>
public record struct HitCommand(SceneObject attacker, Vector2 hitPosition, HitType hitType) : ICommand;

/// <summary>Tells an attacker what it hit.</summary>
public record struct HittingCommand(SceneObject gameObjectHit, Vector3 hitPosition) : ICommand;

public record struct DestroyCommand(SceneObject attacker) : ICommand;
