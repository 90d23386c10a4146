using Quintar.Levels;

namespace Quintar.Tests;

/// <summary>Gives a test a running game loop: build the scene, call <see cref="StartLoop(Type[])"/>, then <see cref="Tick"/>.</summary>
public abstract class LoopTest : EngineTest
{
    protected GameLoop Loop { get; private set; } = null!;

    /// <summary>The level's pool asset; fill it before the start.</summary>
    protected ScenePackagePool Pool { get; } = new();

    protected ScenePackage Package { get; } = new() { Name = "Test" };

    protected GameLoop StartLoop(params Type[] systems) => StartLoop(SystemProcessingOrderScriptable.Of(systems));

    /// <summary>Takes every running scene through the steps of a level's load, and stops short of the first tick.</summary>
    protected GameLoop StartLoop(SystemProcessingOrderScriptable order)
    {
        if (ServiceProvider.GetService<PersistentDataSystem>() is null) StartSaves();
        var (cache, pools, systemScene) = (new ScenePackage.MemoryCache { scenePackagePool = Pool }, new PoolSystem(),
            Scenes.Create("System"));
        cache.loadedScenes.AddRange(Scenes.All);
        Loop = new SceneObject("Loop", systemScene).Add(new GameLoop { _systemProcessingOrder = order });
        var filling = Loop.StartRoutine(pools.Initialize(Loop, systemScene, Pool));
        Loop.PreloadSystems(Package, cache);
        StepUntil(() => filling.IsDone && Loop.PreloadingSystemFinished);

        foreach (var scene in cache.loadedScenes)
        {
            Loop.PreloadScene(scene, new());
            Loop.BackgroundLoad(scene);
        }
        pools.InitializeParents(cache.loadedScenes);
        StepUntil(() => Loop.PreloadingSceneFinished);

        MoveToEndOfStep();
        Loop.Initialize(pools);
        Loop.StartBehaviour();
        return Loop;
    }

    /// <summary>Opens the save service on the test's data folder. Starting the loop does so too; call it to prepare a save first.</summary>
    protected static PersistentDataSystem StartSaves(int dataVersion = 0)
    {
        var saves = new SceneObject("Saves", Scenes.Persistent)
            .Add(new PersistentDataSystem { dataVersion = dataVersion, autoSave = false });
        ServiceProvider.AddService(saves);
        saves.Init(useMetaFile: false);
        saves.SetPlayerSlot(0);
        return saves;
    }

    /// <summary>Runs frames of exactly one tick each. Afterwards, transforms show where the last tick left them.</summary>
    protected void Tick(int ticks = 1)
    {
        for (var i = 0; i < ticks; i++) Step(seconds: Loop.SystemTickCount == 0 ? 0 : 0.02);
    }

    /// <summary>Ticks until the condition holds, and gives the number of ticks.</summary>
    protected int TickUntil(Func<bool> condition, int atMost = 1000)
    {
        var ticks = 0;
        for (; !condition(); ticks++)
        {
            if (ticks == atMost) Assert.Fail($"The condition did not hold within {atMost} ticks.");
            Tick();
        }
        return ticks;
    }

    protected T SystemOf<T>()
    {
        var systems = new List<T>();
        Loop.GetSystems(systems);
        return Assert.Single(systems);
    }

    /// <summary>The records that a <see cref="Recorder{T}"/> among the systems has been given.</summary>
    protected List<T> Recorded<T>() where T : IData => SystemOf<Recorder<T>>().Records;

    // Frames then fall a nanosecond before a fixed step, where interpolation has all but reached the current pose.
    void MoveToEndOfStep() => Step(seconds: Math.Max(0, (1 - Time.StepFraction) * 0.02 - 1e-9));
}

/// <summary>A system that keeps the records of one type, and the ids that are stopped.</summary>
public sealed class Recorder<T> : RecordProcessor<T>, ISystem, IProcessingSystem<T> where T : IData
{
    public List<T> Records { get; } = [];
    public List<int> Stopped { get; } = [];
    public AbstractProcessingSystem system => this;

    public override void StopProcessing(GameLoop gameLoop, int dataID) => Stopped.Add(dataID);

    protected override void Take(GameLoop gameLoop, int id, T record) => Records.Add(record);
}

/// <summary>A decision maker that notes when it decides and which commands it has, and does what the test tells it.</summary>
public sealed class Decider : Behaviour, IDecisional, IInitializable
{
    public int Rate { get; set; }
    public Action<GameLoop>? OnDecision { get; set; }
    public List<int> DecidedAt { get; } = [];
    public CommandBuffer Commands { get; private set; } = null!;

    public void Initialize(GameLoop gameLoop) => Commands = gameLoop.GetCommandBuffer(this)!;

    public int TakeDecision(GameLoop gameLoop)
    {
        DecidedAt.Add(gameLoop.SystemTickCount);
        OnDecision?.Invoke(gameLoop);
        return Rate;
    }
}
