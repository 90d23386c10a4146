/*
 * Checks that a change high in a chain of transforms shows in the world values read lower down,
 * first under a mirrored parent and then across moves to another parent and scene.
 */
namespace Quintar.Tests.SceneModel;

public sealed class TransformTests : EngineTest
{
    [Fact]
    public void A_mirrored_parent_flips_the_sign_of_scale_and_the_sense_of_a_turn()
    {
        var body = new SceneObject().Transform;
        var arm = new SceneObject("arm", body).Transform;
        var hand = new SceneObject("hand", arm).Transform;
        (arm.LocalEulerAngles, hand.LocalPosition) = ((0, 0, 30), (1, 0));
        // Reading the position before the scale changes means that a world value kept from here
        // would show up as stale below.
        _ = hand.Position;
        body.LocalScale = (-2, 2, 1);

        AssertNear((-2, 2, 1), hand.WorldScale);
        AssertNear((0, 0, 330), arm.EulerAngles, 1e-3f);
        // The arm's turn of 30 degrees puts the hand at (0.866, 0.5), and the body's scale of (-2,
        // 2) takes that to (-1.732, 1).
        AssertNear((-MathF.Sqrt(3), 1), hand.Position);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_moves_the_subtree_to_the_parents_scene()
    {
        var item = new SceneObject("item", Scenes.Create("here")).Transform;
        var tip = new SceneObject("tip", item).Transform;
        var carrier = new SceneObject("carrier", Scenes.Create("there")).Transform;
        (item.Position, item.EulerAngles, tip.LocalPosition) = ((3, 4, 5), (0, 0, 20), (1, 1));
        (carrier.Position, carrier.EulerAngles, carrier.LocalScale) = ((-7, 1), (0, 0, 45), (-2, 2, 1));
        var before = tip.Position;

        item.SetParent(carrier);
        AssertNear(before, tip.Position);
        Assert.Equal("there", tip.Object.Scene.Name);
        Assert.Throws<ArgumentException>(() => carrier.SetParent(tip));

        // Without a parent the item becomes a root of the scene it is in by now, listed after
        // carrier, and does not go back to "here".
        item.SetParent(null);
        AssertNear(before, tip.Position);
        Assert.Equal(["carrier", "item"], carrier.Object.Scene.Roots.Select(root => root.Name));
    }
}
