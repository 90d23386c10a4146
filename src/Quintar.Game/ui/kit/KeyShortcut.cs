using Quintar.Engine.Input;
using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>
/// Lets a key click the button on its object, provided that a pointer could. So many may share a key: of those that a pointer
/// could click, the one that came on last answers, as a window does that opens over others or a control that shows for a while.
/// </summary>
public sealed class KeyShortcut : Behaviour
{
    // In the order in which they came on. A click may uncover another button with the same key, so one answers a frame.
    static readonly List<KeyShortcut> Listening = [];
    static long lastAnsweredFrame = -1;

    [Authored] internal Key key = Key.Escape;

    /// <summary>
    /// Whether a press that nothing answers waits for this button, while it is on, and clicks it as soon as a pointer could: so
    /// Escape pressed while a black screen lies over the pause button pauses once it lifts.
    /// </summary>
    [Authored] internal bool keepsPress;

    bool kept;

    static KeyShortcut() => ProcessState.OnReset(() =>
    {
        Listening.Clear();
        lastAnsweredFrame = -1;
    });

    Button? UsableButton => Get<Button>() is { IsUsable: true } button && IsUncovered ? button : null;

    bool IsUncovered => Canvases.Pick(UIRect.Of(this).ScreenRect.Center).Object?.Transform.IsWithin(Transform) ?? false;

    protected override void OnEnabled()
    {
        Listening.Remove(this);
        Listening.Add(this);
    }

    protected override void OnDisabled()
    {
        Listening.Remove(this);
        kept = false;
    }

    protected override void OnFrame()
    {
        if (kept && lastAnsweredFrame != Time.FrameCount) AnswerKept();
        if (!Keyboard.WentDown(key) || lastAnsweredFrame == Time.FrameCount) return;
        lastAnsweredFrame = Time.FrameCount;
        for (var i = Listening.Count - 1; i >= 0; i--)
        {
            if (Listening[i].key != key || Listening[i].UsableButton is not { } button) continue;
            Forget(key);
            button.Click();
            return;
        }
        for (var i = Listening.Count - 1; i >= 0; i--)
        {
            if (Listening[i].key == key && Listening[i].keepsPress) Listening[i].kept = true;
        }
    }

    // A button that was switched off meanwhile, as the pause button is while the pause menu is open, no longer wants the press.
    void AnswerKept()
    {
        if (Get<Button>() is not { Object.ActiveInHierarchy: true } button) kept = false;
        else if (UsableButton is not null)
        {
            (kept, lastAnsweredFrame) = (false, Time.FrameCount);
            button.Click();
        }
    }

    // Another button took the key, so no older press waits any longer.
    static void Forget(Key key)
    {
        foreach (var shortcut in Listening)
        {
            if (shortcut.key == key) shortcut.kept = false;
        }
    }
}
