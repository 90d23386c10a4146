/*
 * Pairs objects with an emitter's particles by index and copies rotation, position and size to
 * them in each fixed step. At most one object is added per step, until there are as many as
 * particles, and then the next prefab is drawn at random. It needs both the game loop from
 * Initialize and the emitter found in the first frame.
 */
using Quintar.Engine.Particles;
using Quintar.Engine.Rendering;

namespace Quintar.MiniGames;

/// <summary>Has each particle of its emitter carry a pooled object.</summary>
public sealed class PrefabSpawnerWithParticles : Behaviour, IInitializable
{
    [Authored] internal SceneObject[] prefabsToSpawn = [];
    [Authored] internal int chancesToChangePrefab = 3;
    [Authored] internal string sortingLayerName = "Default";
    [Authored] internal int sortingOrder;

    readonly List<SceneObject> prefabsSpawned = [];
    ParticleEmitter? particleSystem;
    GameLoop? gameLoop;
    int currentPrefabIndex;
    bool wasSame;

    public void Initialize(GameLoop gameLoop) => this.gameLoop = gameLoop;

    protected override void OnFirstFrame() =>
        (particleSystem, currentPrefabIndex) = (Get<ParticleEmitter>(), Rng.Range(0, prefabsToSpawn.Length));

    protected override void OnFixedStep()
    {
        if (gameLoop.IsMissing() || particleSystem is null) return;
        if (prefabsSpawned.Count < particleSystem.ParticleCount) Spawn(gameLoop);

        var particles = particleSystem.Particles;
        // The counts can differ, since spawning lags behind a burst and the list does not shrink
        // when particles die.
        for (var i = 0; i < Math.Min(particles.Length, prefabsSpawned.Count); i++)
        {
            var carried = prefabsSpawned[i].Transform;
            (carried.Rotation, carried.LocalPosition) = (Quaternion.AboutZ(particles[i].Rotation), particles[i].Position);
            carried.LocalScale = Vector3.One * particleSystem.SizeOf(particles[i]);
        }
    }

    void Spawn(GameLoop loop)
    {
        // When no object is given, nothing is recorded and the prefab stays chosen, so a later
        // step tries it again.
        if (loop.GetGameObject(prefabsToSpawn[currentPrefabIndex], null, Object) is not { } spawned) return;
        prefabsSpawned.Add(spawned);
        if (prefabsToSpawn.Length > 1) ChooseNextPrefab();
        // The order keeps rising across spawns, so each renderer gets a number of its own.
        foreach (var renderer in spawned.Under<Renderer>())
        {
            (renderer.SortingLayer, renderer.SortingOrder) = (sortingLayerName, sortingOrder++);
        }
    }

    // Never the same three times in a row.
    void ChooseNextPrefab()
    {
        wasSame = Rng.Range(0, chancesToChangePrefab) == 0 && !wasSame;
        // The step is at least 1 and less than the length, so it cannot land on the same prefab:
        // with 4 prefabs, index 3 and step 2 give 5 % 4 = 1.
        if (!wasSame) currentPrefabIndex = (currentPrefabIndex + Rng.Range(1, prefabsToSpawn.Length)) % prefabsToSpawn.Length;
    }
}
