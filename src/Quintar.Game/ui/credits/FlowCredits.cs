using Quintar.Engine.Tweens;
using Quintar.Graphs;

namespace Quintar.UI;

/// <summary>The credits at the end of the story. The way back appears once they have run, and a graph takes them away.</summary>
public sealed class FlowCredits : CreditsScreen
{
    bool endCredits;

    static FlowCredits() => ProcessState.OnReset(() => CreditStarted = null);

    public static event Action? CreditStarted;

    public bool CreditsAreFinished() => endCredits;

    public override void CloseMenu() => (canvasGroup.BlocksPointer, endCredits) = (false, true);

    protected override void OnScrollEnded()
    {
        backButton.Enabled = true;
        buttonsCanvasGroup.TweenAlpha(1f, 0.5f);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        (buttonsCanvasGroup.Alpha, backButton.Enabled) = (0f, false);
        CreditStarted?.Invoke();
    }
}

public sealed class CreditsAreFinished : ConditionTask
{
    public BBParameter1<FlowCredits> credits = new();

    protected override bool OnCheck(GameLoop gameLoop) => credits.value.CreditsAreFinished();
}
