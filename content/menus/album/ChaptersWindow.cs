using Quintar.Engine.Text;
using Quintar.Engine.UI;
using Quintar.UI;
using static Quintar.Content.Stationery;

namespace Quintar.Content;

/// <summary>A postcard for each level, over that level's hills, from which it can be played again.</summary>
sealed class ChaptersWindow(ContentLibrary library)
{
    const int CardWidth = 940;

    /// <summary>Where the tabs stand, how tall they are, and where the cards' top edge lies below them.</summary>
    const float TabsY = 430f, TabHeight = 104f, CardsY = 20f, CardHeight = 620f, CardsTop = CardsY + CardHeight / 2f;

    readonly Stationery kit = new(library);

    /// <summary>Makes it on the root of a screen, from the levels that have been described.</summary>
    public void Build(SceneObject root)
    {
        var sounds = new InterfaceSounds(root);
        var chapters = Album.Of(library).Cards.OrderBy(card => card.scenePackage.EpisodeIndex)
            .GroupBy(card => card.scenePackage.ChapterIndex).OrderBy(chapter => chapter.Key).ToList();
        var menu = root.Add(new Menu_ChaptersAndLevels
        {
            backgroundImage = root.Panel("Hills").Object.Add(new Image()),
            chapterDatas = [.. chapters.Select(chapter => new Menu_ChaptersAndLevels.ChapterData([.. chapter]))],
        });
        Veil(root, opacity: 0.15f);
        Tabs(menu, sounds, [.. chapters.Select(chapter => chapter.Key)]);
        Strip(menu, new(kit, sounds, root, (CardWidth, CardHeight), y: CardsY), chapters.Max(chapter => chapter.Count()));
        PlaySeal(menu, sounds);
        menu.backButton = kit.BackSeal(root);
    }

    // Numbered as the collection numbers the chapter in which each find was made. A colon parts the number from the name: beside
    // Arabic digits a dot would read as their zero.
    static Phrase NameOf(int chapter) => chapter switch
    {
        1 => new("Chapter 1: This Bank", "Capítulo 1: Esta orilla", "Capítulo 1: Esta margem", "الفصل ١: هذه الضفة"),
        2 => new("Chapter 2: The Far Bank", "Capítulo 2: La otra orilla", "Capítulo 2: A outra margem", "الفصل ٢: الضفة الأخرى"),
        _ => throw new ContentException($"chapter {chapter} has no name in {nameof(ChaptersWindow)}"),
    };

    void Tabs(Menu_ChaptersAndLevels menu, InterfaceSounds sounds, int[] chapters)
    {
        var row = menu.Row("Chapters", 24f).Pinned(Alignment.Center, (0f, TabsY), (1100f, 110f));
        foreach (var (i, chapter) in chapters.Index())
        {
            // The chosen tab is of the cards' own cream and reaches down behind the card in the middle, as the pause's chosen tab
            // joins its page; the others are manila and stop short. A chosen tab of another colour, standing apart, was read as
            // the one left aside.
            var (button, dim, lit) = kit.IndexTab(row, $"Chapter {chapter}", (458f, TabHeight));
            lit.Filling(new Margins(0f, -(TabsY - TabHeight / 2f - CardsTop), 0f, 0f));
            Text(button, "Name", NameOf(chapter).Named(library, $"Chapters/{chapter}"), 40f, style: FontStyle.Bold)
                .Filling(20f).Wraps = false;
            sounds.Give(button, Sfx.Paper).Clicked.Calls(menu.SetChapter, i);
            (menu.tabGrayedImages, menu.tabHighlitedImages) = ([.. menu.tabGrayedImages, dim], [.. menu.tabHighlitedImages, lit]);
        }
    }

    void Strip(Menu_ChaptersAndLevels menu, CardStrip strip, int cards)
    {
        menu.levelFrames = [.. Enumerable.Range(0, cards).Select(i =>
        {
            var card = strip.AddCard();
            card.Object.Add(new Button { HoverTint = Color.White }).Clicked.Calls(menu.LevelFrameClicked, i);
            return Postcard(card.Object);
        })];
        (menu.scrollRect, menu.leftArrowButton, menu.rightArrowButton) = (strip.View, strip.Left, strip.Right);
        (menu.levelFrameWidth, menu.levelFramesSpacing, menu.snapCurve) = (CardWidth, CardStrip.Spacing, CardStrip.Glide);
        (menu.dots, menu.dotSprite, menu.dotSelectedSprite) = ([.. strip.Dots], strip.Dot, strip.CurrentDot);
        strip.Drags.Began.Passes(menu.BeginDrag);
        strip.Drags.Ended.Passes(menu.EndDrag);
    }

    LevelFrame Postcard(SceneObject card)
    {
        var mount = kit.Sheet(card, "Mount", Manila.Lighter(0.3f)).Pinned(Alignment.Top, (0f, -36f), (868f, 434f));
        var foot = card.Row("Foot", 16f).Pinned(Alignment.Bottom, (0f, 18f), (860f, 116f));
        var name = Title(foot, "Name", null).Sized((590f, 100f));
        var marks = foot.Row("Keepsakes", 14f).Sized((250f, 110f));
        var most = Album.Of(library).Cards.Max(level => level.collectibleDatas.Length);
        return card.Add(new LevelFrame
        {
            levelNameText = name,
            padlockImage = Picture(mount, "Sealed", kit.Atlas.Sprite("sealed view", DrawSealed, sharpness: 0.75f)).Sized((868f, 434f)),
            artworkImage = Blank(mount, "View", (868f, 434f)),
            collectibleRects = [.. Enumerable.Range(0, most).Select(_ => Blank(marks, "Keepsake", (104f, 104f)))
                .Select(mark => mark.Object.Add(new CollectibleRect { image = mark }))],
        });
    }

    void PlaySeal(Menu_ChaptersAndLevels menu, InterfaceSounds sounds)
    {
        var (button, face) = kit.Pressable(menu, "Play", (150f, 150f));
        var seal = menu.playButtonImage = Picture(face, "Seal", kit.Atlas.Sprite("play", () => DrawPlay(Ink.Ochre)));
        (seal.CatchesPointer, button.TargetGraphic) = (true, seal);
        menu.playButton = button.Pinned(Alignment.Center, (0f, -440f));
        menu.playButtonSpriteBW = kit.Atlas.Sprite("play locked", () => DrawPlay(Color.Hex("#8f8f8f")));
        sounds.Give(button, Sfx.Stamp);
    }

    /// <summary>The back of an envelope, the size of a card's picture, sealed with a padlock: a level that is still to come.</summary>
    static Cutout DrawSealed()
    {
        const float Width = 8.68f, Height = 4.34f, Middle = Width / 2f;
        var wax = Ink.SealRed;
        return new Cutout(0.05f) { Box = new(0f, 0f, Width, Height), Cropped = true }
            .Fill(Box(0f, 0f, Width, Height), Manila.Darker(0.04f))
            .Sheet(Polygon((0f, -0.1f), (3.3f, Height / 2f), (0f, Height + 0.1f)), Manila.Lighter(0.08f))
            .Sheet(Polygon((Width, -0.1f), (Width - 3.3f, Height / 2f), (Width, Height + 0.1f)), Manila.Lighter(0.08f))
            .Sheet(Polygon((-0.1f, -0.1f), (Middle, 2.05f), (Width + 0.1f, -0.1f)), Manila.Lighter(0.16f))
            .Sheet(Polygon((-0.1f, Height + 0.1f), (Middle - 0.3f, 1.78f), (Middle + 0.3f, 1.78f), (Width + 0.1f, Height + 0.1f)),
                Manila.Lighter(0.24f))
            .Sheet(Lump(new Random(9), Middle, 1.8f, 0.62f, 0.6f, corners: 14, roughness: 0.07f), wax)
            .Fill(Oval(Middle + 0.01f, 1.785f, 0.47f), wax.Lighter(0.22f)).Fill(Oval(Middle, 1.8f, 0.46f), wax.Darker(0.16f))
            .At((Middle, 1.8f), padlock => DrawGlyph(padlock, Glyph.Lock), scale: 0.72f);
    }

    static Cutout DrawPlay(Color wax) => new Cutout(0.04f) { Box = new(-0.75f, -0.75f, 1.5f, 1.5f) }
        .Sheet(Lump(new Random(4), 0f, 0f, 0.71f, 0.71f, corners: 14, roughness: 0.07f), wax).Fill(Oval(0f, 0f, 0.54f), wax.Darker(0.14f))
        .Sheet("M-0.18,-0.3 L0.33,0 L-0.18,0.3Z", Ink.Paper);
}
