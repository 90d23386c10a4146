using Quintar.Graphs;
using Trellwork.BehaviourTrees;
using Parallel = Trellwork.BehaviourTrees.Parallel;

namespace Quintar.Authoring;

public static partial class Behave
{
    /// <summary>Runs the actions in turn, and fails with the first that does.</summary>
    public static Tree Do(params ActionTask[] actions) =>
        actions is [var only] ? only : new Tree(() => new ActionListNode_Sequenced { actions = [.. actions] });

    public static Tree Check(ConditionTask condition) => condition;

    /// <summary>Runs the steps in turn, and fails with the first that does.</summary>
    public static Tree Sequence(params Tree[] steps) => new(() => new Sequencer_Simple(), steps);

    /// <summary>Tries the options in turn, and succeeds with the first that does.</summary>
    public static Tree Select(params Tree[] options) => new(() => new Selector(), options);

    /// <summary>Like <see cref="Select"/>, but an earlier option interrupts a later one as soon as its conditions hold.</summary>
    public static Tree Prefer(params Tree[] options) => new(() => new Selector_Dynamic(), options);

    /// <summary>Picks an option by weight, and another when that one fails.</summary>
    public static Tree Pick(params (float Weight, Tree Option)[] options) => new(
        () => new ProbabilitySelector { childWeights = [.. options.Select(option => new BBParameter1<float>(option.Weight))] },
        [.. options.Select(option => option.Option)]);

    /// <summary>Runs the branches together until all have succeeded or one fails.</summary>
    public static Tree AllOf(params Tree[] branches) => new(() => new Parallel(), branches);

    /// <summary>Runs the branches together, and ends as the first of them does.</summary>
    public static Tree Race(params Tree[] branches) => new(
        () => new ParallelDecorator_FirstToStatus { policy = ParallelDecorator_FirstToStatus.ParallelPolicy.FirstSuccessOrFailure },
        branches);

    /// <summary>Runs the branches together for ever, each starting over when it ends.</summary>
    public static Tree RepeatEach(params Tree[] branches) => new(() => new ParallelDecorator_Forever(), branches);

    /// <summary>For ever, at most once per decision. A tree that does not repeat stops for good when its root ends.</summary>
    public static Tree Repeat(Tree body) => new(() => new RepeatDecorator_Forever(), body);

    public static Tree Repeat(BBParameter1<int> times, Tree body) => new(() => new Repeater { repeatTimes = times }, body);

    /// <summary>Starts the body over until it succeeds.</summary>
    public static Tree Retry(Tree body) => new(() => new Repeater { repeaterMode = Repeater.RepeaterMode.RepeatUntil }, body);

    /// <summary>Fails for an empty list; otherwise ends as the last element's run does.</summary>
    public static Tree ForEach<T>(Var<List<T>> list, Var<T> element, Tree body) =>
        new(() => new Iterator { targetList = list, current = element }, body);

    /// <summary>Asks once, at the start; fails when the condition does not hold.</summary>
    public static Tree If(ConditionTask condition, Tree then) =>
        new(() => new ConditionalEvaluatorDecorator_Simple { task = condition }, then);

    public static Tree If(ConditionTask condition, Tree then, Tree otherwise) =>
        new(() => new BinarySelector { task = condition }, then, otherwise);

    /// <summary>Asks at every decision; interrupts the body and fails when the condition does not hold.</summary>
    public static Tree While(ConditionTask condition, Tree body) =>
        new(() => new ConditionalEvaluatorDecorator_Dynamic { task = condition }, body);

    /// <summary>Interrupts the body and succeeds when the condition holds, which it first asks at the second decision.</summary>
    public static Tree RunUntil(ConditionTask condition, Tree body) =>
        new(() => new InterruptorDecorator_Optimized { task = condition, returnedStatus = Status.Success }, body);

    public static Tree RestartWhen(ConditionTask condition, Tree body) =>
        new(() => new ReevaluateOnConditionDecorator { task = condition }, body);

    public static Tree WaitFor(ConditionTask condition, Tree? then = null) =>
        new(() => new WaitUntil_Condition { task = condition }, then ?? Succeed());

    /// <summary>Waits with the whole owner asleep: only for conditions that a command or a state change makes true.</summary>
    public static Tree SleepUntil(ConditionTask condition, Tree? then = null) =>
        new(() => new SleepUntil_Condition { task = condition }, then ?? Succeed());

    public static Tree Invert(Tree body) => new(() => new Inverter(), body);

    /// <summary>Succeeds however the body ends.</summary>
    public static Tree Try(Tree body) => new(() => new Remapper { failureRemap = Remapper.RemapStatus.Success }, body);

    /// <summary>Fails for some ticks after the body has succeeded or been interrupted, and at the owner's tick 0.</summary>
    public static Tree Cooldown(BBParameter1<int> ticks, Tree body) => new(() => new DelayGuardDecorator { delayTick = ticks }, body);

    /// <summary>A branch that the game can take out by id, as character presets do.</summary>
    public static Tree Cuttable(string id, Tree body) => new(() => new CutDecorator { id = id }, body);

    /// <summary>Runs another script as one node. Its local variables can be mapped with <c>From</c> and <c>Into</c>.</summary>
    public static Tree Sub(Script script, params VarMapping[] mappings) => new(draft => Tree.Nest(draft, script, mappings));
}
