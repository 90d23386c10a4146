/*
 * Draws the timed messages and those meant for one drawing, and offers cheats for the font size.
 * Show queues a message that the next OnGUI draws and drops, while the timed ones stay until they
 * expire or are cleared. The font size lives in the preferences, not in a field, so each drawing
 * picks up a change at once.
 */
using Quintar.Engine.Rendering;
using Quintar.Engine.Text;
using Quintar.Engine.UI;

namespace Quintar.Debugging;

public static partial class CheatMessages
{
    public const string rootMessage = "CheatSettings/Messages";

    static readonly Color Backing = new(0f, 0f, 0f, 0.25f);
    static readonly Rect OneFramePlace = new(0f, 575f, 373f, 22f);
    static readonly List<DebugMessage> debugMessages = [];

    static readonly GuiStyle ButtonStyle =
        new() { FontSize = 20f, FontStyle = FontStyle.Bold, Alignment = Alignment.Center, TextColor = Color.Red, Background = Backing };

    public enum Position { Top, Bottom, Left, Right, Center }

    public static int MessageFontSize
    {
        // Until a size is stored, it is a fiftieth of the display's height in whole numbers: 1080
        // gives 21.
        get => Preferences.GetInt(FontSizeKey, Screen.Display.Height / 50);
        set
        {
            Preferences.SetInt(FontSizeKey, value);
            Preferences.Save();
        }
    }

    static string FontSizeKey => BaseCheatManager.KeyForCurrentResolution("CheatMsgFntSize");
    static string MessageSize => "Size " + MessageFontSize;

    /// <summary>A message for the next drawing only.</summary>
    public static void Show(string message, Position position)
    {
        if (enabled) debugMessages.Add(new(message, position));
    }

    [CheatFunction(rootMessage, CustomMenuDisplay = nameof(MessageSize))]
    public static void SetSize(int size) => MessageFontSize = size;

    /// <summary>
    /// The menu stays open so that the size can be stepped repeatedly.
    /// </summary>
    [CheatFunction(rootMessage, autoClose = false, CustomMenuDisplay = "+")]
    public static void Increase() => MessageFontSize++;

    [CheatFunction(rootMessage, autoClose = false, CustomMenuDisplay = "-")]
    public static void Decrease() => MessageFontSize--;

    /// <summary>Stacks the messages up from the bottom of the screen, with a button on the topmost that clears them.</summary>
    public static void OnGUI()
    {
        if (messages.Count == 0 && debugMessages.Count == 0) return;
        var style = Gui.Skin.Label with { FontSize = MessageFontSize, TextColor = Color.White, Background = Backing };
        // Starts at the bottom edge; the height is replaced for each message. On a screen 1080
        // high, two messages of 30 land at 1050 and 1020, the newest lowest.
        var line = new Rect(0f, Screen.Height, Screen.Width, 2f);
        for (var i = messages.Count - 1; i >= 0 && line.y >= 0f; i--)
        {
            line.height = style.Measure(messages[i].text, line.width).y;
            line.y -= line.height;
            Gui.Label(line, messages[i].text, style);
        }
        // Removed after the loop, so an expired message may be drawn one last time.
        messages.RemoveAll(static message => message.IsDead);

        for (var i = debugMessages.Count - 1; i >= 0; i--) Gui.Label(OneFramePlace, debugMessages[i].text, style);
        debugMessages.Clear();

        var side = ButtonStyle.Measure("X").y;
        // The line still holds the place of the last message drawn, which may begin above the
        // screen, so the button is kept at 0 or below.
        if (Gui.Button(new(line.XMax - side, MathF.Max(line.y, 0f), side, side), "X", ButtonStyle)) Clear();
    }

    readonly record struct DebugMessage(string text, Position position);
}
