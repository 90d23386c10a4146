using System.Runtime.CompilerServices;
using Quintar.Engine.Physics;
using Quintar.Engine.Rendering;

namespace Quintar.Tests.Levels;

/// <summary>
/// Once a scene has been unloaded nothing may hold on to its objects: one that did would keep the whole level it belonged to,
/// with its loop, alive through the next.
/// </summary>
public sealed class LeftBehindTests : EngineTest
{
    public enum Holder { LastAnswersOfTheSharedPhysicsWorld }

    [Theory]
    [InlineData(Holder.LastAnswersOfTheSharedPhysicsWorld)]
    public void Nothing_holds_an_unloaded_scene(Holder holder)
    {
        var left = Unload(holder);
        Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(left.IsAlive);
    }

    // Apart, so that no local of the test keeps the object.
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference Unload(Holder holder)
    {
        var scene = Scenes.Create("Left");
        var thing = new SceneObject("Thing", scene);
        var renderer = thing.Add(new SpriteRenderer());
        switch (holder)
        {
            case Holder.LastAnswersOfTheSharedPhysicsWorld:
                thing.Add(new BoxCollider { Size = Vector2.One });
                Assert.NotNull(PhysicsWorld.Shared.OverlapPoint(Vector2.Zero, LayerMask.All));
                Assert.True(PhysicsWorld.Shared.Raycast(Vector2.Left * 5, Vector2.Right, 10, LayerMask.All).IsHit);
                break;
        }
        Scenes.Unload(scene);
        return new(thing);
    }
}
