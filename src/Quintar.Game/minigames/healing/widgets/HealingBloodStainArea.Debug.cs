/*
 * A debug readout of the rubbing, switched by a cheat. Whether it shows is static and so shared by
 * all areas, while each area writes to its own label.
 */
using Quintar.Debugging;
using Quintar.Engine.UI;

namespace Quintar.MiniGames;

public sealed partial class HealingBloodStainArea
{
    const float debugRefreshDelay = 0.05f;

    static bool debugVisible;
    static Label? DebugText;
    static float debugRefreshTime;

    [Authored] internal Label? debugText;

    /// <summary>
    /// Statics outlive the scene's objects, so they are cleared on each process reset.
    /// </summary>
    static HealingBloodStainArea() => ProcessState.OnReset(() => (debugVisible, DebugText, debugRefreshTime) = (false, null, 0f));

    [CheatFunction("Inputs")]
    public static void ToggleInputDebug()
    {
        debugVisible = !debugVisible;
        DebugText.OrNull()?.Object.SetActive(debugVisible);
    }

    /// <summary>
    /// The area reset last supplies the label that the cheat toggles.
    /// </summary>
    void ShareDebugText() => (DebugText = debugText)?.Object.SetActive(debugVisible);

    void RefreshDebugText()
    {
        // Leaves more than 0.05 seconds between two texts.
        if (!debugVisible || debugText is null || Time.Now - debugRefreshTime <= debugRefreshDelay) return;
        debugRefreshTime = Time.Now;
        debugText.Text = $"Clean value: {cleanValue * 100f:F2}\nPointer within any stain rect: {pointerWithinRect}";
    }
}
