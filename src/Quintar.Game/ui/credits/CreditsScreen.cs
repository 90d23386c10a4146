/*
 * Wires the list's end and the back button to OnScrollEnded and CloseMenu, which each screen
 * defines for itself. Subclasses that override OnEnabled must call the base, or neither is
 * connected.
 */
using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>What both screens of credits have: a list that scrolls by itself, and a way back.</summary>
public abstract class CreditsScreen : Behaviour
{
    [Authored] internal CanvasGroup canvasGroup = null!, buttonsCanvasGroup = null!;
    [Authored] internal Button backButton = null!;
    [Authored] internal AutoScrollRect autoScroll = null!;

    public abstract void CloseMenu();

    public void DisplayBackButton(bool display) => backButton.Object.SetActive(display);

    protected abstract void OnScrollEnded();

    protected override void OnEnabled()
    {
        // CloseMenu may have switched this off, so a reused screen needs it restored.
        canvasGroup.BlocksPointer = true;
        autoScroll.onScrollEnded += OnScrollEnded;
        backButton.Clicked.AddListener(CloseMenu);
    }

    protected override void OnDisabled()
    {
        autoScroll.onScrollEnded -= OnScrollEnded;
        backButton.Clicked.RemoveListener(CloseMenu);
    }
}
