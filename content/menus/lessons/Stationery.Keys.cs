using Quintar.Engine.Text;
using Quintar.Engine.UI;

namespace Quintar.Content;

// The keyboard and the mouse, as the tutorials and the page of controls show them.
sealed partial class Stationery
{
    const float KeySize = 68f;

    /// <summary>
    /// A row of key caps, as a <see cref="Lesson"/> names them. It keeps its order in every language, for the arrows' sake.
    /// </summary>
    public StackLayout Keys(SceneMember parent, IReadOnlyList<string> keys)
    {
        const float gap = 6f;
        var row = parent.Row("Keys", gap).Sized((keys.Sum(key => WidthOfKey(key) + gap) - gap, KeySize));
        row.MirrorsWithLocale = false;
        foreach (var key in keys) KeyCap(row, key);
        return row;
    }

    /// <summary>A mouse seen from above. Its left button is a child, "Button", to be shown while it is down.</summary>
    public Image Mouse(SceneMember parent)
    {
        const string body =
            "M0,0.44 C0.24,0.44 0.3,0.26 0.3,0.05 V-0.1 C0.3,-0.55 -0.3,-0.55 -0.3,-0.1 V0.05 C-0.3,0.26 -0.24,0.44 0,0.44Z";
        var box = new Rect(-0.4f, -0.5f, 0.8f, 1f);
        var mouse = Picture(parent, "Mouse", Atlas.Sprite("mouse", () => new Cutout(0.02f) { Box = box }
            .Sheet(body, Ink.Paper.Lighter(0.8f)).Line(body + "M-0.3,0.05 H0.3 M0,0.05 V0.44", Writing, 0.04f)));
        Picture(mouse, "Button", Atlas.Sprite("mouse button", () => new Cutout(0f) { Box = box }
            .Fill("M-0.02,0.07 V0.42 C-0.23,0.41 -0.28,0.25 -0.28,0.07Z", Ink.SealRed)));
        return mouse;
    }

    static float WidthOfKey(string key) => key switch { "+" => 30f, "Space" => 180f, { Length: > 1 } => 120f, _ => KeySize };

    void KeyCap(SceneMember row, string key)
    {
        var size = new Vector2(WidthOfKey(key), KeySize);
        SceneMember cap = key == "+" ? row.Panel(key).Sized(size) : Picture(row, key, Atlas.Sprite($"key {size.x}", () => new Cutout(0.02f)
            .Sheet(Box(0f, 0f, size.x / 100f, size.y / 100f, 0.1f), Ink.PostBlue.Darker())
            .Fill(Box(0.035f, 0.09f, size.x / 100f - 0.07f, size.y / 100f - 0.125f, 0.075f), Ink.Paper.Lighter(0.8f)))).Sized(size);
        if ("→↑←↓".IndexOf(key, StringComparison.Ordinal) is >= 0 and var quarters)
        {
            Picture(cap, "Arrow", Icon(Glyph.Back), Writing).Pinned(Alignment.Center, (0f, 3f), (38f, 38f)).Turned(180f + 90f * quarters);
            return;
        }
        var print = key == "Space"
            ? library.Text("Keys/Space", "Space", "Espacio", AsEs, "Espaço", "مسافة")
            : library.Text($"Keys/{key}", key);
        Text(cap, "Print", print, 32f, style: FontStyle.Bold).Filling(new(2f, 8f, 2f, 2f)).Wraps = false;
    }
}
