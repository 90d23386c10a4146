/*
 * Drives the on-screen controls with a simulated finger on a pad of 200 by 200 whose middle is
 * (900, 500). The stick and swipe are read through the control path they write to, the axis
 * joystick from its own field.
 */
using Quintar.Engine.Input;
using Quintar.Engine.UI;
using Quintar.UI;

namespace Quintar.Tests.UI;

public sealed class OnScreenStickTests : CanvasTest
{
    const string Path = "gamepad/stick";
    static readonly Rect Pad = new(800f, 400f, 200f, 200f);

    [Fact]
    public void Strict_stick_gives_up_past_the_middle_and_carries_on_from_its_old_origin()
    {
        var knob = UIRect.Of(Place<OnScreenStrictStick>(Pad, setUp: stick => stick.m_ControlPath = Path));
        Step();
        Press((900f, 500f));
        // The range is 50, so 55 is held to 1, while 70 lets go. At 875 the finger is 25 left of
        // the first touch, hence -0.5.
        Assert.Equal(new Vector2(1f, 0f), ValueAt((955f, 500f)));
        Assert.Equal((Vector2.Zero, Pad.Position), (ValueAt((970f, 500f)), knob.AnchoredPosition));
        Assert.Equal(new Vector2(-0.5f, 0f), ValueAt((875f, 500f)));
    }

    [Fact]
    public void Axis_joystick_counts_only_drags_along_its_axis_and_pulls_its_origin()
    {
        var joystick = Place<OnScreenAxisJoystick>(Pad, setUp: joystick => joystick.Initialize(50f, OnScreenAxisJoystick.JoystickAxis.y));
        Step();
        Press((900f, 500f));
        MoveTo((930f, 530f));
        Assert.Equal(Vector2.Zero, joystick.valueToSend);
        MoveTo((930f, 330f));
        MoveTo((930f, 360f));
        // The origin has followed the finger down to about 385, 25 above 360. Measured from 500
        // the value would still be -1.
        AssertNear(new(0f, -0.5f), joystick.valueToSend);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(20, 0f)]
    public void Swipe_is_sent_once_and_only_when_quick(int framesWaited, float expected)
    {
        Place<OnScreenSwipe>(Pad, setUp: swipe =>
            (swipe.m_ControlPath, swipe._swipeMinDistance, swipe._swipeMaxDuration) = (Path, 40f, 0.3f));
        Press((900f, 500f));
        Step(framesWaited);
        // The finger moves 20, 60 and 90 against a minimum of 40, so only the second move may
        // send.
        Assert.Equal([0f, expected, 0f], [ValueAt((900f, 520f)).y, ValueAt((900f, 560f)).y, ValueAt((900f, 590f)).y]);
    }

    Vector2 ValueAt(Vector2 position)
    {
        MoveTo(position);
        Controls.Update();
        return Controls.At(Path).Value;
    }
}
