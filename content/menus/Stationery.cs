using Quintar.Engine.Animation;
using Quintar.Engine.Localization;
using Quintar.Engine.Text;
using Quintar.Engine.UI;
using Quintar.UI;

namespace Quintar.Content;

/// <summary>
/// The pieces that every screen is made of. A screen has at least <see cref="Page"/> units to itself in any window, and round them a
/// margin of <see cref="Margin"/> units that only what is pinned to the window's corners and edges enters; a wider window adds room at
/// the sides. Each piece is added under a parent and comes back with a size, to be pinned, stretched or left to a row or column.
/// </summary>
sealed partial class Stationery(ContentLibrary library)
{
    public const float TitleSize = 72f, HeadingSize = 48f, BodySize = 36f, NoteSize = 28f, SealSize = 112f;

    public static readonly Vector2 Page = new(1440f, 1080f);

    /// <summary>
    /// Room between the page and the window's edges, so that nothing laid out on the page touches an edge at any shape of window, and
    /// so that the seals and marks in the corners keep off what is on the page.
    /// </summary>
    public const float Margin = 40f;

    static Vector2 PageWithMargins => Page + Vector2.One * (2f * Margin);
    public static readonly Color Writing = Color.Hex("#2b3442"), Faint = Color.Hex("#7d7466"), Manila = Color.Hex("#ecd5a4");

    /// <summary>Makes an object a canvas over the whole window. Higher orders cover lower ones.</summary>
    public static SceneObject Screen(SceneObject root, int order) =>
        root.With(new UIRect(), new Canvas { SortingOrder = order }, new CanvasScaler { ReferenceSize = PageWithMargins }, new FixRtlUi());

    /// <summary>Dims what is behind it and keeps pointers from it.</summary>
    public static Image Veil(SceneMember parent, float opacity = 0.62f) =>
        parent.Panel("Veil").Object.Add(new Image { Color = Ink.Night.WithAlpha(opacity) });

    /// <summary>A sprite at its own size. A question mark turns round in Arabic, which writes it the other way.</summary>
    public static Image Picture(SceneMember parent, string name, Sprite sprite, Color? tint = null)
    {
        var picture = parent.Panel(name).Object.Add(
                new Image { Sprite = sprite, KeepsAspect = true, CatchesPointer = false, Color = tint ?? Color.White })
            .Sized(sprite.Size * (100f / sprite.PixelsPerUnit));
        if (sprite.Name == GlyphName(Glyph.Hint)) picture.Object.Add(new MirroredInRtl());
        return picture;
    }

    /// <summary>A label that fills its parent and shrinks to fit. Left alignments turn to the right in Arabic.</summary>
    /// <param name="text">Null for one that code fills in.</param>
    public static Label Text(SceneMember parent, string name, LocalizedString? text, float size = BodySize,
        Alignment alignment = Alignment.Center,
        Color? color = null, FontStyle style = FontStyle.Regular)
    {
        var label = parent.Panel(name).Object.Add(new Label
        {
            FontSize = size,
            ShrinksTo = size * 0.6f,
            Alignment = alignment,
            Color = color ?? Writing,
            FontStyle = style,
        });
        if (text is not null) label.Object.Add(new LocalizedLabel { Source = new(text.Table, text.Key) });
        return label;
    }

    public static Label Heading(SceneMember parent, LocalizedString text) =>
        Text(parent, "Heading", text, HeadingSize * 1.2f, color: Ink.PostBlue.Darker(), style: FontStyle.Bold);

    /// <summary>Cream writing paper, of any size.</summary>
    public Image Sheet(SceneMember parent, string name, Color? tint = null) => Sliced(parent, name, SheetSprite, tint);

    /// <summary>A sheet with the striped edge of air mail, which keeps the size that it is given.</summary>
    public Image Envelope(SceneMember parent, string name, Vector2 size) => Solid(Picture(parent, name, EnvelopeSprite(size)));

    /// <summary>A perforated stamp. Its picture goes <see cref="StampMargin"/> inside it.</summary>
    public Image Stamp(SceneMember parent, string name, Vector2 size, Color face) => Solid(Picture(parent, name, StampSprite(size, face)));

    /// <summary>A short letter over a veil. Gives the row at its foot, for the answers.</summary>
    public StackLayout Notice(SceneMember parent, LocalizedString heading, LocalizedString body) =>
        Notice(parent, heading, body, out _);

    /// <inheritdoc cref="Notice(SceneMember, LocalizedString, LocalizedString)"/>
    /// <param name="body">Null for a body that is written by what is laid over <paramref name="written"/>.</param>
    public StackLayout Notice(SceneMember parent, LocalizedString heading, LocalizedString? body, out Label written)
    {
        Veil(parent);
        var letter = Envelope(parent, "Letter", (1040f, 520f)).Column("Lines", 18f);
        Heading(letter, heading).Sized((900f, 90f));
        Rule(letter);
        written = Text(letter, "Body", body).Sized((840f, 130f));
        return letter.Row("Answers", 40f).Sized((900f, 110f));
    }

    /// <summary>A dashed line across its parent.</summary>
    public Image Rule(SceneMember parent) =>
        parent.Panel("Rule").Object.Add(new Image { Sprite = DashSprite, Mode = ImageMode.Tiled, CatchesPointer = false })
            .Sized((600f, 6f));

    /// <summary>A luggage tag with a text, its hole on the side where reading starts. The one to press first is ochre.</summary>
    public Button Tag(SceneMember parent, string name, LocalizedString? text, bool first = false, float width = 460f)
    {
        var (button, face) = Pressable(parent, name, (width, 96f));
        var paper = Sliced(face, "Paper", TagSprite, first ? Ink.Ochre.Lighter(0.22f) : Manila);
        paper.Object.Add(new MirroredInRtl());
        button.TargetGraphic = paper;
        var row = face.Row("Writing").Padded(new(76f, 10f, 26f, 10f));
        (row.Widths, row.Heights) = (ChildSizing.Fill, ChildSizing.Fill);
        var label = Text(row, "Label", text, 40f, style: FontStyle.Bold);
        (label.Wraps, button.Caption) = (false, label);
        return button;
    }

    /// <summary>A round wax seal with a glyph pressed into it. Arrows that follow reading order turn round in Arabic.</summary>
    public Button Seal(SceneMember parent, string name, Glyph glyph, Color? wax = null, float size = SealSize)
    {
        var (button, face) = Pressable(parent, name, (size, size));
        button.TargetGraphic = Solid(Picture(face, "Wax", SealSprite(wax ?? Ink.SealRed))).Filling();
        var mark = Picture(face, "Glyph", Icon(glyph), Ink.Paper).Filling(size * 0.25f);
        button.Caption = mark;
        if (glyph is Glyph.Back or Glyph.Previous or Glyph.Next) mark.Object.Add(new MirroredInRtl());
        return button;
    }

    /// <summary>A button that dips while it is held. What it shows goes on its face.</summary>
    public (Button Button, UIRect Face) Pressable(SceneMember parent, string name, Vector2 size)
    {
        var rect = parent.Panel(name).Sized(size);
        var button = rect.Object.Add(new Button());
        rect.Object.With(new Animator { Controller = Press, UsesRealTime = true }, new GenericButton { myButton = button });
        return (button, rect.Panel("Face"));
    }

    /// <summary>A pen line with a wax bead on it, from 0 to 1, filling from where reading starts.</summary>
    public Slider Slider(SceneMember parent, string name, float width = 460f)
    {
        var slider = parent.Panel(name).Sized((width, 72f)).Object.With(new NonDrawingGraphic()).Add(new Slider { MirrorsWithLocale = true });
        var track = slider.Panel("Track").Stretch((0f, 0.5f), (1f, 0.5f));
        track.SizeDelta = (-56f, 14f);
        Sliced(track, "Line", BarSprite, Faint.WithAlpha(0.35f));
        slider.Fill = Sliced(track, "Fill", BarSprite, Ink.PostBlue).Rect;
        slider.TargetGraphic = Picture(track, "Handle", SealSprite(Ink.SealRed)).Sized((58f, 58f));
        slider.Handle = slider.TargetGraphic.Rect;
        return slider;
    }

    /// <summary>A box on a form, ticked in red.</summary>
    public Toggle Toggle(SceneMember parent, string name)
    {
        var box = Solid(Picture(parent, name, BoxSprite));
        box.PointerPadding = -14f;
        return box.Object.Add(new Toggle
        {
            Mark = Picture(box, "Tick", Icon(Glyph.Tick), Ink.SealRed).Pinned(Alignment.Center, (8f, 8f), (76f, 76f)),
        });
    }

    AnimatorController Press => library.Once("button press", () => new ControllerBuilder("Press", fadeSeconds: 0.06f)
        .States(Clips.Hold("Normal", pose => pose.Scale("Face", 1f)), Clips.Hold("Pressed", pose => pose.Scale("Face", 0.95f)))
        .FromAny("Pressed", ControllerBuilder.On("Pressed")).FromAny("Normal", ControllerBuilder.On("Normal")).Build());

    static Image Sliced(SceneMember parent, string name, Sprite sprite, Color? tint) =>
        parent.Panel(name).Object.Add(new Image { Sprite = sprite, Mode = ImageMode.Sliced, Color = tint ?? Color.White });

    static Image Solid(Image image)
    {
        image.CatchesPointer = true;
        return image;
    }
}
