using Quintar.Engine.Localization;
using Quintar.Levels;
using Quintar.UI;
using Category = Quintar.Levels.CollectibleData.Category;

namespace Quintar.Content;

/// <summary>The catalogue of all that can be collected. Each level stocks it with its own facts, objects and letters.</summary>
sealed partial class Album
{
    const string Table = "Album";
    const string PostRoad = "SP_Level11_Intro", Depot = "SP_Level00_BoardA", Lines = "SP_Level01_BoardA";
    const string Ferry = "SP_Level02_Ferry", Storm = "SP_Level03_Storm", Bells = "SP_Level04_Bells";

    readonly ContentLibrary library;

    Album(ContentLibrary library)
    {
        this.library = library;
        Facts = library.Add("album/Facts", new CollectiblesContainer());
        Objects = library.Add("album/Objects", new CollectiblesContainer());
        Diary = library.Add("album/Diary", new DiaryContainer());
        library.Settings(new CollectibleDatabase { containers = [Facts, Objects] });
    }

    public CollectiblesContainer Facts { get; }
    public CollectiblesContainer Objects { get; }
    public DiaryContainer Diary { get; }

    /// <summary>One for each level, for the chapters window.</summary>
    public List<LevelFrameData> Cards { get; } = [];

    Atlas Small => library.Atlas("album small", pixelsPerUnit: 130f);
    Atlas Large => library.Atlas("album large", pixelsPerUnit: 260f);

    // A level's keepsake strip shows the large pictures of that level's objects, and the pause shows its facts and objects, large
    // and small, so they have atlases of their own, a level's few to a page: the album's pages would otherwise be sent for a
    // picture or two and held beside the level's scenery. The album's windows still show the small pictures from its own page.
    Atlas Keepsakes(ScenePackage level) => library.Atlas($"keepsakes {level.Name}", pixelsPerUnit: 260f);
    Atlas Valley(ScenePackage level) => library.Atlas($"valley {level.Name}", pixelsPerUnit: 260f);

    public static Album Of(ContentLibrary library) => library.Once(nameof(Album), () => new Album(library));

    /// <summary>Enters what is found in a level, and lists in its package the facts and letters that it gives.</summary>
    public void Stock(ScenePackage level, Palette palette)
    {
        var (facts, objects) = (Array.FindAll(AllFacts, each => each.Level == level.Name),
            Array.FindAll(AllObjects, each => each.Level == level.Name));
        foreach (var fact in facts) Enter(Facts, fact, level, Valley(level), () => PostcardArt.Square(palette, fact.Draw));
        foreach (var found in objects) Enter(Objects, found, level, Keepsakes(level), () => KeepsakeArt.Mounted(palette, found.Draw));
        foreach (var letter in AllLetters.Where(each => each.Level == level.Name)) Enter(letter, level);
        level.FactsIds.AddRange(facts.Select(fact => fact.Id));
        Cards.Add(new()
        {
            Name = level.Name,
            scenePackage = level,
            levelName = new(level.LevelName.Table, level.LevelName.Key),
            artworkSprite = Large.Sprite($"{level.Name} card", () => PostcardArt.Wide(palette, [.. facts.Select(fact => fact.Draw)])),
            background = Hills(level.Name, palette),
            collectibleDatas = [.. objects.Select(found => new LevelFrameData.CollectibleData(found.Id))],
        });
    }

    /// <summary>The component for an object that lies in a level.</summary>
    /// <exception cref="ContentException">The catalogue has no such object in that level.</exception>
    public Collectible Place(string id, ScenePackage level)
    {
        var known = Objects.collectibles.Where(entry => entry.scenePackage == level).Select(entry => entry.id).ToList();
        if (!known.Contains(id))
            throw new ContentException($"{level.Name} has no keepsake \"{id}\" in the album, only: {string.Join(", ", known)}");
        return new() { id = id };
    }

    /// <summary>A backdrop for a whole window.</summary>
    public Sprite Hills(string name, Palette palette) => Large.Sprite($"{name} hills", () => PostcardArt.Distance(palette));

    public Sprite Thumbnail(CollectibleData entry) =>
        Small.Sprite(entry.id, () => throw new ContentException($"\"{entry.id}\" is not in the album"));

    public Sprite Portrait(CharacterEnum.Characters writer) =>
        Small.Sprite($"{writer}", () => PostcardArt.Portrait(Writers[writer].Outfit, Writers[writer].Ground), sharpness: 1.5f);

    /// <param name="own">The level's page, on which the pause finds both of the entry's pictures.</param>
    void Enter(CollectiblesContainer container, Entry entry, ScenePackage level, Atlas own, Func<Cutout> draw)
    {
        Small.Sprite(entry.Id, draw); // for the album's own windows, which find it by Thumbnail
        library.Add(CollectibleData.GetSmallSpriteName(entry.Id), own.Sprite($"{entry.Id} small", draw, sharpness: 0.5f));
        library.Add(CollectibleData.GetLargeSpriteName(entry.Id), own.Sprite(entry.Id, draw, sharpness: 1.4f));
        container.collectibles.Add(new()
        {
            id = entry.Id,
            Name = Text($"{entry.Id}_Title", entry.Title),
            Description = Text($"{entry.Id}_Description", entry.Description),
            category = entry.Category,
            scenePackage = level,
            DisplayChapterIndex = level.ChapterIndex,
            DisplayEpisodeIndex = level.EpisodeIndex,
        });
    }

    void Enter(Letter letter, ScenePackage level)
    {
        var id = $"Diary_{Writers[letter.Writer].Outfit.Name}_{letter.Number}";
        Diary.Letters.Add(new(id, letter.Writer, Text($"{id}_date_line", letter.Date), Text(id, letter.Message)) { ScenePackage = level });
        level.DiariesIds.Add(id);
    }

    LocalizedString Text(string key, Phrase words) => words.Named(library, $"{Table}/{key}");

    /// <param name="Id">Saved games hold it.</param>
    sealed record Entry(string Level, string Id, Category Category, Action<Cutout, Palette> Draw, Phrase Title, Phrase Description);

    /// <param name="Number">With the writer's name it makes the id that saved games hold.</param>
    sealed record Letter(string Level, CharacterEnum.Characters Writer, int Number, Phrase Date, Phrase Message);
}
