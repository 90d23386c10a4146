/*
 * Builds the care views whose work is made up of several gestures: wiping stains, drawing
 * splinters and winding bandage turns. Each builder gets a card from Card, adds layers to its
 * picture from back to front, and hands the parts to the view. The order of calls is therefore the
 * drawing order, and Sleeve comes after the arm and its wounds so that it covers them. Fragment
 * and Turn each make a single gesture, which Fading gives a handle that can fade and a tick.
 */
using Quintar.Engine.Animation;
using Quintar.Engine.UI;
using Quintar.MiniGames;
using static Quintar.Content.CareKit;

namespace Quintar.Content;

sealed partial class CarePhases
{
    /// <summary>
    /// The length of a splinter's track, in drawing units. Letting go holds from 0.35 of it: 1.6 ×
    /// 0.35 = 0.56 units, or 56 of the screen's.
    /// </summary>
    const float Pull = 1.6f;

    public CHP_BloodCleaning Cleaning()
    {
        var (view, picture, _) = Card(new CHP_BloodCleaning(), Words("Clean", "Roll up the sleeve and rub him clean",
            "Súbele la manga y frota para limpiar", "Arregace a manga e esfregue para limpar", "ارفع الكُمَّ وامسح الجرح"));
        kit.Picture(picture, "arm", () => CareArt.Arm());
        var area = Spot(picture, "Stains", size: CareArt.Window.Size);
        var (catcher, body) = (area.Object.Add(new UI.NonDrawingGraphic()), Spot(area, "Body", (0.6f, 0f), (7f, 2.8f)));
        var grazes = kit.Picture(area, "grazes", CareArt.Grazes);
        Vector2[] places = [(-0.9f, 0.05f), (0.9f, -0.35f), (2.4f, 0.35f)];
        List<HealingBloodStain> stains =
            [.. places.Select((at, i) => Stain(kit.Picture(area, $"stain {i}", () => CareArt.Stain(new(i + 2)), at)))];

        // The hint is wiped away by the first strokes, like a faint stain over the whole arm.
        var hint = kit.Picture(Spot(area, "Hint"), "rubbing", CareArt.Rubbing);
        hint.Transform.Parent!.Object.Add(new Animator { Controller = Rubbing() });
        // It takes the still body rectangle, not that of the moving picture, so the animation does
        // not shift its place. It must join the list before the area below copies it.
        stains.Add(hint.Object.Add(new HealingBloodStain { image = hint, rectTransform = body, cleanCompleteThreshold = 0.3f }));

        // This lies over the stains and their catcher, so the sleeve's handle is reached first.
        // The cotton lies higher still, but lets pointers through.
        Sleeve(view, picture);
        var cotton = kit.Picture(picture, "cotton", CareArt.Cotton);
        view.validationAnimator = kit.Tick(picture, TickPlace);
        view.bloodStainsArea = area.Object.Add(new HealingBloodStainArea
        {
            bloodStains = [.. stains], bodyArea = body, nonDrawingGraphic = catcher, woundImage = grazes,
            cottonImage = cotton, cottonRectTransform = cotton.Rect, cleanFactor = 2.2f, cleanSFX = Sfx.Wipe.Definition(),
        });
        return view;

        static HealingBloodStain Stain(Image image) =>
            image.Object.Add(new HealingBloodStain { image = image, rectTransform = image.Rect });

        // The clip moves the child named "rubbing", so the animator sits on its parent. The slow
        // sweep goes from 0.8 - 1.3 = -0.5 to 2.1 at half time and back, with six small rubs on
        // the way; whole cycles let the loop close without a jump.
        static AnimatorController Rubbing() => new ControllerBuilder("Rubbing").States(Clips.Loop("Rub", 3f, (pose, t) =>
            pose.Position("rubbing",
                new Vector2(0.8f - 1.3f * MathF.Cos(t * MathF.Tau) + 0.4f * MathF.Sin(6f * t * MathF.Tau), 0f) * Unit))).Build();
    }

    public CHP_Fragments Fragments()
    {
        var (view, picture, mount) = Card(new CHP_Fragments
        {
            fragmentSprites =
                [.. Enumerable.Range(0, 2).Select(kind => new CHP_Fragments.FragmentSprites(Splinter(kind, false), Splinter(kind, true)))],
            bodyRadioSprite = kit.Art("radiograph", CareArt.Radiograph),
            sleeveRadioSprite = kit.Art("shoulder on the plate", () => CareArt.Shoulder(radio: true)),
            sleeveHandleRadioSprite = kit.Art("cuff on the plate", () => CareArt.Cuff(radio: true)),
            UIDesaturateMaterial = new Material { Name = "Cold light" }.With("_Color", new Color(0.8f, 0.88f, 1f)),
            radioFilterColor = new(0.6f, 0.9f, 1f, 0.03f), radioFilterFlashColor = new(0.9f, 1f, 1f, 0.9f), radioFlashDuration = 0.7f,
            radioFlashSFX = Sfx.Crackle.Definition(), radioLoopSFX = Sfx.PipeFlow.Definition(),
            fragmentRemovedSFX = Sfx.Cork.Definition(), fragmentDropSFX = Sfx.Clink.Definition(),
        }, Words("Splinters", "Draw out every splinter", "Saca todas las astillas", "Tire todas as farpas", "انزع كل الشظايا"));
        (view.frameImage, view.bodyImage) = (mount, kit.Picture(picture, "arm", () => CareArt.Arm()));
        // It shares the picture's middle, so its coordinates agree with the anchors'. The
        // splinters are made at its origin, one for each anchor.
        var field = Spot(picture, "Splinters");
        Vector2[] places = [(-1.7f, -0.2f), (-0.5f, 0.1f), (0.7f, -0.6f), (1.9f, 0.15f), (3.1f, -0.5f)];
        view.fragmentAnchors = [.. places.Select(at => Spot(picture, "Place", at))];
        view.fragments = [.. places.Select(_ => Fragment(field))];
        (view.sleeveImage, view.sleeveHandleImage) = Sleeve(view, picture);
        view.radioFilterImage = picture.Panel("Flash").Object.Add(new Image { CatchesPointer = false, Enabled = false });
        view.validationAnimator = kit.Tick(picture, TickPlace);
        return view;
    }

    public CHP_Bandage Bandages()
    {
        var (view, picture, _) = Card(new CHP_Bandage { bandageApplyedSFX = Sfx.Bandage.Definition() },
            Words("Bandage", "Wind the bandage on", "Enrolla la venda", "Enrole a atadura", "لُفَّ الضمادة"));
        kit.Picture(picture, "arm", () => CareArt.Arm());
        kit.Picture(picture, "grazes", CareArt.Grazes);
        // ToList makes the cloths before the first gesture. Left lazy, Zip would make cloth and
        // gesture by turns, and a later cloth would lie over an earlier roll.
        var cloths = CareArt.Turns.Select((x, i) => kit.Picture(picture, $"turn {i}", () => CareArt.Turn(i), (x, 0f))).ToList();
        view.bandages = [.. CareArt.Turns.Zip(cloths, (x, cloth) => Turn(picture, x, cloth))];
        Sleeve(view, picture);
        return view;
    }

    (Image Shoulder, Image Cuff) Sleeve(CHP view, UIRect picture)
    {
        var shoulder = kit.Picture(picture, "shoulder", () => CareArt.Shoulder(radio: false));
        var cloth = kit.Picture(picture, "sleeve", CareArt.Sleeve);
        (cloth.Mode, cloth.FillDirection) = (ImageMode.Filled, FillDirection.Leftward);
        // The arrow is for the sleeve alone: it goes once the sleeve is rolled up, and is not seen where a phase starts so.
        var (sleeve, face) = Gesture(picture, "Sleeve", new HealingTintedSlider
        {
            topImage = cloth, completeWhenReleased = 0.7f, updateColor = true, emptyColor = Color.White, fullColor = Color.Clear,
            colorProgressCurve = Curve.Through((0f, 0f), (0.999f, 0f), (1f, 1f)),
        }, (CareArt.Wrist, 0f), (CareArt.Elbow, 0f), (1.5f, 3.6f));
        var (cuff, hint) = (kit.Picture(face, "cuff", () => CareArt.Cuff(radio: false)), Spot(sleeve.slider.Handle!, "Invitation"));
        // As a target the arrow takes the slider's tint: the curve holds it white up to 0.999 and
        // clears it at 1, so it is seen for the whole pull.
        sleeve.targets.Add(kit.ArrowToRelease(sleeve, CareArt.CuffReach));
        kit.Hint(sleeve, hint);
        (view.sleeve, view.sleevePullIndicator, view.sleeveSlidedSFX, sleeve.slider.TargetGraphic) =
            (sleeve, Fader(hint), Sfx.Cloth.Definition(), cuff);
        return (shoulder, cuff);
    }

    /// <summary>
    /// A bool is written as True or False, so kind 0 without radio is "splinter 0 False", the name
    /// Fragment gives its first picture.
    /// </summary>
    Sprite Splinter(int kind, bool radio) => kit.Art($"splinter {kind} {radio}", () => CareArt.Splinter(kind, radio));

    HealingFragmentsSlider Fragment(UIRect field)
    {
        var (fragment, face) =
            Gesture(field, "Splinter", new HealingFragmentsSlider { completeWhenReleased = 0.35f }, default, (0f, Pull), (3f, 1.2f));
        // Places on the track count from its middle, so minus half of Pull is its start. The turn
        // of -90 undoes the track's 90.
        var (handle, wound) = (fragment.slider.Handle!, kit.Picture(fragment, "prick", CareArt.Prick, (-Pull / 2f, 0f)).Turned(-90f));
        wound.Transform.SiblingIndex = 0;
        // Cuts off what lies behind the start of the track, so the splinter seems to come out of
        // the skin. The track has no height, so the mask gets its breadth from the 100 on either
        // side. The 250 ahead keeps the arrow whole: at full pull it ends near 160 + 112 + 68 =
        // 340, within 160 + 250 = 410.
        fragment.woundMask = fragment.Panel("Above the skin").Object.Add(new RectMask { Padding = new(0f, -100f, -250f, -100f) });
        handle.Transform.SetParent(fragment.woundMask.Transform);
        fragment.slider.TargetGraphic = fragment.handleImage = kit.Picture(face, "splinter 0 False", () => CareArt.Splinter(0, false));
        kit.Picture(handle, "arrow 0.9", () => CareArt.Arrow(0.9f), (1.12f, 0f)).Scaled(0.75f);
        (fragment.woundImage, fragment.handleImageRectTransform) = (wound, fragment.handleImage.Rect);
        return Fading(fragment, kit.Tick(field, default, 0.5f));
    }

    /// <summary>
    /// The cloth starts unfilled and is the slider's fill, so it comes down with the roll. Letting
    /// go holds from 0.7 × 3.2 = 2.24 units down, at a height of -0.64.
    /// </summary>
    HealingBandageSlider Turn(UIRect picture, float x, Image cloth)
    {
        (cloth.Mode, cloth.FillDirection, cloth.FillAmount) = (ImageMode.Filled, FillDirection.Downward, 0f);
        var (turn, face) =
            Gesture(picture, "Turn", new HealingBandageSlider { completeWhenReleased = 0.7f }, (x, 1.6f), (x, -1.6f), (1.6f, 2.2f));
        var way = turn.Panel("Way");
        way.Transform.SiblingIndex = 0;
        (turn.slider.Fill, turn.slider.TargetGraphic) = (cloth.Rect, kit.Picture(face, "roll", CareArt.Roll));
        (turn.arrow, turn.topImage) = (Fader(way), kit.Arrow(turn, way));
        kit.Hint(turn);
        return Fading(turn, kit.Tick(picture, (x, 1.95f), 0.55f));
    }

    /// <summary>
    /// The handle must come without a CanvasGroup, since Fader adds one. handleGroup is that same
    /// group, so both fields act on one alpha.
    /// </summary>
    static T Fading<T>(T gesture, Animator tick) where T : HealingHandleSlider
    {
        (gesture.handle, gesture.validationAnimator) = (Fader(gesture.slider.Handle!), tick);
        gesture.handleGroup = gesture.handle._canvasGroup;
        return gesture;
    }
}
