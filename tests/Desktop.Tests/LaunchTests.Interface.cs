/*
 * Drives the game's interface with real pointer input on a virtual display and judges it by two
 * pixels, one in the button and one in the list. DescribeScreen builds the scene, which is
 * compiled before the game starts. Expect then sends a command and waits until both pixels have
 * their colours in the same picture.
 */
using Quintar.Authoring;
using Quintar.Engine.Audio;
using Quintar.Engine.UI;
using SkiaSharp;

namespace Quintar.Tests.Desktop;

public partial class LaunchTests
{
    [Theory]
    [InlineData("disk")]
    [InlineData("no-such-driver")]
    public void A_real_click_and_a_real_drag_reach_a_button_and_a_list_with_or_without_a_sound_device(string soundDriver)
    {
        // The constructor has already compiled another Boot scene into these folders; this run
        // must come before the start, so that the game opens the interface instead.
        Assert.Equal(0, ContentCompiler.Run(Content, Path.Combine(DataFolder, "cache"), DescribeScreen));
        var heard = Path.Combine(DataFolder, "heard.raw");
        using var display = new VirtualDisplay();
        using var game =
            Start("--size 640x360", ("DISPLAY", display.Name), ("SDL_AUDIO_DRIVER", soundDriver), ("SDL_AUDIO_DISK_OUTPUT_FILE", heard));
        try
        {
            Expect("the screen", "search --onlyvisible --name Quintar windowmove 0 0 windowfocus", SKColors.Red, SKColors.Blue);
            Expect("the clicked button", "mousemove 160 180 click 1", SKColors.Lime, SKColors.Blue);
            // The drag climbs 320 of the 360 pixels. The list's pixel at height 180 turns yellow
            // once the pages have moved up by more than 180.
            Expect("the end of the list", "mousemove 480 340 mousedown 1 mousemove 480 200 mousemove 480 20 mouseup 1", SKColors.Lime,
                SKColors.Yellow);
            if (soundDriver == "disk")
            {
                // Silence is written as zero bytes, so any other byte shows that the chime reached
                // the device.
                Assert.True(SpinWait.SpinUntil(() => File.ReadAllBytes(heard).AsSpan().ContainsAnyExcept((byte)0), Patience));
            }
        }
        finally
        {
            game.Kill();
        }

        void Expect(string what, string command, SKColor button, SKColor list) => display.WaitFor(what, Patience, () =>
        {
            using var picture = display.Capture();
            return picture.GetPixel(160, 180) == button && picture.GetPixel(480, 180) == list;
        }, command);
    }

    // A red button on the left that chimes and turns green; on the right a list of two pages, blue above yellow.
    static void DescribeScreen(ContentLibrary library)
    {
        var canvas = library.Scene("Boot").Place("Screen").With(new UIRect(), new Canvas());
        var face = Panel(canvas, (0f, 0f), (0.5f, 1f), Color.Red);
        var chime = face.Object.Add(new AudioSource
        {
            Clip = AudioClip.FromSamples("chime",
            [.. Enumerable.Range(0, 4800).Select(i => MathF.Sin(i / 9f) / 2f)])
        });
        // White tints keep the pointer from altering the button's colour, which Expect compares
        // exactly.
        var button = face.Object.Add(new Button { HoverTint = Color.White, PressedTint = Color.White });
        button.Clicked.Sets(face, nameof(face.Color), Color.Green);
        button.Clicked.Calls(chime.Play);

        var list = Panel(canvas, (0.5f, 0f), (1f, 1f), Color.Black).Object.With(new RectMask());
        // From -1 to 1 the pages are twice as tall as the list, so the blue upper half fills it at
        // first and the yellow half hangs below the mask.
        var pages = Panel(list, (0f, -1f), (1f, 1f), Color.Yellow);
        Panel(pages, (0f, 0.5f), (1f, 1f), Color.Blue);
        list.Add(new ScrollView { Content = pages.Rect, Horizontal = false });

        static Image Panel(SceneMember parent, Vector2 from, Vector2 to, Color color) =>
            UIRect.Of(parent.Child("Panel")).Stretch(from, to).Object.Add(new Image { Color = color });
    }
}
