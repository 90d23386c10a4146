/*
 * Tasks that move trade data between commands, authored steps and graph parameters. Two of them
 * copy a received command's fields into parameters, one unpacks a TradeStep, one packs parameters
 * into a TradeCommand, and one gets an instance of a prefab from the game loop.
 * SetTradeCommandData and CheckAndExtractTradeCommand mirror each other: what goes in as target
 * and prefabToGive comes out as giver and tradedObject. The tasks share nothing but the parameters
 * they are bound to.
 */
using Quintar.Audio;
using Quintar.Graphs;
using Quintar.World;

namespace Quintar.Interaction;

public sealed class CheckAndComputeTradeAvailabilityCommand : ExtractFirstCommand<TradeAvailabilityCommand>
{
    /// <summary>
    /// Starts false and takes the value of each extracted command; nothing in this class sets it
    /// back.
    /// </summary>
    public BBParameter1<bool> available = false;

    protected override void Extract(TradeAvailabilityCommand command) => available.value = command.available;
}

/// <summary>Every parameter but the buffer is an output.</summary>
public sealed class CheckAndExtractTradeCommand : ExtractFirstCommand<TradeCommand>
{
    /// <summary>
    /// Holds the command's objectForInventory, which is the template and not yet an instance of it.
    /// </summary>
    public BBParameter1<SceneObject> tradedObject = new(null!);
    public BBParameter1<bool> giverNeedsObject = false;
    public BBParameter1<int> tradeTime = 0, beforeTradeTime = 0, afterTradeTime = 0;
    public BBParameter1<SceneObject> giver = new(null!);

    protected override void Extract(TradeCommand command)
    {
        (tradedObject.value, giverNeedsObject.value) = (command.objectForInventory, command.needObject);
        (tradeTime.value, beforeTradeTime.value, afterTradeTime.value) =
            (command.tradeTime, command.beforeTradeTime, command.afterTradeTime);
        giver.value = command.giver;
    }
}

/// <summary>Every parameter but the step is an output.</summary>
public sealed class ExtractTradeStep : InstantAction
{
    public BBParameter1<TradeStep> tradeStep = new();
    public BBParameter1<TradeStepType> tradeStepType = new(default);
    public BBParameter1<CharacterState> playerState = new(default), traderState = new(default);
    public BBParameter1<int> tickDelay = 0, tickDuration = 0;
    /// <summary>
    /// A step may leave its balloons or its sound empty. Perform passes such a null on despite the
    /// non-nullable type, so readers must allow for it.
    /// </summary>
    public BBParameter1<Balloon> playerBalloon = new(null!), traderBalloon = new(null!);
    public BBParameter1<SoundDefinition> soundDefinition = new(null!);

    protected override void Perform(GameLoop gameLoop)
    {
        // TradeStep is a struct, so this is one copy, read before any output is written.
        var step = tradeStep.value;
        (tradeStepType.value, playerState.value, traderState.value) = (step.tradeStepType, step.playerState, step.traderState);
        (playerBalloon.value, traderBalloon.value, soundDefinition.value) =
            (step.playerBalloon!, step.traderBalloon!, step.soundDefinition!);
        (tickDuration.value, tickDelay.value) = (step.tickDuration, step.tickDelay);
    }
}

public sealed class SetTradeCommandData : InstantAction
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<bool> needObject = new();
    public BBParameter1<int> tradeTime = new(), beforeTradeTime = new(), afterTradeTime = new();
    public BBParameter1<SceneObject> prefabToGive = new();
    public BBParameter1<TradeCommand> outTradeCommand = new();

    /// <summary>
    /// The arguments go by position, and three neighbours are ints, so a swap would still compile:
    /// trade time, then before, then after. The result is a value, so later changes to the
    /// parameters do not reach a command already built.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => outTradeCommand.value =
        new(target.value, needObject.value, tradeTime.value, beforeTradeTime.value, afterTradeTime.value, prefabToGive.value);
}

/// <summary>Hangs a pooled instance under the target. It stays where the pool left it until something places it.</summary>
public sealed class SpawnTradeObject : InstantAction
{
    public BBParameter1<SceneObject> target = new(), tradeObjectPrefab = new();
    public BBParameter1<SceneObject> spawnedTradeObject = new(null!);

    /// <summary>
    /// The trailing mark only quiets the compiler: a null from GetGameObject would be stored as the
    /// output.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) =>
        spawnedTradeObject.value = gameLoop.GetGameObject(tradeObjectPrefab.value, null, target.value)!;
}
