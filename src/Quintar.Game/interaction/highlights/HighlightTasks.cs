/*
 * Switches highlights on and off from graphs. The two lasting tasks remember what they lit and put
 * it out when stopped, while the two instant ones set a value once and leave it so. No task knows
 * what another has lit.
 */
using Quintar.Graphs;

namespace Quintar.Interaction;

/// <summary>Keeps whatever its variable holds lit, one thing at a time, until it is stopped.</summary>
public sealed class HighlightAction : ActionTask
{
    public BBParameter1<IHighlightable?> highlightable = new();
    IHighlightable? lit;

    protected override void OnUpdate(GameLoop gameLoop) => Light(highlightable.value);

    protected override void OnStop(GameLoop gameLoop) => Light(null);

    void Light(IHighlightable? next)
    {
        // Runs on each update, so an unchanged variable must not switch the highlight again.
        if (next == lit) return;
        lit.OrNull()?.Highlight(false);
        (lit = next).OrNull()?.Highlight(true);
    }
}

/// <summary>Lights everything on and under an object until it is stopped.</summary>
public sealed class HighlightGameObjectAction : ActionTask
{
    public BBParameter1<SceneObject> gameObject = new();
    readonly List<IHighlightable> lit = [];

    protected override void OnExecute(GameLoop gameLoop)
    {
        // Fills the list that OnStop goes through, so what is put out is what was found here, even
        // if the hierarchy has changed since.
        foreach (var highlightable in gameObject.value.GetAllInChildren(results: lit)) highlightable.Highlight(true);
    }

    protected override void OnStop(GameLoop gameLoop)
    {
        foreach (var highlightable in lit) highlightable.OrNull()?.Highlight(false);
    }
}

public sealed class SetHighlightGameObjectAction : InstantAction
{
    public BBParameter1<SceneObject> gameObject = new();
    public BBParameter1<bool> highlightValue = new();

    /// <summary>
    /// Looks on the object itself, not under it, and does nothing when no highlightable is there.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => gameObject.value.Get<IHighlightable>()?.Highlight(highlightValue.value);
}

public sealed class SetHighlightAction : InstantAction
{
    public BBParameter1<IHighlightable?> highlightable = new();
    public BBParameter1<bool> highlightValue = new();

    protected override void Perform(GameLoop gameLoop) => highlightable.value.OrNull()?.Highlight(highlightValue.value);
}
