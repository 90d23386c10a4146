using System.Collections;

namespace Quintar.UI;

/// <summary>The credits that the settings open. They fade away at their end, or on being closed, and go back to their pool.</summary>
public sealed class Credits : CreditsScreen
{
    [Authored] internal float closeDuration = 1f;

    Routine? closeCoroutine;

    /// <summary>With the seconds that the closing will take.</summary>
    public event Action<float>? OnStartClosing;

    public override void CloseMenu() => this.StopAndStartCoroutine(ref closeCoroutine, Close());

    protected override void OnScrollEnded() => CloseMenu();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        canvasGroup.Alpha = buttonsCanvasGroup.Alpha = 1f;
        this.DestroyCoroutine(ref closeCoroutine);
    }

    IEnumerator Close()
    {
        OnStartClosing?.Invoke(closeDuration);
        canvasGroup.BlocksPointer = false;
        for (var (t, half) = (0f, closeDuration / 2f); t < closeDuration;)
        {
            t += Time.Delta;
            buttonsCanvasGroup.Alpha = Maths.InverseLerp(half, 0f, t);
            canvasGroup.Alpha = Maths.InverseLerp(closeDuration, half, t);
            yield return null;
        }
        closeCoroutine = null;
        var gameLoop = ServiceProvider.GetService<GameLoop>();
        if (gameLoop is not null && gameLoop.CanBeReturnedToPool(Object)) gameLoop.ReturnGameObject(Object);
    }
}
