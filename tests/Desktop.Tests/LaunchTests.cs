/*
 * Starts the built game as a separate process and judges it from outside, by the pixels of a
 * virtual display, its exit code and its standard error. The constructor compiles a small scene
 * into the test's data folder before each test, and Start points the game at that folder with an
 * environment cut off from the tester's desktop. Tests wait with Patience as the limit and kill
 * the game whatever happens.
 */
using System.Diagnostics;
using Quintar.Authoring;
using Quintar.Engine.Rendering;
using SkiaSharp;

namespace Quintar.Tests.Desktop;

/// <summary>The real program, started as a player starts it.</summary>
public partial class LaunchTests : EngineTest
{
    static readonly string Game = Path.Combine(AppContext.BaseDirectory, "Quintar.Desktop.dll");
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public LaunchTests() => Assert.Equal(0, ContentCompiler.Run(Content, Path.Combine(DataFolder, "cache"), DescribeScene));

    string Content => Path.Combine(DataFolder, "content");

    public override void Dispose()
    {
        // The folder is static state that would otherwise carry over into later tests.
        BuildCache.Folder = null;
        base.Dispose();
    }

    [Fact]
    public void The_window_shows_a_stored_scene_in_perspective_follows_a_resize_and_quits_cleanly()
    {
        using var display = new VirtualDisplay();
        using var game = Start("--size 640x360", ("DISPLAY", display.Name));
        try
        {
            // The squares are alike, and each is twice as far as the last: 0.2, 0.1 and 0.05 of the height from the centre to an edge.
            foreach (var (width, height) in new[] { (640, 360), (800, 600) })
            {
                SKColor[] expected = [SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.Black];
                // One sample falls in each ring: 0.03 inside red's edge at 0.05, 0.08 inside
                // green's at 0.1, 0.17 inside blue's at 0.2, and 0.23 on the background. At 360
                // lines they lie 10, 28, 61 and 82 pixels from the centre.
                float[] offsets = [0.03f, 0.08f, 0.17f, 0.23f];
                display.WaitFor($"the squares at {width}x{height}", Patience, () =>
                {
                    using var picture = display.Capture();
                    return offsets.Select(
                        offset => picture.GetPixel(width / 2 + (int)(offset * height), height / 2)).SequenceEqual(expected);
                }, first: $"search --onlyvisible --name Quintar windowmove 0 0 windowsize {width} {height}");
            }

            // The polite signal, unlike a kill, lets the game shut down by itself, so exit code 0
            // and an empty standard error can be demanded.
            Process.Start("/bin/sh", ["-c", $"kill -TERM {game.Id}"]).WaitForExit();
            Assert.True(game.WaitForExit(Patience));
            Assert.Equal((0, ""), (game.ExitCode, game.StandardError.ReadToEnd()));
        }
        finally
        {
            game.Kill();
        }
    }

    [Theory]
    [InlineData("--sise 1x1", "", "no option \"--sise\"", "--help")]
    [InlineData("--size big", "", "\"big\"", "1280x720")]
    [InlineData("--level", "", "--level needs a value", "--help")]
    [InlineData("--data /dev/null/saves", "", "/dev/null/saves", "--data")]
    [InlineData("", "", "no display", "xvfb-run")]
    [InlineData("", "dummy", "OpenGL 3.3", "driver")]
    [InlineData("--content /no/such/folder", "offscreen", "catalogue.json is missing", "./play")]
    [InlineData("", "offscreen", "Boot", "./play")]
    public void A_failed_start_is_one_line_with_the_cause_and_the_remedy(string arguments, string driver, string cause, string remedy)
    {
        // Cut-off JSON, which is the cause that the last row expects. The other rows name causes
        // that must be reported instead of it.
        File.WriteAllText(Path.Combine(Content, "Boot.json"), "[{\"$object\": ");
        using var game = Start(arguments, ("DISPLAY", null), ("SDL_VIDEO_DRIVER", driver == "" ? null : driver));
        var ended = game.WaitForExit(Patience);
        game.Kill();

        Assert.True(ended);
        Assert.NotEqual(0, game.ExitCode);
        var line = Assert.Single(game.StandardError.ReadToEnd().TrimEnd().Split('\n'));
        Assert.Contains(cause, line);
        Assert.Contains(remedy, line);
    }

    static void DescribeScene(ContentLibrary library)
    {
        var scene = library.Scene("Boot");
        var square = library.Atlas("test").Sprite("square", () => new Cutout().Fill(Paths.Box(-2f, -2f, 4f, 4f), Color.White));
        library.Add("sprites/square", square);
        scene.Place("Camera").Add(new Camera { FieldOfView = 90f });
        // The index is both the sorting order and the distance: blue at 5, green at 10, red at 20.
        // The farthest is drawn on top; by depth alone, blue would cover the others. At 90 degrees
        // the half height seen equals the distance, so blue's edge is at 2 / (2 * 5) = 0.2 of the
        // height.
        foreach (var (order, color) in new[] { Color.Blue, Color.Green, Color.Red }.Index())
        {
            var shown = scene.Place("Square").Add(new SpriteRenderer { Sprite = square, Color = color, SortingOrder = order });
            shown.Transform.Position = (0f, 0f, 5 << order);
        }
    }

    /// <summary>
    /// The given arguments come last, so a second --content replaces the default one. A null value
    /// takes the variable away from the game.
    /// </summary>
    Process Start(string arguments, params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo(
            "dotnet", $"\"{Game}\" --data \"{DataFolder}\" --content \"{Content}\" {arguments}")
        { RedirectStandardError = true };
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["XDG_RUNTIME_DIR"] = DataFolder;
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        // Applied after the defaults, so a test can choose its own sound driver.
        foreach (var (name, value) in environment) start.Environment[name] = value;
        return Process.Start(start)!;
    }
}
