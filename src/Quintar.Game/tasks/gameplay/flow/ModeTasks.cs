/*
 * Lets a graph push a mode for the game loop, take it off again and test which one is current. The
 * pop needs the ID that the push wrote to its output, so a graph has to keep that ID in between.
 */
using Quintar.Graphs;

namespace Quintar.Tasks;

public sealed class StackNewGameLoopMode : InstantAction
{
    public BBParameter1<GameLoopMode> gameLoopMode = GameLoopMode.RTC;
    public BBParameter1<int> outStackID = new();

    protected override void Perform(GameLoop gameLoop) => outStackID.value = gameLoop.StackNewGameLoopMode(gameLoopMode.value);
}

public sealed class PopGameLoopMode : InstantAction
{
    public BBParameter1<int> stackID = 0;

    protected override void Perform(GameLoop gameLoop) => gameLoop.PopGameLoopMode(stackID.value);
}

/// <summary>True in exactly that mode; it is not a mask.</summary>
public sealed class CheckGameLoopMode : ConditionTask
{
    public BBParameter1<GameLoopMode> gameLoopMode = GameLoopMode.RTC;

    protected override bool OnCheck(GameLoop gameLoop) => gameLoop.GameLoopMode == gameLoopMode.value;
}
