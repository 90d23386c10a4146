using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Quintar.Tests.Desktop;

/// <summary>An X server of the test's own, whose screen can be read from a file.</summary>
sealed class VirtualDisplay : IDisposable
{
    const int Width = 1024, Height = 768;

    readonly string folder = Directory.CreateTempSubdirectory("quintar-display-").FullName;
    readonly Process server;

    public VirtualDisplay()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "It needs an X server.");
        string[] arguments =
            ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder, "-nolisten", "tcp", "-nocursor", "-noreset"];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        Name = $":{server.StandardOutput.ReadLine()}";
    }

    public string Name { get; }

    /// <param name="first">An xdotool command to run before each look.</param>
    public void WaitFor(string what, TimeSpan patience, Func<bool> condition, string first)
    {
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < patience; Thread.Sleep(100))
        {
            using var tool = Process.Start(
                new ProcessStartInfo("xdotool", first) { Environment = { ["DISPLAY"] = Name }, RedirectStandardError = true })!;
            tool.WaitForExit();
            if (condition()) return;
        }
        Assert.Fail($"The screen never showed {what}.");
    }

    public SKBitmap Capture()
    {
        // The pixels follow a header, which gives its own length, and a table of twelve bytes a colour.
        var dump = File.ReadAllBytes(Path.Combine(folder, "Xvfb_screen0"));
        var start = BinaryPrimitives.ReadInt32BigEndian(dump) + 12 * BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(76));
        var picture = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        var pixels = picture.GetPixelSpan();
        for (var i = 0; i < pixels.Length; i++) pixels[i] = i % 4 == 3 ? byte.MaxValue : dump[start + i];
        return picture;
    }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        Directory.Delete(folder, recursive: true);
    }
}
