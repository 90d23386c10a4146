/*
 * Gives interaction tests their common ground: builders for plain, pickable and pooled objects,
 * and helpers that feed the loop and read back what came of it. A test sets up its objects, calls
 * Start with any further systems it needs, then adds data and ticks. Inventories are read from the
 * running loop, highlights from the renderer.
 */
using Quintar.Authoring;
using Quintar.Engine.Rendering;
using Quintar.Interaction;
using Quintar.Levels;
using Quintar.Movement;
using Quintar.Visuals;

namespace Quintar.Tests.Interaction;

/// <summary>A game loop with the interaction and movement systems, and a few ready-made things.</summary>
public abstract class InteractionTest : GraphTest
{
    protected SceneObject Hero => Agent.Object;

    protected void Start(params Type[] systems) =>
        StartGraphs([.. InteractionSystems.InOrder, .. MovementSystems.InOrder, typeof(Recorder<WarpTransformData>), .. systems]);

    protected static SceneObject Thing(string name, Vector3 at = default) => new SceneObject(name).At(at);

    protected static SceneObject Item(string name, params Enum[] tags) => Thing(name).Pickable(name, PickWeight.Low, tags).Object;

    /// <summary>A template with a pool of one instance.</summary>
    protected SceneObject Template(string name)
    {
        var root = SceneBuilding.Loose(name).Inactive();
        Assets.Register(name, root);
        // The list is rebuilt with the new pair at its end, so templates registered earlier in the
        // same test keep their pools.
        Pool.poolSceneData.datas = [.. Pool.poolSceneData.datas, new PoolSceneData.PairPrefabNbInstance(name, 1, name)];
        return root;
    }

    protected InventoryBuffer BagOf(SceneObject holder) => Loop.Inventories().GetInventoryBuffer(holder);

    protected void Give(SceneObject holder, params SceneObject[] items)
    {
        // The items share one tick, so a test that counts ticks counts one for the whole call.
        foreach (var item in items) Loop.AddData(new AddItemToInventoryData(holder, item));
        Tick();
    }

    protected static bool IsLit(SceneMember thing)
    {
        var block = new PropertyBlock();
        // The highlight is read from the renderer's property block, where 1 means lit. A thing
        // without a renderer throws here.
        thing.Get<Renderer>()!.GetProperties(block);
        return block.GetInt(ShaderProperty.Highlight) == 1;
    }

    protected static SceneObject Shining(SceneObject thing) => thing.Lights(thing.Add<SpriteRenderer>());
}
