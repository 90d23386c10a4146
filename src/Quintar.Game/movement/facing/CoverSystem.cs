using Quintar.World;

namespace Quintar.Movement;

/// <summary>Puts an object behind cover for as long as the record lives.</summary>
public record struct CoverData(SceneObject target) : IData;

/// <summary>Keeps an object's <see cref="CoverState"/> behind cover until the last of its cover records ends.</summary>
public sealed class CoverSystem : ISystem, IProcessingSystem<CoverData>
{
    public AbstractProcessingSystem system { get; } = new System_CoverData();

    sealed class System_CoverData : RecordProcessor<CoverData>
    {
        readonly Dictionary<SceneObject, List<int>> _datas = [];
        readonly int _coverStateHash = StateBuffer.GetHash(typeof(CoverState));

        public override void StopProcessing(GameLoop gameLoop, int dataID)
        {
            foreach (var (target, ids) in _datas)
            {
                if (ids.Remove(dataID) && ids.Count == 0) Set(gameLoop, target, CoverState.Exposed);
            }
        }

        protected override void Take(GameLoop gameLoop, int id, CoverData record)
        {
            if (!_datas.TryGetValue(record.target, out var ids)) _datas[record.target] = ids = [];
            ids.Add(id);
            Set(gameLoop, record.target, CoverState.BehindCover);
        }

        void Set(GameLoop gameLoop, SceneObject target, CoverState state) =>
            gameLoop.AddData(new StateData { holder = target, state = state, hashType = _coverStateHash });
    }
}
