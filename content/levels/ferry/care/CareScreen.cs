using Quintar.Engine.Animation;
using Quintar.Engine.Audio;
using Quintar.Engine.UI;
using Quintar.Graphs;
using Quintar.Levels;
using Quintar.MiniGames;
using Quintar.Tasks;
using Quintar.World;
using static Quintar.Authoring.Behave;
using static Quintar.Authoring.ControllerBuilder;
using static Quintar.Content.CareKit;

namespace Quintar.Content;

/// <summary>The canvas on which a treatment is played, its timer, and the card of the massage.</summary>
static class CareScreen
{
    /// <summary>The tag by which a level finds the canvas, to tell it who treats whom.</summary>
    public const string TagName = "Care screen";

    const string PauseTag = "Pause in care";

    static readonly Var<SceneObject> Pause = new("pauseInCare");
    static readonly Var<HealingSequence> Treatment = new(StartHealingSequence.SequenceBlackboardName);
    static readonly Var<HealingPhaseInitialiationCommand> Order = new("order");
    static readonly Var<HealingPhaseResultCommand> Report = new("report");
    static readonly Var<SceneObject> Healer = new("healer"), Patient = new("patient");
    static readonly Var<bool> Healed = new("healed");
    static readonly Var<PostVolume> Stress = Given<PostVolume>("stress"), Dismay = Given<PostVolume>("dismay");
    static readonly Var<AudioSource>[] Layers = [.. ((string[])["good", "medium", "bad", "critical"]).Select(Given<AudioSource>)];

    public static void Add(Level level)
    {
        var address = $"care/{StartHealingSequence.CanvasPrefabName}";
        var root = Canvas(level.Library.Template(address, PoolSystem.TemplateLabel)).Inactive().Tagged(TagName);
        Stationery.Veil(root, 0.22f).Object.Add(new CanvasGroup { Alpha = 0f });
        var words = (string key, string en, string es, string pt, string ar) => level.Library.Text($"Care/{key}", en, es, AsEs, pt, ar);
        root.Add(new HealingTimeUpMark
        {
            animator = new CareKit(level.Library).Stamp(root, (0f, CarePhases.Height + 0.2f),
                words("Out of time", "Out of time", "Se acabó el tiempo", "O tempo acabou", "انتهى الوقت"),
                words("Begin again", "Zela can begin again", "Zela puede empezar de nuevo", "Zela pode recomeçar",
                    "يمكن لزيلا أن تبدأ من جديد")),
        });
        root.Run(new Script("Care screen", Repeat(WaitFor(Footwork.Got(Order), Play()))),
        [
            Stress.Is(Shade(root, Color.Hex("#3a2430"), 0.6f)), Dismay.Is(Shade(root, Ink.SealRed.Darker(0.3f), 1f)),
            .. Layers.Select(layer => layer.Is(root.Add(new AudioSource
            {
                Clip = Music.Care[layer.Name].Clip, Group = Mix.Music, Loop = true, PlayOnEnable = false,
            }))),
        ]);
        level.Builder.Pools(address, 1);
        AddPause(level);
    }

    /// <summary>Care switches the display off, so it has a pause seal of its own, in the same corner.</summary>
    public static Tree OfferPause() => Do(new GetTaggedGameObject { tagName = PauseTag, outGameObject = Pause }, Activate(Pause));

    public static ActionTask WithdrawPause() => Deactivate(Pause);

    /// <summary>A measuring tape along the top of the card, which winds into a watch.</summary>
    public static HealingPhaseTimer Timer(Level level)
    {
        const string address = "care/Timer";
        var (kit, root) =
            (new CareKit(level.Library), level.Library.Template(address, PoolSystem.TemplateLabel).Inactive().Sized(Vector2.Zero));
        var bar = Spot(root, "Bar", (0f, CarePhases.Height + 3.38f));
        Hud.KeptOutOfThePause(bar.Object);
        kit.Picture(bar, "trough", CareArt.Trough);
        var timer = root.Add(new HealingPhaseTimer { _lowTimeColor = Ink.SealRed, _lowTimeThreshold = 0.35f });
        (timer._leftBackground, timer._leftBracket) = Half(-3.6f, FillDirection.Leftward);
        (timer._rightBackground, timer._rightBracket) = Half(0.4f, FillDirection.Rightward);
        kit.Picture(bar, "watch", CareArt.Watch);
        level.Builder.Pools(address, 1);
        return timer;

        (Image, UIRect) Half(float x, FillDirection growth)
        {
            var tape = kit.Picture(bar, "tape", CareArt.Tape, (x, 0f));
            (tape.Mode, tape.FillDirection) = (ImageMode.Filled, growth);
            var bracket = Spot(tape, "Bracket");
            kit.Picture(bracket, "clip", CareArt.Clip);
            return (tape, bracket);
        }
    }

    /// <summary>A pair of hands to push down on a heart.</summary>
    public static BHP_CPR Massage(Level level)
    {
        var kit = new CareKit(level.Library);
        var view = Spot(Canvas(level.Root.Child("Massage")), "Widget", (4.4f, 1.6f));
        var card = Spot(view, "Card");
        kit.Picture(card, "locket", CareArt.Locket);
        var heart = kit.Picture(card, "still heart", () => CareArt.Heart(beating: false), (0f, -1.15f));
        var press = kit.Changing(heart, kit.Art("heart", () => CareArt.Heart(beating: true)), "palms", CareArt.Palms, (0f, 1.15f),
            (0f, -0.75f), (2.2f, 2.6f));
        // The card stays between pushes, so that it does not look finished after each of them; the massage puts it away once stopped.
        var animator = Deals(view.Object, card, seconds: 0.16f, linger: 0.3f, stays: true);
        var cpr = view.Object.Add(new BHP_CPR
        {
            animator = animator, slider = press, completeSound = Sfx.Heartbeat.Definition(), durationBetweenTries = 0.25f,
            panicDuration = 1.3f, putAwayTrigger = PutAway,
        });
        // What is wanted is told under the locket, and every push that went home lights one of a row of little hearts, which
        // stay lit as the card comes and goes: a player sees a push count and how many are still to come.
        // The card is narrow, and so is its label; but its writing is as large on the screen as every other card's, so it says little.
        const float labelScale = 0.7f;
        Stationery.Text(kit.Picture(card, "label", CareArt.Label, (-0.6f, -3.4f)).Scaled(labelScale), "Caption",
            level.Library.Text("Care/Massage", "Press down on the heart", "Presiona el corazón", AsEs, "Pressione o coração",
                "اضغط على القلب"), CarePhases.CaptionSize / labelScale).Filling(new(44f, 6f));
        press.OnSlideCompleted.Calls<string>(Beats(kit, card, cpr.tries).SetTrigger, "Beat");
        return cpr;
    }

    /// <summary>A row of hearts under the locket, one more of which lights at every push.</summary>
    static Animator Beats(CareKit kit, UIRect card, int count)
    {
        const float step = 0.36f;
        var row = Spot(card, "Beats", (0f, -2.62f));
        for (var i = 0; i < count; i++)
        {
            var at = ((i - (count - 1) / 2f) * step, 0f);
            kit.Picture(Spot(row, $"Unlit {i}", at), "still heart", () => CareArt.Heart(beating: false)).Scaled(0.16f);
            kit.Picture(Spot(row, $"Beat {i}", at), "heart", () => CareArt.Heart(beating: true)).Scaled(0.16f);
        }
        var lit = Enumerable.Range(0, count + 1).Select(n => Clips.Hold($"{n}", pose =>
        {
            for (var i = 0; i < count; i++) pose.Scale($"Beat {i}", i < n ? 1.15f : 0f);
        })).ToArray();
        var controller = new ControllerBuilder("Beats").States(lit);
        for (var n = 0; n < count; n++) controller.From($"{n}", $"{n + 1}", On("Beat"));
        return row.Object.Add(new Animator { Controller = controller.Build() });
    }

    /// <summary>A volume that closes the picture in from its corners. It starts without weight.</summary>
    public static PostVolume Shade(SceneMember parent, Color color, float intensity) =>
        parent.Child("Shade").Add(new PostVolume { Weight = 0f, Vignette = new() { Color = color, Intensity = intensity } });

    static void AddPause(Level level)
    {
        var screen = Stationery.Screen(level.Builder.Stage.Child(PauseTag), order: 9).Inactive().Tagged(PauseTag);
        Hud.PauseSeal(new(level.Library), screen.Panel("Buttons").Object.With(new UI.SafeArea()))
            .Clicked.Calls(level.Hud.Display.OnPauseClicked);
    }

    // A picture of the patient: its pieces and its gestures keep their sides in every language, and the words say which way they go.
    static SceneObject Canvas(SceneObject root) =>
        root.With(new UIRect(), new Canvas(), new CanvasScaler { ReferenceSize = Stationery.Page }, new UI.KeepsSides());

    static Tree Play() => Do(
        new ExtractHealingPhaseInitialisationCommand
        {
            HealingPhaseInitialiationCommand = Order, Player = Healer, OnCompleteTargetListener = Patient,
        },
        new PlayHealingSequenceAction
        {
            Parent = Own<Transform>(), HealingSequence = Treatment, player = Healer, wounded = Patient, OutHealingSequenceResult = Healed,
            PostProcessVolume = Stress, HealingFailedPostProcessVolume = Dismay, Vignette = Own<CanvasGroup>(),
            HealingAudioSourceMusicGood = Layers[0], HealingAudioSourceMusicMedium = Layers[1],
            HealingAudioSourceMusicBad = Layers[2], HealingAudioSourceMusicVeryBad = Layers[3],
            sequenceStartSoundDefinition = Sfx.Paper.Definition(),
            sequenceWinSoundDefinition = Sfx.Success.Definition(), sequenceFailureSoundDefinition = Sfx.Failure.Definition(),
        },
        new CreateHealingPhaseResultCommand { Success = Healed, OutHealingPhaseResultCommand = Report },
        new AddCommandData<HealingPhaseResultCommand> { commandDataReceiver = Patient, data = Report },
        new ReturnGameObjectToPool { _instance = Self });
}
