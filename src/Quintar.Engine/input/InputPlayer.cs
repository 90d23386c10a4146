namespace Quintar.Engine.Input;

/// <summary>A player: an action asset, and the one map of it that is live.</summary>
public sealed class InputPlayer : Behaviour
{
    static readonly List<InputPlayer> enabled = [];

    [Authored] InputActions? actions;

    static InputPlayer() => ProcessState.OnReset(enabled.Clear);

    /// <summary>The player that has been enabled longest.</summary>
    public static InputPlayer? First => enabled.Count > 0 ? enabled[0] : null;

    /// <summary>The map to start in; the asset's first when it has none of that name.</summary>
    [Authored] public string DefaultMap { get; set; } = "";

    public InputActions Actions
    {
        get => actions ?? throw new InvalidOperationException($"The input player '{Name}' has no actions.");
        set
        {
            if (actions == value) return;
            Withdraw();
            (actions, CurrentMap) = (value, null);
            if (enabled.Contains(this)) Publish();
        }
    }

    public ActionMap? CurrentMap { get; private set; }

    public void SwitchMap(string name)
    {
        CurrentMap = Actions.FindMap(name) ?? throw new KeyNotFoundException($"'{Actions.Name}' has no action map named '{name}'.");
        if (enabled.Contains(this)) Publish();
    }

    protected override void OnEnabled()
    {
        enabled.Add(this);
        Publish();
    }

    protected override void OnDisabled()
    {
        enabled.Remove(this);
        Withdraw();

        // While one level replaces another, their players may share an asset.
        foreach (var player in enabled) player.Publish();
    }

    void Publish()
    {
        if (actions is not null) actions.CurrentMap = CurrentMap ??= actions.FindMap(DefaultMap) ?? actions.Maps.FirstOrDefault();
    }

    void Withdraw()
    {
        if (actions is not null && actions.CurrentMap == CurrentMap) actions.CurrentMap = null;
    }
}
