using Quintar.Engine.Animation;

namespace Quintar.Authoring;

/// <summary>
/// Describes an animator controller. States are named after their clips, a layer starts in its first, and parameters are declared by use:
/// <code>new ControllerBuilder("Door").States(shut, swing, open).From("Shut", "Swing", On("Push")).After("Swing", "Open").Build()</code>
/// </summary>
public sealed class ControllerBuilder(string name, float fadeSeconds = 0f)
{
    readonly AnimatorController controller = new() { Name = name, Layers = [new()] };

    AnimatorLayer Current => controller.Layers[^1];

    /// <summary>A trigger is set.</summary>
    public static Test On(string trigger) => new(new(trigger, ParameterKind.Trigger), 1);

    public static Test While(string flag) => new(new(flag, ParameterKind.Bool), 1);

    public static Test Unless(string flag) => new(new(flag, ParameterKind.Bool), 0);

    public static Test When(string number, int equals) => new(new(number, ParameterKind.Int), equals);

    public ControllerBuilder States(params AnimationClip[] clips) => clips.Aggregate(this, (_, clip) => State(clip.Name, clip));

    /// <summary>A state without a clip shows what lies below it.</summary>
    public ControllerBuilder State(string state, AnimationClip? clip = null, float speed = 1f, params StateBehaviour[] behaviours)
    {
        Current.States.Add(new() { Name = state, Clip = clip, Speed = speed, Behaviours = [.. behaviours] });
        return this;
    }

    /// <summary>A transition that is taken as soon as its test holds. Earlier ones are tried first.</summary>
    public ControllerBuilder From(string from, string to, Test test, float? fade = null, bool keepPhase = false) =>
        Add(Current.States[IndexOf(from)].Transitions, to, test, fade, keepPhase: keepPhase);

    public ControllerBuilder FromAny(string to, Test test, float? fade = null) => Add(Current.FromAnyState, to, test, fade);

    /// <summary>A transition that waits until the clip has played to its end, or some part of the way.</summary>
    public ControllerBuilder After(string from, string to, Test? test = null, float? fade = null, float exitTime = 1f) =>
        Add(Current.States[IndexOf(from)].Transitions, to, test, fade, exitTime);

    /// <summary>Declares parameters that the game sets but no transition reads.</summary>
    public ControllerBuilder Accepts(params Test[] tests)
    {
        foreach (var test in tests) Declare(test.Parameter);
        return this;
    }

    /// <summary>What follows describes a further layer, laid over those before.</summary>
    public ControllerBuilder Layer(float weight = 1f)
    {
        controller.Layers.Add(new() { Weight = weight });
        return this;
    }

    public AnimatorController Build() =>
        controller.Layers.TrueForAll(layer => layer.States.Count > 0)
            ? controller
            : throw new ContentException($"a layer of \"{name}\" has no state");

    ControllerBuilder Add(List<Transition> transitions, string to, Test? test, float? fade, float exitTime = 0f, bool keepPhase = false)
    {
        var transition = new Transition
        {
            Target = IndexOf(to), FadeSeconds = fade ?? fadeSeconds, ExitTime = exitTime, KeepsPhase = keepPhase,
        };
        for (; test is not null; test = test.Also) transition.Conditions.Add(new(Declare(test.Parameter), test.Value));
        transitions.Add(transition);
        return this;
    }

    int IndexOf(string state) => Current.States.FindIndex(each => each.Name == state) is var index and >= 0
        ? index
        : throw new ContentException($"\"{name}\" has no state \"{state}\"");

    int Declare(AnimatorParameter parameter)
    {
        if (!controller.Parameters.Exists(other => other.Name == parameter.Name)) controller.Parameters.Add(parameter);
        return controller.Parameters.IndexOf(parameter) is var index and >= 0
            ? index
            : throw new ContentException($"\"{name}\" uses \"{parameter.Name}\" as two kinds of parameter");
    }

    /// <summary>What a transition waits for; join several with <c>&amp;</c>.</summary>
    public sealed record Test(AnimatorParameter Parameter, int Value, Test? Also = null)
    {
        public static Test operator &(Test first, Test second) => first with { Also = first.Also is null ? second : first.Also & second };
    }
}
