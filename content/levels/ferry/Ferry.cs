using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Levels;
using Quintar.MiniGames;
using Quintar.Movement;
using Quintar.Tasks;
using Quintar.Visuals;
using Quintar.World;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

/// <summary>
/// The fourth level. The ferry has gone down in the fog: Korve pulls its people out and rings for Zela, who treats them and brings the
/// ferrywoman back. Both come down to the river by drops that cannot be climbed, so nothing that happens there is ever undone.
/// </summary>
static partial class Ferry
{
    const float Length = 100f, BankHeight = 3.8f, QuayEdge = 24f, ShoreEdge = 56f, BluffEdge = 82f;

    /// <summary>The save point from which everyone is out of the water.</summary>
    const int AllAshore = 2;

    static readonly Var<SceneObject> Korve = Given<SceneObject>("korve"), Zela = Given<SceneObject>("zela");
    static readonly Var<VqVirtualCamera> Shot = Given<VqVirtualCamera>("shot");
    static readonly Var<Interactable> Bell = Given<Interactable>("bell");
    static readonly Var<Interactable> WeaversBed = Given<Interactable>("weaver"), MillersBed = Given<Interactable>("miller");
    static readonly Var<Interactable> PellinesBed = Given<Interactable>("pelline");
    static readonly Var<SceneObject> Ferrywoman = Given<SceneObject>("ferrywoman");

    /// <summary>Active once only the skiff is left.</summary>
    static readonly Var<SceneObject> LastLeg = Given<SceneObject>("lastLeg");
    static readonly Var<BoolRequirement> Mooring = Given<BoolRequirement>("mooring");
    static readonly Var<string> ResumedAt = new("resumedAt", "");

    public static ScenePackage Describe(ContentLibrary library)
    {
        var level = new Level(library, "SP_Level02_Ferry", chapter: 2, episode: 1, Palette.Fog, Length, seed: 23);
        level.Plays(Music.Ferry).Sounds(Ambience.River);
        var korve = level.Starring(Cast.Korve, ThrowingTheRing()).Moves(Bedside.Helper);
        River(level);
        Towpath(level);
        level.WithFenk();
        var (shore, bluff) = (Shore(level), Bluff(level));
        var zela = Hero.Add(level, Cast.Zela, [.. Nursing(), .. Hero.Everyday], driven: false).On(bluff, 93f).FacingLeft()
            .Moves(Bedside.Helper);
        var saved = Seats(level);
        var (weaver, miller, pelline, rings) = Rescue(level, shore, saved);

        CareScreen.Add(level);
        var (phases, timer) = (new CarePhases(level), CareScreen.Timer(level));
        var (bell, skiff, lastLeg) = (AlarmBell(level, shore), Skiff(level, shore), level.Root.Child("Last leg").Inactive());
        VarValue[] beds =
        [
            WeaversBed.Is(Sickbed(level, shore, weaver, WeaversSeat, Chill(phases, timer))),
            MillersBed.Is(Sickbed(level, shore, miller, MillersSeat, HurtArm(phases, timer))),
            PellinesBed.Is(Revival(level, shore, pelline, zela)),
        ];
        var calling = CallingZela.Describe(level, bell.Transform.Position, zela).Play();
        level.Direct("Story", Story(calling),
        [
            Korve.Is(korve), Zela.Is(zela), Ferrywoman.Is(pelline), Shot.Is(Following(level, zela, View.Following(screenX: 0.6f))),
            Saved.Is(saved), Bell.Is(bell), Mooring.Is(skiff), LastLeg.Is(lastLeg), .. beds,
        ]);
        // The player is shown the way as soon as the keys move her, at her door; right of her house the bluff ends at a wall, and
        // the card is still up where she stops there.
        level.Teaches(ToTheFire, (96.4f, BankHeight), width: 11.6f, Any(IsOffered(WeaversBed), IsOffered(MillersBed)), out var toTheFire,
            beds[..2]);
        Hints(level, korve, saved, rings, bell, lastLeg, [.. beds, WayCard.Is(toTheFire)]);
        return level.Package;
    }

    static readonly Lesson ToTheFire =
        Lesson.WayOn("ToTheFire", new("Down to the fire", "Baja hasta la hoguera", "Desça até a fogueira", "انزل إلى النار"), "←");

    /// <param name="callingZela">Says whom the player goes on as.</param>
    static Tree Story(Tree callingZela) => Sequence(
        WaitFor(EveryoneIsAshore()),
        Do(new SetSavePointIndex { savePointIndex = AllAshore }, Music.Ferry.To("fog"), Offer(Bell)),
        Finished(Bell),
        Wait(70),
        callingZela,
        Race(Filming(), ZelasRound()),
        Do(new SetGameObjectAsMainCharacter { target = Korve }, new SetBoolRequirement { requirement = Mooring }, Activate(LastLeg)));

    static Tree ZelasRound() => Sequence(
        Do(new SetGameObjectAsMainCharacter { target = Zela }, Sfx.Door.Play(Zela), Wait(25), Offer(WeaversBed), Offer(MillersBed)),
        AllOf(Finished(WeaversBed), Finished(MillersBed)),
        Do(Wait(40), Music.Ferry.To(Music.Silence), Sfx.Breath.Play(Ferrywoman), Tell(Ferrywoman, HealingState.Injured), Wait(60),
            Offer(PellinesBed)),
        Finished(PellinesBed),
        Music.Ferry.To("crossing"));

    static ActionTask Offer(Var<Interactable> thing, bool available = true) =>
        new SetAvaibilityForInteractable { interactable = thing, isAvailable = available };

    static ConditionTask IsOffered(Var<Interactable> thing) => new InteractableIsAvailable { interactable = thing };

    static Tree Finished(Var<Interactable> thing) => WaitFor(Not(IsOffered(thing)));

    static T Withheld<T>(this T thing) where T : Interactable
    {
        thing.isAvailable = false;
        return thing;
    }

    /// <summary>Keeps the owner's <see cref="Shot"/> live until it is interrupted.</summary>
    static ActionTask Filming() => new AddDataAction<InstantSwitchCameraData>()
        .Linking(nameof(InstantSwitchCameraData.TargetCamera), (BBParameter1<VqVirtualCamera>)Shot);

    static GameplayCamera Following(Level level, SceneObject subject, Engine.Cameras.Framing framing) =>
        level.Root.Child($"Shot of {subject.Name}").Inactive().Follows(subject.Transform, () => framing, View.FieldOfView);

    /// <summary>
    /// Once rung it is used up, which is what the story waits for. Until then its balloon shows it ringing for the medic's leaf, so
    /// that it is plain that the bell is what calls her.
    /// </summary>
    static Interactable AlarmBell(Level level, SplineTerrain shore)
    {
        var post = shore.Stand("Bell", ShoreEdge + 1.4f).Speaks(3.1f);
        post.Show(level.Land.Art("bell post", Riverside.BellPost), (0f, 0f, 0.3f));
        var bell = post.Child("Swing", (-0.45f, 2.4f, 0.28f)).Show(level.Land.Art("bell", (_, _) => Riverside.Bell()));
        var pull = post.Lights(bell).UsedBy(CharacterState.PickingHigh, standAt: -0.95f).Withheld();
        post.Enacts<InteractableState>(
            Clips.Hold(nameof(InteractableState.UNUSED), pose => pose.Rotation("Swing", 0f)),
            Clips.Once(nameof(InteractableState.USED), 2.6f, (pose, t) =>
                pose.Rotation("Swing", 34f * (1f - t) * MathF.Sin(4f * t * MathF.Tau))));
        post.Run(new("Alarm bell", Sequence(
            WaitFor(IsOffered(Own<Interactable>())),
            RunUntil(Props.Touched(), Balloons.Show(Wish)),
            Become(InteractableState.USED),
            Repeat(4, Do(Sfx.Bell5.Play(), Wait(22))))), Wish.Is(Balloons.Of(level, "Summons", Riverside.Summons)));
        return pull;
    }

    /// <summary>The way on. It is Pelline's, and stays tied up until she can lend it.</summary>
    static BoolRequirement Skiff(Level level, SplineTerrain shore)
    {
        var mooring = shore.Stand("Skiff", BluffEdge - 4.6f).Speaks(1.3f);
        var boat = mooring.Child("Boat", (0.9f, -0.5f, 3.2f)).Scaled(1.15f);
        boat.Child("Sail", (0.15f, 0.95f, 0.02f)).Scaled(1f, 0.1f).Show(level.Land.Art("sail", Riverside.Sail), material: Dressing.Rustle);
        boat.Show(level.Land.Art("skiff", Riverside.Skiff));
        var knot = mooring.Lights(mooring.Show(level.Land.Art("bollard", Riverside.Bollard), (0f, 0f, 0.2f)))
            .UsedBy(CharacterState.PickingLow, standAt: -0.55f).Locked(Balloons.Of(level, "Ferrywoman", Riverside.PellinesHat));
        mooring.Enacts<InteractableState>(
            Clips.Loop(nameof(InteractableState.UNUSED), 4f, (pose, t) => pose.Rotation("Boat", 1.2f * MathF.Sin(t * MathF.Tau))),
            Clips.Once(nameof(InteractableState.USED), 1f, (pose, t) => pose.Scale("Boat/Sail", 1f, Maths.SmoothStep(0.1f, 1f, t))));
        level.LeftBy(mooring.Run(new("Skiff", SleepUntil(Props.Touched(), Sequence(
            Do(Become(InteractableState.USED), Sfx.Cloth.Play(), Sfx.Oar.Play(), Wait(60)), Props.GoOn())))));
        return knot;
    }
}
