/*
 * Lets the hero pick up items and put them where they are wanted, with a trade when one is offered
 * in return. Noticing chooses a candidate, which the pick-up condition checks and the pick-up tree
 * then fixes, approaches and takes into the bag. Putting takes a matching item out of the bag for
 * an entry, then waits briefly for an offer. The trees pass their results through shared
 * variables, so each step relies on those before it having filled them.
 */
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Loop;
using Quintar.Tasks;
using Quintar.World;
using Trellwork.Tasks.Actions;
using static Quintar.Authoring.Behave;
using static Quintar.Content.Footwork;
using static Quintar.World.CharacterState;

namespace Quintar.Content;

static partial class Handling
{
    /// <summary>What he last picked up, put down or was given.</summary>
    public static readonly Var<SceneObject> Item = new("item");

    static readonly Var<List<IPickable>> Pickables = new("pickables");
    /// <summary>
    /// ToPick is rewritten whenever items are noticed; PickUp copies it to Picked first, so that
    /// the choice holds through the walk and the gesture.
    /// </summary>
    static readonly Var<IPickable> ToPick = new("toPick"), Picked = new("picked");
    static readonly Var<IInventoryEntry> Entry = new("entry");
    /// <summary>
    /// Put sets this to null when no offer comes in time, so that an earlier trade is not received
    /// again.
    /// </summary>
    static readonly Var<SceneObject> Offered = new("offered");
    static readonly Var<Vector3> ItemPosition = new("itemPosition");
    static readonly Var<Vector2> ItemSpot = new("itemSpot");

    /// <summary>How far off he takes an item without a step towards it, and where such a step ends.</summary>
    const float ArmsLength = 1f, StepsUpTo = 0.8f;
    /// <summary>
    /// Ticks that Offer fills from the trade command and Receive waits out, in this order.
    /// </summary>
    static readonly Var<int> BeforeTrade = new("beforeTrade"), TradeTime = new("tradeTime"), AfterTrade = new("afterTrade");

    static Tree NoticeItems() => Do(
        new EvaluatePickableHighlight
        {
            possiblePickables = Pickables, inventoryBuffer = Bag, selfPickerWeight = PickWeight.Height, outPickable = ToPick,
            outHighlightable = LitItem,
        });

    // One of a kind is all that he takes from a heap.
    static ConditionTask WantsToPick() => All(
        Got<PickCommand>(),
        Not(Equal(ToPick, new(null!))),
        Not(new HasItemWithMinimumIPickableTag<ItemTag> { target = ToPick, targetInventory = Bag }));

    /// <summary>
    /// The step towards the item ends within 0.8 of it or after 90 ticks, and he takes it either
    /// way. An item 0.9 off needs no step, being within 1, but lies beyond 0.85 and so gets the
    /// medium gesture; a nearer one gets the low.
    /// </summary>
    static Tree PickUp() => Sequence(
        Do(Set(Picked, ToPick),
            new GetPositionFromComponent<IPickable> { component = Picked, outPosition = ItemPosition },
            new GetGameObjectFromComponent<IPickable> { component = Picked, outGameObject = Item },
            new GetPositionFromGameObject { gameObject = Item, outPosition2D = ItemSpot }),
        Try(If(FartherThan(ArmsLength),
            Race(Sequence(Become(Walking), WalkTo(ItemSpot, Motions.Walk)), WaitFor(Not(FartherThan(StepsUpTo))), Wait(90)))),
        Select(
            If(IsHeavy(), Take(PickingHeavy)),
            If(new IsFarEnoughFromPosition
            {
                target = Own<Transform>(), useVector3 = true, positionV3 = ItemPosition, distanceLimit = 0.85f,
            },
                Take(PickingMedium), Take(PickingLow))));

    static ConditionTask FartherThan(float distance) =>
        new IsFarEnoughFromPosition { target = Own<Transform>(), position = ItemSpot, distanceLimit = distance };

    /// <summary>
    /// Reads Item, so that must be set first: PickUp points it at the thing lying there, Put at the
    /// one from his bag.
    /// </summary>
    static ConditionTask IsHeavy() => new GameObjectHasMinimumTagType<InventoryTag> { target = Item, tagTypes = new([InventoryTag.HEAVY]) };

    /// <summary>
    /// Picking overwrites Item with the instantiated object, and that is what goes into the bag;
    /// the order matters.
    /// </summary>
    static Tree Take(CharacterState gesture) => Midway(gesture, Do(
        new PickObjectAction { pickable = Picked, outInstantiatedItem = Item },
        Sfx.PickUp.Play(),
        new AddItemToInventory { target = Self, item = Item }));

    /// <summary>Puts an item where it is wanted. If that is in a trader's hand, he stays for what he gets in return.</summary>
    static Tree Put() => Sequence(
        new HasInventoryEntryItem { inventoryEntry = Entry, inventoryBuffer = Bag, outItem = Item },
        Approach(),
        If(IsHeavy(), Act(PuttingDownHeavy, 0.55f), Act(PickingMedium, 0.5f)),
        new AddItemToInventoryEntry { inventoryEntry = Entry, item = Item },
        Sfx.Give.Play(),
        Race(WaitFor(Offer()), Do(Wait(Repertoire.Ticks(PickingMedium, 0.5f)), Set(Offered, new(null!)))),
        Try(If(IsSet(Offered), Receive())));

    static ConditionTask Offer() => new CheckAndExtractTradeCommand
    {
        commandBuffer = OwnCommands, tradedObject = Offered, beforeTradeTime = BeforeTrade, tradeTime = TradeTime,
        afterTradeTime = AfterTrade,
    };

    /// <summary>
    /// The first wait lets the second half of the giving gesture play out, since an offer cuts
    /// short the same wait in Put.
    /// </summary>
    static Tree Receive() => Do(
        Wait(Repertoire.Ticks(PickingMedium, 0.5f)), Become(World.CharacterState.Idle), Wait(BeforeTrade),
        Become(PickingMedium), Wait(TradeTime),
        new SpawnTradeObject { target = Self, tradeObjectPrefab = Offered, spawnedTradeObject = Item },
        new AddItemToInventory { target = Self, item = Item },
        Sfx.PickUp.Play(),
        Wait(AfterTrade));

    /// <summary>
    /// The deed falls at half of the gesture; 0.5 before and 0.45 after make 0.95 of it. If the
    /// deed fails, the sequence stops there without the last wait.
    /// </summary>
    static Tree Midway(CharacterState gesture, Tree deed) => Sequence(Act(gesture, 0.5f), deed, Wait(Repertoire.Ticks(gesture, 0.45f)));
}
