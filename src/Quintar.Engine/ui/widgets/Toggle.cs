namespace Quintar.Engine.UI;

/// <summary>A widget that a click turns on or off.</summary>
public class Toggle : Widget, IPointerClickListener
{
    [Authored] bool isOn;

    /// <summary>Shown only while the toggle is on.</summary>
    [Authored] public Graphic? Mark { get; set; }
    [Authored] public ToggleGroup? Group { get; set; }
    [Authored] public AuthoredEvent<bool> Changed { get; init; } = new();

    public bool IsOn { get => isOn; set => Set(value, notify: true); }

    public void SetSilently(bool on) => Set(on, notify: false);

    public void OnPointerClick(PointerData eventData)
    {
        if (Answers(eventData) && !(isOn && Group is { AllowsNone: false })) IsOn = !isOn;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Group?.Join(this);
        Mark?.Enabled = isOn;
    }

    void Set(bool on, bool notify)
    {
        if (on == isOn) return;
        isOn = on;
        Mark?.Enabled = on;
        Group?.Join(this);
        if (on && Group is not null)
        {
            foreach (var other in Group.Others(this)) other.Set(false, notify);
        }
        if (notify) Changed.Invoke(on);
    }
}

/// <summary>Lets at most one of its toggles be on.</summary>
public sealed class ToggleGroup : Behaviour
{
    readonly List<Toggle> toggles = [];

    /// <summary>Whether a click on the toggle that is on turns it off.</summary>
    [Authored] public bool AllowsNone { get; set; }

    internal void Join(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    internal List<Toggle> Others(Toggle toggle) => toggles.FindAll(other => other != toggle && other.Exists() && other.Group == this);
}
