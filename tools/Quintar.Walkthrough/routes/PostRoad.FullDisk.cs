namespace Quintar.Walkthrough;

sealed partial class PostRoad
{
    /// <summary>
    /// From the postbox on, nothing can be written to the data folder. Each failure is reported and the level plays on to its end;
    /// after quitting there, the game continues at the postbox, whose save stayed whole.
    /// </summary>
    public sealed class FullDisk : Route
    {
        public override string Package => TitleScreen.FirstLevel;
        public override string Name => "full-disk";
        public override bool Relaunches => true;

        public override void Play(Player player)
        {
            ToTheSavePoint(player);
            var (postbox, disk) = (player.Find("Postbox").Transform.Position.x, player.Game.BreakTheDisk());
            LeaveTheHill(player);
            FindTheGateLocked(player);
            FetchThePipe(player);
            TradeForTheKey(player);
            LeaveByTheGate(player);
            player.Arrive("SP_Level00_BoardA");
            player.Wait(2f).Step("the depot, unsaved");

            // Hidden and shown again, as the window reports it, and then quit: the game tries to save at both.
            player.Game.Host.SetPaused(true);
            player.Wait(0.5f).Game.Host.SetPaused(false);
            player.Game.Launch(TitleScreen.Menu);
            player.Expect(disk.Writes >= 3 && disk.Reports == disk.Writes,
                $"each failed write to be reported, and {disk.Reports} of {disk.Writes} were");

            TitleScreen.Open(player).Click("Continue").Arrive(Package);
            player.Wait(1.5f).Step("back at the postbox").Expect(MathF.Abs(player.Position.x - postbox) < 0.5f);
        }
    }
}
