using Quintar.Engine.Animation;
using Quintar.Engine.Localization;
using Quintar.Engine.Text;
using Quintar.Engine.UI;
using Quintar.MiniGames;
using Quintar.Visuals;
using static Quintar.Authoring.ControllerBuilder;

namespace Quintar.Content;

/// <summary>The pieces that the views of medical care are put together from. Places are in the units of <see cref="CareArt"/>.</summary>
sealed class CareKit(ContentLibrary library)
{
    /// <summary>Units of the screen to one of the drawings.</summary>
    public const float Unit = 100f;

    static readonly Color Held = new(1f, 0.96f, 0.86f);

    static readonly AnimatorController Stamping = new ControllerBuilder("Tick")
        .States(Clips.Hold("Unseen", pose => pose.Scale("", 0f)),
            Clips.Once("Show", (0f, pose => pose.Scale("", 0f)), (0.16f, pose => pose.Scale("", 1.2f)),
                (0.28f, pose => pose.Scale("", 1f))))
        .FromAny("Show", On("Show")).Build();

    static readonly AnimatorController Nudging = new ControllerBuilder("Nudge").States(Clips.Loop("Nudge", 1.3f, (pose, t) => pose
        .Position("Travel", (110f * Maths.SmoothStep(0f, 1f, Maths.InverseLerp(0.2f, 0.8f, t)), 0f))
        .On<CanvasGroup>().Set(group => group.Alpha, Maths.Clamp01(7f * MathF.Min(t, 1f - t))))).Build();

    static readonly AnimatorController Bumping = Reaction("Bump", (pose, t) => pose.Scale("", 1f + 0.05f * MathF.Sin(t * MathF.PI)));
    static readonly AnimatorController Vanishing =
        Reaction("Complete", (pose, t) => pose.On<CanvasGroup>().Set(group => group.Alpha, 1f - t * t));

    /// <summary>
    /// Care is laid out on the page of every screen, whose units are pixels on a screen of 1080 lines, so its drawings are kept at
    /// a pixel to a unit of the screen there; any more is never seen, and only fills the device. Nor are they shown at much less
    /// than that, but in a window a good deal smaller, so they have no halved copies.
    /// </summary>
    public Sprite Art(string name, Func<Cutout> draw)
    {
        var drawings = library.Atlas("Care", Unit);
        drawings.Halves = false;
        return drawings.Sprite(name, draw);
    }

    /// <summary>An empty rectangle about a place.</summary>
    public static UIRect Spot(SceneMember parent, string name, Vector2 at = default, Vector2 size = default) =>
        parent.Panel(name).Pinned(Alignment.Center, at * Unit, size * Unit);

    /// <summary>A drawing with its origin at a place. It lets pointers through.</summary>
    public Image Picture(SceneMember parent, string name, Func<Cutout> draw, Vector2 at = default)
    {
        var sprite = Art(name, draw);
        var rect = Spot(parent, name, at, sprite.Box.Size);
        rect.Pivot = -sprite.Box.Position / sprite.Box.Size;
        return rect.Object.Add(new Image { Sprite = sprite, CatchesPointer = false });
    }

    /// <summary>
    /// Deals the card under a view when it is made visible, and takes it away a moment after the work is done. A card that stays
    /// between tries is only taken away once it is told that they are over, by <see cref="PutAway"/>: meanwhile it rests, as the
    /// same work comes again.
    /// </summary>
    public static Animator Deals(SceneObject view, UIRect card, float seconds, float linger, bool stays = false)
    {
        card.Object.Add(new CanvasGroup { Alpha = 0f });
        void Lay(Pose pose, float shown, float tilt) => pose
            .Scale(card.Name, 0.86f + 0.14f * shown).Rotation(card.Name, tilt * (1f - shown)).On<CanvasGroup>(card.Name)
            .Set(group => group.Alpha, shown);
        var show = Clips.Once("Show", seconds, (pose, t) => Lay(pose, 1f - (1f - t) * (1f - t), -4f)).ThenCalls(nameof(HP.OnShowCompleted));
        void Leave(Pose pose, float t) => Lay(pose, Maths.Clamp01((1f - t) * (linger + seconds) / seconds), 3f);
        var controller = new ControllerBuilder("Card").States(Clips.Hold("Away", pose => Lay(pose, 0f, 0f)), show)
            .From("Away", "Show", While("Visible"));
        if (!stays)
        {
            controller.States(Clips.Once("Hide", linger + seconds, Leave).ThenCalls(nameof(HP.OnHideCompleted)))
                .From("Show", "Hide", Unless("Visible")).From("Hide", "Show", While("Visible"));
        }
        else
        {
            // Resting, it sinks back a little and rises again, so that each try is felt to end; it never looks finished.
            var rest = Clips.Once("Hide", linger + seconds, (pose, t) => Lay(pose, 1f - 0.06f * MathF.Sin(MathF.PI * t), 0f))
                .ThenCalls(nameof(HP.OnHideCompleted));
            var resume = Clips.Once("Resume", seconds, (pose, _) => Lay(pose, 1f, 0f)).ThenCalls(nameof(HP.OnShowCompleted));
            controller.States(rest, resume, Clips.Once(PutAway, linger + seconds, Leave))
                .From("Show", "Hide", Unless("Visible")).From("Hide", "Resume", While("Visible")).From("Resume", "Hide", Unless("Visible"))
                .FromAny(PutAway, On(PutAway));
        }
        return view.Add(new Animator { Controller = controller.Build() });
    }

    /// <summary>The trigger that takes away a card that stays between tries.</summary>
    public const string PutAway = "Put away";

    /// <summary>
    /// A gesture between two places. Only its handle catches the pointer, so a stray click does not complete it.
    /// What is put on the track lies along it; what is put on the handle's face stays upright.
    /// </summary>
    public static (T Gesture, UIRect Face) Gesture<T>(SceneMember parent, string name, T gesture, Vector2 from, Vector2 to, Vector2 grip)
        where T : HealingSlider
    {
        var degrees = MathF.Atan2(to.y - from.y, to.x - from.x) / Maths.DegreesToRadians;
        var track = Spot(parent, name, from, (Vector2.Distance(from, to), 0f)).Turned(degrees);
        track.Pivot = (0f, 0.5f);
        var handle = Spot(track, "Handle", size: grip);
        handle.AnchorMin = handle.AnchorMax = (0f, 0.5f);
        handle.Object.Add(new UI.NonDrawingGraphic());
        (gesture.rectTransform, gesture.slider) = (track, track.Object.Add(new Slider
        {
            Handle = handle, LockedTint = Color.White, HoverTint = Held, PressedTint = Held,
        }));
        return (track.Object.Add(gesture), Spot(handle, "Face").Turned(-degrees));
    }

    /// <summary>A dotted arrow along a gesture, under its handle, which is used up as the handle passes.</summary>
    public Image Arrow(HealingSlider gesture, SceneMember? parent = null)
    {
        var length = MathF.Round(gesture.rectTransform!.SizeDelta.x / Unit, 1);
        var arrow = Arrow(parent ?? gesture, length, -length / 2f);
        (arrow.Mode, arrow.FillDirection) = (ImageMode.Filled, FillDirection.Leftward);
        return arrow;
    }

    /// <summary>
    /// A dotted arrow along a gesture, which stays as the handle travels. Its head lies a little ahead of what the handle carries
    /// as that reaches the point from which letting go holds: a player who pushes it up to the head is sure of it, and sees the
    /// head all the while. Where the head lay under the handle, it was hidden just as it was reached.
    /// </summary>
    /// <param name="reach">How far, in drawing units, what the handle carries reaches ahead of the handle's middle.</param>
    public Image ArrowToRelease(HealingSlider gesture, float reach)
    {
        const float ahead = 0.5f, head = 0.48f;
        var track = gesture.rectTransform!.SizeDelta.x / Unit;
        return Arrow(gesture, MathF.Round(track * gesture.completeWhenReleased + reach + ahead + head, 2), -track / 2f);
    }

    Image Arrow(SceneMember parent, float length, float start)
    {
        var arrow = Picture(parent, $"arrow {length}", () => CareArt.Arrow(length), (start, 0f));
        arrow.Transform.SiblingIndex = 0;
        return arrow;
    }

    /// <summary>A hand on the handle that keeps showing which way it goes.</summary>
    public void Hint(HealingSlider gesture, SceneMember? parent = null)
    {
        var hint = Spot(parent ?? gesture.slider.Handle!, "Hint");
        hint.Object.With(new CanvasGroup(), new Animator { Controller = Nudging });
        Picture(Spot(hint, "Travel"), "pointer", CareArt.Pointer).Turned(-gesture.Transform.LocalEulerAngles.z);
    }

    /// <summary>A gesture that changes a picture near its end, where its handle vanishes.</summary>
    public HealingArrowSlider Changing(Image picture, Sprite into, string name, Func<Cutout> thing, Vector2 from, Vector2 to, Vector2 grip)
    {
        var gesture =
            new HealingArrowSlider { bottomImage = picture, bottomImageSwap = into, swapAssetsAt = 0.85f, completeWhenReleased = 0.8f };
        var face = Gesture(picture.Transform.Parent!, "Gesture", gesture, from, to, grip).Face;
        (gesture.slider.TargetGraphic, gesture.topImage) = (Picture(face, name, thing), Arrow(gesture));
        gesture.selfAnimator = gesture.Object.Add(new Animator { Controller = Bumping });
        gesture.handleAnimator = gesture.slider.Handle!.Object.With(new CanvasGroup()).Add(new Animator { Controller = Vanishing });
        Hint(gesture);
        return gesture;
    }

    /// <summary>A tick that is stamped on when its animator is told to show.</summary>
    public Animator Tick(SceneMember parent, Vector2 at, float scale = 1f)
    {
        var tick = Spot(parent, "Tick", at).Scaled(0f);
        Picture(tick, "tick", CareArt.Tick).Scaled(scale).Turned(-parent.Transform.EulerAngles.z);
        return tick.Object.Add(new Animator { Controller = Stamping });
    }

    /// <summary>A stamp with words, and what to do next under them, put on like a tick when its animator is told to show.</summary>
    public Animator Stamp(SceneMember parent, Vector2 at, LocalizedString words, LocalizedString next)
    {
        var stamp = Spot(parent, "Stamp", at).Scaled(0f);
        var frame = Picture(stamp, "stamp", CareArt.Stamp).Turned(-6f);
        Stationery.Text(frame, "Words", words, 50f, color: Ink.SealRed, style: FontStyle.Bold).Filling(new(30f, 66f, 30f, 10f));
        Stationery.Text(frame, "Next", next, 28f, color: Ink.SealRed.Darker(0.2f)).Filling(new(30f, 30f, 30f, 88f));
        return stamp.Object.Add(new Animator { Controller = Stamping });
    }

    public static DynamicCanvasGroupFader Fader(SceneMember part) =>
        part.Transform.Object.Add(new DynamicCanvasGroupFader { _canvasGroup = part.Transform.Object.Add(new CanvasGroup()) });

    static AnimatorController Reaction(string trigger, Action<Pose, float> motion) => new ControllerBuilder(trigger)
        .States(Clips.Hold("Rest", pose => motion(pose, 0f)), Clips.Once(trigger, 0.3f, motion)).FromAny(trigger, On(trigger)).Build();
}
