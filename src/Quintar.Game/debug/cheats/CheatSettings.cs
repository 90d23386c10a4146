using System.Reflection;
using Quintar.Engine.Input;
using Quintar.Engine.UI;

namespace Quintar.Debugging;

/// <summary>A key that runs the cheat of that <see cref="CheatInfo.Name"/>.</summary>
public sealed class CheatShortcut
{
    [Authored] public Key key;
    [Authored] public string name = "";

    public CheatInfo? cheatInfo { get; internal set; }
    public string Label => $"({key})";
}

public record struct CheatMethodName(string Name);

/// <summary>The debug menu's settings, and the registry of all cheats.</summary>
public sealed class CheatSettings : ScriptableObjectSingleton<CheatSettings>
{
    [Authored] public CheatShortcut[] cheatShortcuts = [];
    [Authored] public CheatMethodName[] cheatsToHide = [];
    [Authored] public Vector2 menuItemOffset;
    [Authored] public GuiSkin? guiSkin;

    /// <summary>The full names of the assemblies to search; all when there are none.</summary>
    [Authored] public string[] assemblyNames = [];

    /// <summary>The access code of the profile that may cheat.</summary>
    [Authored] public string cheatProfileName = "";

    static List<CheatInfo>? _cheatInfos;

    static CheatSettings() => ProcessState.OnReset(() => _cheatInfos = null);

    /// <summary>In the order in which they were found.</summary>
    public static IReadOnlyList<CheatInfo> CheatInfos => _cheatInfos ?? Setup();

    /// <summary>Builds the registry anew, and reconnects the pins and favourites to it.</summary>
    public static IReadOnlyList<CheatInfo> Setup()
    {
        var found = _cheatInfos = [];
        AssemblyScanner.Register(type => found.AddRange(CheatInfo.GetCheatInfos(type)), AssemblyFilter);
        AssemblyScanner.Scan(() =>
        {
            FixDuplicates(found);
            CheatFavourite.Manager.Load();
        });
        return found;
    }

    public CheatShortcut? GetCheatShortcutForMethod(string methodName) =>
        Array.Find(cheatShortcuts, shortcut => shortcut.name == methodName);

    /// <summary>True leaves the assembly out.</summary>
    static bool AssemblyFilter(Assembly assembly) =>
        HasAsset && Instance!.assemblyNames is [_, ..] only && !only.Contains(assembly.FullName);

    /// <summary>Tells namesakes apart pair by pair, in the order found. A cheat takes its class name once, so a third
    /// namesake, compared after the first two have theirs, keeps its own path and its place.</summary>
    static void FixDuplicates(List<CheatInfo> cheats)
    {
        for (var a = 0; a < cheats.Count; a++)
        {
            for (var b = a + 1; b < cheats.Count; b++) FixDuplicates(cheats[a], cheats[b]);
        }
    }

    static void FixDuplicates(CheatInfo first, CheatInfo later)
    {
        if (first.FullPathAndName != later.FullPathAndName) return;
        first.AddDeclaringTypeToPath();
        later.AddDeclaringTypeToPath();
        Log.Warning($"Duplicated cheat named {later.FullName} " +
            $"in classes {first.method.DeclaringType!.FullName} and {later.method.DeclaringType!.FullName}");
    }
}
