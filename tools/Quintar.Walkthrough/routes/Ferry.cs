using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.Interaction;
using Quintar.Levels;
using Quintar.Visuals;
using Quintar.World;

namespace Quintar.Walkthrough;

sealed partial class Ferry : Route
{
    const string Level = "SP_Level02_Ferry";

    public override string Package => Level;

    public override void Play(Player player)
    {
        // The first level of the second chapter has no film: its card alone, over the dark, says that a new level begins.
        player.Expect(player.CardSeen || player.Game.Options.Resume || Saves.Progression.HasSavePoint(), "the chapter's card before play");
        ComeDownToTheRiver(player);
        PullThemOut(player);
        RingForZela(player);
        TreatTheWeaver(player);
        TreatTheMiller(player);
        RevivePelline(player);
        CastOff(player);
    }

    static void ComeDownToTheRiver(Player player)
    {
        player.Wait(1.5f).Step("towpath").RunPast(10.3f).Jump(1f).Land().Use("Object_FerryToken").Finish().Step("quay");
        // Down on the jetty he is not left on the bottom edge of the screen while the camera comes down after him.
        player.RunPast(24.4f).Until(() => player.Position.y < 1f).Land().Wait(0.3f).Step("on the jetty")
            .Expect(Player.PixelOf(player.Position).y > 0.15f * Screen.Height, "Korve's feet clear of the bottom of the screen");
        player.RunPast(29f).Stop().Wait(1.5f).Step("jetty");
        OpenTheNewsByItsStar(player);
    }

    // The red star of a new find stands out past the corner of its stamp, and a click there opens the album as one on the stamp does.
    static void OpenTheNewsByItsStar(Player player)
    {
        // A game continued from the postbox on the jetty, or one that found this before, has no new fact to show.
        var stamp = player.Find("New fact");
        if (!stamp.ActiveInHierarchy) return;
        var star = Scenes.FindAll<UIRect>().Find(rect => rect.Name == "Star" && rect.Transform.IsWithin(stamp.Transform))!.ScreenRect;
        var tip = star.Center + new Vector2(0f, 0.35f * star.height);
        player.Expect(!UIRect.Of(stamp).ScreenRect.Contains(tip)).Click(tip).Wait(0.3f).Step("news")
            .Expect(player.Shows("Pause menu") && player.Shows("Finds")).Click("Resume").Wait(0.3f);
    }

    static void PullThemOut(Player player)
    {
        // The card that says to throw the ring shows only while that works: someone calls, and he has the rope.
        AwaitOffer(player, "Ring on the left").Use("Ring on the left", 0.4f).Until(() => player.Reads("Coil")).Wait(0.4f).Step("no line")
            .Expect(!player.Shows("Lesson LifeRing")).Until(CharacterState.Idle);
        // Told of the coil while he dithers without it, and no longer once he is taking it. A click on the coil takes it from where
        // he stands by the ring post, as a newcomer clicked it; and E from a little more than a step short of it, facing it, with
        // the ring post that he has just left a step behind him, as a newcomer pressed it.
        player.Until(() => Shows(player, "Jetty1"), 30f);
        (player.UsesKeys ? player.GoTo(player.Find("Coil").Transform.Position.x - 1.3f).Use() : player.UseOn("Coil"))
            .Until(() => player.State is CharacterState.PickingLow or CharacterState.PickingMedium or CharacterState.PickingHigh)
            .Wait(0.1f).Step("taking the coil")
            .Expect(!Shows(player, "Jetty1"));
        player.Finish().Expect(player.Carries("Coil"));
        // Someone calls and he has the rope: the card says how to throw, there and then, before he goes to the ring.
        player.Wait(0.5f).Step("how to throw").Expect(player.Shows("Lesson LifeRing"));

        // A newcomer with the coil stands about at a ring: the hint that comes names the rings, not the rope that he has.
        player.GoTo("Ring on the right", 0.5f).Until(() => Shows(player, "Rings1") || Shows(player, "Jetty1"), 30f).Wait(0.5f)
            .Step("the nearest ring").Expect(Shows(player, "Rings1"));
        // At his ring, the one in the water below it is shown whole at every shape of screen, not cut by its edge, once the
        // camera has settled.
        player.Wait(2f).Step("whom he throws to").Expect(WholeOnScreen(NearestSwimmer(player)), "the swimmer below the ring whole");
        player.GoTo("Ring on the left", 0.5f).Wait(0.5f).Expect(player.Shows("Lesson LifeRing"));
        // While the ring is on its way, and once it is in, nothing asks for a throw.
        player.Use().Until(CharacterState.Throwing).Wait(0.5f).Step("throw").Expect(!Shows(player, "Rings1")).Wait(1.2f).Step("haul")
            .Expect(!Shows(player, "Rings1"));
        // The one he has pulled out stands on the jetty beside him and thanks him, before going off to the fire.
        player.Until(() => player.StateOf<CharacterState>(player.Find("Weaver")) == CharacterState.Jumping_OnHold, 4f, what: "thanked")
            .Wait(0.4f).Step("saved").Expect(Math.Abs(player.Find("Weaver").Transform.Position.x - player.Position.x) < 3f)
            .Expect(player.StateOf<CharacterState>(player.Find("Miller")) == CharacterState.Buoyed, "the next keeps back while she thanks")
            .Until(CharacterState.Idle).Wait(0.4f).Step("out").Expect(!player.Shows("Lesson LifeRing"));
        // The first from a step short of the post, facing it, as a newcomer would throw: he goes the rest of the way.
        foreach (var (ring, offset) in (ReadOnlySpan<(string, float)>)[("Ring on the right", -2f), ("Ring on the left", 0f),
            ("Ring on the right", 0f)])
        {
            // He has thrown one: the card that says how does not come again.
            AwaitOffer(player.GoTo(ring, offset), ring).Wait(0.5f).Expect(!player.Shows("Lesson LifeRing")).Use()
                .Until(CharacterState.Throwing).Until(CharacterState.Idle);
        }
    }

    static bool Shows(Player player, string hint) => player.Shows($"Hint {hint}");

    static KeptInView NearestSwimmer(Player player) => new[] { "Weaver", "Miller", "Pelline" }.Select(name => player.Find(name).Get<KeptInView>()!)
        .Where(kept => kept.Transform.Position.y < player.Position.y - 0.5f)
        .MinBy(kept => MathF.Abs(kept.Transform.Position.x - player.Position.x))!;

    static bool WholeOnScreen(KeptInView kept)
    {
        var box = kept.Box;
        var z = kept.Transform.Position.z;
        var (min, max) = (Player.PixelOf((box.XMin, box.YMin, z)), Player.PixelOf((box.XMax, box.YMax, z)));
        return min.x >= 0f && min.y >= 0f && max.x <= Screen.Width && max.y <= Screen.Height;
    }

    static void RingForZela(Player player)
    {
        // The player is told whom they go on as before the keys move her.
        // A newcomer who dithers by the bell is told to ring it; the hint goes as his hand goes up to the rope.
        AwaitOffer(player.GoTo("Bell", -0.9f), "Bell").Wait(0.5f).Step("ashore").Until(() => Shows(player, "Bell1"), 30f).Use()
            .Until(CharacterState.PickingHigh).Wait(0.1f).Step("ringing").Expect(!Shows(player, "Bell1"))
            .Watch().Until(() => player.Hero.Name == "Zela").Wait(2f).Step("Zela").Expect(player.Shows("Lesson ToTheFire"));
        // While the card at her door says where to go, the hint that says the same keeps away.
        player.Wait(21f).Step("at her door").Expect(player.Shows("Lesson ToTheFire") && !Shows(player, "Patients1"));
        player.Use("Object_TeaCaddy").Finish();
        // Right of her house there is only a wall: where she stops she is shown that the way is back.
        player.GoTo(100.2f).Wait(0.6f).Step("the bluff's end").Expect(player.Shows("Lesson ToTheFire"));
        player.RunPast(81.6f).Land().RunPast(74f).Step("strand");
    }

    static void CastOff(Player player)
    {
        player.Until(() => player.Hero.Name == "Korve").Wait(1.6f).Step("Korve again").Use("Skiff", -0.5f).Wait(1.3f).Step("cast off");
        player.Until(() => player.Loop.IsLoadingNextLevel, 3f);
    }

    // Found afresh each time: a resuming walkthrough may quit and continue while it waits.
    static Player AwaitOffer(Player player, string name) =>
        player.Until(() => player.Find(name).Get<Interactable>()!.isAvailable, what: $"able to use \"{name}\"");

    /// <summary>Quits before the rescue and again after it. Each time the game must come back with the story where it was.</summary>
    public sealed class Resumed : Route
    {
        public override string Package => Level;
        public override string Name => "ferry-resumed";
        public override bool Relaunches => true;

        public override void Play(Player player)
        {
            player.Wait(1.5f).RunPast(9f).WalkPast(11.4f).LetGo().Until(() => player.Position.x < 8f).Wait(1.2f)
                .Step("back from the gully");
            ComeDownToTheRiver(player);
            PullThemOut(Relaunch(player));
            AwaitOffer(player, "Bell").Wait(1f);
            RingForZela(Relaunch(player).Step("resumed ashore").Expect(player.Find("Pelline").Transform.Position.x > player.Position.x));
            TreatTheWeaver(player);
        }

        static Player Relaunch(Player player)
        {
            player.Game.Launch(Level);
            player.Arrive(Level);
            return player.Wait(1.5f).Expect(player.Position.y < 1f);
        }
    }
}
