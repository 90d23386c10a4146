/*
 * Builds the collection screen on a root object and wires it to a Menu_Collection component.
 * Making the window already adds the sounds and the menu to the root; Build then gives the menu
 * its containers, lays out the album, adds each tab and fills its page, and ends with the card
 * strips and the way back. The menu's lists are the state these steps share: each tab appends to
 * them, and its index is its place there. Build is therefore meant to be called once, and the
 * order of the tabs matters.
 */
using Quintar.Engine.Localization;
using Quintar.Engine.Text;
using Quintar.Engine.UI;
using Quintar.Levels;
using Quintar.UI;
using static Quintar.Content.Stationery;
using static Quintar.Levels.CollectibleData.Category;

namespace Quintar.Content;

/// <summary>
/// The collection as a stamp album: a page of categories under each of three tabs, and a strip of cards for each category.
/// </summary>
sealed partial class CollectionWindow(ContentLibrary library, SceneObject root)
{
    // The tabs reach down to the page's top edge and no further, so that nothing on the page lies under them.
    static readonly Vector2 PageSize = new(1360f, 780f), TabSize = new(440f, 100f);

    readonly Stationery kit = new(library);
    readonly Album album = Album.Of(library);
    readonly InterfaceSounds sounds = new(root);
    readonly Menu_Collection menu = root.Add(new Menu_Collection { unreadDotColor = Ink.SealRed });

    /// <summary>
    /// Static, so that the name can be had without making a window, which would add components to a
    /// root.
    /// </summary>
    public static LocalizedString Name(ContentLibrary library) =>
        library.Text("Collection/Title", "Collection", "Colección", AsEs, "Coleção", "المجموعة");

    /// <summary>Makes it from the levels that have been described.</summary>
    public void Build()
    {
        (menu.factsContainer, menu.objectContainer, menu.diaryContainer) = (album.Facts, album.Objects, album.Diary);
        root.Panel("Hills").Object.Add(new Image { Sprite = album.Hills(nameof(Palette.Night), Palette.Night) });
        Text(root, "Title", Name(library), TitleSize * 0.8f, color: Ink.Paper, style: FontStyle.Italic)
            .Pinned(Alignment.Center, (0f, 462f), (1000f, 90f));
        menu.mainContent = root.Panel("Album").Object;
        // Centred at 340 and 100 high, the row ends at 290, which is also the page's top edge:
        // -100 + 780 / 2. If one moves, the other has to follow.
        var tabs = menu.mainContent.Row("Tabs", 10f).Pinned(Alignment.Center, (0f, 340f), (PageSize.x, TabSize.y));
        var page = kit.Sheet(menu.mainContent, "Page").Pinned(Alignment.Center, (0f, -100f), PageSize);

        // The order of these three calls fixes the tab indices 0, 1 and 2. The uncounted tab comes
        // last, so that places in tabCounter still match those of the tabs.
        Categories(Tab(tabs, page, "Facts", new("The valley", "El valle", "O vale", "الوادي")),
            album.Facts, menu.OnFactCategorySelected, menu.factCategoryNotificationIcons);
        Categories(Tab(tabs, page, "Objects", new("Keepsakes", "Recuerdos", "Lembranças", "تذكارات")),
            album.Objects, menu.OnCollectibleCategorySelected, menu.collectibleCategoryNotificationIcons);
        Writers(Tab(tabs, page, "Letters", new("Letters", "Cartas", "Cartas", "رسائل"), counted: false));
        Strips();
        sounds.Give(kit.BackSeal(root), Sfx.Back).Clicked.Calls(menu.Back);
    }

    /// <summary>
    /// A category that occurs in a container but is missing here stops Build with an exception, so
    /// a new one needs its name added before a level uses it.
    /// </summary>
    static Phrase NameOf(CollectibleData.Category category) => category switch
    {
        FACTS_LEGENDS_OF_WAR => new("Tales", "Leyendas", "Lendas", "حكايات"),
        FACTS_BATTLES_AND_STRATEGIES => new("The war", "La guerra", "A guerra", "الحرب"),
        FACTS_TECHNOLOGIES => new("Machines", "Máquinas", "Máquinas", "آلات"),
        FACTS_LIFE_CONDITIONS_AND_ADAPTATION => new("Getting by", "El día a día", "O dia a dia", "الحياة اليومية"),
        FACTS_CONSEQUENCES => new("What it cost", "Lo que costó", "O que custou", "الثمن"),
        FACTS_POLITICS => new("The two banks", "Las dos orillas", "As duas margens", "الضفتان"),
        OBJECTS_SYMBOLS => new("Emblems", "Emblemas", "Emblemas", "رموز"),
        OBJECTS_WEAPONS => new("From the front", "Del frente", "Da frente", "من الجبهة"),
        OBJECTS_TOOLS => new("Tools", "Utensilios", "Utensílios", "أدوات"),
        OBJECTS_EQUIPMENTS => new("Flying kit", "Equipo de vuelo", "Kit de voo", "عدّة الطيران"),
        OBJECTS_DOCUMENTS => new("Bills and fares", "Portes y pasajes", "Guias e fichas", "أوراق وتذاكر"),
        OBJECTS_DAILY_OBJECTS => new("From home", "De casa", "De casa", "من البيت"),
        _ => throw new ContentException($"{category} has no name in {nameof(CollectionWindow)}"),
    };

    /// <summary>Adds the next tab, and gives its page.</summary>
    SceneObject Tab(StackLayout tabs, Image page, string name, Phrase caption, bool counted = true)
    {
        var (button, dim, lit) = kit.IndexTab(tabs, name, TabSize);
        // Read before the page is added below, the count is this tab's own index: 2 for the third
        // tab.
        sounds.Give(button, Sfx.Paper).Clicked.Calls(menu.GoToTab, menu.layouts.Count);
        var row = button.Row("Caption", 18f).Filling(new(10f, 8f, 10f, 10f));
        var words = Text(row, "Words", caption.Named(library, $"Hud/{name}"), 40f, style: FontStyle.Bold).Sized((270f, 64f));
        words.Wraps = false;
        menu.tabSizeFitters.Add(
            words.Object.Add(new EnhancedContentSizeFitter { horizontalFit = EnhancedContentSizeFitter.FitMode.PreferredSize }));
        if (counted)
        {
            menu.tabCounter.Add(Text(row, "Counter", null, 32f, color: Ink.PostBlue.Darker()).Sized((104f, 64f)));
            (menu.tabCounter[^1].NumbersComeReversed, menu.tabCounter[^1].Wraps) = (true, false);
        }
        // Each tab overwrites this and the last one stays. Any of them will do as the reference,
        // since all are made at TabSize.
        menu.tabFrameReference = UIRect.Of(button);
        // These lists run side by side with one entry per tab, so leaving one out would shift the
        // indices of later tabs.
        menu.tabImagesGrayed.Add(dim);
        menu.tabImages.Add(lit);
        menu.tabNotificationIcons.Add(kit.Badge(button).Pinned(Alignment.TopRight, (-6f, 6f)));
        menu.layouts.Add(page.Panel($"{name} page").Object);
        return menu.layouts[^1];
    }

    // A category shows its first entry: a view as it is, an object only as a shadow.
    void Categories(SceneObject page, CollectiblesContainer container, Action<CollectibleCategoryData> open, List<SceneObject> badges)
    {
        var categories = container.GetAllSortedByCategory();
        // Cells and badges follow the container's sorted order, so the index that a click hands
        // over is also the place of the category's badge in its list.
        foreach (var (index, ((category, entries), cell)) in categories.Zip(Cells(page, categories.Count)).Index())
        {
            var (button, face) = kit.Pressable(cell, $"{category}", (380f, 340f));
            var stamp = kit.Stamp(face, "Stamp", (260f, 260f), Manila).Pinned(Alignment.Top, (0f, -6f));
            // Reading entries[0] relies on each category having at least one entry. An object's
            // shadow is inset by 22 more on every side than a view, which fills the stamp up to
            // its margin.
            var isView = entries[0].IsWiki();
            Picture(stamp, "Picture", album.Thumbnail(entries[0]), isView ? Color.White : Color.Black.WithAlpha(0.55f))
                .Filling(StampMargin + (isView ? 0f : 22f));
            Caption(face, NameOf(category).Named(library, $"Collection/{category}"));
            button.TargetGraphic = stamp;
            sounds.Give(button, Sfx.PageTurn).Clicked.Calls(open,
                button.Object.Add(new CollectibleCategoryData { Category = category, index = index }));
            badges.Add(kit.Badge(stamp));
        }
    }

    void Writers(SceneObject page)
    {
        // The cells follow the order of Album.Writers, but the menu's lists follow the enum's:
        // writers with the values 5, 2 and 9 stand on the page in that order, while their frames
        // are listed as 2, 5, 9.
        var entries = new SortedList<CharacterEnum.Characters, (CategoryFrame_Diary Frame, SceneObject Badge)>();
        foreach (var ((writer, (outfit, _, arabic)), cell) in Album.Writers.Zip(Cells(page, Album.Writers.Count)))
        {
            var entry = cell.Panel("Writer").Sized((380f, 340f)).Object;
            var (button, face) = kit.Pressable(entry, outfit.Name, (380f, 340f));
            var stamp = Picture(face, "Stamp", album.Portrait(writer)).Pinned(Alignment.Top, (0f, -6f), (226f, 260f));
            (stamp.CatchesPointer, button.TargetGraphic) = (true, stamp);
            Caption(face, new Phrase(outfit.Name, outfit.Name, outfit.Name, arabic).Named(library, $"Collection/{outfit.Name}"));
            // Passes the enum's value, not a position on the page or in the lists.
            sounds.Give(button, Sfx.PageTurn).Clicked.Calls(menu.DiaryCategoryClicked, (int)writer);

            // Lies in the same place as the portrait. A writer starts out locked, with this stamp
            // active and the button inactive.
            var unknown = kit.Stamp(entry, "Unknown", (226f, 260f), Manila).Pinned(Alignment.Top, (0f, -6f));
            Picture(unknown, "Glyph", kit.Icon(Glyph.Lock), Faint.WithAlpha(0.6f));
            entries[writer] = (entry.Add(
                new CategoryFrame_Diary { unlockedGroup = button.Object.Inactive(), lockedGroup = unknown.Object }), kit.Badge(stamp));
        }
        menu.diaryCharacters = [.. entries.Keys.Select(album.Portrait)];
        menu.diaryCategoryFrames = [.. entries.Values.Select(entry => entry.Frame)];
        // Ordered by the diary's own keys, so this list need not run parallel to the frames. A
        // writer in the diary who is not in Album.Writers makes the lookup throw.
        menu.diaryCategoryNotificationIcons = [.. album.Diary.GetAllSortedByCategory().Keys.Select(writer => entries[writer].Badge)];
    }

    /// <summary>For each of so many entries, the row of three that it goes in.</summary>
    static List<StackLayout> Cells(SceneObject page, int count)
    {
        var column = page.Column("Rows", 16f);
        // One row is made for each chunk and then repeated by reference, so 7 entries give the
        // rows A, A, A, B, B, B, C. The result is a filled list because running the query again
        // would add the rows again. Three cells of 380 with two gaps of 30 take 1200 of the row's
        // 1260.
        return [.. Enumerable.Range(0, count).Chunk(3)
            .SelectMany(row => Enumerable.Repeat(column.Row("Row", 30f).Sized((1260f, 340f)), row.Length))];
    }

    /// <summary>
    /// The caption reaches 64 above the face's bottom. On a face 340 high, a picture of 260 set 6
    /// below the top ends at 74, which leaves 10 between them.
    /// </summary>
    static void Caption(UIRect face, LocalizedString text) =>
        Text(face, "Name", text, style: FontStyle.Italic).Pinned(Alignment.Bottom, (0f, 4f), (380f, 60f)).Wraps = false;
}
