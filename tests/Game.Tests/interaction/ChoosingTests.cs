/*
 * Checks which candidate a character settles on, what is highlighted for it, and what a tap, a
 * requirement or the way he faces changes in that. Each test places its things, starts the scene,
 * fills in a task's inputs and executes it directly, then reads its outputs. Things have to be
 * placed before Start, while items are given to the hero afterwards. Evaluate is shared by the
 * tests that choose among interactables, and it reads the hero's bag anew at each call.
 */
using Quintar.Authoring;
using Quintar.Engine.Rendering;
using Quintar.Interaction;
using Quintar.Movement;
using Quintar.Tasks;
using Quintar.UI;
using Quintar.World;

namespace Quintar.Tests.Interaction;

/// <summary>What a character would use, what lights up, and what locks it out.</summary>
public sealed class ChoosingTests : InteractionTest
{
    // A capital is an ordinary candidate and a small letter one of low priority; X and x are unavailable.
    [Theory]
    [InlineData("AB", "A")]
    [InlineData("XB", "B")]
    [InlineData("aB", "B")]
    [InlineData("xb", "b")]
    [InlineData("aX", null)]
    public void The_first_available_candidate_is_chosen_and_any_ordinary_one_shuts_out_the_low(string candidates, string? chosen)
    {
        // An ordinary candidate shuts out the low ones even when it is unavailable itself: "aX"
        // gives nothing, although "a" could be used. With only low ones, as in "xb", the first
        // available is taken.
        List<Interactable> list = [.. candidates.Select(name => Thing($"{name}")
            .Add(new GenericInteractable { isAvailable = name is not ('X' or 'x'), lowPriority = char.IsLower(name) }))];
        Start();
        Assert.Equal(chosen, Evaluate(list).outInteractable.value?.Name);
    }

    [Fact]
    public void An_entry_comes_first_once_something_fits_it_and_a_ladder_counts_only_from_its_terrain()
    {
        var (key, door) = (Item("Key"), Thing("Door").Usable(new GenericInteractable()));
        var ladder = Thing("Ladder")
            .Add(new LadderAccess { Terrain = Thing("Roof").Terrain((0, 3), (5, 3)), ladder = Thing("Rails").Add<Ladder>() });
        // The lock stands last on purpose: it is passed over while the hero carries nothing, and
        // must overtake the door once he has the key. The ladder stands first but belongs to the
        // roof, and Evaluate names no terrain for the hero.
        List<Interactable> list = [ladder, door, Thing("Lock").Takes("Key")];
        Start();
        Assert.Equal("Door", Evaluate(list).outInteractable.value.Name);
        Give(Hero, key);
        Assert.Equal("Lock", Evaluate(list).outInteractable.value.Name);
    }

    [Fact]
    public void A_locked_choice_is_not_lit_and_answers_each_attempt_with_its_hint_until_the_key_is_carried()
    {
        var (key, hint) = (Item("Key"), Thing("Hint").Add<Balloon>());
        var door = Shining(Thing("Door")).Usable(new GenericInteractable());
        // This first requirement is already met, so the check has to go past it and report the
        // missing key instead.
        door.Locked().locked = false;
        door.Needs("Key", hint);
        Start();
        var check = new CheckAndGetFirstInteracctableRequirementSatisfied { interactable = door };
        Assert.False(Holds(check));
        Assert.IsType<ItemInPlayerInventoryRequirement>(check.outFirstRequirementNotSatisfied.value);
        // The door remains the choice while it is locked; only its highlight is held back.
        Assert.Equal((door, null), (Evaluate([door]).outInteractable.value, Evaluate([door]).outHighlightable.value));
        Assert.Equal([hint], Try());

        Give(Hero, key);
        Assert.Equal(door.Get<IHighlightable>(), Evaluate([door]).outHighlightable.value);
        Assert.Empty(Try());

        List<Balloon> Try()
        {
            List<RequirementInteractionCommand> answers = [];
            // The attempt goes to the door as a command from the hero, and any refusal comes back
            // among the agent's own commands. The second call finds none, so the answer to the
            // first does not linger there.
            Loop.AddCommand(door.Object, new MessageCommand<InteractionMessage>(Hero, InteractionMessage.TRY_INTERACTION));
            Tick(2);
            Agent.Commands.GetAll(answers);
            return answers.ConvertAll(answer => answer.requirementBalloonPrefab);
        }
    }

    [Fact]
    public void What_is_too_heavy_is_passed_over_and_the_like_of_a_carried_item_lights_that_item()
    {
        var (anvil, carried, lying) =
            (Item("Anvil"), Shining(Item("Rock", InventoryTag.ON_BELT)), Shining(Item("Rock", InventoryTag.ON_BELT)));
        // The anvil comes first in the list and is heavier than the picker's medium weight, so the
        // lying rock can be chosen only if the anvil is skipped.
        anvil.Get<IPickable>()!.PickerWeight = PickWeight.Height;
        Hero.Slot();
        Start();
        var evaluate = new EvaluatePickableHighlight
        {
            possiblePickables = new([anvil.Get<IPickable>()!, lying.Get<IPickable>()!]), inventoryBuffer = BagOf(Hero),
            selfPickerWeight = PickWeight.Medium,
        };
        Execute(evaluate);
        Assert.Equal(lying.Get<IHighlightable>(), evaluate.outHighlightable.value);
        Give(Hero, carried);
        Execute(evaluate);
        // The lying rock is still what would be picked up, but the light moves to its like in the
        // bag, so the two outputs part here.
        Assert.Equal((lying.Get<IPickable>(), carried.Get<IHighlightable>()),
            (evaluate.outPickable.value, evaluate.outHighlightable.value));
    }

    [Theory]
    [InlineData(-0.9f, true)]
    [InlineData(-1.1f, false)]
    public void A_heap_in_a_cart_is_measured_by_its_own_height_without_taking_from_the_pool(float height, bool reachable)
    {
        // The limit lies between 0.9 and 1.1 below. The heap hands out apples from a template, and
        // its lack of children at the end shows that none was made just to measure it.
        var (cart, heap) = (Thing("Cart", (0, height)), Thing("Heap").Tagged("Heap").Provides(Template("Apple").Tagged("Apple")));
        cart.Slot();
        Start();
        Give(cart, heap.Object);
        var evaluate = new EvaluateInObjectInventoryPickableHighlight
        {
            _groundDetector = Hero.Add<GroundDetector2D>(), possibleObjects = new([cart]), inventoryBuffer = BagOf(Hero),
            selfPickerWeight = PickWeight.Low,
        };
        Execute(evaluate);
        Assert.Equal(reachable ? heap : null, evaluate.outPickable.value);
        Assert.Empty(heap.Transform.Children);
    }

    [Fact]
    public void Highlights_follow_the_choice_and_go_out_when_it_moves_on_or_the_task_stops()
    {
        var (key, a, b) = (Item("Key", ItemTag.KEY), Shining(Thing("A")), Shining(Thing("B")));
        var entry = Shining(Thing("Lock")).Usable(new TransformInventoryEntry { _tagTypes = [ItemTag.KEY] });
        Start();
        Give(Hero, key);
        var one = new HighlightAction { highlightable = a.Get<RendererHighlightable>()! };
        var fitting = new HighlightInventoriesThatCanContainPickable { interactablesList = new([entry]), inventoryBuffer = BagOf(Hero) };
        // The order is a, b, entry. The entry lights up because it takes the KEY tag and the hero
        // carries such an item.
        Assert.Equal((true, false, true), Update());

        // Both inputs change before the tasks run again, so each task has to put out what it lit
        // earlier as well as light what is new.
        one.highlightable.value = b.Get<IHighlightable>();
        BagOf(Hero).RemoveItem(Loop, key);
        Assert.Equal((false, true, false), Update());
        one.Interrupt(Loop);
        Assert.False(IsLit(b));

        (bool, bool, bool) Update()
        {
            Execute(one);
            Execute(fitting);
            return (IsLit(a), IsLit(b), IsLit(entry));
        }
    }

    // The dog is drawn about x -2, the trader about 4 and the pipe about 2; at 0.7 nothing is drawn. The door, about -4.5, is out
    // of reach, but can be tapped. A lever at -7 and a tin at 7 are too far to be tapped: a tap on them, or a little beside the tin
    // (7.7, a fifth of a unit past its edge), means them, and nothing that is at hand; one well beside it (8.5) falls on nothing,
    // and so does one a little beside the pipe or the dog, which are at hand (2.7 and -2.7). A backdrop that can be used lies over
    // all of the screen, as a shadow lying in depth may: it is not what a tap falls on.
    [Theory]
    [InlineData(-2f, 0, "Dog", "")]
    [InlineData(-4.5f, 0, "Door", "")]
    [InlineData(4.2f, 0, "Trade", "")]
    [InlineData(2f, 0, "", "Pipe")]
    [InlineData(0.7f, 0, "Dog Trade", "Pipe")]
    [InlineData(-2f, 10, "Dog Trade", "Pipe")]
    [InlineData(-7f, 0, "", "")]
    [InlineData(7f, 0, "", "")]
    [InlineData(7.7f, 0, "", "")]
    [InlineData(8.5f, 0, "Dog Trade", "Pipe")]
    [InlineData(2.7f, 0, "Dog Trade", "Pipe")]
    [InlineData(-2.7f, 0, "Dog Trade", "Pipe")]
    public void A_tap_leaves_only_the_candidate_that_it_fell_on_and_a_tap_elsewhere_or_long_ago_changes_nothing(
        float tapX, int ticksSince, string things, string items)
    {
        // Camera.Main finds the camera by this tag, and the tap below is turned into a screen
        // point through it.
        new SceneObject("Camera") { Tag = Camera.MainTag }.At((0f, 0.5f, -10f)).Add<Camera>();
        var dog = Pictured(Thing("Dog", (-2f, 0f))).Usable(new InteractableDog { lowPriority = true });
        var trade = Pictured(Thing("Trade", (4f, 0f))).Takes("Pipe");
        var door = Pictured(Thing("Door", (-4.5f, 0f))).Usable(new GenericInteractable());
        var pipe = Item("Pipe");
        pipe.At((2f, 0f)).Add(new SpriteRenderer { Sprite = new Sprite() });
        // The lever and the tin go into none of the task's lists, so the task has to find by
        // itself that a tap fell on them.
        Pictured(Thing("Lever", (-7f, 0f))).Usable(new GenericInteractable { isAvailable = true });
        Item("Tin").At((7f, 0f)).Add(new SpriteRenderer { Sprite = new Sprite() });
        // It lies behind the others at depth 5 and is scaled to 60, so every tap is over it. Were
        // it counted, no tap could miss.
        Pictured(Thing("Backdrop", (0f, 0f, 5f))).Usable(new GenericInteractable { isAvailable = true }).Transform.LocalScale = Vector3.One * 60f;
        Start();
        LastTap.Record(Camera.Main!.WorldToScreen((tapX, 0.2f)));
        // With 0 the tap is fresh; after 10 ticks it is too old, and both lists stay whole even
        // though it fell on the dog.
        Tick(ticksSince);

        // The door is only in the tappable list. A tap on it must still bring it into the
        // interactables and drop the dog, the trader and the pipe.
        var keep = new KeepTappedCandidate
        {
            interactables = new([dog, trade]), pickables = new([pipe.Get<IPickable>()!]), tappable = new([door, dog, trade]),
        };
        Execute(keep);
        Assert.Equal((things, items), (Names(keep.interactables.value), Names(keep.pickables.value)));
        // A miss is a fresh tap that fell on nothing. A tap on the lever or the tin empties both
        // lists but is no miss, and neither is an old tap.
        Assert.Equal(tapX is 0.7f or 8.5f or 2.7f or -2.7f && ticksSince == 0, keep.outMissed.value);

        static SceneObject Pictured(SceneObject thing) => thing.Lights(thing.Add(new SpriteRenderer { Sprite = new Sprite() }));
        // The cast goes by way of object because the compiler allows no direct one from an open
        // type parameter to a class.
        static string Names<T>(List<T> candidates) => string.Join(' ', candidates.Select(each => ((Component)(object)each!).Name));
    }

    // He stands at 0 with what he is at in a sliver round him, and reaches a step of 1 ahead. The steps cover him from behind, the
    // dog is at heel, the miller's reach ends 0.8 before him, a post is nearer, and a barrel's reach begins beyond the step.
    [Theory]
    [InlineData(1, "Post Miller Dog Steps")]
    [InlineData(-1, "Dog Steps")]
    public void What_he_faces_a_step_off_comes_first_the_nearest_first_then_only_what_he_stands_at_behind(int facing, string order)
    {
        // The narrow zone spans -0.05 to 0.05 and the wide one -1 to 1, so the wide one also
        // covers a step behind him and the facing has to sort that out.
        Hero.Zone("at", new Vector2(0.1f, 1.7f), (0f, 0.9f)).Zone("ahead", new Vector2(2f, 1.7f), (0f, 0.9f));
        // Reach counts to both sides. The dog covers -1 to 0.2 and the steps -2.5 to 0.5, so both
        // touch the narrow zone. The post begins at 0.2 and the miller at 0.8, within the step;
        // the barrel begins at 2.1. Facing right gives post and miller by distance, then dog and
        // steps by distance.
        foreach (var (name, x, reach) in (ReadOnlySpan<(string, float, float)>)
            [("Steps", -1f, 1.5f), ("Miller", 1.8f, 1f), ("Post", 0.7f, 0.5f), ("Barrel", 2.6f, 0.5f), ("Dog", -0.4f, 0.6f)])
        {
            Thing(name, (x, 0f)).Usable(new GenericInteractable(), reach: reach);
        }
        Start();
        var gather = new GetReachableComponents<Interactable>
        {
            zoneReference = Hero.Get<ZoneReference>()!, atZone = "at", aheadZone = "ahead", facingDirection = facing,
            layerMask = SceneBuilding.Mask(InteractableBuilding.UsableLayer), outListComponent = new List<Interactable>(),
        };
        Execute(gather);
        Assert.Equal(order, string.Join(' ', gather.outListComponent.value.Select(thing => thing.Name)));
    }

    [Fact]
    public void A_push_is_for_the_first_available_ladder_end_on_his_own_ground_or_gate_whatever_else_comes_before_it()
    {
        var (road, roof) = (Thing("Road").Terrain((0, 0), (9, 0)), Thing("Roof").Terrain((0, 3), (9, 3)));
        var rails = Thing("Rails").Add<Ladder>();
        LadderAccess End(string name, SplineTerrain on) => Thing(name).Add(new LadderAccess { Terrain = on, ladder = rails });
        var (door, top, foot) = (Thing("Door").Add(new GenericInteractable { isAvailable = true }), End("Top", roof), End("Foot", road));
        var (shut, steps) = (Thing("Shut").Add(new Gate()), Thing("Steps").Add(new Gate { isAvailable = true }));
        Start();
        // The door is no passage, the top end lies on the roof and the first gate is shut, so the
        // foot wins, standing before the open gate.
        var passage = new GetFirstPassage { playerTerrain = road, candidates = new List<Interactable> { door, top, shut, foot, steps } };
        Execute(passage);
        Assert.Equal(foot, passage.outPassage.value);
        passage.candidates.value = [door, top, steps];
        Execute(passage);
        Assert.Equal(steps, passage.outPassage.value);
        passage.candidates.value = [door];
        Execute(passage);
        // The task is used again with its last result still in place, so finding nothing has to
        // clear the output.
        Assert.Null(passage.outPassage.value);
    }

    EvaluateInteractableHighlight Evaluate(List<Interactable> candidates)
    {
        // A new task for each call keeps an earlier result from passing for the present one.
        var evaluate = new EvaluateInteractableHighlight { possibleInteractables = candidates, inventoryBuffer = BagOf(Hero) };
        Execute(evaluate);
        return evaluate;
    }
}
