namespace Quintar.Graphs;

/// <summary>The name that a node or task shows, in place of its class name.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class NameAttribute(string name) : Attribute
{
    public string Name => name;
}

[AttributeUsage(AttributeTargets.Class)]
public sealed class DescriptionAttribute(string text) : Attribute
{
    public string Text => text;
}

/// <summary>The path, separated by "/", under which authoring tools list a node or task.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CategoryAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>Roots of a higher priority are numbered first.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ExecutionPriorityAttribute(int priority) : Attribute
{
    public int Priority => priority;
}

/// <summary>A task's field that must hold something; the authoring check reports it when it does not.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequiredFieldAttribute : Attribute;
