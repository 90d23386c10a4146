using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>
/// A window over a menu of the same screen hides that menu while it is open, all but the menu's veil: behind its own veil the menu's
/// pieces would show dimmed past the window's edges, half seen, as if they could still be used.
/// </summary>
public sealed class HidesWhatItCovers : Behaviour
{
    /// <summary>What of the menu lies under the window and is hidden with it open.</summary>
    [Authored] internal List<CanvasGroup> covered = [];

    protected override void OnEnabled() => Show(false);

    protected override void OnDisabled() => Show(true);

    void Show(bool shown)
    {
        foreach (var piece in covered)
        {
            if (piece.IsMissing()) continue;
            (piece.Alpha, piece.Interactable, piece.BlocksPointer) = (shown ? 1f : 0f, shown, shown);
        }
    }
}
