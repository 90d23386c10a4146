/*
 * Measures a frame of a masked, scrolling list with 100 labelled buttons that stay the same.
 * Nothing is altered after the setup, so what the frame costs is the price of keeping an unchanged
 * canvas on screen.
 */
using Quintar.Engine.Input;
using Quintar.Engine.UI;

namespace Quintar.Bench;

static class CanvasBench
{
    [Benchmark]
    static void UnchangedList(Run run)
    {
        var view = Child<ScrollView>(new SceneObject().Add<Canvas>());
        view.Rect.Stretch(100f);
        view.Object.Add<RectMask>();
        var column = Child<StackLayout>(view);
        (column.Widths, column.Heights, view.Content) = (ChildSizing.Fill, ChildSizing.Fit, column.Rect.Stretch());
        // The column takes its height from its rows, while its width is stretched to that of the
        // view.
        column.Object.Add<SizeFitter>().Height = SizeFit.Preferred;
        for (var i = 0; i < 100; i++)
        {
            var row = Child<StackLayout>(column);
            (row.Widths, row.Heights) = (ChildSizing.Fit, ChildSizing.Fit);
            row.Object.Add<Image>();
            row.Object.Add<Button>();
            Child<Label>(row).Text = $"Letter {i} is <b>still</b> in the satchel, with the rest of the valley's mail.";
        }
        Devices.MoveMouse((900f, 500f));

        var cost = run.MeasureFrame();
        run.Report("frame with a list of 100 labelled buttons", cost.Milliseconds, "ms");
        run.Report("allocated per frame", cost.Bytes, "bytes", atMost: 0);
    }

    /// <summary>
    /// The new object must hang below its parent and have a UIRect before the component is added.
    /// </summary>
    static T Child<T>(Component parent) where T : Component, new() => UIRect.Of(new SceneObject("Item", parent.Transform)).Object.Add<T>();
}
