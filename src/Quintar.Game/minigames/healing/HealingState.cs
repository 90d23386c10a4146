namespace Quintar.MiniGames;

/// <summary>The state of a wounded character.</summary>
public enum HealingState { Injured, Healed, Treating, Rescued }
