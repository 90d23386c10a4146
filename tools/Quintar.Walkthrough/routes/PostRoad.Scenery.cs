/*
 * Plays two legs of ToTheSavePoint, through the post office and the ford, each starting where the
 * leg before left the player.
 */
using Quintar.Engine.Particles;
using Quintar.Engine.Rendering;
using Quintar.Visuals;

namespace Quintar.Walkthrough;

sealed partial class PostRoad
{
    static void PassThePostOffice(Player player)
    {
        var front = player.Find("Post office").Transform.Find("Front")!.GetInChildren<SpriteRenderer>()!;
        // The argument is evaluated after the calls chained before it, so Enabled is read once he
        // has waited at 25.
        player.RunPast(19f).Step("post office").RunPast(21.6f).Step("going in").GoTo(25f).Wait(0.5f).Step("indoors").Expect(!front.Enabled);
        // Just out of the door, the wall is whole again.
        player.GoTo(31.4f).Wait(1.2f).Step("at the door").Expect(front.Enabled, "the front back once he is out");
        player.RunPast(36f).Step("outdoors").Expect(front.Enabled);
    }

    static void WadeTheFord(Player player)
    {
        player.RunPast(53.6f).Until(() => IsPlaying("P_Splash"), seconds: 1f).Wait(0.2f).Step("ford")
            .Expect(Scenes.Find<Thumbnail>() is not null);
    }

    /// <summary>
    /// Matches by prefix, so a longer name counts too; an emitter with no particles does not.
    /// </summary>
    static bool IsPlaying(string effect) =>
        Scenes.FindAll<ParticleEmitter>()
            .Exists(emitter => emitter.ParticleCount > 0 && emitter.Object.Name.StartsWith(effect, StringComparison.Ordinal));
}
