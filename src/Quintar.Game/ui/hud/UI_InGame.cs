namespace Quintar.UI;

/// <summary>The heads-up display, which owns the pause.</summary>
public sealed class UI_InGame : Behaviour
{
    public bool IsPaused { get; private set; }

    public void TriggerPause() => (IsPaused, Time.Scale) = (true, 0f);

    public void TriggerResume() => (IsPaused, Time.Scale) = (false, 1f);
}
