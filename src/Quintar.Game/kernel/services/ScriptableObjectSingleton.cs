using System.Reflection;

namespace Quintar.Kernel;

/// <summary>A settings asset of which the game ships exactly one, loaded by its class name on first use.</summary>
public abstract class ScriptableObjectSingleton<T> : Asset where T : ScriptableObjectSingleton<T>
{
    const int SlowLoadMilliseconds = 500;

    static T? _instance;

    static ScriptableObjectSingleton() => ProcessState.OnReset(Refresh);

    /// <summary>Null while the asset is missing; every access then tries again.</summary>
    public static T? Instance => _instance.OrNull() ?? Load();

    /// <summary>Loads the asset if need be, without a word in the log.</summary>
    public static bool HasAsset => (_instance = _instance.OrNull() ?? Assets.Settings<T>(PathName)) is not null;

    static string PathName => typeof(T).GetCustomAttribute<ScriptableSingletonFolderAttribute>(inherit: false) is { } attribute
        ? $"{attribute.folder}/{typeof(T).Name}"
        : typeof(T).Name;

    public static void Refresh() => _instance = null;

    public virtual void OnSingletonCreate() { }

    protected virtual void OnInstanceLoaded() { }

    static T? Load()
    {
        var path = PathName;
        Log.Info($"Loading {typeof(T).Name}'s singleton instance at '{path}'");
        var start = Time.Clock.Seconds;
        _instance = Assets.Settings<T>(path);
        var milliseconds = (long)((Time.Clock.Seconds - start) * 1000);
        if (_instance is not null) _instance.OnInstanceLoaded();
        else Log.Warning(
            $"Can't load singleton at {path}. Make sure you've created it with the right name and that it's in a Resources folder");
        if (milliseconds > SlowLoadMilliseconds) Log.Warning($"Singleton '{path}' took {milliseconds} milliseconds to load.");
        return _instance;
    }
}

/// <summary>Puts a singleton asset in a folder of the settings store.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ScriptableSingletonFolderAttribute(string folder) : Attribute
{
    public readonly string folder = folder;
}
