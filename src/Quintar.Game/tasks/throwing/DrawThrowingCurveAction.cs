/*
 * Keeps a DrawThrowingCurveData record current while a throw is being aimed, so that its arc can
 * be shown. OnExecute looks up the gravity provider and the throw point once, and then lets
 * HeldRecordAction start. Each update calls Push, and MakeRecord fills a new record from the
 * parameters as they stand at that moment.
 */
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.MiniGames;
using Quintar.Movement;

namespace Quintar.Tasks;

/// <summary>Shows the arc of a throw for as long as it runs.</summary>
public sealed class DrawThrowingCurveAction : HeldRecordAction<DrawThrowingCurveData>
{
    public BBParameter1<Vector2> force = new();
    public BBParameter1<Throwable> throwable = new();
    public BBParameter1<PointReference> throwOrigin = new();
    public BBParameter1<string> throwOriginName = new();
    public BBParameter1<float> spaceBetweenPoint = new(), spriteScale = new();
    public BBParameter1<LayerMask> layerMaskToIgnore = new();
    public BBParameter1<float> maxAnticipationTime = new();
    public BBParameter1<SceneObject> originObject = new();
    /// <summary>
    /// Starts as a default command, so the target is zero until a graph supplies one.
    /// </summary>
    public BBParameter1<AimTargetCommand> aimTargetCommand = new(default(AimTargetCommand));
    public BBParameter1<Color> dotsColor = new(), dotsColorHitInteractable = new();

    IGravityProvider? _gravityProvider;
    PointReference.Point _throwPoint = null!;

    protected override void OnExecute(GameLoop gameLoop)
    {
        (_gravityProvider, _throwPoint) = (throwable.value.Get<IGravityProvider>(), throwOrigin.value.GetPoint(throwOriginName.value));
        // Comes after the lookups because MakeRecord uses both fields; a record made any sooner
        // would lack its throw point.
        base.OnExecute(gameLoop);
    }

    protected override void OnUpdate(GameLoop gameLoop) => Push(gameLoop);

    /// <summary>
    /// An object without a gravity provider gets zero gravity here instead of an exception. The
    /// start is asked for again in each record, so it follows the throw point as that moves. The
    /// prefabs come from the current throwable, but gravity from the one present when the action
    /// started.
    /// </summary>
    protected override DrawThrowingCurveData MakeRecord(GameLoop gameLoop) => new()
    {
        force = force.value,
        gravity = _gravityProvider?.gravity ?? Vector2.Zero,
        startPoint = throwOrigin.value.GetPosition(_throwPoint),
        targetPosition = aimTargetCommand.value.target,
        dotPrefab = throwable.value.curveDisplayDotPrefab,
        spaceBetweenPoint = spaceBetweenPoint.value,
        spriteScale = spriteScale.value,
        layerMaskToIgnore = layerMaskToIgnore.value,
        maxAnticipationTime = maxAnticipationTime.value,
        originObject = originObject.value,
        dotsColor = dotsColor.value,
        dotsColorHitInteractable = dotsColorHitInteractable.value,
        noisePrefab = throwable.value.noisePrefab,
        landingPrefab = throwable.value.landingPrefab,
        heardPrefab = throwable.value.heardPrefab,
    };
}
