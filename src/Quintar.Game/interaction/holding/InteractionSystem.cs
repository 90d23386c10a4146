/*
 * Settles the drawing order of touching interactors anew on each view update. UpdateView gathers a
 * group by following overlaps, lets OrdersClash test it against its front member, and has Restack
 * push the others behind when they clash. The group list and the processed set are shared scratch
 * state that must be empty again before the next group and the next update respectively. Held
 * objects are left out of the groups and placed last, by FollowHolders, because their orders
 * derive from those their holders have just received.
 */
using Quintar.Engine.Physics;

namespace Quintar.Interaction;

/// <summary>One object holds another for as long as the record lives.</summary>
public record struct InteractionData(SceneObject interactorHolder, SceneObject interactorHeld) : IData;

public record struct StartInteractingCommand : ICommand;

public record struct StopInteractingCommand : ICommand;

/// <summary>Keeps objects that touch drawn in order of priority, and held objects in a fixed relation to their holders.</summary>
public sealed partial class InteractionSystem : ISystem, IInitializable, IViewSystem, IProcessingSystem<InteractionData>
{
    readonly System_InteractionData holding = new();
    readonly List<Interactor> interactors = [], group = [];
    readonly HashSet<Interactor> processed = [];
    /// <summary>
    /// Bounds one overlap query to 20 colliders; further ones are not seen.
    /// </summary>
    readonly Collider[] overlaps = new Collider[20];
    ContactFilter filter;

    public AbstractProcessingSystem system => holding;

    public void Initialize(GameLoop gameLoop)
    {
        // Collected once and only from active objects. An interactor that is not in the list can
        // still join a group by touching a member.
        gameLoop.FindObjectsOfTypeAllInLevelScenes(interactors, includeInactive: false);
        filter = LayerMask.Of(Interactor.Layer);
    }

    public void UpdateView(GameLoop gameLoop, float deltaTime)
    {
        foreach (var interactor in interactors)
        {
            // Add returns false for whoever was already gathered into an earlier group during this
            // update.
            if (interactor.IsMissing() || !processed.Add(interactor)) continue;
            GatherGroupOf(interactor);
            // The count test also protects group[0], as the group is empty when all its members
            // are held.
            if (group.Count > 1 && OrdersClash()) Restack();
            group.Clear();
        }
        holding.FollowHolders();
        processed.Clear();
    }

    /// <summary>All that a chain of overlaps reaches, except those who are held, with the highest priority first.</summary>
    void GatherGroupOf(Interactor first)
    {
        group.Add(first);
        // The group grows during the loop, so the neighbours of neighbours are searched too.
        for (var i = 0; i < group.Count; i++)
        {
            foreach (var collider in overlaps.AsSpan(0, group[i].collider2D.Overlap(filter, overlaps)))
            {
                if (collider.GetInParents<Interactor>() is { } other && processed.Add(other)) group.Add(other);
            }
        }
        // Held members go only after the search, so a chain may still run through them. Walking
        // backwards keeps the remaining indexes valid.
        for (var i = group.Count - 1; i >= 0; i--)
        {
            if (holding.IsHeld(group[i])) group.RemoveAt(i);
        }
        group.Sort(static (a, b) => b.priority.CompareTo(a.priority));
    }

    /// <summary>Whether someone is drawn in among the first member's renderers. Those found clear of them leave the group.</summary>
    bool OrdersClash()
    {
        var (min, max) = RangeOf(group[0]);
        for (var i = 1; i < group.Count;)
        {
            // A member with the same name as the one before it stays in the group untested.
            if (group[i].Object.Name == group[i - 1].Object.Name) i++;
            else if (IsDrawnBetween(group[i], min, max)) return true;
            else group.RemoveAt(i);
        }
        return false;
    }

    static (int Min, int Max) RangeOf(Interactor interactor)
    {
        // Without renderers the range stays inverted, so nothing can lie within it.
        var (min, max) = (int.MaxValue, -int.MaxValue);
        foreach (var (renderer, declared, _) in interactor.rendererLayered)
        {
            if (renderer.SortingOrder < min) min = declared;
            if (renderer.SortingOrder > max) max = declared;
        }
        return (min, max);
    }

    static bool IsDrawnBetween(Interactor interactor, int min, int max)
    {
        foreach (var entry in interactor.rendererLayered)
        {
            if (entry.renderer.SortingOrder >= min && entry.renderer.SortingOrder <= max) return true;
        }
        return false;
    }

    void Restack()
    {
        var order = 0;
        group[0].ShowDeclaredOrders();
        // Ends below all declared orders of the front member: 0 and 2 give -1, then -2. A next
        // member with declared orders 1 and 3 is then drawn at -2 and -3, which leaves order at -6
        // for whoever follows.
        foreach (var entry in group[0].rendererLayered) order = Math.Min(order, entry.orderInlayer) - 1;
        for (var i = 1; i < group.Count; i++)
        {
            foreach (var entry in group[i].rendererLayered)
            {
                entry.renderer.SortingOrder = order;
                order -= entry.orderInlayer;
            }
        }
    }
}
