using System.Collections;
using System.Runtime.CompilerServices;
using Quintar.Debugging;
using Quintar.Engine.Physics;
using Quintar.Engine.Rendering;
using Quintar.Visuals;

namespace Quintar.Tests.Levels;

/// <summary>
/// Once a scene has been unloaded nothing may hold on to its objects: one that did would keep the whole level it belonged to,
/// with its loop, alive through the next.
/// </summary>
public sealed class LeftBehindTests : LoopTest
{
    public enum Holder { LastAnswersOfTheSharedPhysicsWorld, BlockWrittenAsTheSceneLeaves, DebugMenu, RoutineOfAReleasedLoop }

    [Theory]
    [InlineData(Holder.LastAnswersOfTheSharedPhysicsWorld)]
    [InlineData(Holder.BlockWrittenAsTheSceneLeaves)]
    [InlineData(Holder.DebugMenu)]
    [InlineData(Holder.RoutineOfAReleasedLoop)]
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
        if (holder == Holder.RoutineOfAReleasedLoop) StartLoop();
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
            case Holder.BlockWrittenAsTheSceneLeaves:
                SharedMaterialPropertyBlock.SetColor(ShaderProperty.Tint, Color.Red, renderer);
                break;
            case Holder.DebugMenu:
                thing.Add<VqCheatManager>();
                break;
            case Holder.RoutineOfAReleasedLoop:
                Loop.StartLoading(WaitWhileThere(thing));
                Step();
                Loop.ReleaseMemory();
                break;
        }
        Scenes.Unload(scene);

        // The level before goes on writing until the end of the frame in which its scenes leave.
        if (holder == Holder.BlockWrittenAsTheSceneLeaves) SharedMaterialPropertyBlock.SetColor(ShaderProperty.Tint, Color.Blue, renderer);
        return new(thing);
    }

    static IEnumerator WaitWhileThere(SceneObject thing)
    {
        while (thing.Exists()) yield return null;
    }
}
