/*
 * Lets derived tests make templates: Template registers an inactive object under a name and
 * appends a one-instance pool entry, keeping the entries already there.
 */
using Quintar.Authoring;
using Quintar.Levels;
using Quintar.Tests.Graphs;

namespace Quintar.Tests.MiniGames;

public abstract class SetPieceTest : GraphTest
{
    /// <summary>A template with a pool.</summary>
    protected SceneObject Template(string name)
    {
        var root = SceneBuilding.Loose(name).Inactive();
        Assets.Register(name, root);
        Pool.poolSceneData.datas = [.. Pool.poolSceneData.datas, new PoolSceneData.PairPrefabNbInstance(name, 1, name)];
        return root;
    }
}
