using Quintar.Movement;
using Quintar.Visuals;

namespace Quintar.Interaction;

/// <summary>The interaction systems and their records, for a level's processing order.</summary>
public static class InteractionSystems
{
    /// <summary>Initialise them before the checkpoint system, which takes its first snapshot as the level starts.</summary>
    public static IReadOnlyList<Type> InOrder { get; } =
    [
        typeof(InventorySystem), typeof(PickSystem), typeof(InteractionSystem), typeof(GateSystem), typeof(CharacterPresetSystem),
        typeof(TriggerSystem), typeof(BehaviourEnablingSystem),
    ];

    /// <summary>Placing an item pushes a holding and a glide, and a gate pushes a warp: in this order all are served in one tick.</summary>
    public static IReadOnlyList<Type> RecordsInOrder { get; } =
    [
        typeof(PickData), typeof(RemoveItemFromInventoryData), typeof(AddItemToInventoryData), typeof(UseItemInInventoryData),
        typeof(InteractionData), typeof(LerpData), typeof(TakeGateData), typeof(ChangeLayerData), typeof(WarpTransformData),
    ];
}
