using Quintar.Engine.UI;

namespace Quintar.Debugging;

/// <summary>
/// The debug menu. It stands behind a switch that is off: it never shows, and disables itself as soon as it is enabled.
/// What does run is its creation, which gathers the cheats.
/// </summary>
public partial class BaseCheatManager : Behaviour, IGui
{
    static CallBuilder? lastBuilder;
    static CheatInfo? lastCheat;

    CheatSettings cheatSettings = new();

    static BaseCheatManager() => ProcessState.OnReset(() => (Instance, lastBuilder, lastCheat) = (null, null, null));

    public static BaseCheatManager? Instance { get; private set; }

    /// <summary>The switch.</summary>
    public static bool CanCheat => false;

    /// <summary>The last repeatable cheat that ran.</summary>
    public static CheatInfo? GetLastCheat => lastBuilder?.cheatToExecute ?? lastCheat;

    public bool Show { get; set => field = value && CanCheat; }
    public bool IsListeningInputs { get; set; }
    public string cheatProfileName => cheatSettings.cheatProfileName;
    public CheatMenuItemSelector cheatMenuItemSelector { get; private set; } = null!;

    /// <summary>The call whose arguments are being gathered.</summary>
    public CallBuilder? builder { get; set; }

    public void ListenInputs(bool listen) => Enabled = IsListeningInputs = listen;

    public virtual bool ShouldShowCheat(string name) => !cheatSettings.cheatsToHide.Contains(new(name));

    /// <summary>Runs a cheat or, when it has parameters, begins to gather them.</summary>
    public void Call(CheatInfo cheat)
    {
        if (cheat.method.GetParameters().Length == 0)
        {
            cheat.Execute();
            if (cheat.IsRepeatable) (lastCheat, lastBuilder) = (cheat, null);
        }
        else if (cheat.IsRepeatable) (builder, lastCheat) = (GetBuilder(cheat), null);
    }

    /// <summary>Calls the first cheat whose method has that name.</summary>
    public void StartCheat(string cheatName)
    {
        if (CheatSettings.CheatInfos.FirstOrDefault(cheat => cheat.method.Name == cheatName) is not { } found) return;
        if (found.autoCloseMenu) Show = false;
        Call(found);
    }

    protected override void OnCreated()
    {
        Instance = this;
        Initialize();
        cheatMenuItemSelector = GetCheatItemSelector();
    }

    protected override void OnEnabled()
    {
        Gui.Add(this);
        Enabled = CanCheat;
    }

    protected override void OnDisabled()
    {
        Gui.Remove(this);
        IsListeningInputs = false;
    }

    protected override void OnFrame()
    {
        if (IsListeningInputs) CheckInputs();
    }

    // Once its object is gone (the shipped game removes it as soon as it is made), nothing may keep the menu, nor through it that
    // object and the loop of the boot beside it.
    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
        if (lastBuilder?.manager == this) lastBuilder = null;
    }

    protected virtual CheatMenuItemSelector GetCheatItemSelector() => new(this);
    protected virtual CallBuilder GetBuilder(CheatInfo cheat) => new(cheat, this);

    void Initialize()
    {
        if (CheatSettings.HasAsset) cheatSettings = CheatSettings.Instance!;
        CheatSettings.Setup();
        foreach (var shortcut in cheatSettings.cheatShortcuts.Where(shortcut => shortcut.cheatInfo is null))
        {
            Log.Warning($"Shortcut {shortcut.name} ({shortcut.key}) refers to an unknown function");
        }
    }
}
