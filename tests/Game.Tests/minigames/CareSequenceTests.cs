/*
 * Plays whole healing sequences and heart massages through the game loop and checks their order,
 * their timing and what they leave behind. The constructor builds the scene and the prefab
 * templates; a test then fills the sequence's phases and calls Play, or calls Massage. In Play the
 * agent's decision executes the task and keeps its result in status, while the test ticks and
 * looks on the page for the phase now shown. At 50 ticks to the second, tick counts stand for
 * durations.
 */
using Quintar.Authoring;
using Quintar.Audio;
using Quintar.Engine.Animation;
using Quintar.Engine.Audio;
using Quintar.Engine.Cameras;
using Quintar.Engine.Input;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.Graphs;
using Quintar.Levels;
using Quintar.MiniGames;

namespace Quintar.Tests.MiniGames;

public sealed class CareSequenceTests : CareTest
{
    readonly HealingSequence sequence = new() { introAnimationDuration = 0.1f, woundedContinuousSolacing = new() };
    /// <summary>
    /// Four layers from good to very bad, in the order in which Play hands them out, so an index
    /// tells how bad the music is.
    /// </summary>
    readonly AudioSource[] music;
    readonly Canvas inGame;
    readonly Animator patient;
    readonly PostVolume stress;
    readonly BHP_Drink drink;
    readonly CHP_Bandage bandage;
    Status status;

    public CareSequenceTests()
    {
        music = [.. Enumerable.Range(0, 4).Select(_ => Page.Add<AudioSource>())];
        inGame = new SceneObject("Interface") { Tag = "Canvas_IngameUI" }.Add<Canvas>();
        // One animator hears the triggers of both characters, and the tests read them back as
        // booleans.
        patient = Listener(new("Patient"), "HealingStart", "HealingEnd", "HealingSuccess", "Sip", "CPR", "Panic", "Sob");
        stress = Page.Add<PostVolume>();
        drink = Template<BHP_Drink>(root => new() { animator = Shutter(root), slider = Gesture(root, new HealingSlider()) });
        bandage = Template<CHP_Bandage>(root =>
            new() { animator = Shutter(root), sleeve = Gesture(root, new HealingSlider()), sleevePullIndicator = Fader(root) });
        sequence.PhaseTimerPrefab = Template<HealingPhaseTimer>(root => new()
        {
            _leftBackground = Picture(root), _rightBackground = Picture(root),
            _leftBracket = UIRect.Of(Part(root)), _rightBracket = UIRect.Of(Part(root)),
        });
        // Comes after the templates, which have by then been registered and listed for the pool.
        StartCare();
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(2, 0f)]
    [InlineData(2, 0.3f)]
    public void A_sequence_ends_in_success_and_gives_everything_back(int phases, float exitSeconds)
    {
        sequence.phases = [.. Enumerable.Range(0, phases).Select(_ => new BHP_Drink_Definition { prefab = drink })];
        var play = Play();
        Assert.False(inGame.Enabled);
        for (var phase = 0; phase < phases; phase++)
        {
            // A finished phase can stay on the page during its exit animation, so the wait asks
            // for one that is not over yet.
            TickUntil(() => Shown<BHP_Drink>() is { IsOver: false });
            var view = Shown<BHP_Drink>()!;
            view.animationExitDuration = exitSeconds;
            // Ten seconds without input. A phase without a duration shows no timer and must not
            // run out.
            Tick(500);
            Assert.Null(Shown<HealingPhaseTimer>());
            Complete(view.slider);
        }
        TickUntil(() => status == Status.Success, atMost: 75);

        Assert.True(play.OutHealingSequenceResult.value && inGame.Enabled && patient.GetBool("HealingSuccess"));
        Assert.Empty(Page.GetAllInChildren<HP>(includeInactive: true));
        // The continuous solacing sound is the last one started only if there is more than one
        // phase.
        Assert.Equal(phases > 1, Recorded<SoundData>()[^1].soundDefinition == sequence.woundedContinuousSolacing);
        // As many sounds stopped as started, so no loop plays on after the sequence.
        Assert.Equal(Recorded<SoundData>().Count, SystemOf<Recorder<SoundData>>().Stopped.Count);
    }

    [Fact]
    public void Only_the_first_phase_appears_before_its_enter_animation_is_over()
    {
        (drink.animationEnterTriggerName, drink.animationEnterDuration) = ("Sip", 1f);
        sequence.phases = [new BHP_Drink_Definition { prefab = drink }, new BHP_Drink_Definition { prefab = drink }];
        Play();
        TickUntil(() => patient.GetBool("Sip"));
        // Clears the trigger, so that the next wait sees the second phase set it and not what the
        // first one left.
        patient.SetBool("Sip", false);
        Complete(Shown<BHP_Drink>()!.slider);

        TickUntil(() => patient.GetBool("Sip"));
        Tick(20);
        // The enter animation lasts 50 ticks and 20 have passed, so the view is due after about 30
        // more.
        Assert.InRange(TickUntil(() => Shown<BHP_Drink>() is not null), 30, 33);
    }

    [Fact]
    public void Running_out_of_time_darkens_music_and_picture_stamps_the_screen_and_fails_the_whole_sequence()
    {
        var stamp = Part(Page);
        var mark = stamp.Add(new HealingTimeUpMark
        {
            animator = stamp.Add(new Animator { Controller = new ControllerBuilder("Mark").State("Still").Accepts(ControllerBuilder.On("Show")).Build() }),
        });
        sequence.phases =
            [new CHP_Bandage_Definition { prefab = bandage, phaseDuration = 10f }, new BHP_Drink_Definition { prefab = drink }];
        var play = Play();
        TickUntil(() => Shown<CHP_Bandage>() is not null);
        // Looks after 3, 6 and 9 of the 10 seconds, with 0.7, 0.4 and 0.1 of the time left. The
        // query is lazy: the ticks run inside the assertion below, and the checks after it rely on
        // that.
        var layers = ((int[])[150, 150, 150]).Select(ticks =>
        {
            Tick(ticks);
            return Array.FindIndex(music, layer => layer.Volume == 1f);
        });

        Assert.Equal([0, 1, 2], layers);
        // With 0.1 of the time left the weight is 1 - 0.1 / 0.6, about 0.83. By this formula it
        // starts from zero at 0.6.
        Assert.Equal(1f - 0.1f / 0.6f, stress.Weight, 0.02f);
        Assert.Equal(0.1f, Shown<HealingPhaseTimer>()!._leftBackground.FillAmount, 0.01f);
        Assert.False(mark.Stamped);
        TickUntil(() => mark.Stamped, atMost: 60);
        // The second phase must not appear once the first has run out.
        Assert.Empty(Page.GetAllInChildren<HP>());
        // The task itself ends in success even when the healing fails; the outcome is in
        // OutHealingSequenceResult.
        TickUntil(() => status == Status.Success, atMost: 110);
        Assert.False(play.OutHealingSequenceResult.value || stress.Enabled || patient.GetBool("HealingSuccess"));
        Assert.True(inGame.Enabled && patient.GetBool("HealingEnd"));
        Assert.Empty(Page.GetAllInChildren<HP>(includeInactive: true));
    }

    /// <summary>
    /// A window's frames are of any length, and the pointer moves in many of them. The phase's clock must still lose what the
    /// game's clock gains, once, and that is the frame's length up to the longest frame that counts.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 144)]
    [InlineData(1.0 / 30)]
    [InlineData(0.05)]
    [InlineData(0.5)]
    public void A_timed_phase_runs_out_after_its_seconds_of_frames_however_long_they_are_and_while_dragged(double frame)
    {
        sequence.phases = [new CHP_Bandage_Definition { prefab = bandage, phaseDuration = 3f }];
        Play();
        TickUntil(() => Shown<HealingPhaseTimer>() is not null);
        Tick();
        var (tape, sleeve) = (Shown<HealingPhaseTimer>()!._leftBackground, Shown<CHP_Bandage>()!.sleeve);
        // The timer has already run for a moment, so its present fill is the starting point: a
        // fill of 0.98 means that 0.06 of the 3 seconds are played.
        var (start, full, seconds) = (Time.PreciseNow, tape.FillAmount, 0.0);
        var played = 3.0 * (1.0 - full);
        Devices.MoveMouse(sleeve.rectTransform!.ScreenRect.Position + new Vector2(2f, 20f));
        Devices.SetMouseButton(MouseButton.Left, down: true);
        for (var frames = 0; Shown<CHP_Bandage>() is not null; frames++)
        {
            Assert.Equal(full - (float)((Time.PreciseNow - start) / 3.0), tape.FillAmount, 0.02f);
            // Swings by 30 from frame to frame, so the pointer moves in every frame while the
            // button stays down.
            Devices.MoveMouse(sleeve.rectTransform!.ScreenRect.Position + new Vector2(2f + frames % 2 * 30f, 20f));
            Step(seconds: frame);
            seconds += frame;
            Assert.True(seconds < 20.0, "The phase did not run out.");
        }
        // A frame longer than Time.LongestFrame counts only as that long, so the real time needed
        // grows by the same ratio: twice the limit takes twice the seconds. The end can only fall
        // on a frame, so the tolerance is at least one frame.
        Assert.Equal((3.0 - played) * Math.Max(1.0, frame / Time.LongestFrame), seconds, Math.Max(0.1, frame));
    }

    [Fact]
    public void The_massage_panics_between_compressions_but_not_after_the_last()
    {
        var (cpr, _) = Massage();
        // Evaluated lazily by the assertion below, one compression for each element. The trigger
        // is cleared first, so each answer belongs to its own compression.
        var panics = Enumerable.Range(0, 4).Select(_ =>
        {
            patient.SetBool("Panic", false);
            TickUntil(() => cpr.slider.Enabled);
            Complete(cpr.slider);
            TickUntil(() => !cpr.slider.Enabled);
            return patient.GetBool("Panic");
        });

        // With a panic every second time it is due after the second and the fourth of four tries,
        // but the fourth is the last and ends the massage instead.
        Assert.Equal([false, true, false, false], panics);
        Assert.True(patient.GetBool("Sob") && inGame.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_interrupted_massage_never_offers_its_slider_again(bool betweenCompressions)
    {
        var (cpr, task) = Massage();
        TickUntil(() => cpr.slider.Enabled);
        // Completing the slider first puts the interruption into the pause before the next
        // compression; otherwise it comes while the slider is on offer.
        if (betweenCompressions) Complete(cpr.slider);
        Tick(20);
        task.Interrupt(Loop);
        // Four seconds, so that a delayed step still waiting at the interruption would have time
        // to show itself.
        Tick(200);
        Assert.False(cpr.slider.Enabled || cpr.animator.GetBool("Visible"));
    }

    // A card that stays up between compressions has only its trigger to go by: a revival cut short must not leave it on the screen.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_interrupted_massage_puts_away_a_card_that_stays_between_compressions(bool betweenCompressions)
    {
        var (cpr, task) = Massage(staysUp: true);
        TickUntil(() => cpr.slider.Enabled);
        if (betweenCompressions) Complete(cpr.slider);
        Tick(20);
        task.Interrupt(Loop);
        Tick(200);
        Assert.Equal("Put away", cpr.animator.CurrentState());
    }

    (BHP_CPR, PlayCPR) Massage(bool staysUp = false)
    {
        var root = Part(Page);
        var cpr = root.Add(new BHP_CPR
        {
            animator = staysUp ? StayingShutter(root) : Shutter(root), slider = Gesture(root, new HealingSlider()), tries = 4,
            panicEvery = 2, putAwayTrigger = staysUp ? "Put away" : "",
        });
        var task = new PlayCPR
        {
            cpr = cpr, zela = patient, pellin = patient, impulseSource = root.Add<ImpulseSource>(), cprPostProcess = stress,
        };
        // Executed once to start the massage. From here on the tests only tick the loop.
        Execute(task);
        return (cpr, task);
    }

    PlayHealingSequenceAction Play()
    {
        var play = new PlayHealingSequenceAction
        {
            Parent = Page.Transform, HealingSequence = sequence, player = Agent.Object, wounded = patient.Object,
            PostProcessVolume = stress, HealingFailedPostProcessVolume = Page.Add<PostVolume>(), Vignette = Part(Page).Add<CanvasGroup>(),
            HealingAudioSourceMusicGood = music[0], HealingAudioSourceMusicMedium = music[1],
            HealingAudioSourceMusicBad = music[2], HealingAudioSourceMusicVeryBad = music[3],
        };
        // Success is kept once reached, because executing the finished task again would start the
        // sequence over.
        Agent.OnDecision = _ => status = status == Status.Success ? status : Execute(play);
        Tick(2);
        return play;
    }

    /// <summary>
    /// Null when the page holds no such view, which the tests read as not yet shown or already put
    /// away.
    /// </summary>
    T? Shown<T>() where T : Component => Page.GetInChildren<T>();

    /// <summary>
    /// Builds an inactive prefab named after its component type and lists it for the pool under
    /// that name. A second template of the same type would share the name, so there is one for each
    /// type, and several phases can use it.
    /// </summary>
    T Template<T>(Func<SceneObject, T> build) where T : Component
    {
        var root = SceneBuilding.Loose(typeof(T).Name).Inactive().With(new UIRect());
        Assets.Register(root.Name, root);
        Pool.poolSceneData.datas = [.. Pool.poolSceneData.datas, new PoolSceneData.PairPrefabNbInstance(root.Name, 1, root.Name)];
        return root.Add(build(root));
    }
}
