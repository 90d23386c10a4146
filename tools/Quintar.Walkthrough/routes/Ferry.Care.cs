using Quintar.Engine.Input;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.MiniGames;
using Quintar.World;

namespace Quintar.Walkthrough;

// Care is played with the pointer, also when the keys do the walking.
sealed partial class Ferry
{
    static void TreatTheWeaver(Player player)
    {
        // As a newcomer does: from beside her, on the side of the fire, she is clicked herself, or E is pressed.
        player.GoTo("Weaver's bed", -1.05f).UseOn("Weaver");
        var towel = Await<BHP_WetTowel>(player, "towel");
        // Knelt beside her, Zela reaches over to her at arm's length, not from inside her.
        var apart = player.Position.x - player.Find("Weaver").Transform.Position.x;
        player.Expect(apart > 1.3f, $"Zela {apart:0.00} from the weaver as she kneels");
        Slide(player, towel.slider);
        Slide(player, Await<BHP_Pills>(player, "pills").slider);
        Slide(player, Await<BHP_Drink>(player, "drink").slider).Wait(0.3f).Step("drunk").Until(CharacterState.Idle).Wait(0.3f);
        player.Expect(player.StateOf<HealingState>(player.Find("Weaver")) == HealingState.Healed).Step("thanks");
    }

    static void TreatTheMiller(Player player)
    {
        var miller = player.Find("Miller");
        if (!player.UsesKeys) HoldOnThroughTheCare(player.Wait(0.5f), miller);
        player.Use("Miller's bed", 1.2f);
        var first = Await<CHP_BloodCleaning>(player, "sleeve");
        PauseOverTheWatch(player);
        if (player.UsesKeys)
        {
            player.Wait(first.phaseDuration - 4f).Step("time runs short").Until(Stamped, 6f).Wait(0.4f).Step("out of time").Until(CharacterState.Idle);
        }
        else RubOnAsTheTimeRunsOut(player, first);
        player.Expect(player.StateOf<HealingState>(miller) == HealingState.Injured)
            .Wait(1.5f).Step("the note of it").Expect(player.ShowsClearly("Hint OutOfTime"));

        player.Wait(0.5f).Step("too late").Use();
        var cleaning = Await<CHP_BloodCleaning>(player, "again");
        Clean(player.Expect(!Stamped() && !player.Shows("Hint OutOfTime")), cleaning);
        PullOut(player, Await<CHP_Fragments>(player, "splinters"), byHand: !player.UsesKeys);
        PullOut(player, Await<CHP_Fragments>(player, "radiograph"));
        Slide(player, Await<BHP_PutBackInPlace>(player, "wrist").slider);
        Bandage(player, Await<CHP_Bandage>(player, "bandage"));
        Slide(player, Await<BHP_Bandage>(player, "knot").slider).Wait(0.3f).Step("tied").Until(CharacterState.Idle).Wait(0.1f);
        player.Expect(player.StateOf<HealingState>(miller) == HealingState.Healed);
    }

    // Paused in a timed treatment, the album is clear of the watch and of the care's own pause seal, which its veil would only dim.
    static void PauseOverTheWatch(Player player)
    {
        player.Click("Pause").Wait(0.3f).Step("paused over the watch");
        var under = Scenes.FindAll<UIRect>().Where(rect => rect.Object.ActiveInHierarchy && !rect.Transform.IsWithin(player.Find("Pause menu").Transform)
            && ((rect.Name == "Bar" && rect.GetInParents<HealingPhaseTimer>() is not null) || (rect.Name == "Pause" && rect.Get<Button>() is not null))).ToList();
        player.Expect(under.Count == 2 && under.TrueForAll(rect => Opacity(rect) == 0f)).Click("Resume");
    }

    static float Opacity(UIRect rect)
    {
        var opacity = 1f;
        for (var at = rect.Transform; at is not null; at = at.Parent) opacity *= at.Get<CanvasGroup>() is { Enabled: true } group ? group.Alpha : 1f;
        return opacity;
    }

    static void RevivePelline(Player player)
    {
        AwaitOffer(player, "Pelline's bed").Wait(0.4f).Step("Pelline faints").Use("Pelline's bed", 0.4f);
        var massage = Scenes.Find<BHP_CPR>()!;
        var caption = Scenes.FindAll<UIRect>().First(rect => rect.Name == "Caption" && rect.Transform.IsWithin(massage.Transform));
        for (var compression = 1; compression <= massage.tries; compression++)
        {
            player.Until(() => massage.Playing && massage.slider.Enabled);
            if (compression == 1) player.Expect(Captioned(massage), "the massage says what it wants");
            if (compression == 5) player.Step("massage");
            Slide(player, massage.slider).Until(() => !massage.slider.Enabled);
            // Every push that went home is counted on the card, where the next one is made.
            player.Until(() => Lit(massage) == compression, 1f, what: $"{compression} of the hearts lit");
            if (compression == massage.panicEvery) player.Wait(0.6f).Step("panic");
            // Between pushes the card stays, so that it does not look finished; once they are over, it goes.
            var least = 1f;
            player.Until(() => (least = MathF.Min(least, Opacity(caption))) >= 0f && (compression == massage.tries || massage.slider.Enabled),
                4f, what: "the next push offered");
            player.Expect(least > 0.9f, $"the card kept between pushes, not faded to {least:0.00}");
        }
        player.Until(() => Opacity(caption) <= 0f, 2f, what: "the card put away after the last push");
        player.Wait(1.5f).Step("sobs").Until(() => player.Reads("Thanks")).Wait(0.4f).Step("she breathes");
    }

    static bool Captioned(BHP_CPR massage) => Scenes.FindAll<UIRect>()
        .Any(rect => rect.Name == "Caption" && rect.Object.ActiveInHierarchy && rect.Transform.IsWithin(massage.Transform));

    static int Lit(BHP_CPR massage) => Scenes.FindAll<UIRect>().Count(rect => rect.Name.StartsWith("Beat ")
        && rect.Transform.IsWithin(massage.Transform) && rect.Transform.LocalScale.x > 1f);

    static void Clean(Player player, CHP_BloodCleaning phase)
    {
        ToTheArrow(player, phase.sleeve, halfway: "rolling up").Wait(0.4f).Step("stains");
        foreach (var (i, stain) in phase.bloodStainsArea.bloodStains.Index().Where(each => !each.Item.cleanComplete))
        {
            var area = stain.rectTransform.ScreenRect;
            var (left, right) = (area.Center - new Vector2(area.width * 0.4f, 0f), area.Center + new Vector2(area.width * 0.4f, 0f));
            player.Press(left);
            for (var rubs = 0; rubs < 4 && !stain.cleanComplete; rubs++) player.Sweep(left, right, 0.15f).Sweep(right, left, 0.15f);
            if (i == 1) player.Step("rubbing");
            player.Lift();
        }
        player.Expect(phase.IsOver);
    }

    /// <summary>Whether the care screen says that the time ran out.</summary>
    static bool Stamped() => Scenes.Find<HealingTimeUpMark>() is { Stamped: true } mark && mark.animator.Transform.LocalScale.x > 0.9f;

    static void PullOut(Player player, CHP_Fragments phase, bool byHand = false)
    {
        foreach (var (i, fragment) in phase.fragments.Take(phase.numberOfFragments).Index())
        {
            if (byHand) ByHand(player, fragment, (HandMotion)i);
            else Slide(player, fragment, halfway: i == 1 ? "drawing out" : null);
        }
        player.Expect(phase.IsOver);
    }

    enum HandMotion { Jerky, HeldFirst, Flick }

    /// <summary>
    /// As a hand on a real mouse does: presses on the splinter itself and goes the arrow's way in a few big steps of a frame each,
    /// on past the end of its track; after a moment's stillness, or at once in a flick. Zela stays at the care.
    /// </summary>
    static void ByHand(Player player, HealingFragmentsSlider fragment, HandMotion motion)
    {
        var (body, crouched) = (PixelAt(fragment.rectTransform!, 0.2f), player.State);
        var way = PixelAt(fragment.rectTransform!, 1.05f) - PixelAt(fragment.rectTransform!, 0.08f);
        player.Press(body);
        if (motion == HandMotion.HeldFirst) player.Wait(0.4f);
        var steps = motion == HandMotion.Flick ? 2 : 4;
        for (var step = 1; step <= steps; step++) player.Sweep(body, body + way * (1.5f * step / steps), Time.FixedStep);
        if (motion == HandMotion.Jerky) player.Step("pulled by hand");
        player.Lift().Wait(0.2f);

        // A splinter that is out is let go of by its gesture, which starts afresh for the next treatment.
        player.Expect(!fragment.Enabled && player.State == crouched, $"the splinter out by a {motion} drag, and Zela {crouched}");
    }

    /// <summary>
    /// As a player with a hand on each does: still holding the mouse down on the river, presses E, and drags on upward in big
    /// steps while the care is up; holds on until it has run out and let Zela go, and then lets go. The drag is no walk and no
    /// jump of hers, neither under the care screen nor after it.
    /// </summary>
    static void HoldOnThroughTheCare(Player player, SceneObject miller)
    {
        player.GoTo("Miller's bed", 1.2f);
        var from = Screen.Size * new Vector2(0.5f, 0.3f);
        player.Press(from).Type(Key.E);
        var cleaning = Await<CHP_BloodCleaning>(player, "held on into the care");
        for (var step = 1; step <= 4; step++) player.Sweep(from, from + new Vector2(60f, 110f) * step, Time.FixedStep);
        var (place, moved) = (player.Hero.Transform.Position, false);
        player.Until(Stamped, cleaning.phaseDuration + 2f).Until(() => player.State != CharacterState.HealingBandage, 10f).Step("let go of by the care");
        for (var frame = 0; frame < Maths.RoundToInt(1.5f / Time.FixedStep); frame++)
        {
            moved |= player.State is not CharacterState.Idle || Vector3.Distance(player.Hero.Transform.Position, place) > 0.05f;
            player.Wait(Time.FixedStep);
        }
        player.Lift().Expect(!moved && player.StateOf<HealingState>(miller) == HealingState.Injured, "Zela stays put after the care");
    }

    /// <summary>
    /// As a newcomer does who is slow at it: rolls the sleeve up and rubs the wound beside its stains, and is still rubbing, the
    /// button held, as the time runs out, the care closes and Zela stands up. The rub is no walk of hers until the button lifts.
    /// </summary>
    static void RubOnAsTheTimeRunsOut(Player player, CHP_BloodCleaning phase)
    {
        Slide(player.Wait(0.5f), phase.sleeve).Wait(0.4f).Expect(phase.sleeve.Progress >= 1f, "the sleeve rolled up");
        var wound = UIRect.Of(phase.bloodStainsArea.nonDrawingGraphic).ScreenRect;
        var stains = phase.bloodStainsArea.bloodStains.Select(stain => stain.rectTransform.ScreenRect).ToList();
        var spot = Enumerable.Range(1, 81).Select(i => wound.Min + wound.Size * new Vector2(i % 9 + 1, i / 9 + 1) / 11f)
            .First(pixel => stains.TrueForAll(stain => !((Margins)(-30f)).Shrink(stain).Contains(pixel)));
        var stroke = new Vector2(12f, 8f);
        player.Press(spot);
        void Rub(Func<bool> until, float most)
        {
            for (var (rubbed, start) = (0, Time.Now); !until() && Time.Now - start < most; rubbed++)
                player.Sweep(spot + stroke * (rubbed % 2), spot + stroke * ((rubbed + 1) % 2), 0.1f);
        }
        Rub(() => false, phase.phaseDuration - 4f);
        player.Step("time runs short");
        Rub(Stamped, 6f);
        player.Step("out of time");
        Rub(() => player.State == CharacterState.Idle, 10f);
        var place = player.Hero.Transform.Position;
        Rub(() => player.State != CharacterState.Idle || Vector3.Distance(player.Hero.Transform.Position, place) > 0.05f, 1.5f);
        player.Expect(player.State == CharacterState.Idle && Vector3.Distance(player.Hero.Transform.Position, place) <= 0.05f,
            $"Zela stays put, rubbed on at, not {player.State} at {player.Hero.Transform.Position.x:0.00}").Lift();
        player.Expect(!phase.bloodStainsArea.complete, "the stains left as they were");
    }

    /// <summary>Pauses after the first turn, for longer than the whole phase is given.</summary>
    static void Bandage(Player player, CHP_Bandage phase)
    {
        Slide(player, phase.bandages[0]).Type(Key.Escape).Until(() => Time.Scale == 0f, 1f);
        var tape = Scenes.Find<HealingPhaseTimer>()!._leftBackground;
        var before = (phase.Progress, tape.FillAmount);
        player.Wait(phase.phaseDuration + 1f).Step("paused").Expect((phase.Progress, tape.FillAmount) == before).Click("Resume");
        Slide(player.Wait(0.4f), phase.bandages[1], halfway: "winding");
        Slide(player.Wait(0.4f), phase.bandages[2]).Expect(phase.IsOver);
    }

    static T Await<T>(Player player, string step) where T : HP
    {
        player.Until(() => Scenes.Find<T>() is { IsOver: false }, what: $"shown {typeof(T).Name}").Wait(0.9f).Step(step);
        // A timed step leaves room for a first try, which a slip sends back to the sleeve.
        if (Scenes.Find<T>() is CHP timed) player.Expect(timed.phaseDuration >= 25f, $"{timed.phaseDuration} s for {step}");
        return Scenes.Find<T>()!;
    }

    /// <summary>Takes a gesture by its handle and carries it to the end of its track.</summary>
    static Player Slide(Player player, HealingSlider gesture, string? halfway = null)
    {
        var (from, to) = (PixelAt(gesture.rectTransform!, 0.08f), PixelAt(gesture.rectTransform!, 1.05f));
        var middle = (from + to) / 2f;
        player.Press(from).Sweep(from, middle, 0.2f);
        if (halfway is not null) player.Step(halfway);
        return player.Sweep(middle, to, 0.2f).Lift();
    }

    /// <summary>
    /// As a newcomer does: takes the handle towards the head of the gesture's arrow, and sees the head still ahead of what is held
    /// once letting go would hold. Lets go as what is held meets the head, and expects it to hold, and the arrow to go with the
    /// gesture that it showed.
    /// </summary>
    static Player ToTheArrow(Player player, HealingSlider gesture, string halfway)
    {
        var arrow = gesture.GetAllInChildren<Image>().First(image => image.Name.StartsWith("arrow", StringComparison.Ordinal));
        var way = arrow.Rect.ScreenRect;
        var headStart = way.XMax - 0.6f * way.height;
        var (from, enough) = (PixelAt(gesture.rectTransform!, 0f), PixelAt(gesture.rectTransform!, gesture.completeWhenReleased + 0.01f));
        player.Press(from).Sweep(from, enough, 0.3f).Step(halfway);
        var edge = UIRect.Of(gesture.slider.TargetGraphic!).ScreenRect.XMax;
        player.Expect(edge < headStart, "the arrow's head is seen").Sweep(enough, enough + new Vector2(headStart - edge, 0f), 0.15f)
            .Lift().Wait(0.1f);
        return player.Expect(gesture.Progress >= 1f && arrow.Color.a == 0f);
    }

    static Vector2 PixelAt(UIRect track, float share)
    {
        var point = track.Transform.TransformPoint(new Vector2(track.Size.x * share, 0f));
        return Canvas.RootOf(track)!.ViewCamera?.WorldToScreen(point) ?? point;
    }
}
