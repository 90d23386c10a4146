using Quintar.Engine.Localization;

namespace Quintar.Engine.UI;

/// <summary>Keeps the label on its object showing a localised string while it is enabled.</summary>
public sealed class LocalizedLabel : Behaviour
{
    [Authored] public LocalizedString Source { get; init; } = new();

    /// <summary>Components whose fields fill the text's named placeholders.</summary>
    [Authored] public List<Component> Arguments { get; init; } = [];

    /// <summary>Raised with the text each time the label is given it.</summary>
    [Authored] public AuthoredEvent<string> Updated { get; init; } = new();

    /// <summary>Shows the text again, after the source's key or an argument has changed.</summary>
    public void Refresh() => Source.Refresh();

    protected override void OnEnabled()
    {
        if (Arguments.Count > 0) Source.Arguments = [.. Arguments];
        Source.Changed += Show;
    }

    protected override void OnDisabled() => Source.Changed -= Show;

    void Show(string text)
    {
        if (TryGet<Label>(out var label)) label.Text = text;
        Updated.Invoke(text);
    }
}
