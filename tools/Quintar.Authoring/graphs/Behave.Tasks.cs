using Quintar.Graphs;
using Quintar.World;
using Trellwork.Tasks.Actions;
using Trellwork.Tasks.Conditions;

namespace Quintar.Authoring;

// Short forms of the tasks that nearly every behaviour needs. Any other task is used as it is: new SomeTask { target = Self }.
public static partial class Behave
{
    public static ActionTask Wait(BBParameter1<int> ticks) => new Trellwork.Tasks.Actions.Wait { _tickCount = ticks };
    public static ActionTask Wait(int leastTicks, int mostTicks) =>
        new Trellwork.Tasks.Actions.RandomWait { randomTickCount = new Vector2Int(leastTicks, mostTicks) };
    public static ActionTask Succeed() => new Success();
    public static ActionTask Fail() => new Fail();

    /// <summary>Runs until it is interrupted.</summary>
    public static ActionTask Idle() => new RunForever();

    /// <summary>Like <see cref="Idle"/>, with the owner asleep until a command or a watched state wakes it.</summary>
    public static ActionTask Sleep() => new Sleep();

    public static ActionTask Set<T>(Var<T> variable, BBParameter1<T> to) => new SetVariable<T> { valueA = variable, valueB = to };
    public static ActionTask Add(Var<int> variable, BBParameter1<int> amount) =>
        new SetInt { valueA = variable, Operation = OperationMethod.Add, valueB = amount };
    public static ActionTask Activate(BBParameter1<SceneObject> target) => new SetActiveGameObject { gameObject = target, active = true };
    public static ActionTask Deactivate(BBParameter1<SceneObject> target) => new SetActiveGameObject { gameObject = target };

    /// <summary>Sets a state of the owner, which shows after this tick's decisions.</summary>
    public static ActionTask Become<T>(T state) where T : struct, Enum => new SetStateAction<T> { state = state };

    public static ActionTask SetState<T>(BBParameter1<SceneObject> target, T state) where T : struct, Enum =>
        new SetStateToGameObjectAction<T> { target = target, state = state };

    public static ActionTask Tell<T>(BBParameter1<SceneObject> receiver, T message) =>
        new AddMessageCommand<T> { commandDataReceiver = receiver, message = message };
    public static ActionTask TellAll<T>(T message) => new AddMessageCommandToAll<T> { message = message };

    /// <summary>Finds the first object with the tag value, and fails when there is none.</summary>
    public static ActionTask FindTagged<T>(T tag, Var<SceneObject> into) where T : struct, Enum =>
        new GetFirstGameObjectWithTagType<T> { tagType = tag, outGameObject = into };

    public static ActionList InOrder(params ActionTask[] actions) => new() { actions = [.. actions] };

    public static ActionList Together(params ActionTask[] actions) =>
        new() { actions = [.. actions], executionMode = ActionList.ActionsExecutionMode.ActionsRunInParallel };

    public static ConditionTask Not(ConditionTask condition)
    {
        var opposite = (ConditionTask)condition.ShallowCopy();
        opposite.invert = !condition.invert;
        return opposite;
    }

    public static ConditionTask All(params ConditionTask[] conditions) => new ConditionList_AllTrue { conditions = [.. conditions] };
    public static ConditionTask Any(params ConditionTask[] conditions) => new ConditionList_AnyTrue { conditions = [.. conditions] };

    /// <summary>True from some ticks after its node or state began to ask.</summary>
    public static ConditionTask After(BBParameter1<int> ticks) => new Trellwork.Tasks.Conditions.Wait { _tickCount = ticks };

    public static ConditionTask Chance(BBParameter1<float> probability) => new Probability { probability = probability };
    public static ConditionTask IsTrue(Var<bool> variable) => new CheckBoolean { valueA = variable };
    public static ConditionTask Equal<T>(Var<T> variable, BBParameter1<T> to) => new CheckVariable<T> { valueA = variable, valueB = to };
    public static ConditionTask AtLeast(Var<int> variable, BBParameter1<int> least) =>
        new CheckInt { valueA = variable, checkType = CompareMethod.GreaterOrEqualTo, valueB = least };

    /// <summary>Whether the variable holds an object that has not been destroyed.</summary>
    public static ConditionTask IsSet<T>(Var<T> variable) where T : EngineObject? =>
        new CheckEngineObject { valueA = variable, invert = true };

    /// <summary>
    /// Of the owner, unless another object's buffer is given. A change wakes the owner; a checkpoint's restoring goes unnoticed.
    /// </summary>
    public static ConditionTask InState<T>(T state, Var<StateBuffer>? of = null) where T : struct, Enum =>
        new CheckStateCondition<T> { states = of ?? OwnStates, state = state };

    /// <summary>Whether the first message of its type that the owner received this tick is this one.</summary>
    public static ConditionTask Told<T>(T message) =>
        new CheckMessageCommandValue<T> { commandBuffer = OwnCommands, desiredMessage = message };

    public static ConditionTask Sees(string detector) => new CheckVision { vision = Own<Vision>(), detectorName = detector };

    public static ConditionTask InZone(string zone, LayerMask layers) =>
        new IsDetecting { zoneReference = Own<ZoneReference>(), zoneName = zone, layerMask = layers };

    /// <summary>Whether a tag detector of the owner finds something.</summary>
    public static ConditionTask Detects(string detector, Var<SceneObject>? into = null) => new CheckGameObjectTagDetector
    {
        gameObjectTagDetector = Own<GameObjectTagDetector>(), detectorName = detector, outGameObject = into
            ?? new BBParameter1<SceneObject>(),
    };
}
