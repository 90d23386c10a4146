namespace Quintar.MiniGames;

/// <summary>A wounded character's world state.</summary>
public enum HealingState { Injured, Healed, Treating, Rescued }

/// <summary>How a patient bears up as a phase's time runs out. Each has its own layer of the music.</summary>
public enum HealingPatientState : byte { GOOD = 1, MEDIUM, BAD, VERY_BAD }

public enum HealingType { Bandage, Drink, Syringe }

/// <summary>Marks an object that has to do with medical care.</summary>
public sealed class Healing : Behaviour;
