using Quintar.Platform;

namespace Quintar.UI;

/// <summary>Tells the platform when the pause menu comes and goes.</summary>
public sealed class UI_PauseMenu : Behaviour
{
    protected override void OnEnabled() => ServiceProvider.GetService<QuorvelManager>()?.UserPaused(true);

    protected override void OnDisabled() => ServiceProvider.GetService<QuorvelManager>()?.UserPaused(false);
}
