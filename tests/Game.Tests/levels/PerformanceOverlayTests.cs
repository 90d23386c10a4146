/*
 * Toggles the performance overlay, feeds it steps of known length and compares its reading.
 */
using Quintar.Levels;

namespace Quintar.Tests.Levels;

public sealed class PerformanceOverlayTests : EngineTest
{
    [Fact]
    public void The_first_toggle_shows_a_reading_that_catches_a_stall_and_the_second_hides_it()
    {
        PerformanceManager.TogglePerformanceOverlay();
        var overlay = PerformanceOverlay.Instance!;
        Step(9, 0.01);
        Step(1, 0.91);
        // Nine steps of 0.01 and one of 0.91 make ten frames in one second.
        Assert.StartsWith("10 fps   longest 910 ms", overlay.Reading);

        PerformanceManager.TogglePerformanceOverlay();
        Assert.False(overlay.Enabled);
    }
}
