using Quintar.Debugging;
using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>A panel of shortcuts for developers, which removes itself before a player can see it.</summary>
public sealed class UI_DebugShortcuts : Behaviour
{
    [Authored] internal Canvas? _canvas;
    [Authored] internal bool wasVisible;

    static UI_DebugShortcuts() => ProcessState.OnReset(Hide);

    public static bool isVisible { get; private set; }

    [CheatFunction("Shortcuts")]
    public static void Show() => isVisible = true;

    [CheatFunction("Shortcuts")]
    public static void Hide() => isVisible = false;

    public void OnSkipCineButtonPressed() => VqCheatManager.SkipCutscene();

    public void SetTimeScale(float scale) => TimeScale.Set(scale);

    protected override void OnEnabled() => Object.Destroy();
}
