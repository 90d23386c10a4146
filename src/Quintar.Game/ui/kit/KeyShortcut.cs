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

    protected override void OnDisabled() => Listening.Remove(this);

    protected override void OnFrame()
    {
        if (!Keyboard.WentDown(key) || lastAnsweredFrame == Time.FrameCount) return;
        for (var i = Listening.Count - 1; i >= 0; i--)
        {
            if (Listening[i].key != key || Listening[i].UsableButton is not { } button) continue;
            lastAnsweredFrame = Time.FrameCount;
            button.Click();
            return;
        }
    }
}
