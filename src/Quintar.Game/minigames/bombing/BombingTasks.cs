using Quintar.Engine.Rendering;
using Quintar.Graphs;
using Quintar.Movement;

namespace Quintar.MiniGames;

/// <summary>How long a bomb gives warning, how long it then falls, and from where.</summary>
public record struct BombingCommand(
    [property: Authored] int fallTimeTicks,
    [property: Authored] int signTimeTicks,
    [property: Authored] Vector3 bombInitialPosition) : ICommand;

/// <summary>Which kinds of bomb a zone's graph is to drop from now on.</summary>
public record struct BombingZoneCommand(
    [property: Authored] bool enableRandomBombs, [property: Authored] bool enableAnticipatedBombs) : ICommand;

/// <summary>Runs until the zone has dropped its last bomb. Interrupting it does not call the bombs off.</summary>
public sealed class TriggerBombing : ActionTask
{
    public BBParameter1<BombingZone> bombingZone = new();
    public BBParameter1<BombingZone.BombingOder> order = new();
    public BBParameter1<int> occurence = 1;
    public BBParameter1<float> timeBetweenBombs = new(), delayBeforeBombing = new();

    protected override void OnExecute(GameLoop gameLoop) => bombingZone.value.StartBombing(
        gameLoop, order.value, occurence.value, timeBetweenBombs.value, delayBeforeBombing.value, () => EndAction(gameLoop));
}

public sealed class CheckAndExtractBombingCommand : ExtractFirstCommand<BombingCommand>
{
    public BBParameter1<int> outFallTimeTicks = new(), outSignTimeTicks = new();
    public BBParameter1<Vector3> outStartPosition = new();

    protected override void Extract(BombingCommand command) =>
        (outFallTimeTicks.value, outSignTimeTicks.value, outStartPosition.value) = command;
}

public sealed class CheckAndComputeBombingZoneCommand : ExtractFirstCommand<BombingZoneCommand>
{
    public BBParameter1<bool> randomEnabled = new(), anticipatedEnabled = new();

    protected override void Extract(BombingZoneCommand command) => (randomEnabled.value, anticipatedEnabled.value) = command;
}

/// <summary>Lays a shadow along the probed ground, and grows it from nothing over some ticks.</summary>
public sealed class ComputeTimedShadow : ActionTask
{
    static readonly Vector3 FullSize = new(1f, 2f, 1f);

    public BBParameter1<SceneObject> shadowObject = new();
    public BBParameter1<SpriteRenderer> shadowSprite = new();
    public BBParameter1<int> fadeTime = new();
    public BBParameter1<GroundDetector2D.GroundProbeResult> probeResult = new();

    int timer;

    protected override void OnExecute(GameLoop gameLoop)
    {
        var normal = probeResult.value.currentGround.normal;
        (timer, shadowSprite.value.Color) = (0, Color.White.WithAlpha(0f));
        shadowObject.value.Transform.Rotation = normal == Vector2.Zero ? Quaternion.Identity : Quaternion.FromTo(Vector3.Up, normal);
        if (fadeTime.value > 0) return;
        Show(1f);
        EndAction(gameLoop);
    }

    protected override void OnUpdate(GameLoop gameLoop)
    {
        Show((float)timer / fadeTime.value);
        if (++timer >= fadeTime.value) EndAction(gameLoop);
    }

    void Show(float share)
    {
        shadowSprite.value.Color = shadowSprite.value.Color.WithAlpha(Maths.Clamp01(share));
        shadowObject.value.Transform.LocalScale = FullSize * share;
    }
}

/// <summary>How far the player gets between a bomb's first warning and its landing.</summary>
public sealed class SetBombDistances : InstantAction
{
    const float TicksPerUnitRun = 8.125f;

    public BBParameter1<BombingCommand> bombingCommand = new();
    public BBParameter1<float> outRunDistance = new(), outWalkDistance = new();

    protected override void Perform(GameLoop gameLoop)
    {
        var run = (bombingCommand.value.fallTimeTicks + bombingCommand.value.signTimeTicks) / TicksPerUnitRun;
        (outRunDistance.value, outWalkDistance.value) = (run, run * 0.5f);
    }
}

public sealed class SetFloatRandomRange : InstantAction
{
    public BBParameter1<float> baseValue = new(), range = new(), outValue = new();

    protected override void Perform(GameLoop gameLoop) =>
        outValue.value = Rng.Range(baseValue.value - range.value, baseValue.value + range.value);
}

/// <summary>Trims an offset from the player, so that a bomb aimed there lands within a radius of the target along x.</summary>
public sealed class SetNewBombPositionIfNecessary : InstantAction
{
    public BBParameter1<SceneObject> target = new(), player = new();
    public BBParameter1<Vector3> positionOffset = new();
    public BBParameter1<float> radius = new();

    protected override void Perform(GameLoop gameLoop)
    {
        var (middle, aim) = (target.value.Transform.Position.x, player.value.Transform.Position.x + positionOffset.value.x);
        positionOffset.value += Vector3.Right * (Maths.Clamp(aim, middle - radius.value, middle + radius.value) - aim);
    }
}
