using Quintar.Desktop;
using Quintar.Engine.Input;

namespace Quintar.Tests.Desktop;

/// <summary>What the window passes on of the mouse buttons that the system reports.</summary>
public sealed class ClickEchoTests
{
    const ulong Millisecond = 1_000_000;

    // Each step is a button going down (D) or up (U), in milliseconds from the first, at the first spot or (') one pixel aside.
    [Theory]
    [InlineData("D0 U0.03 D0.14 U0.16", "D U", "a quick click heard twice, as under a window manager")]
    [InlineData("D0 U0.03 D3.2 U3.3 D700 U700.03 D700.1 U700.12", "D U D U", "two quick clicks, each heard twice")]
    [InlineData("D0 U300", "D U", "a long hold")]
    [InlineData("D0 U30 D80 U110", "D U D U", "a quick double click")]
    [InlineData("D0 U0.03 D0.1' U0.12'", "D U D U", "a press elsewhere")]
    [InlineData("D0 D0.1 U300 U300.1", "D D U U", "a hold heard twice: the game ignores the repeats itself")]
    [InlineData("D0 U0.03 D0.14 D900 U950", "D U D U", "an echo whose release is lost keeps no later release")]
    public void An_echo_of_a_click_is_dropped_and_every_click_of_the_hand_is_kept(string reported, string passed, string what)
    {
        var echoes = new ClickEchoes();
        var heard = reported.Split(' ').Where(step =>
        {
            var time = (ulong)(double.Parse(step[1..].TrimEnd('\''), System.Globalization.CultureInfo.InvariantCulture) * Millisecond);
            return echoes.IsHeard(MouseButton.Left, step[0] == 'D', time, step.EndsWith('\'') ? new(11f, 10f) : new(10f, 10f));
        });
        Assert.True(string.Join(' ', heard.Select(step => step[0])) == passed, what);
    }

    [Fact]
    public void The_buttons_are_told_apart()
    {
        var echoes = new ClickEchoes();
        Assert.True(echoes.IsHeard(MouseButton.Left, true, 0, default) && echoes.IsHeard(MouseButton.Left, false, 10_000, default));
        Assert.True(echoes.IsHeard(MouseButton.Right, true, 20_000, default) && echoes.IsHeard(MouseButton.Right, false, 30_000, default));
    }
}
