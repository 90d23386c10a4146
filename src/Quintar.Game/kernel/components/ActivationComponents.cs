namespace Quintar.Kernel;

/// <summary>Switches its object off as soon as it is created.</summary>
public sealed class AutoDeactivation : Behaviour
{
    protected override void OnCreated() => Object.SetActive(false);
}

/// <summary>Keeps its object through every change of scenes.</summary>
public sealed class DontDestroyOnLoad : Behaviour
{
    protected override void OnCreated() => Object.MakePersistent();
}

/// <summary>The names of objects that others may want to switch on.</summary>
public sealed class ChildrenActivation : Behaviour
{
    [Authored] public List<string> objectsToActivate = [];
}

/// <summary>Keeps its object only on the listed platforms ("Linux", "Windows", "macOS"…), or only on the others.</summary>
public sealed class PlatformActivation : Behaviour
{
    [Authored] internal string[] platforms = [];
    [Authored] internal bool activate;

    protected override void OnCreated() => Object.SetActive(platforms.Any(OperatingSystem.IsOSPlatform) == activate);
}

/// <summary>Switches off an object that is only there to help while authoring.</summary>
public sealed class EnableObjectEditorOnlyComponent : Behaviour
{
    [Authored] internal SceneObject target = null!;

    protected override void OnCreated() => Hide("[EnableObjectEditorOnlyComponent] Awake");

    protected override void OnQuit() => Hide("[EnableObjectEditorOnlyComponent] OnApplicationQuit");

    void Hide(string message)
    {
        Log.Info(message, this);
        target.SetActive(false);
    }
}

/// <summary>Keeps stand-in components enabled only while there is no other of their class.</summary>
public sealed class FallbackComponent : Behaviour
{
    [Authored] internal Behaviour?[] componentsToManage = [];

    readonly List<Behaviour> everything = [];

    protected override void OnFrame()
    {
        Scenes.FindAll(results: everything);
        foreach (var fallback in componentsToManage)
        {
            if (fallback.Exists()) Manage(fallback);
        }
    }

    void Manage(Behaviour fallback)
    {
        var (type, others) = (fallback.GetType(), 0);
        foreach (var other in everything)
        {
            if (other != fallback && type.IsInstanceOfType(other)) others++;
        }
        if (fallback.Enabled == (others == 0)) return;
        fallback.Enabled = others == 0;
        Log.Info((others > 0 ? $"Found {others} {type.Name}" : $"No {type.Name} found, activating fallback {fallback}").InBold(), this);
    }
}
