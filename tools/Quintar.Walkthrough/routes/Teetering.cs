using Quintar.World;

namespace Quintar.Walkthrough;

/// <summary>Lets go of the controls a little nearer to an edge each time, so that once it is in the very tick that he steps off.</summary>
sealed class Teetering : Route
{
    public override string Package => "SP_Level11_Intro";

    public override string Name => nameof(Teetering);

    public override void Play(Player player)
    {
        PostRoad.ToTheSavePoint(player);
        for (var x = 101.6f; x < 102f; x += 0.04f)
        {
            player.GoTo(99.5f).RunPast(x).LetGo().Wait(1.5f);
            if (player.Position.y < 3f) player.GoTo(103.5f).WalkPast(102.4f).Stop().Jump(0f).Until(CharacterState.ClimbingTop).Land();
        }
    }
}
