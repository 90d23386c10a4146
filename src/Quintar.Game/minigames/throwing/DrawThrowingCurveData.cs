namespace Quintar.MiniGames;

/// <summary>Shows, for one tick, the flight that a throw would take. Force, gravity and times share one unit of time.</summary>
public record struct DrawThrowingCurveData : IData
{
    public Vector2 force, gravity, startPoint, targetPosition;
    public SceneObject dotPrefab;

    /// <summary>Both the time between samples of the flight and the distance between dots.</summary>
    public float spaceBetweenPoint;
    public float spriteScale;
    public LayerMask layerMaskToIgnore;
    public float maxAnticipationTime;

    /// <summary>The thrower. The arc is drawn at his depth, and passes through him.</summary>
    public SceneObject originObject;
    public Color dotsColor, dotsColorHitInteractable;

    internal readonly Vector2 PositionAt(float time) => startPoint + force * time + new Vector2(0f, 0.5f * gravity.y * time * time);
}
