using Quintar.Cinematics;
using Quintar.Engine.Animation;
using Quintar.Engine.Localization;
using Quintar.Engine.Text;
using Quintar.Engine.UI;
using Quintar.Graphs;
using Quintar.Levels;
using Quintar.Loop;
using Quintar.Tasks;
using Quintar.Visuals;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

sealed partial class Level
{
    static readonly Var<string> ResumedAt = new("savePointID", "");

    readonly SceneObject curtainUp;

    /// <summary>Whether one of its cutscenes ends on a card.</summary>
    public bool HasCard { get; set; }

    /// <summary>
    /// Begins with a cutscene, unless the player has seen it or skipped it already. Once it is over the level's start is saved
    /// as its first save point, so that a player who quits before the first postbox continues where play began, not before the
    /// cutscene; a chapter chosen from the menu, or a new game, empties the save point and shows it again.
    /// </summary>
    /// <remarks>
    /// Its film is followed by a card that names the chapter and the level, as the first level's is, unless it has a card of its
    /// own: so a player who comes from the dark at the end of one level sees a new one begin.
    /// </remarks>
    public Level Opens(Cutscene cutscene)
    {
        if (!HasCard) cutscene.Card(ChapterHeading(Library, Package.ChapterIndex), Package.LevelName);
        opening = cutscene;
        return this;
    }

    Cutscene? opening;

    /// <summary>
    /// A level's beginning, played unless it is resumed at one of its save points: its opening film and the card after it, or, in a
    /// level with neither, the card alone over the dark before play, so that a player who comes from the dark at the end of one
    /// level sees a new one begin.
    /// </summary>
    void Beginning()
    {
        if (opening is null && HasCard) return;
        if (opening is null) Card(ChapterHeading(Library, Package.ChapterIndex), Package.LevelName);
        curtainUp.DestroyNow();
        // Play waits under the card, as under a film.
        Tree fresh = opening is { } film ? Sequence(film.Play(), new SetSavePointIndex { savePointIndex = 0 })
            : Do(new StackNewGameLoopMode { gameLoopMode = GameLoopMode.RTC }, ShowCard(), new PopGameLoopMode());
        var savePoints = Builder.Scenes.SelectMany(scene => scene.FindAll<CheckPoint>(includeInactive: true))
            .Select(point => point.LinkedSavePointIndex).Append(0).Distinct();
        ConditionTask[] notResumed =
            [.. savePoints.Select(index => Not(new IsAtSavePointIndex { savePointID = ResumedAt, index = index }))];
        Direct(opening is { } named ? $"Opening with {named.Root.Name}" : $"Opening of {Package.Name} with its card", Sequence(
            new GetSavePointID { outSavePointID = ResumedAt },
            Try(If(All(notResumed), fresh)),
            Curtain.Open()));
    }

    /// <summary>
    /// The level's one full-screen caption, a sheet of writing paper over the closed curtain: what <see cref="ShowCard"/> shows.
    /// </summary>
    public void Card(LocalizedString above, LocalizedString title)
    {
        // The card is found as the level's one full-screen caption.
        if (HasCard) throw new ContentException($"{Package.Name} has a card already: a level holds only one");
        HasCard = true;
        var screen = Stationery.Screen(Scene.Place("Card"), CardOrder);
        // The sheet fades with its words. A caption's debug key brings up only the empty group round them, which shows nothing.
        var card = screen.Panel("Card").Object;
        var sheet = card.Panel("Sheet").Object.With(new Image { Color = Ink.Paper });
        Stationery.Picture(sheet, "Postmark", new Stationery(Library).Postmark, Ink.SealRed.WithAlpha(0.3f))
            .Pinned(Alignment.Center, (400f, 190f)).Turned(9f);
        Stationery.Text(sheet, "Above", above, Stationery.HeadingSize, color: Stationery.Faint, style: FontStyle.Italic)
            .Pinned(Alignment.Center, (0f, 90f), (1200f, 90f));
        Stationery.Text(sheet, "Title", title, 104f, color: Ink.PostBlue.Darker(), style: FontStyle.Bold)
            .Pinned(Alignment.Center, (0f, -30f), (1300f, 170f));
        // Pointers go through to the curtain under it, which stops them just as it does at the end of a cutscene.
        var insert = card.Add(new ContextInsert_FullScreen
        {
            canvasGroup = card.Add(new CanvasGroup { BlocksPointer = false }), text = sheet.Add(new CanvasGroup()),
        });
        screen.Add(new Kernel.ServiceSubscriber { service = insert });
    }

    /// <summary>Over the curtain, which is closed while the card shows.</summary>
    const int CardOrder = 950;

    /// <summary>Fades the card in over the dark and out again, and ends as it goes; the curtain then opens.</summary>
    public static ActionTask ShowCard() => new ShowContextInsertFullScreen
    {
        screenFadeInTime = 0f, textDelay = 0f, textFadeTime = 0.8f, textStayTime = 3f, screenFadeOutTime = 0f,
    };

    /// <summary>What the card of a level's opening says above its name.</summary>
    public static Engine.Localization.LocalizedString ChapterHeading(ContentLibrary library, int chapter) => chapter switch
    {
        1 => library.Text("Story/ChapterOne", "Chapter one", "Capítulo uno", AsEs, "Capítulo um", "الفصل الأول"),
        2 => library.Text("Story/ChapterTwo", "Chapter two", "Capítulo dos", AsEs, "Capítulo dois", "الفصل الثاني"),
        _ => throw new ContentException($"chapter {chapter} has no heading in {nameof(ChapterHeading)}"),
    };

    /// <summary>Has a character vanish, though not stop, during any cutscene in which they have a double.</summary>
    public void HideDuringCutscenes(SceneObject character)
    {
        if (character.TryGet<ObjectVisuals>(out _)) return;
        if (!character.TryGet<ShadowCoordinator>(out _)) character.CastsShadow(Library);
        character.Tagged(RTCTag.RTC_DISABLED_DURING_IF_PRESENT).Add(new ObjectVisuals
        {
            visualRenderers = [character.GetInChildren<Skeleton>()!], shadowCoordinators = [character.Get<ShadowCoordinator>()!],
        });
    }

    public void HostCutscenesInPlace() => Library.Once($"stage of {Package.Name}", () => Root.Tagged(RTCTag.RTC_ROOT_PARENT));

    public void HostNarratedCutscenes() => Library.Once($"theatre of {Package.Name}", () => Root.Child("Theatre").Serving(new NCParent()));
}
