namespace Quintar.UI;

/// <summary>The end credits.</summary>
public sealed class FlowCredits : Behaviour
{
    static FlowCredits() => ProcessState.OnReset(() => CreditStarted = null);

    public static event Action? CreditStarted;

    protected override void OnEnabled() => CreditStarted?.Invoke();
}
