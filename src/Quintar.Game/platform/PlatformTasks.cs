/*
 * Instant actions that pass menu changes and button visibility on to the QuorvelManager, which
 * each run looks up afresh through ServiceProvider. The menu actions need that lookup to succeed,
 * while the button action does nothing when it gives null.
 */
using Quintar.Graphs;

namespace Quintar.Platform;

public sealed class SetQuorvelButtonVisibilityStateAction : InstantAction
{
    public BBParameter1<bool> visibility = new();

    protected override string info => $"Set Quorvel button visibility to: {visibility.value}";

    protected override void Perform(GameLoop gameLoop)
    {
        var platform = ServiceProvider.GetService<QuorvelManager>();
        // Showing takes effect only while the manager finds the game in the main menu; hiding has
        // no such condition.
        if (visibility.value) platform?.ShowQuorvelAccessButton();
        else platform?.HideQuorvelAccessButton();
    }
}

public sealed class EnterMenuQuorvelManager : InstantAction
{
    protected override void Perform(GameLoop gameLoop) => ServiceProvider.GetService<QuorvelManager>()!.OnEnterMainMenu();
}

public sealed class ExitMenuQuorvelManager : InstantAction
{
    protected override void Perform(GameLoop gameLoop) => ServiceProvider.GetService<QuorvelManager>()!.OnExitMainMenu();
}
