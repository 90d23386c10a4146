namespace Quintar.Engine.Animation;

/// <summary>State machines that choose clips by parameters, one to a layer. Later layers override what their clips move.</summary>
public class AnimatorController : Asset
{
    [Authored] public List<AnimatorParameter> Parameters { get; set; } = [];

    [Authored] public List<AnimatorLayer> Layers { get; set; } = [];

    /// <summary>The controller whose machines run: this one, unless it only replaces another's clips.</summary>
    internal virtual AnimatorController Root => this;

    internal virtual AnimationClip? InPlaceOf(AnimationClip? original) => original;
}

public enum ParameterKind
{
    Bool,
    Int,

    /// <summary>Stays set until a transition uses it.</summary>
    Trigger,
}

public sealed record AnimatorParameter(string Name, ParameterKind Kind, int Default = 0);

/// <summary>One state machine. It starts in its first state.</summary>
public sealed class AnimatorLayer
{
    [Authored] public float Weight { get; set; } = 1f;

    [Authored] public List<AnimatorState> States { get; set; } = [];

    /// <summary>Tried before the current state's own. One that leads to the current state is taken only if it uses a trigger.</summary>
    [Authored] public List<Transition> FromAnyState { get; set; } = [];
}

public sealed class AnimatorState
{
    [Authored] public string Name { get; set; } = "";
    [Authored] public AnimationClip? Clip { get; set; }
    [Authored] public float Speed { get; set; } = 1f;
    [Authored] public List<Transition> Transitions { get; set; } = [];
    [Authored] public List<StateBehaviour> Behaviours { get; set; } = [];
}

/// <summary>Code that a state carries. It is shared by every animator of the controller.</summary>
public abstract class StateBehaviour
{
    public abstract void OnStateEnter(Animator animator);
}

/// <summary>
/// Leads to the state at an index of its layer, once all its conditions hold and the clip has got as far as its exit time.
/// </summary>
public sealed class Transition
{
    [Authored] public int Target { get; set; }
    [Authored] public List<Condition> Conditions { get; set; } = [];

    /// <summary>In lengths of the clip that is playing.</summary>
    [Authored] public float ExitTime { get; set; }

    [Authored] public float FadeSeconds { get; set; }

    /// <summary>Whether the new clip starts as far through as the old one was, so that a walk and a run keep in step.</summary>
    [Authored] public bool KeepsPhase { get; set; }
}

/// <summary>Holds while the parameter at an index has a value; true and a set trigger are 1.</summary>
public record struct Condition(int Parameter, int Value);
