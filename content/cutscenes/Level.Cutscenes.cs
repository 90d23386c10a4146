using Quintar.Cinematics;
using Quintar.Engine.Animation;
using Quintar.Graphs;
using Quintar.Levels;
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
        curtainUp.DestroyNow();
        if (!HasCard) cutscene.Card(ChapterHeading(Library, Package.ChapterIndex), Package.LevelName);
        Library.Finally(() =>
        {
            var savePoints = Builder.Scenes.SelectMany(scene => scene.FindAll<CheckPoint>(includeInactive: true))
                .Select(point => point.LinkedSavePointIndex).Append(0).Distinct();
            ConditionTask[] notResumed =
                [.. savePoints.Select(index => Not(new IsAtSavePointIndex { savePointID = ResumedAt, index = index }))];
            Direct($"Opening with {cutscene.Root.Name}", Sequence(
                new GetSavePointID { outSavePointID = ResumedAt },
                Try(If(All(notResumed), Sequence(cutscene.Play(), new SetSavePointIndex { savePointIndex = 0 }))),
                Curtain.Open()));
        });
        return this;
    }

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
