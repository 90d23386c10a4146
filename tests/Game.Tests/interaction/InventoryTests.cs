/*
 * Checks how items enter, leave and are used from an inventory, and how graph conditions learn of
 * it. The constructor gives the hero a belt slot for tagged items and a hand slot for items in
 * use, plus a ground object that receives what is removed. Tests change the inventory through
 * Give, through graph actions or directly on its buffer, then compare the item's parent,
 * visibility and pickable state with the answers of the conditions. A last test takes a snapshot
 * of the inventories and restores it.
 */
using Quintar.Authoring;
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Tasks;
using Quintar.World;

namespace Quintar.Tests.Interaction;

public sealed class InventoryTests : InteractionTest
{
    readonly SceneObject key, rock, ground;
    readonly TransformInventoryView belt, hand;

    public InventoryTests()
    {
        (key, rock) = (Item("Key", ItemTag.KEY, InventoryTag.ON_BELT), Item("Rock", ItemTag.ROCK));
        ground = Thing("Ground").Tagged(FeatureTag.INVENTORY_PARENT_FALLBACK);
        // The belt is enlarged and flipped so that an item's scale has to be corrected on arrival:
        // 1 / 2 and 1 / |-2| give the local scale (0.5, 0.5) expected below, which cancels the
        // size but not the flip.
        belt = Hero.Child("Belt", (10, 1)).Scaled(2, -2).Slot(InventoryTag.ON_BELT);
        hand = Hero.Child("Hand").Slot();
        hand.isUseSlot = true;
    }

    [Fact]
    public void An_item_goes_to_the_slot_that_takes_it_or_is_hidden_and_is_left_where_it_is_when_removed()
    {
        Start();
        Give(Hero, rock, key);
        // The key has a slot that takes its ON_BELT tag, so it stays visible and can no longer be
        // picked. The rock has none, so it is hidden instead and its pickable flag is left as it
        // was.
        Assert.Equal((belt.Transform, false), (key.Transform.Parent, key.Get<PickableObject>()!.isPickable));
        AssertNear((0.5f, 0.5f, 1), key.Transform.LocalScale);
        Assert.Equal((false, true), (rock.ActiveSelf, rock.Get<PickableObject>()!.isPickable));

        Execute(new RemoveItemFromInventory { item = key });
        Execute(new RemoveItemFromInventory { item = rock });
        Tick();
        // The removed key changes parent but keeps its place in the world, which is the belt's
        // (10, 1). The rock was hidden while carried, and removal does not show it again.
        Assert.Equal((ground.Transform, true), (key.Transform.Parent, key.Get<PickableObject>()!.isPickable));
        AssertNear((10, 1), key.Transform.Position);
        Assert.False(rock.ActiveSelf);
        Assert.Empty(BagOf(Hero).itemsInInventory);
    }

    [Fact]
    public void Only_the_newest_use_of_an_item_ends_it()
    {
        Start();
        Give(Hero, key);
        // Two uses of one item overlap. Ending the older must leave the key in the hand, because
        // the newer one still holds it there; ending the newer sends it back to the belt.
        var (older, newer) = (Loop.AddData(new UseItemInInventoryData(Hero, key)), Loop.AddData(new UseItemInInventoryData(Hero, key)));
        Loop.StopProcessing(older);
        Tick();
        Assert.Equal(hand.Transform, key.Transform.Parent);
        Loop.StopProcessing(newer);
        Tick();
        Assert.Equal(belt.Transform, key.Transform.Parent);
        Assert.False(Holds(new IsInUse { target = key }));
    }

    [Theory]
    [InlineData("stays")]
    [InlineData("removed")]
    [InlineData("cleared")]
    public void A_glide_settles_its_item_unless_the_item_has_left(string fate)
    {
        var settled = 0;
        // A step of 0.2 spreads the move over several ticks, so the item is still on its way from
        // the origin to x = 10 when its fate is decided after the first three.
        belt.interpolationStep = 0.2f;
        belt.OnSlotGameObject += _ => settled++;
        Start();
        Give(Hero, key);
        Tick(2);
        if (fate == "removed") Loop.AddData(new RemoveItemFromInventoryData(Hero, key));
        if (fate == "cleared") BagOf(Hero).ClearObjectsInInventory(Loop);
        // A hundred ticks leave time for a glide to finish. If the item has left the inventory,
        // neither the settled event nor the arrival beyond 9.9 may happen; if it stays, the event
        // must come exactly once.
        Tick(100);
        Assert.Equal(fate == "stays" ? (1, true) : (0, false), (settled, key.Transform.Position.x > 9.9f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Conditions_that_keep_their_answer_notice_a_removal_and_a_clear(bool clear)
    {
        Start();
        var (inUse, ofType) = (Adopt(new IsUsingItem()), Adopt(new HasItemOfType<PickableObject>()));
        inUse.target.value = ofType.target.value = BagOf(Hero);
        // Asking before anything is in the bag makes both conditions form a negative answer, so
        // the later checks fail if that answer is kept without hearing of the change.
        Assert.Equal((false, false), (Holds(inUse), Holds(ofType)));
        Give(Hero, key);
        BagOf(Hero).UseItem(Loop, key);
        Assert.Equal((true, true, key), (Holds(inUse), Holds(ofType), inUse.outItem.value));

        // These calls go straight to the buffer and no tick follows, so the conditions must be
        // told within the call itself.
        if (clear) BagOf(Hero).ClearObjectsInInventory(Loop);
        else BagOf(Hero).RemoveItem(Loop, key);
        Assert.Equal((false, false, null), (Holds(inUse), Holds(ofType), ofType.outItem.value));
    }

    [Fact]
    public void An_inventory_written_again_at_every_decision_is_still_followed_and_makes_no_garbage()
    {
        Start();
        var (first, any, inUse) = (Adopt(new HasAnyItem()), Adopt(new HasAnyItem()), Adopt(new IsUsingItem()));
        first.target.value = any.target.value = inUse.target.value = BagOf(Hero);
        // The bag is fetched and written once before measuring, so that the lookup and any
        // first-time work stay out of the byte count.
        var bag = BagOf(Hero);
        (any.target.value, inUse.target.value) = (bag, bag);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) (any.target.value, inUse.target.value) = (bag, bag);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Written again while another follows after it, it goes behind that one, and both still hear every item.
        first.target.value = bag;
        any.target.value = bag;
        Give(Hero, key);
        bag.UseItem(Loop, key);
        // Three conditions follow one bag, so a change in the order of followers must not make any
        // of them miss an item added, used or removed.
        Assert.Equal((true, true, true), (Holds(first), Holds(any), Holds(inUse)));
        bag.RemoveItem(Loop, key);
        Assert.Equal((false, false, false), (Holds(first), Holds(any), Holds(inUse)));
    }

    [Fact]
    public void A_new_item_wakes_the_graph_that_asks_by_tag_but_not_the_answer_about_a_pickable()
    {
        Start();
        var byTag = Adopt(new HasItemWithMinimumTag<ItemTag> { tagTypes = new([ItemTag.KEY]) });
        var alike = new HasItemWithMinimumIPickableTag<ItemTag> { target = key.Get<PickableObject>()!, targetInventory = BagOf(Hero) };
        var moved = new ChangeOfInventory { target = rock };
        byTag.target.value = BagOf(Hero);
        Assert.Equal((false, false, false), (Holds(byTag), Holds(alike), Holds(moved)));
        // The agent is put to sleep so that a decision can come about only by being woken. Two
        // ticks follow and it decides once.
        Loop.Sleep(Agent);
        Give(Hero, key);
        Tick();
        Assert.Equal([2], Agent.DecidedAt);
        // The key is in the bag, yet the second condition still gives its earlier answer. The
        // third is about the rock, so the key's arrival does not concern it.
        Assert.Equal((true, false, false), (Holds(byTag), Holds(alike), Holds(moved)));

        // Writing the inventory again makes the condition look afresh, and it now finds the key.
        alike.targetInventory.value = BagOf(Hero);
        Give(Hero, rock);
        // Asking for the change uses it up: the same condition holds the first time and no longer
        // the second.
        Assert.Equal((true, true, false), (Holds(alike), Holds(moved), Holds(moved)));
    }

    [Fact]
    public void A_search_by_tags_that_names_no_list_is_an_error_and_finds_nothing()
    {
        Start();
        Give(Hero, key);
        var byTag = Adopt(new HasItemWithMinimumTag<ItemTag> { tagTypes = new(null!) });
        byTag.target.value = BagOf(Hero);
        var first = new GetFirstItemWithMinimumTag<ItemTag> { target = BagOf(Hero), tagTypes = new(null!) };
        Assert.Equal((false, Status.Failure), (Holds(byTag), Execute(first)));
        // The condition and the action each log the error once, which makes two lines.
        Assert.Equal(2, TakeLogged().Count(line => line.Contains("has no list of tags")));
    }

    [Fact]
    public void A_restore_gives_back_who_had_what_with_pooled_items_as_instances_of_the_same_template()
    {
        var heap = Thing("Heap").Provides(Template("Apple").Tagged("Apple", InventoryTag.ON_BELT));
        var box = Thing("Box").Takes("Apple");
        Start();
        var pick = new PickObjectAction { pickable = heap };
        // Picking from a provider takes more than one call: the first leaves the action running,
        // and after a tick the second delivers the instance.
        Assert.Equal(Status.Running, Execute(pick));
        Tick();
        Assert.Equal(Status.Success, Execute(pick));
        Give(Hero, pick.outInstantiatedItem.value, rock);
        var snapshot = SystemOf<InventorySystem>().GetCurrentState();

        // The state is disturbed in both ways a restore must undo: the apple moves to another
        // inventory, and the hero gets an item that the snapshot does not know.
        Execute(new AddItemToInventoryEntry { inventoryEntry = box, item = pick.outInstantiatedItem.value });
        Give(Hero, key);
        Assert.Equal((false, 1), (box.isAvailable, BagOf(box.Object).itemsInInventory.Count));
        SystemOf<InventorySystem>().SetCurrentState(Loop, snapshot);

        // The apple is compared by tag name, since a restore may bring another instance of the
        // template. It is visible on the belt, while the rock is hidden again.
        Assert.Equal([("Apple", true), ("Rock", false)],
            BagOf(Hero).itemsInInventory.Select(item => (item.Value!.tagName, item.Key.ActiveSelf)).Order());
        Assert.Empty(BagOf(box.Object).itemsInInventory);
        Assert.Equal(ground.Transform, key.Transform.Parent);
    }
}
