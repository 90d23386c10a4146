using Quintar.Engine.Rendering;
using Quintar.Graphs;

namespace Quintar.MiniGames;

/// <summary>Tells a shadow where its debris lands, in how many ticks, and how many ticks before that it must be whole.</summary>
public record struct RunnerDebrisShadowCommand(
    Vector2 position, int lifeTime, int completedTimeBeforeEnd, Transform transformToFollow) : ICommand;

public sealed class GetDebrisAmount : InstantAction
{
    public BBParameter1<Runner_DebrisDataProvider> debrisProvider = new();
    public BBParameter1<int> outDebrisAmount = new();

    protected override void Perform(GameLoop gameLoop) => outDebrisAmount.value = debrisProvider.value.throwForce.Length;
}

public sealed class GetDebrisData : InstantAction
{
    public BBParameter1<Runner_DebrisDataProvider> debrisProvider = new();
    public BBParameter1<int> debrisIndex = new();
    public BBParameter1<Vector2> outThrowForce = new();
    public BBParameter1<int> outTimeInAir = new();
    public BBParameter1<Vector2> outDestination = new();

    protected override void Perform(GameLoop gameLoop)
    {
        var (provider, index) = (debrisProvider.value, debrisIndex.value);
        (outThrowForce.value, outTimeInAir.value) = (provider.GetTrajectory(index), provider.GetTimeInAir(index));
        outDestination.value = provider.GetDestination(index);
    }
}

/// <summary>Only draws a template. Taking debris from a pool and launching it is left to the tasks that do so for anything else.</summary>
public sealed class SpawnDebris : InstantAction
{
    public BBParameter1<Runner_DebrisDataProvider> debrisProvider = new();

    protected override void Perform(GameLoop gameLoop) => debrisProvider.value.GetPrefab();
}

public sealed class SendShadowData : InstantAction
{
    public BBParameter1<int> timeInAir = new();
    public BBParameter1<Vector2> destination = new();
    public BBParameter1<int> completedTimeBeforeEnd = new();
    public BBParameter1<SceneObject> objectToFollow = new(), shadowObject = new();

    protected override void Perform(GameLoop gameLoop) => gameLoop.AddCommand(shadowObject.value,
        new RunnerDebrisShadowCommand(destination.value, timeInAir.value, completedTimeBeforeEnd.value, objectToFollow.value.Transform));
}

/// <summary>Grows a shadow where debris will land, and ends as it does.</summary>
public sealed class ComputeDebrisShadow : ActionTask
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<RunnerDebrisShadowCommand> shadowData = new();
    public BBParameter1<SpriteRenderer> spriteRenderer = new();

    /// <summary>The shadow sets out from its parent, instead of waiting at the landing point.</summary>
    public BBParameter1<bool> followDebris = false;
    public BBParameter1<float> maxAlpha = new();

    int timer, alphaTime;

    protected override void OnExecute(GameLoop gameLoop)
    {
        (timer, alphaTime) = (0, shadowData.value.lifeTime - shadowData.value.completedTimeBeforeEnd);
        if (!followDebris.value) target.value.Transform.Position = shadowData.value.position;
    }

    protected override void OnUpdate(GameLoop gameLoop)
    {
        // A throw shorter than the warning has no time to grow one, so its shadow is whole at once rather than never drawn.
        if (++timer <= Math.Max(alphaTime, 1)) Grow(target.value.Transform, alphaTime < 1 ? 1f : (float)timer / alphaTime);
        if (timer >= shadowData.value.lifeTime) EndAction(gameLoop);
    }

    void Grow(Transform shadow, float share)
    {
        spriteRenderer.value.Color = spriteRenderer.value.Color.WithAlpha(maxAlpha.value * share);
        shadow.LocalScale = Vector3.One * share;
        if (followDebris.value) shadow.Position = Vector2.Lerp(shadow.Parent!.Position, shadowData.value.position, share);
    }
}
