using System.Diagnostics.CodeAnalysis;
using Quintar.Engine.Physics;
using Quintar.Levels;

namespace Quintar.Loop;

public sealed partial class GameLoop
{
    bool _systemsReleased;

    public bool initialized { get; private set; }
    public bool started { get; private set; }

    /// <summary>The level's scenes, the system scene among them: the list itself, not a copy. The boot loop has none.</summary>
    public List<Scene> GetLevelScenes() => _memoryCache?.loadedScenes ?? [];

    /// <summary>Appends to the list.</summary>
    public void FindObjectsOfTypeAllInLevelScenes<T>(List<T> list, bool includeInactive)
    {
        foreach (var scene in GetLevelScenes()) list.AddRange(scene.FindAll<T>(includeInactive));
    }

    /// <summary>Everything of that type in the level's scenes, on inactive objects too.</summary>
    public List<T> FindInLevel<T>()
    {
        var found = new List<T>();
        FindObjectsOfTypeAllInLevelScenes(found, includeInactive: true);
        return found;
    }

    public bool GetSceneData<T>(Scene s, [MaybeNullWhen(false)] out T data) where T : InSceneDataHolder.IInSceneData
    {
        data = default;
        return _sceneDataHolders.TryGetValue(s, out var holder) && holder.GetData(out data);
    }

    public void Initialize(PoolSystem? poolSystem)
    {
        _poolingSystem = poolSystem;
        poolSystem?.onInstantiateGameObject += IntegrateInLoop;
        if (_memoryCache is not null) HandOutSceneData();
        EnrolSceneObjects();

        // Listed first: what a system takes from a pool meanwhile is initialised as it is made.
        var sceneObjects = FindInLevel<IInitializable>();
        currentSystemProcessor.Initialize(this, _systemProcessingOrder);
        foreach (var initializable in sceneObjects) initializable.Initialize(this);
        currentSystemProcessor.PostInitialize(this);

        foreach (var tag in FindInLevel<GameLoopModeTag>()) EnterCurrentProcessor(tag);
        initialized = true;
    }

    public void StartBehaviour() => Enabled = started = true;

    /// <summary>The loader calls it when it removes the level, and destruction does again.</summary>
    public void ReleaseMemory()
    {
        foreach (var routine in _loadingRoutines) routine.Stop();
        _loadingRoutines.Clear();
        foreach (var table in PoseTables) table.Iteration.Clear();
        _inputMap.Clear();
        _views.Clear();
        ReleaseSystems();
        _memoryCache?.ReleaseMemory();
        _poolingSystem?.ReleaseMemory();
    }

    void HandOutSceneData()
    {
        currentSystemProcessor.HandleInSceneData(_sceneDataHolders);
        currentSystemProcessor.HandleSystemScene(Object.Scene);
    }

    void EnrolSceneObjects()
    {
        foreach (var decisional in FindInLevel<IDecisional>()) Enrol(decisional);
        foreach (var view in FindInLevel<IView>().Where(Enrol)) _views.Add(view);
        _inputMap.AddRange(FindInLevel<IInputMap>());
        _inputMapNames = new string[_inputMap.Count];
        _inputs.AddRange(FindInLevel<IInput>());
        physicsScenes2D.AddRange(GetLevelScenes().Select(PhysicsWorld.Of).Where(world => !world.IsEmpty));
        _ownPhysicsWorlds.AddRange(physicsScenes2D.Except([PhysicsWorld.Shared]));
    }

    void ReleaseSystems()
    {
        if (_systemsReleased) return;
        _systemsReleased = true;

        // Its objects last until the end of the frame, but must not tick on released systems.
        Enabled = false;
        try
        {
            currentSystemProcessor.ReleaseMemory();
        }
        catch (Exception exception)
        {
            Log.Write(new(LogLevel.Info, "[GameLoop] An error happened when trying to release system processor memory", this, exception));
        }
    }
}
