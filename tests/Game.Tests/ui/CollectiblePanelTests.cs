using Quintar.Engine.Localization;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.UI;

namespace Quintar.Tests.UI;

public sealed class CollectiblePanelTests : CanvasTest
{
    const float Shadow = 30f;

    [Theory]
    [InlineData(1f, false)]
    [InlineData(1.15f, false)]
    [InlineData(1.15f, true)]
    public void Hidden_strip_leaves_its_shadow_off_the_screen_and_shown_it_is_all_on_it(float pivot, bool readFromRight)
    {
        // Read from the right, the strip stands at the left edge and slides out of it.
        if (readFromRight) Localizer.SelectedLocale = new("ar");
        // A sliced sheet whose baked shadow reaches out of its box on every side, as the stationery's sheets do.
        var sheet = new Sprite
        {
            Size = (100f, 100f), Drawn = new(-Shadow, -Shadow, 100f + 2f * Shadow, 100f + 2f * Shadow), Border = Vector4.One * 40f,
        };
        var strip = Place(default).Pin((1f, 0.5f), Vector2.Zero, (190f, 400f));
        strip.Pivot = (pivot, 0.5f);
        strip.Object.Add(new Image { Sprite = sheet, Mode = ImageMode.Sliced });
        strip.Object.Add<ReadingSide>();
        var panel = strip.Object.Add(new UI_CollectiblePanel { layoutRect = strip });
        Step();
        if (readFromRight) Assert.True(strip.ScreenRect.XMax + Shadow <= 0f, $"its shadow ends at {strip.ScreenRect.XMax + Shadow}");
        else Assert.True(strip.ScreenRect.x - Shadow >= Screen.Width, $"its shadow begins at {strip.ScreenRect.x - Shadow} of {Screen.Width}");

        panel.ShowPanel(true);
        Step(60);
        Assert.InRange(strip.ScreenRect.XMax, 0f, Screen.Width);
        Assert.InRange(strip.ScreenRect.XMin, 0f, Screen.Width);
    }
}
