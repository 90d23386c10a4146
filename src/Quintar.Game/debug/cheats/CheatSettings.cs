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

    static void FixDuplicates(List<CheatInfo> cheats)
    {
        var namesakes = cheats.GroupBy(cheat => cheat.FullPathAndName).Select(group => group.ToList()).ToList();
        foreach (var twins in namesakes.Where(group => group.Count > 1))
        {
            twins.ForEach(cheat => cheat.AddDeclaringTypeToPath());
            foreach (var later in twins.Skip(1))
            {
                Log.Warning($"Duplicated cheat named {later.FullName} " +
                    $"in classes {twins[0].method.DeclaringType!.FullName} and {later.method.DeclaringType!.FullName}");
            }
        }
    }
}
