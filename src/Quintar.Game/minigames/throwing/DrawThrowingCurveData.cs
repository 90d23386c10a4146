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

    /// <summary>
    /// When set, the noise that the throw makes where it lands; <see cref="landingPrefab"/> is drawn there and
    /// <see cref="heardPrefab"/> at the feet of everyone whose hearing the noise would reach.
    /// </summary>
    public SceneObject? noisePrefab, landingPrefab, heardPrefab;

    /// <summary>
    /// Where the thrown thing is after so many ticks. A flight adds its gravity to its speed before each tick's step, so after n
    /// ticks it has fallen by n(n + 1)/2 of it, not n²/2: the smooth curve would pass above it by half a tick's gravity for every
    /// tick, a whole head's height at the end of a long throw, and show a stone clearing a man whom it strikes.
    /// </summary>
    internal readonly Vector2 PositionAt(float time) =>
        startPoint + force * time + new Vector2(0f, 0.5f * gravity.y * time * (time + 1f));
}
