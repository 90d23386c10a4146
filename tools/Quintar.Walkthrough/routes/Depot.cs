namespace Quintar.Walkthrough;

sealed class Depot : Route
{
    public override string Package => "SP_Level00_BoardA";

    public override void Play(Player player)
    {
        player.Watch().Step("noon").GoTo(7f).Step("Tamber").GoTo(24f).Step("the yard");
    }
}
