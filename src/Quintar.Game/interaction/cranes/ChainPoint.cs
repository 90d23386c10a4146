using Quintar.Engine.Rendering;

namespace Quintar.Interaction;

/// <summary>One point of a crane's chain. Its link is as long as it hangs below the point above when the level starts.</summary>
public sealed class ChainPoint : Behaviour
{
    /// <summary>None for the top of the chain.</summary>
    [Authored] public Transform? upperLink;

    /// <summary>Held instead of swinging. The chain system rewrites it for all points but the top one.</summary>
    [Authored] public bool isFixed;
    [Authored] public float mass = 1;

    public float linkLength;
    public Transform viewTransform = null!;

    public void SetSortingLayer(string sortingLayerName, int sortingOrder)
    {
        if (GetInChildren<SpriteRenderer>() is { } sprite) (sprite.SortingOrder, sprite.SortingLayer) = (sortingOrder, sortingLayerName);
    }

    // Not left to the first frame: a graph may set the chain swinging in the tick before it.
    protected override void OnCreated()
    {
        viewTransform = Transform;
        linkLength = upperLink is null ? 0 : MathF.Abs(upperLink.Position.y - Transform.Position.y);
    }
}
