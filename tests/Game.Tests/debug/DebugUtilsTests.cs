/*
 * Checks helpers for call stacks, generated names and debug drawing by calling them directly.
 * Errors are read from the captured log and drawn lines from the pending list.
 */
using Quintar.Debugging;
using Quintar.Engine.Rendering;

namespace Quintar.Tests.Debugging;

public sealed class DebugUtilsTests : EngineTest
{
    [Fact]
    public void The_call_stack_starts_at_the_asked_frame_and_too_deep_a_frame_is_an_error()
    {
        Assert.Equal("DebugUtils.GetCallStack", DebugUtils.GetCallStack(0)![0].callerName);
        var depth = DebugUtils.GetCallStack(0)!.Count;
        // Skipping exactly as many frames as there are leaves an empty list; only going beyond
        // that gives null and logs an error.
        Assert.Empty(DebugUtils.GetCallStack(depth)!);
        Assert.Null(DebugUtils.GetCallStack(depth + 5));
        Assert.Contains("Not enough frames", Assert.Single(TakeLogged()));
    }

    /// <summary>
    /// Empty brackets give an empty name; a name without a closing bracket comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("<Open>d__4", "Open")]
    [InlineData("<>c", "")]
    [InlineData("Plain", "Plain")]
    [InlineData("<unclosed", "<unclosed")]
    public void Generated_names_are_cut_to_what_their_brackets_hold(string name, string readable) =>
        Assert.Equal(readable, DebugUtils.Readable(name));

    [Fact]
    public void An_ellipse_of_four_segments_on_equal_axes_is_a_closed_square_on_its_circle()
    {
        DebugUtils.DrawEllipse((1f, 1f, 0f), Vector3.Right * 2f, Vector3.Up * 2f, Color.Red, segments: 4);
        var lines = DebugLines.Pending;
        Assert.Equal(4, lines.Count);
        // The first point is the centre plus the first axis: 1 + 2 = 3 in x.
        Assert.Equal((Vector3)(3f, 1f, 0f), lines[0].From);
        Assert.All(lines, line => Assert.Equal(2f, (line.To - (Vector3)(1f, 1f, 0f)).Length, 1e-5f));
        Assert.Equal(0f, (lines[0].From - lines[^1].To).Length, 1e-5f);
    }
}
