/*
 * Hides or shows an object's authored visuals in one call, together with the items in its
 * inventory. Initialize looks the inventory up, and Toggle goes through the authored lists first,
 * then the items. Without an inventory, Toggle ends after the lists.
 */
using Quintar.Engine.Rendering;
using Quintar.Interaction;
using Quintar.Visuals;

namespace Quintar.Cinematics;

/// <summary>Everything that shows of an object, so that it can be hidden during a cutscene and still run.</summary>
public sealed class ObjectVisuals : Behaviour, IInitializable
{
    [Authored] internal List<SceneObject> visualGameObjects = [];
    [Authored] internal List<Renderer> visualRenderers = [];
    [Authored] internal List<RendererFader> rendererFaders = [];
    [Authored] internal List<ShadowCoordinator> shadowCoordinators = [];

    InventoryBuffer? inventory;
    List<SceneObject> activeObjectsInInventory = [];

    public void Initialize(GameLoop gameLoop) =>
        inventory = gameLoop.GetData<WorldInventoriesBuffer>(out var inventories) ? inventories.GetInventoryBuffer(Object) : null;

    public void Toggle(bool show, GameLoop gameLoop)
    {
        foreach (var visual in visualGameObjects) gameLoop.ActiveGameObject(visual, show);
        foreach (var renderer in visualRenderers) renderer.Enabled = show;
        foreach (var fader in rendererFaders) fader.Alpha = show ? 1f : 0f;
        foreach (var shadow in shadowCoordinators) shadow.ToggleShadow(show);
        if (inventory is null) return;
        // Taken only on hiding, so that showing again leaves alone the items that were inactive
        // before. Of three items with one inactive, two are hidden and those two return.
        if (!show) activeObjectsInInventory = [.. inventory.itemsInInventory.Keys.Where(item => item.ActiveSelf)];
        foreach (var item in activeObjectsInInventory) gameLoop.ActiveGameObject(item, show);
    }
}
