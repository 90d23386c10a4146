/*
 * Builds the views of medical care, each a pooled template that holds one card. Card makes what
 * they have in common: the root, the blanketed picture, the paper mount, the caption and the
 * animator that deals the card. Basic builds on it for phases with a single gesture: it runs a
 * drawing function on the picture, keeps the slider that comes back, and ties its completion to a
 * tick. The public methods here choose the view type, sound, words and drawings.
 */
using Quintar.Engine.Localization;
using Quintar.Engine.Text;
using Quintar.Engine.UI;
using Quintar.Levels;
using Quintar.MiniGames;
using static Quintar.Content.CareKit;

namespace Quintar.Content;

/// <summary>A view for every kind of healing phase, each a card above the healer and the patient, pooled in the level.</summary>
sealed partial class CarePhases(Level level)
{
    /// <summary>How far above the middle of the screen the cards lie.</summary>
    public const float Height = 1.42f;

    /// <summary>The size of the writing on every card's label.</summary>
    public const float CaptionSize = 38f;

    /// <summary>
    /// Deals fades the card in over 0.3 s; on leaving, the card stays whole for 0.75 s and fades
    /// over the last 0.3. Card sets the view's exit to 0.3 + 0.75 + 0.06 = 1.11 s, just past the
    /// end of that 1.05 s clip.
    /// </summary>
    const float DealSeconds = 0.3f, LingerSeconds = 0.75f;

    static readonly Vector2 TickPlace = (4.5f, 1.85f);

    readonly CareKit kit = new(level.Library);

    public BHP_WetTowel WetTowel() => Basic<BHP_WetTowel>(Sfx.Wipe,
        Words("Towel", "Cool her brow", "Refréscale la frente", "Refresque a testa dela", "برِّد جبينها"), picture =>
        {
            Portrait(picture, CareArt.Mood.Feverish);
            var gesture = new HealingTintedSlider
            {
                updateColor = true, emptyColor = Ink.SealRed.WithAlpha(0.7f), fullColor = Ink.SealRed.WithAlpha(0f),
                completeWhenReleased = 0.8f,
                targets = [kit.Picture(picture, "flush", CareArt.Flush)],
            };
            var face = Gesture(picture, "Gesture", gesture, (-4.1f, 0.5f), CareArt.Brow + new Vector2(0f, 0.2f), (2.4f, 1.9f)).Face;
            (gesture.slider.TargetGraphic, gesture.topImage) = (kit.Picture(face, "towel", CareArt.Towel), kit.Arrow(gesture));
            kit.Hint(gesture);
            return gesture;
        });

    public BHP_Pills Pills() => Basic<BHP_Pills>(Sfx.Clink,
        Words("Pills", "Give her the pills on the spoon", "Dale las pastillas con la cuchara", "Dê os comprimidos na colher",
            "أعطها الحبوب بالملعقة"),
        picture => Feed(picture, "spoon", CareArt.Spoon, from: (3.7f, -0.2f), CareArt.Mouth + new Vector2(0.3f, 0f), (3.2f, 1.6f)));

    public BHP_Drink Drink() => Basic<BHP_Drink>(Sfx.Cork,
        Words("Drink", "Bring the tea to her lips", "Acércale el té a los labios", "Leve o chá aos lábios dela", "قرِّب الشاي من شفتيها"),
        picture => Feed(picture, "mug", CareArt.Mug, from: (-4.1f, -0.5f), CareArt.Mouth + new Vector2(-0.4f, -0.5f), (2.2f, 2f)));

    public BHP_PutBackInPlace PutBackInPlace() => Basic<BHP_PutBackInPlace>(Sfx.Knock,
        Words("Set", "Ease the wrist straight", "Endereza la muñeca", "Endireite o pulso", "أعِد المعصم إلى مكانه"), picture =>
        {
            var arm = kit.Picture(picture, "arm out of true", () => CareArt.Arm(droop: 42f));
            RolledSleeve(picture);
            // The straight arm is swapped into the image that already lies under the rolled
            // sleeve, so the sleeve stays on top of it.
            return kit.Changing(arm, kit.Art("arm", () => CareArt.Arm()), "knob", CareArt.Knob, (-3.9f, -1.3f), (-4.2f, 1.2f),
                (1.8f, 1.8f));
        });

    public BHP_Bandage Knot() => Basic<BHP_Bandage>(Sfx.Snip,
        Words("Knot", "Pull the knot tight", "Aprieta el nudo", "Aperte o nó", "شُدَّ العقدة"), picture =>
        {
            kit.Picture(picture, "arm", () => CareArt.Arm());
            RolledSleeve(picture);
            // The loose dressing is a placed image, the tied one just a sprite to put into it.
            // Picture sizes the image from the loose drawing, so both need the same box to lie in
            // register.
            var (loose, tied) = (kit.Picture(picture, "loose dressing", () => CareArt.Dressing(false)),
                kit.Art("tied dressing", () => CareArt.Dressing(true)));
            return kit.Changing(loose, tied, "knob", CareArt.Knob, (-0.6f, -0.7f), (-3.6f, -1.9f), (1.8f, 1.8f));
        });

    HealingArrowSlider Feed(UIRect picture, string name, Func<Cutout> thing, Vector2 from, Vector2 to, Vector2 grip) => kit.Changing(
        Portrait(picture, CareArt.Mood.Agape), kit.Art("Eased", () => CareArt.Features(CareArt.Mood.Eased)), name, thing, from, to, grip);

    /// <summary>Gives the features.</summary>
    Image Portrait(UIRect picture, CareArt.Mood mood)
    {
        kit.Picture(picture, "portrait", CareArt.Portrait);
        return kit.Picture(picture, $"{mood}", () => CareArt.Features(mood));
    }

    /// <summary>
    /// The sleeve as the gesture in Sleeve leaves it, with the cuff at the elbow where that track
    /// ends, but with no cloth or handle.
    /// </summary>
    void RolledSleeve(UIRect picture)
    {
        kit.Picture(picture, "shoulder", () => CareArt.Shoulder(radio: false));
        kit.Picture(picture, "cuff", () => CareArt.Cuff(radio: false), (CareArt.Elbow, 0f));
    }

    T Basic<T>(Sfx sound, LocalizedString caption, Func<UIRect, HealingSlider> draw) where T : BHP, new()
    {
        var (view, picture, _) = Card(new T { completeSound = sound.Definition() }, caption);
        view.slider = draw(picture);
        // The tick is made after the drawing has run, so it lies on top. "Show" is the trigger
        // that its animator answers to.
        view.slider.OnSlideCompleted.Calls<string>(kit.Tick(picture, TickPlace).SetTrigger, "Show");
        return view;
    }

    (T View, UIRect Picture, Image Mount) Card<T>(T view, LocalizedString caption) where T : HP
    {
        // The address comes from the view's type alone, so each phase needs a type of its own; a
        // second phase of the same type would ask for the same template.
        var address = $"care/{typeof(T).Name}";
        var root = level.Library.Template(address, PoolSystem.TemplateLabel).Inactive()
            .Pinned(Alignment.Center, (0f, Height * Unit), Vector2.Zero).With(new UI.KeepsSides());
        level.Builder.Pools(address, 1);
        var card = Spot(root, "Card");
        var picture = Spot(card, "Picture", size: CareArt.Window.Size);
        // The blanket goes in first, under whatever the callers add to the picture later. The
        // mount is a later sibling of the picture, so it frames those additions too.
        kit.Picture(picture, "blanket", CareArt.Blanket);
        var mount = kit.Picture(card, "mount", CareArt.Mount);
        Stationery.Text(kit.Picture(card, "label", CareArt.Label, (0f, -2.98f)), "Caption", caption, CaptionSize).Filling(new(44f, 6f));
        (view.animator, view.animationExitDuration) = (Deals(root, card, DealSeconds, LingerSeconds), DealSeconds + LingerSeconds + 0.06f);
        return (root.Add(view), picture, mount);
    }

    LocalizedString Words(string key, string en, string es, string pt, string ar) =>
        level.Library.Text($"Care/{key}", en, es, AsEs, pt, ar);
}
