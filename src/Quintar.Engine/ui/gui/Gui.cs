using Quintar.Engine.Input;
using Quintar.Engine.Rendering;
using Quintar.Engine.Text;

namespace Quintar.Engine.UI;

/// <summary>Something that describes immediate-mode controls, once a frame while it is added to <see cref="Gui"/>.</summary>
public interface IGui
{
    void OnGui();
}

/// <summary>
/// An immediate-mode interface for debugging tools, drawn over everything else. One call both draws a control and says what was done
/// to it. Its space has the origin at the top left and y downward, and reaches pixels through <see cref="Matrix"/>.
/// </summary>
public static partial class Gui
{
    static readonly List<IGui> Clients = [];
    static Vector2 pressedAt;

    static Gui() => ProcessState.OnReset(() =>
    {
        Clients.Clear();
        Picture.Marks.Clear();
        Skin = new();
    });

    public static GuiSkin Skin { get; set; } = new();

    /// <summary>Scales and moves what follows. Like <see cref="Color"/>, it starts afresh for each client.</summary>
    public static Matrix4 Matrix { get; set; } = Matrix4.Identity;

    /// <summary>Tints what follows.</summary>
    public static Color Color { get; set; } = Color.White;

    public static bool IsRunning { get; private set; }
    public static Vector2 PointerPosition => FromScreen(Pointer.Position);

    /// <summary>Cuts what follows, in this space.</summary>
    internal static Rect? Clip { get; set; }

    public static void Add(IGui client)
    {
        if (!Clients.Contains(client)) Clients.Add(client);
        Overlays.Add(Picture);
    }

    public static void Remove(IGui client) => Clients.Remove(client);

    public static void Fill(Rect area, Color color) => Mark(area, color, null, default, default, default);

    public static void Label(Rect area, string text, GuiStyle? style = null) => Box(area, text, style ?? Skin.Label, pressed: false);

    /// <summary>True in the frame in which a press that began on the button is released on it.</summary>
    public static bool Button(Rect area, string text, GuiStyle? style = null)
    {
        var pressedHere = WasPressedIn(area) && Shows(area, PointerPosition);
        Box(area, text, style ?? Skin.Button, pressedHere && Pointer.IsHeld(MouseButton.Left));
        return pressedHere && Pointer.WentUp(MouseButton.Left);
    }

    /// <summary>Gives back the text as edited. There is no focus: show one field at a time, and it has the keyboard.</summary>
    public static string TextField(Rect area, string text, GuiStyle? style = null)
    {
        if (Keyboard.WentDown(Key.Backspace) && text.Length > 0) text = text[..^(text.Length > 1 && char.IsLowSurrogate(text[^1]) ? 2 : 1)];
        text += Keyboard.Typed;
        Box(area, text + "|", style ?? Skin.TextField, pressed: false);
        return text;
    }

    internal static bool WasPressedIn(Rect area) => Shows(area, FromScreen(pressedAt));

    internal static void Run()
    {
        Picture.Marks.Clear();
        if (Clients.Count == 0) return;
        if (Pointer.WentDown(MouseButton.Left)) pressedAt = Pointer.Position;
        IsRunning = true;
        GuiLayout.BeginFrame();
        foreach (var client in Clients.ToArray())
        {
            (Matrix, Color, Clip) = (Matrix4.Identity, Color.White, null);
            GuiLayout.BeginClient();
            try
            {
                client.OnGui();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, client);
            }
        }
        IsRunning = false;
    }

    static bool Shows(Rect area, Vector2 point) => area.Contains(point) && Clip?.Contains(point) != false;

    static Vector2 FromScreen(Vector2 pixel) => Matrix.Inverse.TransformPoint(new(pixel.x, Screen.Height - pixel.y));

    static void Box(Rect area, string text, GuiStyle style, bool pressed)
    {
        var (background, ink) = pressed ? (style.PressedBackground, style.PressedTextColor) : (style.Background, style.TextColor);
        Mark(area, background, style.LayOut(text, area.width), style.Padding, style.Alignment, ink);
    }

    static void Mark(Rect area, Color background, TextLayout? text, Margins padding, Alignment alignment, Color ink)
    {
        var place = ToPixels(area, Matrix);
        var clip = Clip is { } window ? place.Intersect(ToPixels(window, Matrix)) : place;
        Picture.Marks.Add(new(place, clip, background * Color, text, MathF.Abs(Matrix.AxisY.y), padding, alignment, ink * Color));
    }

    static Rect ToPixels(Rect area, in Matrix4 matrix)
    {
        var fromTop = UIRect.Enclose(area, matrix);
        return fromTop with { y = Screen.Height - fromTop.YMax };
    }
}
