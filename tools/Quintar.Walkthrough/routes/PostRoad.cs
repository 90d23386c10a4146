using Quintar.World;

namespace Quintar.Walkthrough;

sealed partial class PostRoad : Route
{
    public override string Package => "SP_Level11_Intro";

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
        player.Watch().Wait(1.5f).Step("dawn").WalkPast(3f).Step("walk").RunPast(12f).Step("run");
        player.WalkPast(10.5f).Stop().Expect(player.Hero.Transform.WorldScale.x < 0f);
        player.Step("jump on the spot").Jump(0f).Wait(0.2f).Step("shadow").Land();
    }

    static void CrossTheGap(Player player)
    {
        player.Step("to the bridge").RunPast(40f).WalkPast(42f).Until(CharacterState.Falling).Wait(0.2f).Step("fall in").LetGo();
        player.Until(() => player.Position.x < 41f).Wait(1.2f).Step("try again");
        player.RunPast(41.3f).Jump(1f).Wait(0.25f).Step("leap").Land().Expect(player.Position.x > 44f);
    }

    static void ClimbTheTerraces(Player player)
    {
        player.Until(CharacterState.ClimbingMedium).Wait(0.3f).Step("clamber").Land();
        player.RunPast(67.2f).Until(CharacterState.Idle).Jump(1f).Until(CharacterState.ClimbingTop).Wait(0.35f).Step("climb").Land();
        player.GoTo(74f).Wait(0.6f).Step("upland");
    }
}
