using Quintar.Engine.Physics;
using Quintar.Engine.Rendering;

namespace Quintar.Interaction;

/// <summary>An object whose drawing order is settled against those that it touches, or against whoever holds it.</summary>
public sealed class Interactor : Behaviour
{
    public const string Layer = "DrawOrder";

    /// <summary>The higher is drawn in front.</summary>
    [Authored] public int priority;

    [Authored] public Collider collider2D = null!;

    /// <summary>What it holds is drawn relative to the last of these.</summary>
    [Authored] public RendererLayered[] rendererLayered = [];

    internal void ShowDeclaredOrders()
    {
        foreach (var entry in rendererLayered) entry.renderer.SortingOrder = entry.orderInlayer;
    }

    /// <summary>A renderer, its own order (also the room that it takes when pushed behind), and its offset from a holder.</summary>
    public record struct RendererLayered(Renderer renderer, int orderInlayer, int heldOrderInLayer);
}

/// <summary>Names the renderer of an item whose order an inventory slot sets.</summary>
public sealed class ItemView : Behaviour
{
    [Authored] public SpriteRenderer inInventoryRenderer = null!;
}
