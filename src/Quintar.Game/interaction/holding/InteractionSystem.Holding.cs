/*
 * Remembers which interactor holds which, keyed by holder, for as long as the matching
 * InteractionData record is processed. Take adds a relation under the record's id and
 * StopProcessing finds it again by that id. In between, FollowHolders shifts the held renderers
 * along with their holder, and IsHeld lets the restacking leave held objects out.
 */
namespace Quintar.Interaction;

public sealed partial class InteractionSystem
{
    sealed class System_InteractionData : RecordProcessor<InteractionData>
    {
        readonly Dictionary<Interactor, List<(int id, Interactor held)>> interactions = [];

        public bool IsHeld(Interactor interactor)
        {
            foreach (var (_, relations) in interactions)
            {
                foreach (var (_, held) in relations)
                {
                    if (held == interactor) return true;
                }
            }
            return false;
        }

        public void FollowHolders()
        {
            foreach (var (holder, relations) in interactions)
            {
                // A holder without renderers gives no anchor, so what it holds keeps its present
                // orders.
                if (holder.rendererLayered is not [.., var anchor]) continue;
                // How far the anchor has been moved from its declared order. Declared 3 and now
                // drawn at -5, it gives -8, so a held renderer with offset 4 is drawn at -4.
                var level = anchor.renderer.SortingOrder - anchor.orderInlayer;
                foreach (var (_, held) in relations)
                {
                    foreach (var entry in held.rendererLayered) entry.renderer.SortingOrder = level + entry.heldOrderInLayer;
                }
            }
        }

        public override void StopProcessing(GameLoop gameLoop, int dataID)
        {
            foreach (var (holder, relations) in interactions)
            {
                for (var i = 0; i < relations.Count; i++)
                {
                    if (relations[i].id != dataID) continue;
                    LetGo(gameLoop, relations[i].held);
                    relations.RemoveAt(i);
                    if (relations.Count == 0) interactions.Remove(holder);
                    // Leaving at once matters, since both collections being walked may just have
                    // changed.
                    return;
                }
            }
        }

        protected override void Take(GameLoop gameLoop, int id, InteractionData record)
        {
            if (record.interactorHolder.GetInParents<Interactor>() is { } holder &&
                record.interactorHeld.GetInParents<Interactor>() is { } held)
            {
                if (!interactions.TryGetValue(holder, out var relations)) interactions[holder] = relations = [];
                relations.Add((id, held));
            }
            // Sent even when either side has no Interactor and no relation was stored.
            gameLoop.AddCommand(record.interactorHeld, new StartInteractingCommand());
        }

        static void LetGo(GameLoop gameLoop, Interactor held)
        {
            gameLoop.AddCommand(held.Object, new StopInteractingCommand());
            // FollowHolders no longer sets these orders once the relation is gone, so the shifted
            // values would otherwise stay.
            held.ShowDeclaredOrders();
        }
    }
}
