namespace Quintar.Kernel;

/// <summary>A behaviour that creates itself on a persistent object when first asked for. One placed in a scene is not adopted.</summary>
public abstract class AutoSingleton<T> : Behaviour where T : AutoSingleton<T>, new()
{
    static bool preventAutoCreationOnQuit;
    static T? instance;

    static AutoSingleton() => ProcessState.OnReset(() => (preventAutoCreationOnQuit, instance) = (false, null));

    /// <summary>Null once the application is quitting.</summary>
    public static T? Instance => Exists ? instance : Create();

    public static bool Exists => instance is { IsDestroyed: false };

    public static bool HasBeenInstantiated => Exists;

    protected override void OnQuit()
    {
        Log.Info($"Application quitting, we won't allow to create anything new from now on for {typeof(T).Name} {Object.Name}");
        (preventAutoCreationOnQuit, instance) = (true, null);
    }

    static T? Create()
    {
        if (preventAutoCreationOnQuit) return null;
        var host = new SceneObject(typeof(T).Name);
        instance = host.Add<T>();
        Log.Info($"[Singleton] An instance of {typeof(T).FullName} is needed in the scene, so '{host.Name}' was created.");
        MakeDontDestroyOnLoadInPlayMode(host);
        return instance;
    }

    static void MakeDontDestroyOnLoadInPlayMode(SceneObject host)
    {
        host.MakePersistent();
        Log.Info($"[Singleton] gameobject {host.Name} set to don't destroy on load");
    }
}
