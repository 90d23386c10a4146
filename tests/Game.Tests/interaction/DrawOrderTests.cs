/*
 * Checks the sorting orders that bodies end up with when they overlap or are held. The tests build
 * bodies with Body, which leaves them at the origin so that they touch, run the loop and read the
 * live renderer orders through Orders. A body carries its own order and a second one that applies
 * while it is held.
 */
using Quintar.Authoring;
using Quintar.Engine.Physics;
using Quintar.Engine.Rendering;
using Quintar.Interaction;

namespace Quintar.Tests.Interaction;

public sealed class DrawOrderTests : InteractionTest
{
    [Fact]
    public void A_clash_is_found_behind_a_member_that_is_clear_and_those_who_touch_nobody_are_left_alone()
    {
        // Front and Clashing share order 5, and the one of lower priority gives way, ending at -1.
        // Clear lies between them in priority with order 40, so the search must go on past a
        // member that does not clash.
        var (front, clear, clashing, far) =
            (Body("Front", 3, order: 5), Body("Clear", 2, order: 40), Body("Clashing", 1, order: 5), Body("Far", 0, order: 5));
        // Far has order 5 as well, but at 20 units it touches nobody and keeps it.
        far.At((20, 0));
        Start();
        Tick();
        Assert.Equal([5, 40, -1, 5], Orders(front, clear, clashing, far));
    }

    [Fact]
    public void Letting_go_of_the_last_thing_taken_leaves_the_others_following_their_holder()
    {
        var (holder, first, last) =
            (Body("Holder", 0, order: 5), Body("First", 9, order: 20, held: 1), Body("Last", 9, order: 30, held: 2));
        var (firstHears, lastHears) = (first.Add<Decider>(), last.Add<Decider>());
        Start();
        var (firstId, lastId) = (Loop.AddData(new InteractionData(holder, first)), Loop.AddData(new InteractionData(holder, last)));
        Tick(2);
        Assert.Equal([5, 1, 2], Orders(holder, first, last));
        Assert.True(firstHears.Commands.Contains<StartInteractingCommand>());

        // Last is moved out of touch before its release, so the 30 expected below is its own order
        // and not the outcome of a clash. First is still held and shifts with its holder: 1 + (15
        // - 5) = 11.
        last.At((20, 0));
        holder.Get<Renderer>()!.SortingOrder = 15;
        Loop.StopProcessing(lastId);
        Tick(2);
        Assert.Equal([15, 11, 30], Orders(holder, first, last));
        Assert.Equal((false, true),
            (firstHears.Commands.Contains<StopInteractingCommand>(), lastHears.Commands.Contains<StopInteractingCommand>()));

        Loop.StopProcessing(firstId);
        Tick(2);
        Assert.True(firstHears.Commands.Contains<StopInteractingCommand>());
    }

    static int[] Orders(params SceneObject[] bodies) => Array.ConvertAll(bodies, body => body.Get<Renderer>()!.SortingOrder);

    static SceneObject Body(string name, int priority, int order, int held = 0)
    {
        var body = Thing(name).OnLayer(Interactor.Layer);
        return body.With(new Interactor
        {
            priority = priority, collider2D = body.Add<BoxCollider>(),
            rendererLayered = [new(body.Add(new SpriteRenderer { SortingOrder = order }), order, held)],
        });
    }
}
