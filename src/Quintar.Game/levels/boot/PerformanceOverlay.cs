using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.Kernel;

namespace Quintar.Levels;

/// <summary>Shows the frame rate, the longest frame and the managed memory in a corner, while it is enabled.</summary>
public sealed class PerformanceOverlay : AutoSingleton<PerformanceOverlay>, IGui
{
    const double SecondsPerReading = 0.5;
    const int Megabyte = 1 << 20;

    static readonly GuiStyle Style = new() { FontSize = 18f, TextColor = Color.White, Background = new(0f, 0f, 0f, 0.6f) };

    // By the clock itself: the engine's frame length is capped, which would hide the very stalls that this is for.
    double readingStart, lastFrame, longestFrame;
    int frames;

    public string Reading { get; private set; } = "";

    public void OnGui()
    {
        var size = Style.Measure(Reading);
        Gui.Label(new(Screen.Width - size.x, 0f, size.x, size.y), Reading, Style);
    }

    protected override void OnEnabled()
    {
        Reading = "";
        BeginReading(Time.Clock.Seconds);
        Gui.Add(this);
    }

    protected override void OnDisabled() => Gui.Remove(this);

    protected override void OnFrame()
    {
        var now = Time.Clock.Seconds;
        (longestFrame, lastFrame) = (Math.Max(longestFrame, now - lastFrame), now);
        frames++;
        if (now - readingStart < SecondsPerReading) return;

        var (rate, megabytes) = (frames / (now - readingStart), GC.GetTotalMemory(false) / Megabyte);
        Reading = $"{rate:0} fps   longest {longestFrame * 1000:0} ms   {megabytes} MB";
        BeginReading(now);
    }

    void BeginReading(double now) => (readingStart, lastFrame, longestFrame, frames) = (now, now, 0, 0);
}
