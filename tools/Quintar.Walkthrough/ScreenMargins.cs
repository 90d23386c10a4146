using Quintar.Engine.Rendering;
using Quintar.Engine.Text;
using Quintar.Engine.UI;
using Quintar.UI;

namespace Quintar.Walkthrough;

/// <summary>
/// Looks at a screen at rest as a player would. Every piece on it keeps a margin from the window's edges, unless it reaches across
/// the whole window, as a backdrop, a veil or a film's bar does; and no button lies over another or over another's marks.
/// </summary>
static class ScreenMargins
{
    /// <summary>In pixels: at least 8, and more on a tall window, where 8 looks like touching.</summary>
    public static float Least => MathF.Max(8f, 0.01f * Screen.Height);

    /// <summary>Names the first piece that breaks the rule, and where it is; null when there is none.</summary>
    public static string? FindFault()
    {
        var window = new Rect(Vector2.Zero, Screen.Size);
        var inside = ((Margins)Least).Shrink(window);
        var buttons = new List<(Button Button, List<(Graphic Piece, Vector2[] Corners)> Sheets, Canvas Canvas)>();
        foreach (var graphic in Scenes.FindAll<Graphic>())
        {
            if (Drawn(graphic) is not { } area) continue;
            if (!Spans(area) && area.Overlaps(window) && !Within(area, inside))
                return $"{Describe(graphic)} is {Gap(area, window):0.#} px from the window's edge, less than {Least:0.#}";
        }
        foreach (var button in Scenes.FindAll<Button>())
        {
            if (button.IsUsable && Reachable(button) && Sheets(button) is { Count: > 0 } sheets) buttons.Add((button, sheets, Canvas.RootOf(button)!));
        }
        for (var i = 0; i < buttons.Count; i++)
        {
            for (var j = i + 1; j < buttons.Count; j++)
            {
                var (one, other) = (buttons[i], buttons[j]);
                if (one.Canvas != other.Canvas || Nested(one.Button.Transform, other.Button.Transform)) continue;
                foreach (var (piece, corners) in one.Sheets)
                {
                    if (other.Sheets.Find(another => Overlap(corners, another.Corners)) is { Piece: { } over })
                        return $"{Describe(piece)} and {Describe(over)}, of two buttons, lie on one another";
                }
            }
        }
        return null;
    }

    /// <summary>Where a graphic is drawn on the window, if it is: a text by its lines, anything else by its rectangle.</summary>
    static Rect? Drawn(Graphic graphic)
    {
        if (graphic is NonDrawingGraphic || !graphic.IsActiveAndEnabled || Seen(graphic) <= 0.01f) return null;
        if (Canvas.RootOf(graphic) is not { Enabled: true, IsOverlay: true }) return null;
        if (graphic is not Label label) return Clipped(graphic.Transform, graphic.Rect.ScreenRect);
        if (label.Text.Length == 0) return null;
        var (box, size, anchor) = (label.Rect.Rect, label.Layout.Size, label.Alignment.ToAnchor());
        var lines = new Rect(box.Position + (box.Size - size) * anchor, size);
        Span<Vector3> corners = [lines.Min, new(lines.XMin, lines.YMax), lines.Max, new(lines.XMax, lines.YMin)];
        var toWorld = label.Transform.LocalToWorld;
        var (min, max) = (new Vector2(float.MaxValue, float.MaxValue), new Vector2(float.MinValue, float.MinValue));
        foreach (var corner in corners)
        {
            Vector2 pixel = toWorld.TransformPoint(corner);
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
        return Clipped(label.Transform, Rect.FromMinMax(min, max));
    }

    /// <summary>
    /// The corners of everything that a player sees of a button, its own pictures and the marks on it but not other buttons on it,
    /// each as it lies on the screen, turned or not.
    /// </summary>
    static List<(Graphic, Vector2[])> Sheets(Button button)
    {
        var sheets = new List<(Graphic, Vector2[])>();
        Gather(button.Transform);
        return sheets;

        void Gather(Transform node)
        {
            if (!node.Object.ActiveSelf || (node != button.Transform && node.Get<Button>() is not null)) return;
            if (node.Get<Graphic>() is { } graphic and not Label && Drawn(graphic) is not null)
            {
                Span<Vector3> corners = stackalloc Vector3[4];
                graphic.Rect.GetWorldCorners(corners);
                sheets.Add((graphic, [corners[0], corners[1], corners[2], corners[3]]));
            }
            foreach (var child in node.Children) Gather(child);
        }
    }

    // Two sheets lie on one another when no line parts them, counting a touch of a pixel or two, as of tags stacked edge to edge.
    static bool Overlap(Vector2[] one, Vector2[] other)
    {
        const float Touch = 2f;
        foreach (var sheet in (ReadOnlySpan<Vector2[]>)[one, other])
        {
            for (var i = 0; i < 4; i++)
            {
                var edge = sheet[(i + 1) % 4] - sheet[i];
                var across = new Vector2(-edge.y, edge.x).Normalized;
                var (a, b) = (Spread(one, across), Spread(other, across));
                if (a.Max - Touch <= b.Min || b.Max - Touch <= a.Min) return false;
            }
        }
        return true;
    }

    static (float Min, float Max) Spread(Vector2[] corners, Vector2 axis)
    {
        var (min, max) = (float.MaxValue, float.MinValue);
        foreach (var corner in corners) (min, max) = (MathF.Min(min, Vector2.Dot(corner, axis)), MathF.Max(max, Vector2.Dot(corner, axis)));
        return (min, max);
    }

    // A button under another window, behind its veil, is out of play until that window closes.
    static bool Reachable(Button button) =>
        Canvases.Pick(button.Rect.ScreenRect.Center).Object?.Transform.IsWithin(button.Transform) ?? false;

    static float Seen(Graphic graphic)
    {
        var alpha = graphic.Color.a * graphic.Tint.a;
        for (var up = graphic.Transform; up is not null; up = up.Parent)
        {
            if (up.Get<CanvasGroup>() is { Enabled: true } group) alpha *= group.Alpha;
            if (up.Get<Canvas>() is { Enabled: false }) return 0f;
        }
        return alpha;
    }

    /// <summary>
    /// What of a piece shows through the windows of the strips and masks that hold it; null for nothing, or for a piece of a strip
    /// that reaches across the whole window, whose cards run off it to be pulled in.
    /// </summary>
    static Rect? Clipped(Transform piece, Rect area)
    {
        for (var up = piece.Parent; up is not null; up = up.Parent)
        {
            if (up.Get<RectMask>() is not { Enabled: true } && up.Get<ScrollView>() is not { Enabled: true }) continue;
            var window = UIRect.Of(up).ScreenRect;
            if (Spans(window) || !window.Overlaps(area)) return null;
            area = Rect.FromMinMax(Vector2.Max(area.Min, window.Min), Vector2.Min(area.Max, window.Max));
        }
        return area;
    }

    static bool Spans(Rect area) => area.width >= Screen.Width - 1f || area.height >= Screen.Height - 1f;

    static bool Nested(Transform one, Transform other) => Under(one, other) || Under(other, one);

    static bool Under(Transform piece, Transform above)
    {
        for (var up = piece.Parent; up is not null; up = up.Parent)
        {
            if (up == above) return true;
        }
        return false;
    }

    static bool Within(Rect area, Rect inside) =>
        area.XMin >= inside.XMin && area.YMin >= inside.YMin && area.XMax <= inside.XMax && area.YMax <= inside.YMax;

    static float Gap(Rect area, Rect window) =>
        MathF.Min(MathF.Min(area.XMin, area.YMin), MathF.Min(window.XMax - area.XMax, window.YMax - area.YMax));

    static string Describe(Component piece)
    {
        var path = piece.Name;
        for (var up = piece.Transform.Parent; up is not null && path.Count(letter => letter == '/') < 3; up = up.Parent)
            path = $"{up.Name}/{path}";
        return piece is Label { Text: var text } ? $"\"{text}\" ({path})" : path;
    }
}
