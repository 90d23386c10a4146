using Quintar.Interaction;
using Quintar.World;

namespace Quintar.Walkthrough;

sealed partial class PostRoad : Route
{
    public override string Package => "SP_Level11_Intro";

    /// <summary>Back through the toll gate, from the postbox past it; by the steps with the key, back to the miller.</summary>
    public override void LookBehind(Player player, int savePoint)
    {
        if (savePoint == 2) player.GoTo(135.5f).Step("back through the toll gate").Expect(player.Position.x < 136f, "the toll gate open");
        if (savePoint is not (2 or 3)) return;
        // Traded, the pipe is the miller's, in his hand as it was when the player left.
        var pipe = player.Find("Pipe");
        player.Expect(pipe.ActiveInHierarchy && pipe.Transform.Parent?.Name == "Hand", $"the pipe in the miller's hand, not at {pipe.Transform.Parent?.Name}");
        if (savePoint != 3) return;
        player.Expect(player.Carries("Key") && !player.Carries("Pipe"), "the key in hand, as he had it")
            .Expect(!player.Shows("Lesson StepsUp"), "no card sending him up the steps, away from the gate")
            .Expect(player.Find("Lever").Get<Interactable>()?.isAvailable == false, "the lever pulled, and the loft ladder down");
        player.GoTo("Miller", 2.4f).Wait(1f).Step("the miller content").Expect(!player.Reads("Pipe"), "the miller not asking again");
    }

    public override void Play(Player player)
    {
        ToTheSavePoint(player);
        LeaveTheHill(player);
        FindTheGateLocked(player);
        FetchThePipe(player);
        TradeForTheKey(player);
        LeaveByTheGate(player);
    }

    /// <summary>The main menu's walkthrough also goes this far, to have something to continue.</summary>
    public static void ToTheSavePoint(Player player)
    {
        LeaveTheVillage(player);
        PassThePostOffice(player);
        CrossTheGap(player);
        WadeTheFord(player);
        ClimbTheTerraces(player);
        ClimbTheHill(player);
    }

    static void LeaveTheVillage(Player player)
    {
        player.Watch().Wait(1.5f).Step("dawn").Expect(player.Shows("Lesson Walk")).WalkPast(3f).Step("walk");
        // Walking is going sideways too: the card that says how goes as he does it, as it does for a run.
        player.Wait(1f).Expect(!player.Shows("Lesson Walk"), "the Walk card gone after a second of walking").RunPast(12f).Step("run");
        // Let go, he stops within a few frames: two at full speed while the release reaches him, then his stride dies away.
        Stops(player, push: 1f, within: 0.25f);
        player.WalkPast(10.5f).Stop().Expect(player.Hero.Transform.WorldScale.x < 0f);
        Stops(player, push: -0.3f, within: 0.1f);
        player.Step("jump on the spot").Jump(0f).Wait(0.2f).Step("shadow").Land();
    }

    /// <summary>Expects him to stop, once let go, within so far of where he was and in four frames (five by keys, which lag one).</summary>
    public static void Stops(Player player, float push, float within)
    {
        var (distance, frames) = player.Overrun(push);
        player.Expect(distance < within && frames <= (player.UsesKeys ? 5 : 4), $"to stop within {within}, not {distance:0.000} in {frames} frames");
    }

    static void CrossTheGap(Player player)
    {
        // Running off the edge is no jump: a newcomer who only holds the way on falls short of the far bank, where the card said.
        player.Step("to the bridge").RunPast(41.8f).Until(() => player.Position.y < -0.6f, 3f).Wait(0.1f).Step("fall in")
            .Until(() => player.Position.x < 41f || player.Position.y > 0.4f, 8f).LetGo()
            .Expect(player.Position.x < 41f, $"to fall short of the far bank, not to reach it at {player.Position}");
        player.ReadsSlip("Fell", "You fell!", 1.2f).Step("try again");
        player.RunPast(41.3f).Jump(1f).Wait(0.25f).Step("leap").Land().Expect(player.Position.x > 44f);
    }

    static void ClimbTheTerraces(Player player)
    {
        player.Until(CharacterState.ClimbingMedium).Wait(0.3f).Step("clamber").Land();
        // The ledge is the first place where he has to jump: its card is up while he runs for it, before he is at the rock.
        player.RunPast(64.4f).Expect(player.Shows("Lesson Climb"), "the Climb card up as he runs for the ledge");
        player.RunPast(67.2f).Until(CharacterState.Idle).Jump(1f).Until(CharacterState.ClimbingTop).Wait(0.35f).Step("climb").Land();
        player.GoTo(74f).Wait(0.6f).Step("upland");
    }
}
