namespace Quintar.Kernel;

/// <summary>Shows a field only while another field of its owner is true.</summary>
public sealed class ConditionalHideAttribute(string conditionalSourceField, bool hideInInspector = false) : FieldHintAttribute
{
    public readonly string ConditionalSourceField = conditionalSourceField;
    public readonly bool HideInInspector = hideInInspector;

    public bool PropertyIsVisible(object owner) => ReflectionExtensions.GetFieldValue<bool?>(owner, ConditionalSourceField) ?? true;
}

/// <summary>A hint that asks a method of the field's owner, and has an answer of its own for when it cannot.</summary>
public abstract class MethodHintAttribute : FieldHintAttribute
{
    public delegate object? InstanceProviderDelegate();

    protected static T Ask<T>(string methodName, Type declaringType, InstanceProviderDelegate? instanceProvider, T fallback, string asker)
    {
        var method = declaringType.GetMethod(methodName, ReflectionExtensions.InstanceMembers)
            ?? declaringType.GetMethod(methodName, AssemblyScanner.StaticMembers);
        if (method is null) return fallback;
        var target = method.IsStatic ? null : instanceProvider?.Invoke();
        if (!method.IsStatic && !(target?.GetType()).DerivesFrom(method.DeclaringType!)) return fallback;
        try
        {
            return (T)method.Invoke(target, null)!;
        }
        catch (Exception error)
        {
            Log.Info($"{asker} {target} {method.Name}");
            Log.Exception(error);
            return fallback;
        }
    }
}

/// <summary>Shows a field only while a method says so.</summary>
public sealed class ConditionalHideFunctionAttribute(string methodName, bool hide = false) : MethodHintAttribute
{
    public readonly string ConditionalMethod = methodName;
    public readonly bool HideInInspector = hide;

    public bool GetConditionalHideAttributeResult(Type declaringType, InstanceProviderDelegate? instanceProvider) =>
        Ask(ConditionalMethod, declaringType, instanceProvider, true, nameof(GetConditionalHideAttributeResult));
}

/// <summary>Shows a method's text beside a field.</summary>
public sealed class DisplayInfosAttribute(string methodName) : MethodHintAttribute
{
    public const string redSign = @"<b><color=red>/!\</color></b>";
    public const string redSigns = redSign + redSign + redSign + "\n";
    public const string OKMessage = "OK";

    public readonly string InfosMethod = methodName;

    public string GetInfosToDisplay(Type declaringType, InstanceProviderDelegate? instanceProvider) =>
        Ask(InfosMethod, declaringType, instanceProvider, "", nameof(GetInfosToDisplay));
}
