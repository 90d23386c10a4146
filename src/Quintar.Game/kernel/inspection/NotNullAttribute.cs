// Apart from the rest, where it would clash with the base library's attribute of the same name.
namespace Quintar.Kernel.Inspection;

/// <summary>Asks an authoring tool to warn when a reference is left empty.</summary>
public sealed class NotNullAttribute(string message = "Missing object reference for property.") : FieldHintAttribute
{
    public readonly string message = message;
}
