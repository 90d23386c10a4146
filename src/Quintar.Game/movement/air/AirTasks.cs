using Quintar.Graphs;

namespace Quintar.Movement;

/// <summary>Keeps an object in ballistic flight until it is stopped.</summary>
public class AirMovementAction : HeldRecordAction<AirMovementData>
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<Vector2> gravity = new(), velocity = new();
    public BBParameter1<ShapeCollider2D?> shapeCollider2D = new(null);

    protected override AirMovementData MakeRecord(GameLoop gameLoop) =>
        new(target.value.Transform, velocity.value, gravity.value, shapeCollider2D.value);
}

/// <summary>The same, towards a given side whatever the sign of the velocity. Zero counts as right.</summary>
public sealed class AirMovementWithDirectionAction : AirMovementAction
{
    public BBParameter1<int> direction = new();

    protected override AirMovementData MakeRecord(GameLoop gameLoop) => base.MakeRecord(gameLoop) with
    {
        initialVelocity = new Vector2(MathF.Abs(velocity.value.x) * Maths.Sign(direction.value), velocity.value.y),
    };
}
