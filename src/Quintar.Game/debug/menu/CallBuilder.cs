/*
 * Collects a cheat's arguments in the order of its method's parameters and then executes it. While
 * values are missing, each drawing shows the current selector, which calls AddParameter once a
 * value is chosen. That marks the selector Ready, so the next drawing replaces it with one for the
 * next parameter. The drawing after the last value runs the cheat and returns Ready; the caller
 * must then stop, or the cheat would run again. The values are kept, so ExecuteAgain can repeat
 * the call.
 */
using System.Globalization;
using System.Reflection;
using Quintar.Engine.UI;

namespace Quintar.Debugging;

/// <summary>Gathers a cheat's arguments one at a time, each by a selector for its type, and then runs it.</summary>
public class CallBuilder(CheatInfo cheatToExecute, BaseCheatManager manager)
{
    readonly ParameterInfo[] parameterInfos = cheatToExecute.method.GetParameters();
    readonly List<object?> gatheredParameters = new(4);
    CallBuilderMenuItemSelector? selector;
    string stringParam = "";

    public enum State { Building, Cancel, Ready }

    /// <summary>Draws an input, and says whether it gives a value now.</summary>
    public delegate bool GUIFunc<T>(bool validate, out T value);

    public CheatInfo cheatToExecute { get; } = cheatToExecute;
    public BaseCheatManager manager { get; } = manager;

    /// <summary>Call once a drawing, for as long as it is building. It is ready when the cheat has run.</summary>
    public State GatherParametersForCall()
    {
        if (gatheredParameters.Count < parameterInfos.Length) return Gather();
        // A cheat that throws still counts as Ready. Otherwise the next drawing would run it, and
        // fail, again.
        try
        {
            ExecuteAgain();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
        return State.Ready;
    }

    /// <inheritdoc cref="BaseMenuItemSelector.Update"/>
    public Vector2 Update() => selector is { state: State.Building } ? selector.Update() : Vector2.Zero;

    public void AddParameter(object? value)
    {
        gatheredParameters.Add(value);
        // The three text inputs share this text, so the next parameter has to start with an empty
        // one.
        stringParam = "";
        selector?.state = State.Ready;
    }

    public void Cancel() => selector?.state = State.Cancel;

    public void ExecuteAgain()
    {
        if (gatheredParameters.Count > 0) cheatToExecute.Execute([.. gatheredParameters]);
    }

    public override string ToString() => cheatToExecute.ToString(gatheredParameters);

    /// <summary>
    /// Null, for a type without a selector, makes Gather cancel the whole call.
    /// </summary>
    protected virtual CallBuilderMenuItemSelector? GetSelectorForType(ParameterInfo parameter)
    {
        var (type, name) = (parameter.ParameterType, parameter.Name ?? "");
        if (type.IsEnum) return new EnumCallBuilder(this, type);
        if (type == typeof(int)) return new CallBuilderSimpleTypeSelector<int>(this, name, IntInput);
        if (type == typeof(string)) return new CallBuilderSimpleTypeSelector<string>(this, name, TextInput);
        if (type == typeof(float)) return new CallBuilderSimpleTypeSelector<float>(this, name, FloatInput);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(TypeFilter<>))
            return new CallBuilderTypeSelector(this, name, type.GenericTypeArguments[0]);
        Log.Error("I don't how to get a parameter of type " + type.Name);
        return null;
    }

    State Gather()
    {
        // A cancelled selector is not replaced, so the state stays Cancel on later drawings.
        if (selector is null or { state: State.Ready }) selector = GetSelectorForType(parameterInfos[gatheredParameters.Count]);
        selector?.OnGUI();
        return selector is null or { state: State.Cancel } ? State.Cancel : State.Building;
    }

    bool TextInput(bool validate, out string text)
    {
        text = stringParam = GuiLayout.TextField(stringParam);
        return validate;
    }

    /// <summary>
    /// The single &amp; evaluates both sides: the field is drawn and value is assigned even when
    /// nothing is confirmed. "12" gives true only together with validate, and "1x" gives false
    /// either way.
    /// </summary>
    bool IntInput(bool validate, out int value) =>
        TextInput(validate, out var text) & int.TryParse(text, CultureInfo.CurrentCulture, out value);

    bool FloatInput(bool validate, out float value) =>
        TextInput(validate, out var text) & float.TryParse(text, CultureInfo.CurrentCulture, out value);

    /// <summary>As a cheat's parameter, asks for a type that derives from T.</summary>
    public readonly record struct TypeFilter<T>(Type type);
}
