namespace Quintar.Graphs;

/// <summary>Ties a public variable of a sub-graph to a parameter of the graph that runs it.</summary>
public sealed class BBMappingParameter(Variable subGraphVariable)
{
    [DocSerializeAs] readonly string _targetSubGraphVariableID = subGraphVariable.ID;
    [DocSerializeAs] bool _canRead, _canWrite;

    public BBParameter BBParameter = null!;
    public Variable? targetSubVariable;

    Action? writeBack;

    public string targetSubGraphVariableID => _targetSubGraphVariableID;

    /// <summary>Every change of the sub-graph's variable is copied out to the parameter.</summary>
    public bool canRead { get => _canRead; set => _canRead = value; }

    /// <summary>The parameter's value is copied into the sub-graph when it starts.</summary>
    public bool canWrite { get => _canWrite; set => _canWrite = value; }

    public void OnValueChanged() => BBParameter.SetValueBoxed(targetSubVariable!.value);

    internal void WriteAndBind()
    {
        if (targetSubVariable is not { isExposedPublic: true } variable) return;
        if (canWrite) variable.value = BBParameter.value;
        if (canRead) variable.onBoxedValueChange += writeBack ??= OnValueChanged;
    }

    internal void Unbind() => targetSubVariable?.onBoxedValueChange -= writeBack;
}
