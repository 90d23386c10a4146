namespace Quintar.UI;

/// <summary>Asks whether a cinematic is to be skipped.</summary>
public sealed class UI_NCPanel : Behaviour
{
    public event Action<bool>? OnChoiceSelected;

    public void ProcessChoice(bool choice) => OnChoiceSelected?.Invoke(choice);
}
