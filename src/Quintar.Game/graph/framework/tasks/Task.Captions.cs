/*
 * Supplies the texts by which a task is shown and checks how it was authored. The name,
 * description and obsolete notice come from the task's type, so they are the same for all its
 * instances, while info and OnErrorCheck are the hooks by which a subclass speaks for one
 * instance.
 */
using System.Reflection;

namespace Quintar.Graphs;

public abstract partial class Task
{
    public string name => GetType().Caption();
    public string description => GetType().Description() ?? "";
    public string obsolete => GetType().ObsoleteMessage() ?? "";

    public string summaryInfo => this is ConditionTask condition ? $"If {(condition.invert ? "<b>!</b> " : "")}{info}" : info;

    /// <summary>The caption; override it to show the task's parameters.</summary>
    protected virtual string info => name;

    /// <summary>The first thing that is wrong with the task as authored, or none.</summary>
    public virtual string? GetWarningOrError() =>
        OnErrorCheck()
        ?? (obsolete.Length > 0 ? $"Task is obsolete: '{obsolete}'" : null)
        ?? GetType().RTGetFields().Where(field => field.RTIsDefined<RequiredFieldAttribute>())
            .Select(CheckRequired).FirstOrDefault(text => text is not null);

    public override string ToString() => summaryInfo;

    protected virtual string? OnErrorCheck() => null;

    /// <summary>
    /// The arms are tried in order, and a null or destroyed value is caught first. A parameter that
    /// is bound to the blackboard passes even if its value is null, because isNull counts only when
    /// useBlackboard is false.
    /// </summary>
    string? CheckRequired(FieldInfo field) => field.GetValue(this) switch
    {
        null or EngineObject { IsDestroyed: true } => $"* Required field '{field.Name.SplitCamelCase()}' is null",
        "" => $"* Required string field '{field.Name.SplitCamelCase()}' is null or empty",
        BBParameter { isNone: true } or BBParameter { useBlackboard: false, isNull: true } =>
            $"* Required parameter '{field.Name.SplitCamelCase()}' is null",
        _ => null,
    };
}
