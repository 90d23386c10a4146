using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>
/// Takes a piece of a screen under the pause menu out of sight while the game stands still: the menu's veil only dims what lies
/// under it, and a seal or a bar seen through it muddles the menu's own corners and heading.
/// </summary>
public sealed class HiddenWhilePaused : Behaviour
{
    [Authored] internal CanvasGroup group = null!;

    protected override void OnDisabled() => group.Alpha = 1f;

    protected override void OnLateFrame() => group.Alpha = Time.Scale == 0f ? 0f : 1f;
}
