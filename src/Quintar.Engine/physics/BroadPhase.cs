/*
 * Keeps a tree of boxes around colliders and answers queries with those whose boxes come near.
 * Move enters or updates a collider, whose Proxy records its place in the tree, and Remove takes
 * it out. InBox and AlongRay both fill one shared list through the callbacks and return a span
 * over it, so a second query overwrites the first answer. The answers are only candidates; exact
 * tests on the outlines are still needed.
 */
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using TreeVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Quintar.Engine.Physics;

/// <summary>Narrows a query down to the colliders near it. An answer is valid until the next question.</summary>
internal sealed class BroadPhase
{
    public const int NoProxy = -1;

    readonly DynamicTree<Collider> tree = new();
    readonly List<Collider> found = [];
    readonly BroadPhaseQueryCallback collect;
    readonly BroadPhaseRayCastCallback collectAlongRay;
    /// <summary>
    /// These start at the origin and only grow, even when colliders leave, so ReachFrom may
    /// overshoot but covers every box entered.
    /// </summary>
    Vector2 everMin, everMax;

    public BroadPhase()
    {
        collect = proxy =>
        {
            found.Add(tree.GetUserData(proxy));
            return true;
        };
        // Returning the full fraction keeps the ray at its length, so it gathers everything on its
        // way and does not stop at the first box.
        collectAlongRay = (ref RayCastInput ray, int proxy) => collect(proxy) ? ray.MaxFraction : 0;
    }

    public void Move(Collider collider)
    {
        var shape = collider.Shape;
        if (!shape.IsSound)
        {
            // Its Proxy goes back to NoProxy, so a later Move with a sound shape enters it afresh.
            Remove(collider);
            return;
        }

        var box = new AABB(ToTree(shape.Min), ToTree(shape.Max));
        (everMin, everMax) = (Vector2.Min(everMin, shape.Min), Vector2.Max(everMax, shape.Max));
        if (collider.Proxy != NoProxy) tree.MoveProxy(collider.Proxy, ref box, TreeVector.Zero);
        else tree.SetUserData(collider.Proxy = tree.AddProxy(ref box), collider);
    }

    public void Remove(Collider collider)
    {
        if (collider.Proxy == NoProxy) return;
        // Cleared while the proxy is still valid, so that the freed node does not hold on to the
        // collider.
        tree.SetUserData(collider.Proxy, null!);
        tree.RemoveProxy(collider.Proxy);
        collider.Proxy = NoProxy;
    }

    /// <summary>A distance that takes a shape past every collider, to stand in for infinity.</summary>
    public float ReachFrom(Vector2 min, Vector2 max) => (Vector2.Max(everMax, max) - Vector2.Min(everMin, min)).Length + 1;

    public ReadOnlySpan<Collider> InBox(Vector2 min, Vector2 max)
    {
        // Widened by the skin, or shapes that Outline counts as touching could be missed here.
        var box = new AABB(ToTree(min - Vector2.One * Outline.Skin), ToTree(max + Vector2.One * Outline.Skin));
        found.Clear();
        tree.Query(collect, ref box);
        return CollectionsMarshal.AsSpan(found);
    }

    public ReadOnlySpan<Collider> AlongRay(Vector2 from, Vector2 to)
    {
        // A ray of no length has no direction for the tree to follow.
        if (from == to) return InBox(from, from);
        var ray = new RayCastInput { Point1 = ToTree(from), Point2 = ToTree(to), MaxFraction = 1 };
        found.Clear();
        tree.RayCast(collectAlongRay, ref ray);
        return CollectionsMarshal.AsSpan(found);
    }

    public void ForgetAnswer() => found.Clear();

    static TreeVector ToTree(Vector2 v) => new(v.x, v.y);
}
