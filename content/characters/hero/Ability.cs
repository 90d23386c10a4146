using Quintar.Graphs;

namespace Quintar.Content;

/// <summary>
/// Something that the hero can do, or that can befall him, besides getting about. While its tree runs nothing else moves him;
/// when it ends he finds his footing again, wherever it has left him.
/// </summary>
/// <param name="When">Asked in each tick that he stands, walks or runs.</param>
sealed record Ability(string Name, Func<ConditionTask> When, Func<Tree> Does)
{
    /// <summary>It is asked in every tick, whatever he is doing: being caught, being hit.</summary>
    public bool Interrupts { get; init; }

    /// <summary>Runs beside everything else for as long as the level does: looking out for things to use, say.</summary>
    public Func<Tree>? Meanwhile { get; init; }

    /// <summary>Gives the hero the zones, components and values that it needs.</summary>
    public Action<Level, SceneObject>? Equip { get; init; }
}
