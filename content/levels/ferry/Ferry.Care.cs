using Quintar.Engine.Animation;
using Quintar.Engine.Cameras;
using Quintar.Engine.Rendering;
using Quintar.Engine.Tweens;
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.MiniGames;
using Quintar.Movement;
using Quintar.Tasks;
using Quintar.World;
using static Quintar.Authoring.Behave;
using static Quintar.Content.Footwork;

namespace Quintar.Content;

static partial class Ferry
{
    static readonly Var<HealingInteraction> Case = new("case");
    static readonly Var<HealingSequence> Treatment = new("treatment");
    static readonly Var<HealingPhaseInitialiationCommand> Order = new("order");
    static readonly Var<HealingPhaseResultCommand> Report = new("report");
    static readonly Var<CharacterHealingEndStateCommand> Release = new("release");
    static readonly Var<SceneObject> Patient = Given<SceneObject>("patient"), Bed = Given<SceneObject>("bed"), Medic = new("medic"),
        Screen = new("screen");
    static readonly Var<HealingInteraction> OwnCase = Given<HealingInteraction>("ownCase");
    static readonly Var<Balloon> Thanks = Given<Balloon>("thanks"), Gift = Given<Balloon>("gift");
    static readonly Var<Animator> MedicsBody = Given<Animator>("medicsBody"), PatientsBody = Given<Animator>("patientsBody");
    static readonly Var<BHP_CPR> Widget = Given<BHP_CPR>("widget");
    static readonly Var<Transform> Lens = Given<Transform>("lens");
    static readonly Var<bool> Healed = new("healed");
    static readonly Var<int> Focus = new("focus");
    static readonly Var<SceneObject> OutOfTime = Given<SceneObject>("outOfTime");

    static readonly Phrase TimeRanOut = new("Out of time. Zela can begin again.", "Se acabó el tiempo. Zela puede empezar de nuevo.",
        "O tempo acabou. Zela pode recomeçar.", "انتهى الوقت. يمكن لزيلا أن تبدأ من جديد.");

    /// <summary>Three easy gestures and no clock, to learn by.</summary>
    static HealingSequence Chill(CarePhases views, HealingPhaseTimer timer) => Sequenced(timer, Sfx.MumbleHigh,
        new BHP_WetTowel_Definition { prefab = views.WetTowel() },
        new BHP_Pills_Definition { prefab = views.Pills() },
        new BHP_Drink_Definition { prefab = views.Drink() });

    /// <summary>
    /// Each timed step has its own clock, and a step that runs out sends Zela back to the sleeve, so every step is given time for
    /// a first try by someone who is still finding out what it wants: about twice what a practised hand needs.
    /// </summary>
    static HealingSequence HurtArm(CarePhases views, HealingPhaseTimer timer)
    {
        var fragments = views.Fragments();
        return Sequenced(timer, Sfx.Mumble,
            new CHP_BloodCleaning_Definition { prefab = views.Cleaning(), phaseDuration = 34f },
            new CHP_Fragments_Definition { prefab = fragments, sleevePhase = false, fragmentsCount = 3, phaseDuration = 26f },
            new CHP_Fragments_Definition
            {
                prefab = fragments, sleevePhase = false, fragmentsCount = 4, radioFilter = true, phaseDuration = 28f,
            },
            new BHP_PutBackInPlace_Definition { prefab = views.PutBackInPlace() },
            new CHP_Bandage_Definition
            {
                prefab = views.Bandages(), sleevePhase = false, bandagesCount = CareArt.Turns.Length, phaseDuration = 26f,
            },
            new BHP_Bandage_Definition { prefab = views.Knot() });
    }

    static HealingSequence Sequenced(HealingPhaseTimer timer, Sfx voice, params HP_Definition[] phases) => new()
    {
        PhaseTimerPrefab = timer, phases = [.. phases], relievedAtPhaseIndex = phases.Length - 1,
        healerSequenceStart = Sfx.MumbleHigh.Definition(), healerPhaseStart = Sfx.Paper.Definition(),
        woundedRelieved = Sfx.Breath.Definition(), woundedSequenceSuccess = voice.Definition(),
        woundedSequenceFailure = Sfx.Hurt.Definition(),
    };

    /// <summary>Zela goes to her place and stays there until whatever she has begun lets her go.</summary>
    static Ability[] Nursing()
    {
        return [new("Treat", () => Handling.Uses(Case), Attend), new("Revive", () => Handling.Uses(Ring), Attend)];

        static Tree Attend() => Sequence(
            Handling.Approach(),
            Do(Become(CharacterState.HealingBandage), Tell(Handling.Thing, InteractableState.USED)),
            WaitFor(Got<CharacterHealingEndStateCommand>()));
    }

    /// <summary>
    /// Where a patient waits. It can be used again and again, until the treatment has succeeded. The patient is what a player
    /// clicks, or walks up to from either side, so he lights up with his rug and is in reach from beside him on the left too.
    /// </summary>
    static Interactable Sickbed(Level level, SplineTerrain shore, SceneObject patient, float x, HealingSequence sequence)
    {
        var bed = shore.Stand($"{patient.Name}'s bed", x).Speaks(1.35f, ahead: -0.2f);
        // Far enough off that, knelt, she reaches over to the patient's knees and not into them.
        var care = bed.WithRug(level, patient).Usable(new HealingInteraction { sequence = sequence }, standAt: 1.45f, reach: 1.5f)
            .Withheld();
        var close = bed.Child("Shot", (0.5f, 2.6f, -View.Distance * 0.68f)).Inactive().Overlooks(View.FieldOfView, priority: 40);
        patient.Run(new("Patient", Repeat(WaitFor(Got(Report),
            new AddCommandData<HealingPhaseResultCommand> { commandDataReceiver = Bed, data = Report }))), Bed.Is(bed));
        // The care screen stamps a timeout as it fades, which is over in a second; the note says it again once the river is back,
        // until she begins again or for as long as a hint stays.
        var timed = sequence.phases.Exists(phase => phase is CHP_Definition);
        var tryOnce = Sequence(AwaitZela(timed), Treat(),
            timed ? Select(Check(IsTrue(Healed)), Sequence(Activate(OutOfTime), Check(IsTrue(Healed)))) : Check(IsTrue(Healed)));
        bed.Run(new(timed ? "Sickbed, timed" : "Sickbed", Sequence(Retry(tryOnce), Discharge())),
        [
            Patient.Is(patient), OwnCase.Is(care), Shot.Is(close), Wish.Is(Balloons.Of(level, "Medic", Riverside.Leaf)),
            Thanks.Is(Balloons.Thanks(level)), .. timed ? [OutOfTime.Is(level.Note("OutOfTime", TimeRanOut))] : (VarValue[])[],
        ]);
        return care;

        static Tree Discharge() =>
            Sequence(Do(SetState(Patient, HealingState.Healed), Offer(Own<Interactable>(), available: false)), Balloons.Say(Thanks, 90));
    }

    /// <param name="timed">Whether a treatment here can run out, so that the note of its timeout is to be taken down.</param>
    static Tree AwaitZela(bool timed = false)
    {
        Tree calling = timed ? AllOf(Balloons.Show(Wish), Sequence(Wait(Level.TicksOfHint), Deactivate(OutOfTime))) : Balloons.Show(Wish);
        return Sequence(
            WaitFor(IsOffered(Own<Interactable>())),
            RunUntil(Props.Touched(), calling),
            Do([.. timed ? [Deactivate(OutOfTime)] : (ActionTask[])[],
                FindTagged(FeatureTag.MAIN_CHARACTER, Medic), new FocusCameraOnHealing { virtualCamera = Shot, outID = Focus }]),
            CareScreen.OfferPause());
    }

    static Tree Dismiss() => Do(
        CareScreen.WithdrawPause(),
        new UnfocusCameraOnHealing { ID = Focus },
        new CreateCharacterHealingEndStateCommand { OutCharacterHealingEndStateCommand = Release },
        new AddCommandData<CharacterHealingEndStateCommand> { commandDataReceiver = Medic, data = Release });

    static Tree Treat() => Sequence(
        Do(Music.Ferry.To(Music.Silence), SetState(Patient, HealingState.Treating),
            new ExtractHealingSequence { interaction = OwnCase, outSequence = Treatment }),
        Race(new StartHealingSequence { sequence = Treatment }, Sequence(
            Do(Wait(2),
                new GetTaggedGameObject { tagName = CareScreen.TagName, outGameObject = Screen },
                new CreateHealingPhaseInitialisationCommand
                {
                    OnCompleteTargetListener = Patient, Player = Medic, HealingSequence = Treatment,
                    HealingPhaseInitialiationCommand = Order,
                },
                new AddCommandData<HealingPhaseInitialiationCommand> { commandDataReceiver = Screen, data = Order }),
            WaitFor(Got(Report)))),
        Do(new ExtractHealingPhaseResultCommand { HealingPhaseResultCommand = Report, OutSuccess = Healed },
            SetState(Patient, HealingState.Injured), Music.Ferry.To("fog")),
        Dismiss());

    /// <summary>Pelline faints when she is told to. The massage seems to fail, and then she coughs.</summary>
    static Interactable Revival(Level level, SplineTerrain shore, SceneObject pelline, SceneObject zela)
    {
        var bed = shore.Stand("Pelline's bed", PellinesSeat).Speaks(1.15f, ahead: -0.8f);
        var zone = bed.WithRug(level, pelline).Usable(new RescueZone(), standAt: 0.32f, reach: 1.1f).Withheld();
        var close = bed.Child("Shot", (0.6f, 1.9f, -View.Distance * 0.72f)).Inactive().Overlooks(View.FieldOfView, priority: 40);
        bed.Add(new ImpulseSource { Signal = new() { Amplitude = (0.015f, 0.04f) }, Envelope = new(0f, 0.06f, 0.22f) });
        CareScreen.Shade(bed, Ink.Night, 0.75f);
        pelline.Run(new("Faint", Sequence(
            WaitFor(Told(HealingState.Injured), Do(Cue(Own<Animator>(), Bedside.Faint), Wait(66))),
            Glide(new Vector3(PellinesSeat, 0f, Swimming), 4),
            WaitFor(Told(HealingState.Healed), Do(Cue(Own<Animator>(), Bedside.ComeRound), Wait(44))),
            Glide(new Vector3(PellinesSeat, 0f, Seated), 4))));
        var closer = new Vector3(PellinesSeat + 0.7f, 1.3f, -View.Distance * 0.48f);
        var massage = CareScreen.Massage(level);
        bed.Run(new("Revival", Sequence(
                AwaitZela(),
                Do(Cue(MedicsBody, Bedside.Ready), Wait(50)),
                AllOf(
                    new CPRCameraZoom { camera = Lens, position = closer, duration = 6f, ease = Ease.InOutSine },
                    new PlayCPR
                    {
                        cpr = Widget, zela = MedicsBody, pellin = PatientsBody, impulseSource = Own<ImpulseSource>(),
                        cprPostProcess = Own<PostVolume>(),
                    }),
                Do(CareScreen.WithdrawPause(), Wait(170), Tell(Patient, HealingState.Healed), Sfx.Cough.Play()),
                Do(Wait(40), Cue(MedicsBody, Bedside.LookUp), Wait(70), Sfx.Cheer.Play()),
                Balloons.Say(Thanks, 100),
                Dismiss(),
                Offer(Own<Interactable>(), available: false),
                Balloons.Show(Gift))),
            Patient.Is(pelline), Shot.Is(close), Lens.Is(close.Transform), Widget.Is(massage),
            MedicsBody.Is(zela.Get<Animator>()), PatientsBody.Is(pelline.Get<Animator>()), Thanks.Is(Balloons.Thanks(level)),
            Wish.Is(Balloons.Of(level, "Alarm", Riverside.Alarm)), Gift.Is(Balloons.Of(level, "Sail", Riverside.LittleBoat)));
        return zone;
    }

    static SceneObject WithRug(this SceneObject bed, Level level, SceneObject patient) =>
        bed.Lights([bed.Show(level.Land.Art("rug", Riverside.Rug), (0f, 0f, 0.08f)), .. patient.GetAllInChildren<Renderer>()]);

    static ActionTask Cue(Var<Animator> body, string trigger) => new SetAnimatorTriggerAction { animator = body, triggerName = trigger };

    static SceneObject Moves(this SceneObject person, AnimatorController controller)
    {
        person.Get<Animator>()!.Controller = controller;
        return person;
    }
}
