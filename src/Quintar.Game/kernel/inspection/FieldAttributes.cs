/*
 * Declares attributes that do no work themselves and only carry their arguments to whatever reads
 * them by reflection. They all descend from FieldHintAttribute, some through a shared base, so a
 * search for a base type also finds its descendants. The usage set on the root is inherited: each
 * hint may sit on a field or a property, and at most once.
 */
namespace Quintar.Kernel;

/// <summary>The base of the hints that tell an authoring tool how to present a field. The running game does not read them.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public abstract class FieldHintAttribute : Attribute;

public sealed class BoxAttribute(float spacing = 2f, int thickness = 1) : FieldHintAttribute
{
    public readonly float spacing = spacing;
    public readonly int thickness = Math.Max(thickness, 1);

    /// <summary>
    /// A lone int picks this overload over the one that starts with a spacing, so an argument of 3
    /// means thickness 3 at a spacing of 2.
    /// </summary>
    public BoxAttribute(int thickness) : this(2f, thickness) => this.thickness = thickness;
}

public sealed class OnOffAttribute(string boolName, bool enableWithBool = false, string label = "") : FieldHintAttribute
{
    public readonly string boolName = boolName, label = label;
    public readonly bool enableWithBool = enableWithBool;

    /// <summary>
    /// Lets a label follow the name directly, with enableWithBool left false.
    /// </summary>
    public OnOffAttribute(string boolName, string label) : this(boolName, false, label) { }
}

public sealed class LabelAttribute(string label) : FieldHintAttribute
{
    public readonly string label = label;
}

public sealed class ToggleButtonsAttribute(string option1, string option2, string label = "") : FieldHintAttribute
{
    public readonly string option1 = option1, option2 = option2, label = label;
}

public sealed class TypeSelectorAttribute(Type baseType) : FieldHintAttribute
{
    public readonly Type baseType = baseType;
}

public class SelectedField(int types = -1) : FieldHintAttribute
{
    public readonly int showFor = types;
}

public sealed class FieldSelectorAttribute : SelectedField
{
    /// <summary>
    /// Settable because named attribute arguments need a setter; it is null when not given.
    /// </summary>
    public string? SelectionFunction { get; set; }
}

public sealed class OnCreateAttribute : FieldHintAttribute;

public class MinMaxRangeSliderAttribute(float minLimit, float maxLimit) : FieldHintAttribute
{
    public readonly float minLimit = minLimit, maxLimit = maxLimit;
}

public sealed class MinMaxRangeAttribute(float minLimit, float maxLimit) : MinMaxRangeSliderAttribute(minLimit, maxLimit);

public sealed class MinValue(float minFloat) : FieldHintAttribute
{
    public readonly float minFloat = minFloat;
    /// <summary>
    /// The cast drops the fraction towards zero, so 2.5 gives 2 and -2.5 gives -2. MaxValue derives
    /// maxInt the same way.
    /// </summary>
    public readonly int minInt = (int)minFloat;
}

public sealed class MaxValue(float maxFloat) : FieldHintAttribute
{
    public readonly float maxFloat = maxFloat;
    public readonly int maxInt = (int)maxFloat;
}

public abstract class BaseToolPreferenceAttribute : FieldHintAttribute;

/// <summary>Marks a switch as a preference of the developer's, not a part of the game.</summary>
public sealed class ToolPreferenceAttribute(string? label = null) : BaseToolPreferenceAttribute
{
    public readonly string? label = label;

    public bool showGUI { get; set; } = true;
}
