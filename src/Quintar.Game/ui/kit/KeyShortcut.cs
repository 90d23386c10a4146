using Quintar.Engine.Input;
using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>
/// Lets a key click the button on its object, provided that a pointer could: so many may share a key, and the topmost answers.
/// </summary>
public sealed class KeyShortcut : Behaviour
{
    // A click may uncover another button with the same key.
    static long lastAnsweredFrame = -1;

    [Authored] internal Key key = Key.Escape;

    static KeyShortcut() => ProcessState.OnReset(() => lastAnsweredFrame = -1);

    bool IsUncovered => Canvases.Pick(UIRect.Of(this).ScreenRect.Center).Object?.Transform.IsWithin(Transform) ?? false;

    protected override void OnFrame()
    {
        if (!Keyboard.WentDown(key) || lastAnsweredFrame == Time.FrameCount) return;
        if (Get<Button>() is not { IsUsable: true } button || !IsUncovered) return;
        lastAnsweredFrame = Time.FrameCount;
        button.Click();
    }
}
