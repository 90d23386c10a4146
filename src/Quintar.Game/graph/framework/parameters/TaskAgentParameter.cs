namespace Quintar.Graphs;

/// <summary>A component, or an object seen as its transform, that a document may name as a task's agent.</summary>
[StoredAs("Trellwork.Framework.Internal.TaskAgentParameter"), DocAutoInstance(false)]
public sealed class TaskAgentParameter : BBParameter1<EngineObject?>
{
    [DocSerializeAs] Type? _type;

    public override Type varType => _type ?? typeof(EngineObject);

    public new EngineObject? value { get => (_value as SceneObject)?.Transform ?? _value as Component; set => base.value = value; }

    public void SetType(Type type)
    {
        if (type.IsAssignableTo(typeof(EngineObject))) _type = type;
    }

    public override object? GetValueBoxed() => value;
    public override void SetValueBoxed(object? boxed) => value = boxed as EngineObject;
}
