/*
 * Two graph actions for the massage scene. PlayCPR hides the in-game canvas and hands three
 * callbacks to BHP_CPR, which owns the rhythm and the count: one per compression, one per panic
 * and one for the end, which finishes the action. OnStop puts the card away and shows the canvas
 * again. CPRCameraZoom stands apart and only moves a transform.
 */
using Quintar.Engine.Animation;
using Quintar.Engine.Cameras;
using Quintar.Engine.Rendering;
using Quintar.Engine.Tweens;
using Quintar.Engine.UI;
using Quintar.Graphs;

namespace Quintar.MiniGames;

/// <summary>The cardiac massage: each compression moves both characters, shakes the camera and makes the picture throb.</summary>
public sealed class PlayCPR : ActionTask
{
    static readonly int CPR = Animator.Hash("CPR"), SOB = Animator.Hash("Sob"), PANIC = Animator.Hash("Panic");

    public BBParameter1<BHP_CPR> cpr = new();

    /// <summary>Who gives the massage, and who receives it.</summary>
    public BBParameter1<Animator> zela = new(), pellin = new();
    public BBParameter1<ImpulseSource> impulseSource = new();
    public BBParameter1<PostVolume> cprPostProcess = new();
    Canvas? _ingameUICanvas;

    protected override void OnExecute(GameLoop gameLoop)
    {
        _ingameUICanvas = HealingServices.InGameCanvas;
        _ingameUICanvas?.Enabled = false;
        // With the card's defaults of 8 tries and a panic every 3, panics follow compressions 3
        // and 6, and the eighth calls OnEnd.
        cpr.value.Play(OnAction, OnPanic, () => OnEnd(gameLoop));
    }

    protected override void OnStop(GameLoop gameLoop)
    {
        // The card still counts as playing after its last compression; Stop ends that, and does
        // nothing if called again.
        cpr.value.OrNull()?.Stop();
        _ingameUICanvas.OrNull()?.Enabled = true;
    }

    void OnAction()
    {
        zela.value.SetTrigger(CPR);
        pellin.value.SetTrigger(CPR);
        impulseSource.value.Generate();
        var volume = cprPostProcess.value;
        // Up in 0.25 seconds, held for 0.1, down in 0.5: 0.85 in all, which fits into the card's
        // default pause of 1.2 seconds between compressions.
        Tween.Sequence(volume).Then(WeighTo(1f, 0.25f)).Wait(0.1f).Then(WeighTo(0f, 0.5f));

        Tween WeighTo(float weight, float seconds) => Tween.To(volume, () => volume.Weight, now => volume.Weight = now, weight, seconds);
    }

    void OnPanic() => zela.value.SetTrigger(PANIC);

    void OnEnd(GameLoop gameLoop)
    {
        zela.value.SetTrigger(SOB);
        EndAction(gameLoop);
    }
}

/// <summary>Moves a camera, and ends when it is there.</summary>
public sealed class CPRCameraZoom : ActionTask
{
    public BBParameter1<Transform> camera = new();
    public BBParameter1<Vector3> position = new();
    public BBParameter1<float> duration = new();
    public Ease ease;

    /// <summary>
    /// Target and duration are read once at the start, so changing them later does not redirect a
    /// move under way.
    /// </summary>
    protected override void OnExecute(GameLoop gameLoop) =>
        camera.value.TweenPosition(position.value, duration.value).Eased(ease).OnComplete(() => EndAction(gameLoop));
}
