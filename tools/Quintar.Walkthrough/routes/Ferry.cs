using Quintar.Engine.UI;
using Quintar.Interaction;
using Quintar.World;

namespace Quintar.Walkthrough;

sealed partial class Ferry : Route
{
    const string Level = "SP_Level02_Ferry";

    public override string Package => Level;

    public override void Play(Player player)
    {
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
        player.RunPast(24.4f).Land().RunPast(29f).Stop().Wait(1.5f).Step("jetty");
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
        player.Use("Coil", -0.3f).Finish().Expect(player.Carries("Coil"));

        // A newcomer with the coil stands about at a ring: the hint that comes names the rings, not the rope that he has.
        player.GoTo("Ring on the right", 0.5f).Until(() => Shows(player, "Rings1") || Shows(player, "Jetty1"), 30f).Wait(0.5f)
            .Step("the nearest ring").Expect(Shows(player, "Rings1"));
        player.GoTo("Ring on the left", 0.5f).Wait(0.5f).Expect(player.Shows("Lesson LifeRing"));
        player.Use().Until(CharacterState.Throwing).Wait(0.5f).Step("throw").Wait(1.2f).Step("haul")
            .Until(CharacterState.Idle).Wait(0.4f).Step("out").Expect(!player.Shows("Lesson LifeRing"));
        // The first from a step short of the post, facing it, as a newcomer would throw: he goes the rest of the way.
        foreach (var (ring, offset) in (ReadOnlySpan<(string, float)>)[("Ring on the right", -2f), ("Ring on the left", 0f),
            ("Ring on the right", 0f)])
        {
            AwaitOffer(player.GoTo(ring, offset), ring).Use().Until(CharacterState.Throwing).Until(CharacterState.Idle);
        }
    }

    static bool Shows(Player player, string hint) => player.Shows($"Hint {hint}");

    static void RingForZela(Player player)
    {
        // The player is told whom they go on as before the keys move her.
        AwaitOffer(player.GoTo("Bell", -0.9f), "Bell").Wait(0.5f).Step("ashore").Use().Watch().Until(() => player.Hero.Name == "Zela")
            .Wait(2f).Step("Zela");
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
