using Quintar.Movement;
using Quintar.World;

namespace Quintar.Interaction;

/// <summary>Tells an item that it has settled in a slot.</summary>
public sealed record PlaceOnInventorySlotCommand(IInventoryView onInventoryView) : ICommand;

/// <summary>A slot for one item, which it shows as its child.</summary>
public sealed class TransformInventoryView : Behaviour, IInventoryView
{
    [Authored] internal bool isUseSlot;

    /// <summary>An item must carry all of these.</summary>
    [Authored] internal List<SerializableEnum> _tagTypes = [];

    /// <summary>The share of the remaining way that an item glides in a tick; with 0 it is put in place at once.</summary>
    [Authored] internal float interpolationStep;

    [Authored] internal int itemOrderWhenHeld = 1;

    bool slotIsEmpty = true;
    (GameLoop Loop, int Id)? glide;

    /// <summary>Raised when an item has settled.</summary>
    public event Action<SceneObject>? OnSlotGameObject;

    public bool IsUseSlot => isUseSlot;

    public bool PlaceItem(GameLoop gameLoop, SceneObject item, GameObjectTag? tag)
    {
        if (!slotIsEmpty || tag?.HasMinimumTags(_tagTypes) != true) return false;
        slotIsEmpty = false;
        PlaceOnSlot(gameLoop, item);
        return true;
    }

    public void PlaceOnSlot(GameLoop gameLoop, SceneObject item)
    {
        if (interpolationStep > 0) StartGlide(gameLoop, item);
        else PutInPlace(gameLoop, item);
        item.Get<ItemView>()?.inInventoryRenderer.SortingOrder = itemOrderWhenHeld;
    }

    public void RemoveItem(GameLoop gameLoop, SceneObject item)
    {
        ClearItems();
        item.SetActive(true);
        item.Transform.LocalScale = Vector3.One;
    }

    public void ClearItems()
    {
        glide?.Loop.StopProcessing(glide.Value.Id);
        (slotIsEmpty, glide) = (true, null);
    }

    void StartGlide(GameLoop gameLoop, SceneObject item)
    {
        gameLoop.TeleportInParent(item.Transform, Transform);
        var id = 0;

        // A stop takes effect at the next data stage, so a glide that was called off may still arrive.
        id = gameLoop.AddData(new LerpData(item.Transform, item.Transform.Position, Transform.Position, interpolationStep, () =>
        {
            if (glide?.Id == id) Settle(gameLoop, item);
        }));
        glide = (gameLoop, id);
    }

    void PutInPlace(GameLoop gameLoop, SceneObject item)
    {
        var scale = Transform.WorldScale;
        var unscaled = new Vector3(MathF.Abs(1 / scale.x), MathF.Abs(1 / scale.y), MathF.Abs(1 / scale.z));
        gameLoop.TeleportInParent(item.Transform, Transform, Vector3.Zero, Quaternion.Identity, unscaled);
        Settle(gameLoop, item);
    }

    void Settle(GameLoop gameLoop, SceneObject item)
    {
        glide = null;
        OnSlotGameObject?.Invoke(item);
        gameLoop.AddCommand(item, new PlaceOnInventorySlotCommand(this));
    }
}
