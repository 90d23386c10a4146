/*
 * Fetches the registered tutorial UI into a graph variable, from which the other tutorial actions
 * start, animate or fade it. GetTutorial has to run before them; where the variable holds null
 * they do nothing and still let the graph go on. IsWithinBox stands apart and works from positions
 * alone.
 */
using Quintar.Graphs;
using Quintar.UI;

namespace Quintar.Tasks;

public sealed class GetTutorial : InstantAction
{
    public BBParameter1<UI_Tuto?> outTutorial = new();

    protected override void Perform(GameLoop gameLoop) => outTutorial.value = ServiceProvider.GetService<UI_Tuto>();
}

public sealed class StartTutorial : InstantAction
{
    public BBParameter1<UI_Tuto?> tuto = new();

    protected override void Perform(GameLoop gameLoop) => tuto.value?.StartTutorial();
}

public sealed class TriggerTutorial : InstantAction
{
    public BBParameter1<UI_Tuto?> tuto = new();
    public BBParameter1<TutoType> tutoType = new();

    protected override void Perform(GameLoop gameLoop) => tuto.value?.TriggerAnimation(tutoType.value);
}

public sealed class FadeTutorial : InstantAction
{
    public BBParameter1<UI_Tuto?> tuto = new();
    public BBParameter1<bool> show = new();
    public BBParameter1<float> time = 1f;

    protected override void Perform(GameLoop gameLoop) => tuto.value?.FadeUI(show.value, time.value);
}

/// <summary>Whether an object stands in a box of the world. Unlike a zone, it sees into every layer.</summary>
public sealed class IsWithinBox : ConditionTask
{
    public BBParameter1<SceneObject?> target = new();
    public BBParameter1<Vector3> centre = new(), size = new();

    /// <summary>
    /// Only the object's position counts, not its extent: one that reaches into the box from a
    /// position outside gives false. A null target gives false too.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) =>
        target.value.OrNull() is { } subject && new Bounds(centre.value, size.value).Contains(subject.Transform.Position);
}
