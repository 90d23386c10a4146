using System.Reflection;
using Quintar.Graphs;

namespace Quintar.Tasks;

/// <summary>Keeps an authored record alive for as long as it runs. Members of the record can be filled from variables.</summary>
public sealed class AddDataAction<T> : ActionTask where T : IData
{
    static readonly MemberInfo[] Members = typeof(T).GetMembers();

    public T data = default!;
    public List<LinkedData> linkedParameters = [];
    int dataTypeID;
    int? dataID;

    /// <summary>Has a public field or property of the record take a parameter's value at each start.</summary>
    public AddDataAction<T> Linking(string memberName, BBParameter parameter)
    {
        var index = Array.FindIndex(Members, member => member.Name == memberName);
        if (index < 0) throw new ArgumentException($"{typeof(T).Name} has no public member named '{memberName}'.", nameof(memberName));
        linkedParameters.Add(new() { parameterIndex = index, BBParameter = parameter });
        return this;
    }

    protected override void OnExecute(GameLoop gameLoop)
    {
        (dataID, dataTypeID) = (null, gameLoop.GetTypeIndex<T>());
        if (linkedParameters.Count > 0) Fill();
        dataID = gameLoop.AddData(data, dataTypeID);
    }

    protected override void OnStop(GameLoop gameLoop)
    {
        if (dataID is { } id) gameLoop.StopProcessing(id);
    }

    static void Set(MemberInfo member, object record, object? value)
    {
        if (member is PropertyInfo property) property.SetValue(record, value);
        else if (member is FieldInfo field) field.SetValue(record, value);
        else throw new ArgumentException("MemberInfo must be if type FieldInfo or PropertyInfo", nameof(member));
    }

    void Fill()
    {
        object record = data;
        foreach (var link in linkedParameters)
        {
            if (link.parameterIndex != -1) Set(Members[link.parameterIndex], record, link.BBParameter.value);
        }
        data = (T)record;
    }

    public sealed class LinkedData
    {
        /// <summary>Among the record's public members; -1 for none.</summary>
        public int parameterIndex = -1;
        public BBParameter BBParameter = null!;
    }
}

/// <summary>Pushes an authored record once, and never stops it.</summary>
public sealed class AddData_Optimized<T> : InstantAction, IInitializable where T : IData
{
    public T data = default!;
    int _typeIndex;

    public void Initialize(GameLoop gameLoop) => _typeIndex = gameLoop.GetTypeIndex<T>();

    protected override void Perform(GameLoop gameLoop) => gameLoop.AddData(data, _typeIndex);
}
