using Quintar.Engine.Text;
using Quintar.Engine.UI;
using Quintar.UI;
using static Quintar.Content.Stationery;

namespace Quintar.Content;

/// <summary>
/// Cards side by side, one in the middle and its neighbours running off the screen, with an arrow at each side and a dot for each below.
/// Like the words on it, it runs from the right in Arabic: the strips place the cards, and the dots follow.
/// </summary>
sealed class CardStrip
{
    public const int Spacing = 130;

    readonly Stationery kit;
    readonly Vector2 cardSize;
    readonly StackLayout dotRow;

    public CardStrip(Stationery kit, InterfaceSounds sounds, SceneMember parent, Vector2 cardSize, float y)
    {
        (this.kit, this.cardSize) = (kit, cardSize);
        // The strip puts its cards in reading order itself, and its arrows are named for the sides that they stand at.
        var view = parent.Panel("Strip").Pinned(Alignment.Center, (0f, y), cardSize).Object.With(new NonDrawingGraphic(), new KeepsSides());
        var arrows = parent.Panel("Arrows").Object.With(new KeepsSides());
        View = view.Add(new ScrollView { Content = view.Panel("Cards").Pinned(Alignment.Left, default, cardSize), Vertical = false });
        Drags = view.Add(new DragRelay());
        (Left, Right) = (Arrow("Left", -1f), Arrow("Right", 1f));
        dotRow = parent.Row("Dots", 16f).Pinned(Alignment.Center, (0f, y - cardSize.y / 2f - 44f), (cardSize.x, 40f));

        Button Arrow(string name, float side)
        {
            var arrow = Picture(arrows, name, kit.Atlas.Sprite(name + " arrow", () => DrawArrow(side)))
                .Pinned(Alignment.Center, (side * (cardSize.x + Spacing) / 2f, y));
            arrow.CatchesPointer = true;
            return sounds.Give(arrow.Object.Add(new Button()), Sfx.PageTurn);
        }
    }

    public static Curve Glide => new(new CurveKey(0f, 0f, OutTangent: 2.4f), new CurveKey(1f, 1f));

    public ScrollView View { get; }
    public DragRelay Drags { get; }
    public Button Left { get; }
    public Button Right { get; }
    public List<Image> Dots { get; } = [];

    public Sprite Dot => DotOf(0.09f);
    public Sprite CurrentDot => DotOf(0.16f);

    /// <summary>The next card, blank, and its dot.</summary>
    public Image AddCard()
    {
        var card = kit.Sheet(View.Content, $"Card {Dots.Count + 1}")
            .Pinned(Alignment.Left, (Dots.Count * (cardSize.x + Spacing), 0f), cardSize);
        Dots.Add(Picture(dotRow, "Dot", Dot));
        return card;
    }

    static Cutout DrawArrow(float side) => new Cutout(0.03f)
        .Sheet(Oval(0f, 0f, 0.5f), Ink.PostBlue).Line(Oval(0f, 0f, 0.44f), Ink.Paper, 0.02f)
        .Line($"M{-0.07f * side},0.2 L{0.13f * side},0 L{-0.07f * side},-0.2", Ink.Paper, 0.09f);

    Sprite DotOf(float radius) => kit.Atlas.Sprite($"dot {radius}", () =>
        new Cutout(0.015f) { Box = new(-0.18f, -0.18f, 0.36f, 0.36f) }.Sheet(Oval(0f, 0f, radius), Ink.Paper));
}
