using Quintar.Engine.Physics;

namespace Quintar.Levels;

/// <summary>A zone that is entered at a trigger box and left a little further out, so that its edge does not flicker.</summary>
public abstract class BoxZone : Behaviour, IZone
{
    [Authored] internal BoxCollider boxCollider2D = null!;

    /// <summary>How much larger the exit box is, on each axis.</summary>
    [Authored] internal float width;

    public BoxCollider BoxCollider2D => boxCollider2D;
    public Vector2 enterBox => boxCollider2D.Size;
    public Vector2 exitBox => enterBox + new Vector2(width, width);
    public Vector2 center => Transform.TransformPoint(boxCollider2D.Offset);

    public virtual bool IsFullyOut(Vector2 position) => !new Rect(center - exitBox / 2f, exitBox).Contains(position);

    public abstract void OnEnter(GameLoop gameLoop, SceneObject entering);
    public abstract void OnExit(GameLoop gameLoop, SceneObject? leaving);
    public abstract void OnStay(GameLoop gameLoop, List<SceneObject> inside);
}
