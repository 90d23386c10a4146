/*
 * Describes the opening cutscene on one clock, in seconds from its start. Describe builds the
 * square, projects the prologue's film over the first ten seconds, and sets the music, sounds and
 * camera. Act then gives the mayor, Korve and the dog their cues, and Narrate lays the spoken
 * lines over them. Nothing links these schedules but their numbers, so a cue that moves in one
 * must be moved in the others too.
 */
using Quintar.Cinematics;
using Quintar.World;

namespace Quintar.Content;

/// <summary>How the story begins: the mayor hands Korve the armistice, in an envelope.</summary>
static class TheLetter
{
    /// <summary>
    /// Places along the street. Hall sets the building, the mayor's entrance and the first view;
    /// Meeting is the point midway between the two when the letter changes hands.
    /// </summary>
    const float Hall = 2.5f, Meeting = 0.4f;

    public static Cutscene Describe(Level level)
    {
        var scene = Cutscene.Narrated(level, "The letter", seconds: 29.6);
        Square(scene);
        // The film starts at 0, so its own times serve as scene times; started later, it would
        // need them all shifted. The guns sound at 2.8 with the first blast, and the paper at 5.9
        // as the letter appears and at 18.2 as it is handed over. The door opens at 12.4, just
        // before the mayor appears.
        scene.Project(0, Prologue.Film(), Prologue.Table).Score(0, "Story war").ScoreTurnsTo(Prologue.Peace, "Story letter", speed: 1.5f)
            .Sound(Sfx.Tear, Prologue.Torn).Sound(Sfx.FarGuns, Prologue.Torn + 0.6).Sound(Sfx.Paper, Prologue.Peace + 0.7, 18.2)
            .Sound(Sfx.Door, 12.4);
        // The second move begins at 9.4, before the film ends at 10, so the camera is already
        // travelling when the square is seen. The third arrives at 17.2, just as the mayor holds
        // out the letter.
        scene.Look(0, (Hall - 1f, 6.2f), 1.1f).Look(9.4, (0.8f, 2.5f), 1.15f, taking: 4).Look(14.6, (Meeting, 1.55f), 1.85f, taking: 2.6)
            .Look(23.6, (5.5f, 2.5f), 1f, taking: 5);
        Act(scene);
        Narrate(scene, scene.Library);
        return scene;
    }

    static void Square(Cutscene scene)
    {
        var land = scene.Landscape(Palette.Dawn, -2f, 8f, seed: 11).Sun(5.6f, 3.6f).Clouds().Birds().Valley()
            .Village(-10f, houses: 5, tower: false);
        // Flat at height 0, which is the y that the performers are given. It runs well past their
        // walks, from -8.2 to 13.
        var way = Profile.Of(-16f, 22f, _ => 0f);
        land.Foreground(way).Ground(way, floor: -4f);
        land.Put(way, Hall, "town hall", StoryArt.TownHall, depth: 0.7f);
        land.Put(way, -6.6f, "cottage", (palette, chance) => Buildings.Cottage(palette, chance), depth: 1.2f);
        land.Put(way, -2.7f, "lamp", (palette, _) => Wayside.LampPost(palette));
        land.Put(way, 7.1f, "barrel", (palette, _) => Wayside.Barrel(palette));
        land.Put(way, 10.4f, "signpost", (palette, _) => Wayside.Signpost(palette));
        land.Put(way, 12f, "fence", (palette, chance) => Wayside.Fence(palette, chance));
        land.Hedgerow(way, 8.5f, 20f).Oak(way, 15f);
        // Hung from -4.4, it ends at -1, just past the hall's left wall at 2.5 - 3.6 = -1.1. Its
        // length has to change with Hall.
        land.Root.Show(scene.Atlas.Sprite("bunting", () => StoryArt.Bunting(3.4f)), (-4.4f, 3.9f, 0.6f), material: Dressing.Rustle);

        // The colour comes back into the world as the day does.
        var dawn = scene.Set.Add(new PostVolume { Weight = 0f, ColorGrading = new() { Saturation = -55f, Temperature = -25f } });
        // The volume itself rests at weight 0, so only this clip drains the colour. It starts at
        // full weight while the film is still running, so the square is first seen pale.
        scene.Timeline.Track<PostProcessingTrack>(dawn).Add(8.9, 14, new PostProcessingAsset { initialWeight = 1f });
    }

    static void Act(Cutscene scene)
    {
        // One sprite passes between two hands: the mayor's hold ends at 18.2, the very moment
        // Korve's begins. Change one without the other and the letter vanishes or shows twice.
        var letter = StoryArt.Letter(scene.Atlas);
        // He walks on past her, in front of her.
        Performer.Person(scene, Cast.Mayor, (Hall, 0f), facing: -1)
            .Appears(12.6).Holds(13.1, 18.2, letter).Walks(13.1, Meeting + Acting.Reach + 0.1f)
            .Does(14.6, CharacterState.Distracted).Says(14.7, 17, "peal", StoryArt.Peal, Sfx.MumbleHigh)
            .Does(17.2, Acting.Offering).Rests(18.5).Turns(24).Does(24.2, CharacterState.Yelling);
        // The two stop at Reach + 0.1 on either side of Meeting, so outstretched hands nearly
        // touch. He starts at 9.6, under the end of the film, and his hold ends at 21, while he is
        // rummaging, so the letter seems to be put away.
        Performer.Person(scene, Cast.Korve, (-8.2f, 0f))
            .Walks(9.6, Meeting - Acting.Reach - 0.1f)
            .Does(17.7, Acting.Offering).Holds(18.2, 21, letter).Does(18.7, Acting.Reading).Does(20.4, Acting.Rummaging)
            .Does(21.2, CharacterState.Salute).Walks(23, 13f);
        // Sets off 0.6 s after Korve, for the same spot, so that it follows him out.
        Performer.Dog(scene, (-2.2f, 0f)).Does(0, DogState.LIE_DOWN).Does(16, DogState.SIT_DOWN).Rests(23).Trots(23.6, 13f);
    }

    /// <summary>
    /// Each &lt;st&gt; divides a text into parts, and each part takes the next pair of times: the
    /// envelope's three parts have three pairs. A translation must keep the same number of parts,
    /// in the same order. The second line waits until 5.3, just after the film's Peace.
    /// </summary>
    static void Narrate(Cutscene scene, ContentLibrary library) => scene
        .Narrate(library.Text("Story/War",
            "For three winters, a war cut the valley of Quintar in two.<st>Yesterday it ended. But nobody has told the far bank.",
            "Durante tres inviernos, una guerra partió en dos el valle de Quintar.<st>Ayer terminó. Pero nadie ha avisado a la otra orilla.",
            "Durante tres inviernos, una guerra partió en dos el valle de Quintar.<st>Ayer terminó. Pero nadie le avisó a la otra orilla.",
            "Por três invernos, uma guerra partiu ao meio o vale de Quintar.<st>Ontem ela acabou. Mas ninguém avisou a outra margem.",
            "ثلاثة شتاءات والحرب تشطر وادي كينتار نصفين.<st>انتهت بالأمس، لكنّ أحدًا لم يخبر الضفة الأخرى."), (0.8, 5), (5.3, 9.5))
        .Narrate(library.Text("Story/Envelope",
            "The bridge was down, and the wires were cut.<st>So the mayor put the peace in an envelope,<st>and gave it to the one man who knew every door: Korve, the postman.",
            "El puente había caído y los cables estaban cortados.<st>Así que la alcaldesa metió la paz en un sobre<st>y se la dio al único que conocía todas las puertas: Korve, el cartero.",
            AsEs,
            "A ponte havia caído, e os fios estavam cortados.<st>Então a prefeita pôs a paz num envelope<st>e a entregou ao único que conhecia todas as portas: Korve, o carteiro.",
            "كان الجسر منهارًا والأسلاك مقطوعة.<st>فوضعت العمدة السلام في ظرف،<st>وسلّمته إلى الوحيد الذي يعرف كل الأبواب: كورفي، ساعي البريد."), (10.4, 13.8), (14.2, 17.6), (17.8, 22.8))
        .Narrate(library.Text("Story/Light",
            "It weighed almost nothing. He had never carried anything heavier.",
            "No pesaba casi nada. Nunca había llevado nada tan pesado.",
            "No pesaba casi nada. Nunca había cargado nada tan pesado.",
            "Não pesava quase nada. Ele nunca havia carregado nada tão pesado.",
            "لم يكن يزن شيئًا يُذكر، ولم يحمل في حياته أثقل منه."), (23.8, 28.2))
        .Card(Level.ChapterHeading(library, scene.Level.Package.ChapterIndex), scene.Level.Package.LevelName);
}
