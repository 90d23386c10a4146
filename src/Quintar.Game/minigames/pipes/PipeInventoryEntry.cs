using Quintar.Interaction;
using Quintar.World;

namespace Quintar.MiniGames;

/// <summary>A gap in a circuit. A piece of the right kind is connected once it has settled there.</summary>
public sealed class PipeInventoryEntry : Interactable, IInventoryEntry, IInitializable
{
    [Authored] internal PipeType pipeType;
    [Authored] internal PipeCircuit pipeCircuit = null!;
    [Authored] internal TransformInventoryView transformInventoryView = null!;

    public void Initialize(GameLoop gameLoop) => transformInventoryView.OnSlotGameObject += item =>
    {
        if (item.TryGet<Pipe>(out var pipe)) gameLoop.AddData(new ConnectPipeData(pipe, pipeCircuit));
    };

    public bool CanBePlacedOn(GameObjectTag tag) => tag.HasTag(pipeType);

    public void AddItemToInventory(GameLoop gameLoop, SceneObject item)
    {
        isAvailable = false;
        gameLoop.AddData(new AddItemToInventoryData(Object, item));
    }
}
