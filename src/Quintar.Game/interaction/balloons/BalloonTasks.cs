using Quintar.Graphs;
using Quintar.Movement;

namespace Quintar.Interaction;

/// <summary>
/// Floats a pooled balloon after an anchor until it is stopped, then hides it and gives it back. With no template it only waits.
/// Run again for the same anchor and template while its last balloon is still going, it takes that one back rather than pop a
/// second over it: a sentry who halts at one place only says the same thing at each halt, in one balloon.
/// </summary>
public abstract class BalloonDisplay<T> : ActionTask, IInitializable where T : Balloon
{
    public BBParameter1<Transform> anchor = new();

    /// <summary>The share of the way to the anchor that the balloon covers in a tick.</summary>
    public float followRoughness = 0.9f;

    public BBParameter1<SceneObject> outBalloonGameObject = new();
    int _typeIndex, run;
    (T Balloon, int FollowId)? shown;
    (T Balloon, int FollowId, T Template, Transform Anchor)? going;

    public void Initialize(GameLoop gameLoop) => _typeIndex = gameLoop.GetTypeIndex<DynamicLerpData>();

    protected abstract T? Template { get; }

    protected virtual void Prepare(T balloon, Vector3 position) { }

    protected override void OnExecute(GameLoop gameLoop)
    {
        if (Template.OrNull() is not { } template) return;
        if (going is var (goingBalloon, goingFollow, goingTemplate, goingAnchor) && goingTemplate == template &&
            goingAnchor == anchor.value && goingBalloon.Exists() && goingBalloon.Object.ActiveInHierarchy)
        {
            going = null;
            outBalloonGameObject.value = goingBalloon.Object;
            goingBalloon.Show(null);
            shown = (goingBalloon, goingFollow);
            return;
        }
        var takenIn = run;

        // The instance comes on only after the decisions of this tick, by when this run may be over.
        outBalloonGameObject.value = gameLoop.GetGameObject(template.Object, (instance, _) =>
        {
            if (takenIn == run) Show(gameLoop, instance.Get<T>()!);
            else gameLoop.ReturnGameObject(instance);
        }, anchor.value.Object.Scene.Name)!;
    }

    protected override void OnStop(GameLoop gameLoop)
    {
        run++;
        if (shown is not var (balloon, followId)) return;
        shown = null;
        if (balloon.OrNull() is null) return;
        if (Template.OrNull() is { } template) going = (balloon, followId, template, anchor.value);
        balloon.Hide(() =>
        {
            if (going?.Balloon == balloon) going = null;
            balloon.Speaker = null;
            gameLoop.StopProcessing(followId);
            gameLoop.ReturnGameObject(balloon.Object);
        });
    }

    void Show(GameLoop gameLoop, T balloon)
    {
        // It may have been given back a moment ago, with its last position still simulated.
        gameLoop.Place(balloon.Transform, anchor.value.Position);
        Prepare(balloon, anchor.value.Position);
        balloon.Speaker = anchor.value;
        balloon.Show(null);
        shown = (balloon, gameLoop.AddData(new DynamicLerpData(balloon.Transform, anchor.value, followRoughness), _typeIndex));
    }
}

public sealed class DisplayBalloon : BalloonDisplay<Balloon>
{
    public BBParameter1<Balloon> prefab = new();

    protected override Balloon? Template => prefab.value;
}

public sealed class DisplayProgressBalloon : BalloonDisplay<ProgressBalloon>
{
    public BBParameter1<ProgressBalloon> prefab = new(), outBalloon = new();

    protected override ProgressBalloon? Template => prefab.value;

    protected override void Prepare(ProgressBalloon balloon, Vector3 position)
    {
        balloon.Initialize(position);
        outBalloon.value = balloon;
    }
}

/// <summary>Ends when the animation does.</summary>
public sealed class ShowBalloon : ActionTask
{
    public BBParameter1<Balloon> balloon = new();

    protected override void OnExecute(GameLoop gameLoop) => balloon.value.Show(() => EndAction(gameLoop));
}

/// <summary>Ends when the animation does.</summary>
public sealed class HideBalloon : ActionTask
{
    public BBParameter1<Balloon> balloon = new();

    protected override void OnExecute(GameLoop gameLoop) => balloon.value.Hide(() => EndAction(gameLoop));
}

public sealed class WaitForProgressBalloonFillCompleted : ActionTask
{
    public BBParameter1<ProgressBalloon> balloon = new();
    public BBParameter1<int> progressDurationTick = new();

    protected override void OnExecute(GameLoop gameLoop) =>
        balloon.value.StartProgress(1 / (Time.FixedStep * Math.Max(progressDurationTick.value, 1)), () => EndAction(gameLoop));
}
