/*
 * Builds the widgets, animators and mouse input with which derived tests work the healing
 * gestures. A test hangs a wired gesture on Page, then calls StartCare before it moves the mouse,
 * because the mouse helpers tick the loop. Drag turns slider values into screen points for Rub,
 * which presses and moves; LetGo releases, and Complete does one after the other. The animator
 * helpers either record parameters or play short clips that call back at their end.
 */
using Quintar.Audio;
using Quintar.Authoring;
using Quintar.Engine.Animation;
using Quintar.Engine.Input;
using Quintar.Engine.UI;
using Quintar.MiniGames;
using Quintar.Visuals;
using static Quintar.Authoring.ControllerBuilder;

namespace Quintar.Tests.MiniGames;

/// <summary>Bare widgets of medical care on a canvas whose unit is a pixel, and a mouse to work them with.</summary>
public abstract class CareTest : GraphTest
{
    protected CareTest() => Page = new SceneObject("Care").With(new UIRect(), new Canvas());

    protected SceneObject Page { get; }

    /// <summary>
    /// The area counts in pixels from the parent's zero anchor. Without an area the part has no
    /// size and sits at that anchor.
    /// </summary>
    protected static SceneObject Part(SceneObject parent, Rect area = default) =>
        UIRect.Of(parent.Child("Part")).Pin(Vector2.Zero, area.Position, area.Size).Object;

    /// <summary>A gesture 100 pixels long, from left to right.</summary>
    protected static T Gesture<T>(SceneObject parent, T gesture, float y = 0f) where T : HealingSlider
    {
        var track = Part(parent, new(0f, y, 100f, 40f));
        // The track is switched off while its parts are wired and goes on again only after the
        // gesture has joined it, so code that runs on activation finds the slider and handle
        // fields already set.
        track.SetActive(false);
        gesture.slider = track.With(new Image()).Add(new Slider());
        gesture.rectTransform = UIRect.Of(track);
        if (gesture is HealingHandleSlider handled)
        {
            (handled.handle, handled.validationAnimator) = (Fader(track), Listener(Part(track), "Show"));
            // The group is taken from the fader so that gesture and fader work on the same
            // CanvasGroup.
            handled.handleGroup = handled.handle._canvasGroup;
        }
        if (gesture is HealingBandageSlider bandage) bandage.arrow = Fader(track);
        if (gesture is HealingFragmentsSlider fragment)
        {
            (fragment.handleImage, fragment.woundImage, fragment.woundMask) = (Picture(track), Picture(track), Part(track).Add<RectMask>());
            fragment.handleImageRectTransform = UIRect.Of(fragment.handleImage);
        }
        track.With(gesture).SetActive(true);
        return gesture;
    }

    protected static Image Picture(SceneObject parent, Rect area = default) => Part(parent, area).Add<Image>();

    protected static DynamicCanvasGroupFader Fader(SceneObject parent)
    {
        var part = Part(parent);
        return part.Add(new DynamicCanvasGroupFader { _canvasGroup = part.Add<CanvasGroup>() });
    }

    /// <summary>An animator that keeps what it is told, for the test to read.</summary>
    protected static Animator Listener(SceneObject owner, params string[] parameters) => owner.Add(new Animator
    {
        Controller = new ControllerBuilder("Listener").State("Still").Accepts([.. parameters.Select(While)]).Build(),
    });

    /// <summary>Takes a tenth of a second to show, and as long to hide.</summary>
    protected static Animator Shutter(SceneObject view) => view.Add(new Animator
    {
        Controller = new ControllerBuilder("Shutter").State("Away").States(Brief("Show"), Brief("Hide"))
            .From("Away", "Show", While("Visible")).From("Show", "Hide", Unless("Visible")).From("Hide", "Show", While("Visible")).Build(),
    });

    /// <summary>A card that dips between tries and goes only when it is put away.</summary>
    protected static Animator StayingShutter(SceneObject view) => view.Add(new Animator
    {
        Controller = new ControllerBuilder("Card").State("Away").States(Brief("Show"), Brief("Hide"),
                Clips.Once("Resume", 0.1f, (pose, _) => pose.Rotation("", 0f)).ThenCalls("OnShowCompleted"))
            .State("Put away").From("Away", "Show", While("Visible")).From("Show", "Hide", Unless("Visible"))
            .From("Hide", "Resume", While("Visible")).From("Resume", "Hide", Unless("Visible")).FromAny("Put away", On("Put away"))
            .Build(),
    });

    /// <summary>
    /// Starts the loop and registers it as a service in one step. The recorders keep the sounds
    /// that are sent, for a test to read.
    /// </summary>
    protected void StartCare() => ServiceProvider.AddService(StartGraphs(typeof(Recorder<SoundData>), typeof(Recorder<PositionSoundData>)));

    /// <summary>
    /// A value is a share of the track's 100 pixel width, and 20 is half its 40 pixel height. The
    /// press comes at 0.01, so a drag to 0.95 presses at pixel 1 and moves to pixel 95.
    /// </summary>
    protected void Drag(HealingSlider gesture, params float[] values) =>
        Rub([.. values.Prepend(0.01f).Select(value => gesture.rectTransform!.ScreenRect.Position + new Vector2(100f * value, 20f))]);

    /// <summary>Presses at the first point and moves through the others.</summary>
    protected void Rub(params Vector2[] pixels)
    {
        foreach (var pixel in pixels)
        {
            // Each point gets its own tick, so the loop sees the positions one by one. Setting the
            // button down again just keeps it held.
            Devices.MoveMouse(pixel);
            Devices.SetMouseButton(MouseButton.Left, down: true);
            Tick();
        }
    }

    protected void LetGo()
    {
        Devices.SetMouseButton(MouseButton.Left, down: false);
        Tick();
    }

    protected void Complete(HealingSlider gesture)
    {
        Drag(gesture, 0.95f);
        LetGo();
    }

    /// <summary>
    /// The callback is named after the clip: Brief("Show") calls OnShowCompleted. A renamed clip
    /// would call another method.
    /// </summary>
    static AnimationClip Brief(string name) =>
        Clips.Once(name, 0.1f, (pose, _) => pose.Rotation("", 0f)).ThenCalls($"On{name}Completed");
}
