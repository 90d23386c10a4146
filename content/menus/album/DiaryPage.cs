/*
 * Builds the letters page of the pause menu and connects it to its controller. Add makes the
 * hidden sheet with the writers' stamps, one blank letter, the row for leafing through letters and
 * the note for when there are none, then passes them all to a DiaryMenuController. Letter is
 * static because the collection's letter cards use the same layout at another size. The stamps'
 * animation and the letter mark are each made through library.Once, so that they can be shared.
 */
using Quintar.Engine.Animation;
using Quintar.Engine.Text;
using Quintar.Engine.UI;
using Quintar.UI;
using static Quintar.Content.Stationery;

namespace Quintar.Content;

/// <summary>The letters in the pause menu: their writers' stamps down one side, and one letter open beside them.</summary>
sealed class DiaryPage(ContentLibrary library, InterfaceSounds sounds)
{
    readonly Stationery kit = new(library);
    readonly Album album = Album.Of(library);

    /// <summary>An empty letter: its date beside the writer's stamp, over the message.</summary>
    public static (Label Date, Image Portrait, Label Message) Letter(SceneMember parent, Vector2 size)
    {
        // The words get what the stamp's 180 and the gap of 30 leave over: 880 of a width of 1090.
        // In height, the date's 70, a gap of 12 and the message come to 8 less than the whole.
        var halves = parent.Row("Letter", 30f).Sized(size);
        // The width cannot be read inside the tuple that assigns it, so the subtraction is written
        // twice and both must stay alike.
        var (words, width) = (halves.Column("Words", 12f).Sized(size with { x = size.x - 210f }), size.x - 210f);
        var date = Text(words, "Date", null, 44f, Alignment.Left, Ink.PostBlue.Darker(), FontStyle.Bold).Sized((width, 70f));
        date.Wraps = false;
        var message = Text(words, "Message", null, 42f, Alignment.TopLeft, style: FontStyle.Italic).Sized((width, size.y - 90f));
        message.LineSpacing = 1.4f;
        // The row lays out the corner panel and not the stamp, which can thus be pinned and turned
        // without disturbing the words.
        var portrait = Blank(halves.Panel("Corner").Sized(size with { x = 180f }), "Stamp", (180f, 207f)).Pinned(Alignment.Top, default)
            .Turned(-3f);
        return (date, portrait, message);
    }

    /// <summary>Adds it, closed, filling its parent.</summary>
    public DiaryMenuController Add(SceneMember parent)
    {
        var sheet = kit.Sheet(parent, "Diary").Object.Inactive();
        var halves = sheet.Row("Halves", 46f);
        // Room above the first stamp, which grows and turns when it is chosen, so that it keeps clear of the tabs over the page.
        var selector = Writers(halves.Column("Writers", 2f).Padded(new(0f, 0f, 0f, 20f), Alignment.Top).Sized((130f, 680f)));
        var page = halves.Column("Page", 4f).Sized((1090f, 680f));
        // The letter's 580, the gap of 4 and the leafing row's 90 take 674 of the page's 680.
        var (date, portrait, message) = Letter(page, (1090f, 580f));
        // The writer's stamp stands chosen beside the letter, so the letter's corner bears the post's mark and not that face again.
        (portrait.Enabled, portrait.Color) = (false, Faint.WithAlpha(0.8f));
        var empty = library.Text("Diary/Empty", "The satchel is still buckled. Its letters come out one by one along the way.",
            "La cartera sigue cerrada. Sus cartas irán saliendo una a una por el camino.", AsEs,
            "A sacola ainda está fechada. As cartas vão saindo uma a uma pelo caminho.",
            "ما زالت الحقيبة مغلقة. ستخرج رسائلها واحدة تلو الأخرى على الطريق.");
        // Placed on the sheet and not in the halves, so that it can come and go without moving the
        // stamps or the letter.
        var note = sheet.Column("No letters", 20f);
        Picture(note, "Glyph", kit.Icon(Glyph.Letter), Faint.WithAlpha(0.6f)).Sized((200f, 200f));
        Text(note, "Words", empty, style: FontStyle.Italic).Sized((820f, 130f));
        // Navigation's row is added while this initializer runs, after the letter, which is what
        // puts it beneath the message. All writers are given the same postmark, so the corner
        // looks the same whoever wrote.
        return sheet.Add(new DiaryMenuController
        {
            _diaryContainer = album.Diary,
            _charaterSelector = selector,
            _emptyNote = note.Object,
            _diaryLetterDisplay = page.Object.Add(new DiaryLetterDisplay
            {
                _date = date, _message = message, _character = portrait,
                _characterSprites = [.. Album.Writers.Keys.Select(writer => new DiaryLetterCharacter(writer, kit.Postmark))],
                _diaryLettersNavigation = Navigation(page.Row("Leafing", 20f).Sized((1090f, 90f))),
            }),
        });
    }

    DiaryCharaterSelector Writers(StackLayout column)
    {
        // Both states set scale and turn, so that leaving Chosen undoes both. "Stamp" has to match
        // the name of the picture under each animated entry.
        var choosing = library.Once("writer choice", () => new ControllerBuilder("Writer", fadeSeconds: 0.12f)
            .States(Clips.Hold("Aside", pose => pose.Scale("Stamp", 0.8f).Rotation("Stamp", 0f)),
                Clips.Hold("Chosen", pose => pose.Scale("Stamp", 1.05f).Rotation("Stamp", 5f)))
            .FromAny("Chosen", ControllerBuilder.On("select")).FromAny("Aside", ControllerBuilder.On("unselect")).Build());
        foreach (var (writer, (outfit, _, _)) in Album.Writers)
        {
            // The entry keeps its 114 by 130 in the column and only the stamp inside it scales. At
            // 1.05 the stamp is 136.5 high and stands out 3.25 above and below without pushing its
            // neighbours.
            var entry = column.Panel($"From {outfit.Name}").Sized((114f, 130f)).Object;
            var stamp = Picture(entry, "Stamp", album.Portrait(writer)).Filling();
            stamp.CatchesPointer = true;
            entry.With(new Animator { Controller = choosing, UsesRealTime = true }, new DiaryCharacterToggle
            {
                Character = writer,
                _characterButton = sounds.Give(stamp.Object.Add(new Button()), Sfx.Paper),
                _notification = kit.Badge(stamp, 46f),
            });
        }
        // Added last, when the toggles are already beneath it; it is given no list of them.
        return column.Object.Add(new DiaryCharaterSelector());
    }

    /// <summary>
    /// Each assignment creates its part of the row as it runs, so their order is the order on
    /// screen: seal, marks, counter, seal. Reordering them would reorder the row.
    /// </summary>
    DiaryLettersNavigation Navigation(StackLayout row) => row.Object.Add(new DiaryLettersNavigation
    {
        _btnPrev = Leaf(row, "Earlier letter", Glyph.Previous),
        _diaryLetterToggleParent = UIRect.Of(row.Row("Marks", 10f).Sized((220f, 60f))),
        _counter = Text(row, "Counter", null, color: Faint.Darker()).Sized((100f, 60f)),
        _btnNext = Leaf(row, "Later letter", Glyph.Next),
        _diaryLetterTogglePrefab = library.Once("letter mark", Mark),
    });

    // In a holder, so that the row stays as it is when the seal goes.
    Button Leaf(StackLayout row, string name, Glyph glyph) =>
        sounds.Give(kit.Seal(row.Panel("Holder").Sized((84f, 84f)), name, glyph, Ink.PostBlue, size: 84f), Sfx.PageTurn);

    DiaryLetterToggle Mark()
    {
        var mark = library.Template("album/Letter mark");
        UIRect.Of(mark).Sized((60f, 60f));
        return mark.Add(new DiaryLetterToggle
        {
            _icon = mark.Add(new Image { CatchesPointer = false }),
            _unreadIcon = Icon("unread", paper => Closed(paper).Sheet(Oval(0f, -0.02f, 0.08f), Ink.SealRed)),
            _readIcon = Icon("read", paper => Closed(paper)),
            _currentIcon = Icon("open", paper => paper
                .Sheet("M-0.27,-0.22 H0.27 V0.08 L0,0.28 L-0.27,0.08Z", Ink.PostBlue.Darker())
                .Sheet(Box(-0.19f, -0.1f, 0.38f, 0.3f), Color.White)
                .Sheet("M-0.27,-0.22 H0.27 V0.08 L0,-0.08 L-0.27,0.08Z", Ink.PostBlue)),
        });

        // All three icons share one box, 0.6 by 0.6 about the centre, although the open letter is
        // taller than the closed one. The envelope's base thus stays put when one icon replaces
        // another.
        Sprite Icon(string name, Action<Cutout> draw) =>
            kit.Atlas.Sprite($"letter {name}", () => new Cutout(0.012f) { Box = new(-0.3f, -0.3f, 0.6f, 0.6f) }.At(default, draw));

        // Shared by read and unread. The unread icon's seal, centred at -0.02 with a radius of
        // 0.08, covers the tip of the flap at -0.06.
        static Cutout Closed(Cutout paper) =>
            paper.Sheet(Box(-0.27f, -0.22f, 0.54f, 0.36f, 0.02f), Manila).Line("M-0.25,0.12 L0,-0.06 L0.25,0.12", Faint, 0.02f);
    }
}
