/*
 * Checks the height of the letterbox bars and the place of the strips beside them for several
 * screen sizes. Each case resizes the screen, builds a bar and a strip at both the top and the
 * bottom edge, and steps the frames before measuring.
 */
using Quintar.Cinematics;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.Tests.Cinematics;

public sealed class LetterboxTests : CanvasTest
{
    // The strips of the subtitles stay against the picture: beyond a bar that masks a tall screen, at the edge of a wide one.
    [Theory]
    [InlineData(1920, 1080, 0f, 0f)]
    [InlineData(1000, 1000, 218.75f, 218.75f)]
    [InlineData(1400, 1050, 131.25f, 131.25f)]
    [InlineData(2520, 1080, -168.75f, 0f)]
    public void Bars_mask_the_screen_to_16_by_9_and_the_strips_stay_beside_the_picture(int width, int height, float bar, float beside)
    {
        Screen.Resize(width, height);
        var (top, bottom) = (Bar(edge: 1f), Bar(edge: 0f));
        Canvas.Object.Add(new LetterboxBars { _canvas = Canvas, _top = top, _bottom = bottom });
        var (over, under) = (Strip(top, edge: 1f), Strip(bottom, edge: 0f));
        Step(2);

        // A bar is half of what the height exceeds 9/16 of the width by: for 1000 by 1000, (1000 -
        // 562.5) / 2 = 218.75. On a wide screen this turns negative, and the strips stop at 0.
        Assert.Equal((bar, bar), (top.Rect.SizeDelta.y, bottom.Rect.SizeDelta.y));
        Assert.Equal(beside, under.ScreenRect.YMin, 0.01f);
        Assert.Equal(height - beside, over.ScreenRect.YMax, 0.01f);
    }

    UIRect Band(float edge, float height)
    {
        // Anchors and pivot share the edge, so a growing height extends into the screen.
        var band = UIRect.Of(new SceneObject("Band", Canvas.Transform)).Stretch((0f, edge), (1f, edge));
        (band.Pivot, band.SizeDelta) = ((0.5f, edge), (0f, height));
        return band;
    }

    Image Bar(float edge) => Band(edge, 0f).Object.Add<Image>();

    UIRect Strip(Image bar, float edge)
    {
        var strip = Band(edge, 100f);
        strip.Object.Add(new BesideTheBar { bar = bar, direction = edge < 0.5f ? 1f : -1f });
        return strip;
    }
}
