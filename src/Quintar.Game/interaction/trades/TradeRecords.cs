using Quintar.Audio;
using Quintar.World;

namespace Quintar.Interaction;

public enum TradeStepType { Player_GiveObject, Trader_GiveObject, Animation, Break }

public enum TradeState { NONE, TRADE_REACTING, TRADE_DONE }

/// <summary>One beat of a trade: what each side plays and says, after how many ticks, and for how many.</summary>
public struct TradeStep
{
    [Authored] public TradeStepType tradeStepType;
    [Authored] public CharacterState playerState, traderState;
    [Authored] public int tickDelay, tickDuration;
    [Authored] public Balloon? playerBalloon, traderBalloon;
    [Authored] public SoundDefinition? soundDefinition;
}

/// <summary>An offer to hand over an instance of a template.</summary>
public record struct TradeCommand(
    SceneObject giver, bool needObject, int tradeTime, int beforeTradeTime, int afterTradeTime, SceneObject objectForInventory) : ICommand;

public record struct TradeAvailabilityCommand(bool available) : ICommand;
