/*
 * Keeps a stack of open groups, each growing as controls reserve places in it; End adds its size
 * to the group around it. Groups are numbered in the order they begin, and a closed group's size
 * is kept under its number, so that the next frame can widen controls and size scrollbars before
 * the content is known. The numbers match only while clients open the same groups in the same
 * order from frame to frame. Gui's Run calls BeginFrame once, then BeginClient before each client.
 */
using Quintar.Engine.Input;

namespace Quintar.Engine.UI;

/// <summary>
/// Places immediate-mode controls one after another in nested rows and columns, packed to the top left. The controls of a column are
/// as wide as its widest was in the frame before.
/// </summary>
public static class GuiLayout
{
    const float WheelStep = 40f;

    static readonly Stack<Group> Open = [];
    static List<Vector2> sizes = [], lastSizes = [];

    /// <summary>Where the last control went, scrolling included.</summary>
    public static Rect LastRect { get; private set; }

    public static void BeginHorizontal() => Begin(Open.Peek().Next, isRow: true);
    public static void BeginVertical() => Begin(Open.Peek().Next, isRow: false);

    /// <summary>Closes a row or a column.</summary>
    public static void End() => Advance(Close().Size);

    /// <summary>Opens a column in a given area, outside the present flow.</summary>
    public static void BeginArea(Rect area) => Begin(area.Position, isRow: false).WrapAt = area.width;
    /// <summary>
    /// The size is not passed on, so an area takes no room in the flow around it.
    /// </summary>
    public static void EndArea() => Close();

    /// <summary>Opens a column seen through a window, and gives its scroll position as the wheel and the bars have changed it.</summary>
    public static Vector2 BeginScrollView(Vector2 position, Vector2 size)
    {
        var (window, bar) = (new Rect(Open.Peek().Next, size), Gui.Skin.ScrollbarThickness);
        // The present count is the number the content will get below, so no other group may begin
        // in between.
        var hidden = Vector2.Max(LastSizeOf(sizes.Count) - size, Vector2.Zero);
        var bars = new Vector2(hidden.y > 0f ? bar : 0f, hidden.x > 0f ? bar : 0f);
        var view = new Rect(window.Position, size - bars);
        // Bars narrow the view and so hide more: content of 300 by 500 in a window of 200 by 200
        // hides 100 by 300, but 112 by 312 with bars of 12.
        hidden = Vector2.Max(LastSizeOf(sizes.Count) - view.Size, Vector2.Zero);
        if (window.Contains(Gui.PointerPosition)) position.y -= Pointer.ScrollDelta * WheelStep;
        if (bars.y > 0f) position.x = Scrollbar(new(view.x, view.YMax, view.width, bar), 0, position.x, hidden.x);
        if (bars.x > 0f) position.y = Scrollbar(new(view.XMax, view.y, bar, view.height), 1, position.y, hidden.y);
        position = Vector2.Max(Vector2.Min(position, hidden), Vector2.Zero);

        var content = Begin(window.Position - position, isRow: false);
        (content.WindowSize, content.OuterClip, content.WrapAt) = (size, Gui.Clip, size.x - bar);
        // Narrowed only after the bars are drawn, since they lie outside the view.
        Gui.Clip = Gui.Clip?.Intersect(view) ?? view;
        return position;
    }

    public static void EndScrollView()
    {
        var content = Close();
        Gui.Clip = content.OuterClip;
        Advance(content.WindowSize);
    }

    /// <summary>Takes the next place in the flow.</summary>
    public static Rect Reserve(Vector2 size, float margin = 0f)
    {
        var group = Open.Peek();
        var width = group.IsRow ? size.x : MathF.Max(size.x, LastSizeOf(group.Index).x - 2f * margin);
        LastRect = new(group.Next + Vector2.One * margin, new(width, size.y));
        // Advances by the size asked for, not the widened one, so that a column can become
        // narrower again.
        Advance(size + Vector2.One * (2f * margin));
        return LastRect;
    }

    public static void Label(string text, GuiStyle? style = null) => Gui.Label(Reserve(text, style ??= Gui.Skin.Label), text, style);
    public static bool Button(string text, GuiStyle? style = null) => Gui.Button(Reserve(text, style ??= Gui.Skin.Button), text, style);

    /// <inheritdoc cref="Gui.TextField"/>
    public static string TextField(string text, GuiStyle? style = null) =>
        Gui.TextField(Reserve(text.PadRight(20, '_'), style ??= Gui.Skin.TextField), text, style);

    internal static void BeginFrame()
    {
        (sizes, lastSizes) = (lastSizes, sizes);
        sizes.Clear();
    }

    internal static void BeginClient()
    {
        // Drops groups that the client before left open, as after an exception.
        Open.Clear();
        Begin(Vector2.Zero, isRow: false);
    }

    static Rect Reserve(string text, GuiStyle style) => Reserve(style.Measure(text, Open.Peek().WrapAt - 2f * style.Margin), style.Margin);

    static Vector2 LastSizeOf(int group) => group < lastSizes.Count ? lastSizes[group] : Vector2.Zero;

    static Group Begin(Vector2 origin, bool isRow)
    {
        Open.Push(new Group(sizes.Count, origin, isRow));
        sizes.Add(Vector2.Zero);
        return Open.Peek();
    }

    static Group Close()
    {
        // The lowest group is the client's own column, which must stay open.
        if (Open.Count < 2) throw new InvalidOperationException("A layout group was ended that had not been begun.");
        var group = Open.Pop();
        sizes[group.Index] = group.Size;
        return group;
    }

    static void Advance(Vector2 size)
    {
        var group = Open.Peek();
        // A column of 50 by 20 given 30 by 10 becomes 50 by 30; a row becomes 80 by 20.
        group.Size = Vector2.Max(group.Size, group.Next - group.Origin + size);
    }

    static float Scrollbar(Rect track, int axis, float position, float hidden)
    {
        var length = track.Size[axis];
        // The thumb is to the track as the view is to the content: a track of 100 with 300 hidden
        // gets 25.
        var thumbLength = length * length / (length + hidden);
        // Goes by where the press began, so a drag continues after the pointer leaves the track.
        if (Pointer.IsHeld(MouseButton.Left) && Gui.WasPressedIn(track))
        {
            position =
                hidden * Maths.InverseLerp(thumbLength / 2f, length - thumbLength / 2f, (Gui.PointerPosition - track.Position)[axis]);
        }
        var (corner, size) = (track.Position, track.Size);
        corner[axis] += (length - thumbLength) * Maths.InverseLerp(0f, hidden, position);
        size[axis] = thumbLength;
        Gui.Fill(track, Gui.Skin.ScrollbarTrack);
        Gui.Fill(new(corner, size), Gui.Skin.ScrollbarThumb);
        return position;
    }

    sealed record Group(int Index, Vector2 Origin, bool IsRow)
    {
        public Vector2 Size, WindowSize;
        public Rect? OuterClip;
        /// <summary>
        /// Starts unlimited in each group; a row or column inside an area does not take over its
        /// limit.
        /// </summary>
        public float WrapAt = float.PositiveInfinity;

        public Vector2 Next => Origin + Size * (IsRow ? Vector2.Right : Vector2.Up);
    }
}
