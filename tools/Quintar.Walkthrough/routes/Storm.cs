using Quintar.World;

namespace Quintar.Walkthrough;

/// <summary>Comes to grief once in each of the three set pieces, and then gets through it.</summary>
sealed partial class Storm : Route
{
    const string Level = "SP_Level03_Storm";

    public override string Package => Level;

    public override void Play(Player player)
    {
        ComeToTheField(player).JumpFromTheEnd(25.6f, way: 1f, "the end of the field");
        TakeOff(player, pushingUp: true);
        FlyOverTheRiver(player);
        var pilot = new Pilot(player, "Into the storm");
        FlyBetweenTheFirstBolts(pilot);
        FlyOutOfTheStorm(player, pilot);
        player.JumpFromTheEnd(55.4f, way: -1f, "the end of the road");
        // Fenk came down with them, and keeps at Korve's heel.
        player.Wait(1.5f).Expect(Scenes.FindAll<Transform>().Exists(each => each.Name == "Fenk" && each.Object.ActiveInHierarchy
            && Vector3.Distance(each.Position, player.Position) < 2.5f), "Fenk at Korve's heel on the road");
        CrossTheShelling(player);
        player.Use("Object_Compass").Finish().Step("ruin");
        OutrunTheWhirlwind(player);
        player.RunPast(318f).Step("the town").RunPast(322f).LetGo()
            .Until(() => player.Game.Package?.Name != Package, 120f, () => Thread.Sleep(1));
    }

    /// <summary>Lets the hero be knocked down, and sees him back on his feet at the checkpoint.</summary>
    static void StartAgain(Player player, float at, string slip, string words)
    {
        player.Until(CharacterState.Hit).ReadsSlip(slip, words, 0.2f).Step("bowled over").LetGo().ReadsSlip(slip, words);
        player.Until(CharacterState.Idle).Wait(1f).Expect(MathF.Abs(player.Position.x - at) < 0.1f);
    }
}
