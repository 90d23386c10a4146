/*
 * Turns three kinds of records into running effects. Each processor asks the pool for an instance
 * and passes a callback from Starter, which places it, plays it and lists its emitters under the
 * record's ID. The processors share one dictionary, handed out by Initialize, which must run
 * before a callback or a stop. Stopping a record only stops the root emitter; UpdateView later
 * finds the effects that show nothing more and returns both instance and list.
 */
using Quintar.Engine.Particles;
using Playing = System.Collections.Generic.Dictionary<int, System.Collections.Generic.List<Quintar.Engine.Particles.ParticleEmitter>>;

namespace Quintar.Visuals;

/// <summary>Plays effects from the level's pools, and gives each back when its last particle has died.</summary>
public sealed class VFXSystem : ISystem, IInitializable, IViewSystem,
    IProcessingSystem<ParticleData>, IProcessingSystem<LocalParticleData>, IProcessingSystem<FollowParticleData>
{
    // The emitters of each effect, the root's first.
    readonly Playing particleData = [];
    readonly System_ParticleData _system_ParticleData = new();
    readonly System_LocalParticleData _system_LocalParticleData = new();
    readonly System_FollowParticleData _system_FollowParticleData = new();
    readonly List<int> _particleToStop = [];

    AbstractProcessingSystem IProcessingSystem<ParticleData>.system => _system_ParticleData;
    AbstractProcessingSystem IProcessingSystem<LocalParticleData>.system => _system_LocalParticleData;
    AbstractProcessingSystem IProcessingSystem<FollowParticleData>.system => _system_FollowParticleData;

    public void Initialize(GameLoop gameLoop) =>
        _system_ParticleData.particleData = _system_LocalParticleData.particleData = _system_FollowParticleData.particleData = particleData;

    public void UpdateView(GameLoop gameLoop, float deltaTime)
    {
        foreach (var (id, emitters) in particleData)
        {
            // IDs are collected first, so that the dictionary is not changed while it is
            // enumerated. Destroyed emitters count as not showing, so their entries are cleared
            // away as well.
            if (!emitters.Exists(IsShowing)) _particleToStop.Add(id);
        }
        foreach (var id in _particleToStop)
        {
            particleData.Remove(id, out var emitters);
            // A destroyed root cannot go back to the pool, but its list still goes back to the
            // provider.
            if (emitters![0].Exists()) gameLoop.ReturnGameObject(emitters[0].Object);
            PreAllocatedListProvider<ParticleEmitter>.ReturnList(emitters);
        }
        // An ID left here would be missing from the dictionary in the next update, and reading its
        // emitters would throw.
        _particleToStop.Clear();
    }

    /// <summary>
    /// A looping emitter with no rate and no bursts can go on emitting without ever making a
    /// particle, and would keep its instance from the pool. With 0 particles, Loops true and Rate 0
    /// it counts as done; with Rate 5 it still shows.
    /// </summary>
    static bool IsShowing(ParticleEmitter emitter) =>
        emitter.Exists() && (emitter.ParticleCount > 0 || (emitter.IsEmitting && emitter is not { Loops: true, Rate: 0f, Bursts: [] }));

    abstract class EffectProcessor<T> : RecordProcessor<T> where T : IData
    {
        public Playing particleData = null!;

        public override void StopProcessing(GameLoop gameLoop, int dataID)
        {
            // The entry stays, so that UpdateView can return the instance once nothing shows. If
            // the instance has not been started yet, there is no entry and nothing happens.
            if (particleData.TryGetValue(dataID, out var emitters)) emitters[0].OrNull()?.Stop();
        }

        /// <summary>What the pool calls once the instance is switched on.</summary>
        protected Action<SceneObject, bool> Starter(GameLoop gameLoop, int id, T record) => (instance, _) =>
        {
            // Placing comes before Play, so that no particle starts where the pooled instance was
            // last used.
            Place(gameLoop, instance.Transform, record);
            var root = instance.Get<ParticleEmitter>() ?? throw new InvalidOperationException($"'{instance.Name}' has no emitter.");
            root.Play();
            // Inactive children are listed too, so that one switched on later still keeps the
            // effect alive. UpdateView gives the borrowed list back.
            particleData[id] = instance.GetAllInChildren(includeInactive: true, PreAllocatedListProvider<ParticleEmitter>.GetList());
        };

        protected abstract void Place(GameLoop gameLoop, Transform effect, T record);
    }

    sealed class System_ParticleData : EffectProcessor<ParticleData>
    {
        protected override void Take(GameLoop gameLoop, int id, ParticleData record) =>
            gameLoop.GetGameObject(record.particlePrefab, Starter(gameLoop, id, record), record.actor.OrNull()?.Scene.Name);

        protected override void Place(GameLoop gameLoop, Transform effect, ParticleData record) =>
            gameLoop.Teleport(effect, record.position, Quaternion.Identity, record.scale);
    }

    sealed class System_LocalParticleData : EffectProcessor<LocalParticleData>
    {
        protected override void Take(GameLoop gameLoop, int id, LocalParticleData record)
        {
            // Without its transform the effect has neither a scene nor a place, so the record is
            // dropped.
            if (record.transform.IsMissing()) return;
            var scene = record.transform.Object.Scene.Name;
            // A definition wins over the prefab even when it yields no effect: then nothing plays,
            // and the prefab is no fallback.
            if (record.vfxDefinition is { } definition)
            {
                if (definition.GetVFX(record.vfxID, out var vfx))
                {
                    gameLoop.GetGameObject(vfx.vfxReference, Starter(gameLoop, id, record), scene);
                }
            }
            else if (record.particlePrefab is { } template)
            {
                gameLoop.GetGameObject(template, Starter(gameLoop, id, record), scene);
            }
        }

        /// <summary>
        /// The point is worked out once, when the instance starts. For an unrotated, unscaled
        /// transform at (10, 0, 0), local (0, 1, 0) gives (10, 1, 0). The transform's rotation is
        /// not passed on to the effect.
        /// </summary>
        protected override void Place(GameLoop gameLoop, Transform effect, LocalParticleData record) =>
            gameLoop.Teleport(effect, record.transform.TransformPoint(record.localPosition), Quaternion.Identity, record.scale);
    }

    sealed class System_FollowParticleData : EffectProcessor<FollowParticleData>
    {
        protected override void Take(GameLoop gameLoop, int id, FollowParticleData record) =>
            gameLoop.GetGameObject(record.particlePrefab, Starter(gameLoop, id, record));

        /// <summary>
        /// The effect goes under the transform, so localPosition stays relative to it as it moves.
        /// </summary>
        protected override void Place(GameLoop gameLoop, Transform effect, FollowParticleData record) =>
            gameLoop.TeleportInParent(effect, record.transformToFollow, record.localPosition, Quaternion.Identity, Vector3.One);
    }
}
