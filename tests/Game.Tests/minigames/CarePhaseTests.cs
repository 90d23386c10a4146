/*
 * Drives the healing gestures and the phases built on them with a simulated pointer. Each phase
 * test fills an inactive view with its parts, switches it on to start the phase, then drags,
 * releases or rubs and compares the progress. Sleeved adds the sleeve and its hint, which a phase
 * needs before it can start.
 */
using Quintar.Authoring;
using Quintar.Audio;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.MiniGames;

namespace Quintar.Tests.MiniGames;

public sealed class CarePhaseTests : CareTest
{
    readonly SceneObject view;

    public CarePhaseTests()
    {
        // The view stays inactive until a test has wired its parts, since a phase that started
        // earlier would find them missing.
        view = Part(Page).Inactive();
        StartCare();
    }

    /// <summary>
    /// A pull to 0.85 is held but falls back to 0 on release, while 0.91 already counts as
    /// finished. Going back from 0.6 to 0.2 keeps 0.6. With a release limit of 0.3, letting go at
    /// 0.4 completes the gesture.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.85f }, 1f, 0.85f, 0f)]
    [InlineData(new[] { 0.91f }, 1f, 1f, 1f)]
    [InlineData(new[] { 0.6f, 0.2f }, 1f, 0.6f, 0f)]
    [InlineData(new[] { 0.4f }, 0.3f, 0.4f, 1f)]
    public void A_gesture_never_goes_back_and_must_be_finished_in_one_go(float[] path, float releaseAt, float held, float released)
    {
        var gesture = Gesture(Page, new HealingSlider { completeWhenReleased = releaseAt });
        var completions = 0;
        gesture.OnSlideCompleted.AddListener(() => completions++);

        Drag(gesture, path);
        Assert.Equal(held, gesture.Progress, 0.001f);
        LetGo();
        // The released value is 0 or 1, so it doubles as the number of completions expected.
        Assert.Equal((released, (int)released), (gesture.Progress, completions));
    }

    [Fact]
    public void Bandages_follow_the_sleeve_in_order_each_time_that_the_view_is_used()
    {
        var bandages = Enumerable.Range(1, 4).Select(row => Gesture(view, new HealingBandageSlider(), 50f * row)).ToArray();
        var phase = Sleeved(new CHP_Bandage { bandages = bandages });
        // The second use of the same view must start again from zero, with all of its gestures
        // reset.
        for (var use = 1; use <= 2; use++)
        {
            view.SetActive(true);
            // The sleeve and three bandages make four steps of 0.25. The first bandage does
            // nothing before the sleeve is pulled, and the second nothing before the first is on,
            // so only the sleeve and the last three gestures add to the progress.
            float[] progress = [.. ((HealingSlider[])[bandages[0], phase.sleeve, bandages[1], .. bandages[..3]]).Select(gesture =>
            {
                Complete(gesture);
                return phase.Progress;
            })];

            Assert.Equal([0f, 0.25f, 0.25f, 0.5f, 0.75f, 1f], progress);
            Assert.Equal((true, false, 4 * use), (phase.IsOver, bandages[3].Object.ActiveSelf, Recorded<PositionSoundData>().Count));
            view.SetActive(false);
        }
    }

    [Fact]
    public void The_sleeve_hint_goes_with_the_pull_and_returns_with_the_sleeve()
    {
        var phase = Sleeved(new CHP_Bandage());
        view.SetActive(true);
        Drag(phase.sleeve, 0.5f);
        // Half a second, enough for the hint to fade out completely.
        Tick(25);
        Assert.Equal(0f, phase.sleevePullIndicator.Alpha);
        LetGo();
        Tick(25);
        Assert.Equal(1f, phase.sleevePullIndicator.Alpha);
    }

    [Fact]
    public void Fragments_lie_apart_wait_for_the_sleeve_and_come_out_under_the_radiograph()
    {
        var (plain, radio) = (new Sprite(), new Sprite());
        var phase = Sleeved(new CHP_Fragments
        {
            fragments = [.. Enumerable.Range(0, 3).Select(_ => Gesture(view, new HealingFragmentsSlider { completeWhenReleased = 0.3f }))],
            fragmentAnchors = [.. Enumerable.Range(1, 2).Select(row => UIRect.Of(Part(view, new(0f, 50f * row, 0f, 0f))))],
            fragmentSprites = [new(plain, radio)], validationAnimator = Listener(Part(view), "Show"), frameImage = Picture(view),
            sleeveImage = Picture(view), sleeveHandleImage = Picture(view), bodyImage = Picture(view), radioFilterImage = Picture(view),
        });
        // The definition sets the number of fragments, so it is applied before the view starts the
        // phase. One of the three sliders is left over.
        new CHP_Fragments_Definition { fragmentsCount = 2, radioFilter = true }.ApplyData(phase);
        view.SetActive(true);
        var (first, second) = (phase.fragments[0], phase.fragments[1]);
        // The anchors are at heights 50 and 100. Their sum is 150 whichever fragment gets which,
        // but 100 or 200 if both took the same one.
        Assert.Equal(150f, first.GetAnchoredPosition().y + second.GetAnchoredPosition().y);

        Complete(first);
        Assert.Equal((0f, plain), (phase.Progress, first.handleImage.Sprite));
        Complete(phase.sleeve);
        Assert.Same(radio, first.handleImage.Sprite);
        // Letting go at 0.5 is past the limit of 0.3 and completes the fragment. The sleeve and
        // one fragment are two of three steps.
        Drag(second, 0.4f, 0.5f);
        LetGo();
        Assert.Equal(2f / 3f, phase.Progress);
        Complete(first);
        view.SetActive(false);
        Tick();

        // One sound for each fragment that came out: the try made before the sleeve was pulled
        // must not have played it.
        Assert.Equal(2, Recorded<PositionSoundData>().Count(sound => sound.soundID == "SFX_Healing_Fragment_Remove"));
        Assert.Single(SystemOf<Recorder<SoundData>>().Stopped);
    }

    [Fact]
    public void Only_the_distance_rubbed_over_a_stain_cleans_it()
    {
        var (body, spot) = (Picture(view, new(0f, 100f, 600f, 100f)), Picture(view, new(0f, 100f, 200f, 100f)));
        var stain = spot.Object.Add(new HealingBloodStain { image = spot, rectTransform = UIRect.Of(spot) });
        var cotton = Picture(view);
        var area = view.Add(new HealingBloodStainArea
        {
            bloodStains = [stain], bodyArea = UIRect.Of(body), woundImage = body, nonDrawingGraphic = spot,
            cottonImage = cotton, cottonRectTransform = UIRect.Of(cotton), cleanFactor = Screen.Height / 400f,
        });
        var phase = Sleeved(new CHP_BloodCleaning { bloodStainsArea = area, validationAnimator = Listener(Part(view), "Show") });
        // Without the sleeve step the progress comes from the stain alone.
        new CHP_BloodCleaning_Definition { sleevePhase = false }.ApplyData(phase);
        view.SetActive(true);
        Tick();

        // The stain ends at x 200, so the strokes to 590 and back to 210 clean nothing. Only those
        // to 110 and 10 pass over it, and they take off half.
        Rub((300f, 150f), (590f, 150f), (210f, 150f), (110f, 150f), (10f, 150f));
        Assert.Equal((0.5f, 1), (phase.Progress, Recorded<SoundData>().Count));
        Assert.Equal(0.5f, spot.Alpha, 0.001f);
        Rub((190f, 150f));
        Assert.Equal((1f, false), (phase.Progress, spot.Enabled));
    }

    /// <summary>
    /// Sets the sleeve and its hint before the phase joins the view, so they are there when the
    /// view is switched on.
    /// </summary>
    T Sleeved<T>(T phase) where T : CHP
    {
        (phase.sleeve, phase.sleevePullIndicator) = (Gesture(view, new HealingSlider()), Fader(view));
        return view.Add(phase);
    }
}
