using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Levels;
using Quintar.Loop;
using Quintar.Movement;
using Quintar.Tasks;
using Quintar.World;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

/// <summary>
/// The fifth level. Orvil flies Korve over the river and into a storm, which puts them down short of the town. Korve goes on alone,
/// along a road that is still being shelled, with a whirlwind behind him.
/// </summary>
static partial class Storm
{
    const float Length = 322f, Touchdown = 62f, ParkedScale = 2.3f;

    static readonly Var<SceneObject> Korve = Given<SceneObject>("korve");
    static readonly Var<Interactable> Boarding = Given<Interactable>("boarding");
    static readonly Var<CheckPoint> Landing = Given<CheckPoint>("landing");
    static readonly Var<Balloon> Remark = Given<Balloon>("remark");
    static readonly Var<SceneObject> BoardingCard = Given<SceneObject>("boardingCard");

    public static ScenePackage Describe(ContentLibrary library)
    {
        var level = new Level(library, "SP_Level03_Storm", chapter: 2, episode: 2, Palette.Dusk, Length, seed: 31);
        level.Land.Sun(4.2f, 3.3f).Clouds(speed: -0.3f).Valley(Flora.Fir, rise: 2f).Village(Length - 8f, houses: 11);
        level.Starring(Cast.Korve, Mishaps.KnockedDown, Chase.Running);
        level.Plays(Music.Storm).PlaysFrom(Touchdown - 10f, "thunder").PlaysFrom(FirstChase, "run");
        level.Sounds(Ambience.Meadow, to: 40f).Sounds(Ambience.Storm, from: 40f);

        var (boarding, landing) = (Airfield(level), FarRoad(level));
        var flight = Crossing.Describe(level);
        level.Direct("Story of the storm", Story(flight),
            [Korve.Is(level.Hero), Boarding.Is(boarding), Landing.Is(landing), .. flight.Values]);
        level.Land.Foreground(new([(0f, 0f), (Length, 0f)]));
        return level.Package;
    }

    static Tree Story(Flight flight) => Sequence(
        WaitFor(Not(StillOnTheGround())),
        Race(Curtain.Close(), Do(Music.Storm.To(Music.Silence), Sfx.Sputter.Play(Korve), Wait(50))),
        flight.Play(),
        // The way down is a return to a checkpoint. The dark lasts until the camera has followed.
        Do(Sfx.Crumble.Play(), new SetGameObjectAsMainCharacter { target = Korve }, new ChangeInputMapAction { mapName = Controls.OnFoot },
            Wait(2)),
        Level.Reach(Landing),
        Do(Wait(2), new SendResetCommandToAll(), Wait(1), new ReturnToCheckPoint(), new SendResetCommandToAll(), Wait(80)),
        Curtain.Open());

    static ConditionTask StillOnTheGround() => new InteractableIsAvailable { interactable = Boarding };

    /// <summary>Gives what the hero uses to climb aboard.</summary>
    static Interactable Airfield(Level level)
    {
        var field = level.Road(default, (-6f, 0f), (10f, 0f), (26f, 0f)).WalledAt(End.Right);
        var (land, way) = (level.Land, Level.ProfileOf(field, View.HalfWidest, View.HalfWidest));
        level.Start(field, x: 0f);
        level.Opens(MeetingOrvil.Describe(level, plane: (19f, 1.5f)));
        level.Surface(Sfx.StepGrass, field, -6f, 26f).Keepsake(field, x: -4.6f, "Object_Goggles");

        land.Put(way, 4.5f, "hangar", FarBank.Hangar, depth: 1f);
        land.Put(way, -1.2f, "barrel", (palette, _) => Wayside.Barrel(palette), 0.9f);
        land.Put(way, 9.4f, "crate", (palette, _) => Wayside.Crate(palette.Timber.Lighter(0.2f)));
        land.Put(way, 24.5f, "fence", (palette, chance) => Wayside.Fence(palette, chance));
        land.Put(way, 11.6f, "mast", (palette, _) => FarBank.Mast(palette), depth: 0.8f)
            .Show(land.Art("windsock", (_, _) => FarBank.Windsock()), (0f, 4f, -0.01f))
            .Repeats(1.1f, (pose, t) => pose.Rotation("", 6f + 5f * MathF.Sin(t * MathF.Tau) + 2f * MathF.Sin(3f * t * MathF.Tau)));
        land.Hedgerow(way, -14f, -6f).Hedgerow(way, 27f, 36f).Oak(way, -8f, 1.1f);

        Parked(level, way.At(19f, 0.5f) + Vector3.Up * 1.27f, degrees: 21f, tears: 0);
        Orvil(level, field, x: 22.2f, facing: -1f,
            Balloons.Of(level, "Flight", () => new Cutout(0f).Drawing(Aircraft.Whole(Aircraft.Post), 0.32f)));

        Characters.Dog(level.Library, level.Root, DogState.SIT_DOWN).On(field, 19.2f).FacingLeft();

        var steps = field.Stand("Plane steps", 17.6f);
        var boarding = steps.Lights(steps.Show(land.Art("step ladder", (_, _) => FarBank.StepLadder()), (0f, 0f, 0.2f)))
            .UsedBy(CharacterState.PickingHigh, standAt: -0.7f);
        level.Hero.Remember(Handling.Aboard.Is(boarding));
        // The steps are climbed as any are, with Up, or used as what is ochre is; the card names both, from a stride away.
        level.Teaches(Lesson.Use with
        {
            Name = "Board",
            What = new("Climb aboard", "Sube a bordo", "Suba a bordo", "اصعد إلى الطائرة"),
            Keys = ["↑", .. Controls.UseKeys],
        }, boarding, width: 4f, out var card);
        // The card at the steps says what the hint does, so the hint gives way to it.
        level.Hints("Airfield", field.PointAt(8f), width: 40f,
        [
            new("Orvil is ready. Climb the steps by his plane.", "Orvil está listo. Sube por la escalerilla de su avión.",
                "Orvil está pronto. Suba a escadinha do avião dele.", "أورفيل جاهز. اصعد الدرجات التي بجانب طائرته."),
        ], All(StillOnTheGround(), Not(Level.IsActive(BoardingCard))), Boarding.Is(boarding), BoardingCard.Is(card));
        return boarding;
    }

    static void Parked(Level level, Vector3 at, float degrees, int tears) => level.Land.Root
        .Show(level.Land.Art("parked plane", (_, _) => Aircraft.Whole(Aircraft.Post, tears), tears, ParkedScale), at, ParkedScale)
        .Turned(degrees);

    /// <summary>He waves and has his say while the hero is near.</summary>
    static void Orvil(Level level, SplineTerrain on, float x, float facing, Balloon remark) =>
        Characters.Person(level.Library, level.Root, Cast.Orvil).On(on, x).Scaled(facing).Speaks().WatchesHero((13f, 4f), (0f, 1f))
            .Run(new("Orvil", Repeat(WaitFor(Sees("hero"), Sequence(
                Do(Become(CharacterState.Yelling), Sfx.Mumble.Play()), Balloons.Say(Remark, 170),
                Do(Become(CharacterState.Idle), Wait(200)))))),
                Remark.Is(remark));
}
