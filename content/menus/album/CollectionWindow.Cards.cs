/*
 * Builds the two rows of cards in the collection and hands them to the menu component. Strips
 * works out how many cards each row can need, then has Strip lay out that many, with a filler
 * passed in to put the fields into each. The cards hold no entry of their own: their labels and
 * pictures start empty, and the frames keep references to them so that they can be filled.
 */
using Quintar.Engine.Text;
using Quintar.Engine.UI;
using Quintar.UI;
using static Quintar.Content.Stationery;

namespace Quintar.Content;

// The two strips of cards: one for facts and objects, one for letters.
sealed partial class CollectionWindow
{
    /// <summary>
    /// Both strips use this size. The contents are sized by hand, 1050 wide for a find and 1040 for
    /// a letter, so a change here does not carry over to them.
    /// </summary>
    static readonly Vector2 CardSize = new(1160f, 740f);

    void Strips()
    {
        // One strip serves facts and objects alike, so it needs as many cards as the fullest
        // single category: with categories of 4, 7 and 3 entries it gets 7. Max throws on an empty
        // sequence, so there must be at least one find.
        var finds = album.Facts.collectibles.Concat(album.Objects.collectibles).CountBy(entry => entry.category).Max(each => each.Value);
        var letters = album.Diary.Letters.CountBy(letter => letter.Character).Max(each => each.Value);
        (menu.SRSObjects, menu.SRSDiaries) = (Strip("Finds", finds, FindCard), Strip("Mail", letters, LetterCard));
        (menu.factsAndCollectiblesFrames, menu.factsAndCollectiblesDots) = ([.. menu.SRSObjects.frames.Cast<CollectionFrame>()],
            [.. menu.SRSObjects.dots]);
        (menu.diariesFrames, menu.diariesDots) = ([.. menu.SRSDiaries.frames.Cast<CollectionFrame>()], [.. menu.SRSDiaries.dots]);
    }

    ScrollRectSnap Strip(string name, int cards, Func<SceneObject, CollectionFrame> fill)
    {
        var holder = root.Panel(name).Object.Inactive();
        var strip = new CardStrip(kit, sounds, holder, CardSize, y: -20f);
        var snap = holder.Add(new ScrollRectSnap
        {
            scrollRect = strip.View, leftArrowButton = strip.Left, rightArrowButton = strip.Right,
            frameSpacing = CardStrip.Spacing, snapCurve = CardStrip.Glide, dots = strip.Dots, dotSelectedSprite = strip.CurrentDot,
        });
        for (var i = 0; i < cards; i++)
        {
            var card = strip.AddCard();
            var contents = card.Panel("Contents").Object;
            // The frame and its button sit on the card itself, but the CanvasGroup goes on the
            // contents alone, so that fading it leaves the card's paper and badge as they are.
            var frame = card.Object.Add(fill(contents));
            (frame.rectTransform, frame.graphic, frame.canvasGroup) = (card.Rect, card, contents.Add(new CanvasGroup()));
            (frame.button, frame.notification) = (card.Object.Add(new Button()), kit.Badge(card, 72f)
                .Pinned(Alignment.TopLeft, (-18f, 18f)));
            // The index passed on a click is the frame's place in snap.frames, so each frame has
            // to be added in the same pass.
            frame.button.Clicked.Calls(snap.FrameClicked, i);
            snap.frames.Add(frame);
        }
        strip.Drags.Began.Calls(snap.BeginDrag);
        strip.Drags.Ended.Calls(snap.EndDrag);
        return snap;
    }

    CollectionFrame FindCard(SceneObject card)
    {
        // The 90 left free at the bottom clears the row for chapter and postcard, which reaches up
        // to 30 + 56 = 86.
        var found = card.Column("Found", 14f).Filling(new(0f, 90f, 0f, 20f));
        var title = Title(found, "Title", null).Sized((1050f, 80f));
        kit.Rule(found).Sized((1056f, 6f));
        var halves = found.Row("Halves", 44f).Sized((1050f, 480f));
        var mount = halves.Panel("Mount").Sized((420f, 420f));

        var unknown = card.Column("Unknown", 20f);
        Picture(unknown, "Glyph", kit.Icon(Glyph.Hint), Faint.WithAlpha(0.6f)).Sized((220f, 220f));
        Title(unknown, "Words",
            library.Text("Hud/NotFound", "Not found yet", "Aún por encontrar", AsEs, "Ainda não encontrado", "لم يُعثر عليه بعد"),
            Alignment.Center).Sized((900f, 80f));

        // Outside both groups, so that switching between found and unknown leaves these labels in
        // place.
        var where = card.Row("Where", 20f).Pinned(Alignment.Bottom, (0f, 30f), (1050f, 56f));
        return new()
        {
            unlockedGroup = found.Object,
            lockedGroup = unknown.Object,
            title = title,
            frameBackground = kit.Stamp(mount, "Stamp", (420f, 420f), Manila),
            image = Blank(mount, "Picture", Vector2.One * (420f - 2f * StampMargin)),
            description = Text(halves, "Description", null, 40f, Alignment.Left).Sized((586f, 470f)),
            chapterLocalizedStringKey = library.Text("Collection/Chapter", "Chapter {0}", "Capítulo {0}", AsEs, "Capítulo {0}",
                "الفصل {0}"),
            // The chapters window shows a chapter's levels as postcards in a row: this is the place of one in that row.
            episodeLocalizedStringKey = library.Text("Collection/Episode", "Postcard {0}", "Postal {0}", AsEs, "Postal {0}",
                "البطاقة {0}"),
            chapterText = Place("Chapter"),
            episodeText = Place("Episode"),
        };

        Label Place(string name) => Text(where, name, null, 32f, color: Faint.Darker(), style: FontStyle.Italic).Sized((220f, 56f));
    }

    CollectionFrame LetterCard(SceneObject card)
    {
        // The date stands in for the title, and no locked or unlocked group is set for a letter.
        var (date, portrait, message) = DiaryPage.Letter(card, (1040f, 650f));
        return new() { title = date, image = portrait, description = message };
    }
}
