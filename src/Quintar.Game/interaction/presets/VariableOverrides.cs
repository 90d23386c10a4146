namespace Quintar.Interaction;

/// <summary>The value that a variable of a character's blackboard takes under a preset.</summary>
public interface BlackboardVariableOverride
{
    string? variableName { get; set; }

    object? val { get; set; }
}

/// <inheritdoc/>
public class BlackboardVariableOverrideInfo<T> : BlackboardVariableOverride
{
    [Authored] public T value = default!;

    [Authored] public string? variableName { get; set; }

    public object? val { get => value; set => this.value = (T)value!; }
}

public sealed class IntOverrideInfo : BlackboardVariableOverrideInfo<int>;

public sealed class FloatOverrideInfo : BlackboardVariableOverrideInfo<float>;
