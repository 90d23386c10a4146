using Quintar.Graphs;

namespace Quintar.Tasks;

/// <summary>Reads a variable of another object. An unknown name gives the default; no blackboard leaves the output alone.</summary>
public sealed class GetBlackboardValue<T> : InstantAction
{
    public BBParameter1<SceneObject> blackboardHolder = new();
    public string valueName = "";
    public BBParameter1<T> outValue = new();

    protected override void Perform(GameLoop gameLoop)
    {
        if (blackboardHolder.value.OrNull()?.Get<Blackboard>() is { } blackboard) outValue.value = blackboard.GetValue<T>(valueName)!;
    }
}

/// <summary>Writes a variable of another object, adding it if need be. It succeeds even when the write is dropped.</summary>
public sealed class SetBlackboardValue<T> : InstantAction
{
    public BBParameter1<SceneObject> blackboardHolder = new();
    public string valueName = "";
    public BBParameter1<T> value = new();

    protected override void Perform(GameLoop gameLoop) =>
        blackboardHolder.value.OrNull()?.Get<Blackboard>()?.SetValue(valueName, value.value);
}

public sealed class GetFromArray<T> : InstantAction
{
    public BBParameter1<T[]> array = new();
    public BBParameter1<int> index = new();
    public BBParameter1<T> outValue = new();

    protected override void Perform(GameLoop gameLoop) => outValue.value = array.value[index.value];
}

public sealed class GetFromList<T> : InstantAction
{
    public BBParameter1<List<T>> list = new();
    public BBParameter1<int> index = new();
    public BBParameter1<T> outValue = new();

    protected override void Perform(GameLoop gameLoop) => outValue.value = list.value[index.value];
}

public sealed class GetVariableInList<T> : InstantAction
{
    public BBParameter1<List<T>> list = new();
    public BBParameter1<int> index = new();
    public BBParameter1<T> outData = new();

    protected override void Perform(GameLoop gameLoop) => outData.value = list.value[index.value];
}

/// <summary>False the first time that it is asked about an element, which it then adds to the list.</summary>
[Category("Vq")]
public sealed class HasAlreadyBeenProcessed<T> : ConditionTask
{
    public BBParameter1<T> data = new();
    public BBParameter1<List<T>> processedData = new();

    protected override bool OnCheck(GameLoop gameLoop)
    {
        if (processedData.value.Contains(data.value)) return true;
        processedData.value.Add(data.value);
        return false;
    }
}

public sealed class Increment : InstantAction
{
    public BBParameter1<int> value = new();

    protected override string info => $"Increment {value.name}";

    protected override void Perform(GameLoop gameLoop) => value.value = unchecked(value.value + 1);
}

/// <summary>Durations beyond the range of a count give its nearest bound.</summary>
public sealed class DurationToTick : InstantAction
{
    public enum Rounding { Round, Ceil, Floor }

    public BBParameter1<float> duration = new();
    public Rounding rounding;
    public BBParameter1<int> outTick = new();

    protected override void Perform(GameLoop gameLoop)
    {
        var ticks = duration.value / Time.FixedStep;
        outTick.value =
            (int)(rounding switch { Rounding.Ceil => Math.Ceiling(ticks), Rounding.Floor => Math.Floor(ticks), _ => Math.Round(ticks) });
    }
}
