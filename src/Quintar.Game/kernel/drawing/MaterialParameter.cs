/*
 * Carries one material value whose kind is picked by parameterType; of the value fields, only the
 * one for that kind counts. Values are read by constructing a parameter from a material or a
 * block, written by SetMaterial, and blended by calling Zero and then Add for each weighted share.
 * The constructors, Zero and Add all store through Take, which touches only the field of the
 * current kind. A kind that does not fit, such as a keyword with a block, throws.
 */
using Quintar.Engine.Rendering;

namespace Quintar.Kernel;

/// <summary>One named value of a material, to read, write or blend. Property blocks hold only floats and colours.</summary>
public struct MaterialParameter
{
    [Authored] public string name;
    [Authored] public EPameterType parameterType;
    [Authored] public float floatValue;
    [Authored] public Color colorValue;
    [Authored] public int intValue;
    [Authored] public bool keywordValue;

    /// <summary>
    /// Looked up from the name on first use and then kept, so the name has to be set before NameID
    /// is first read. Constructed copies take the id along.
    /// </summary>
    int? nameID;

    /// <summary>A copy that keeps only the value of its kind.</summary>
    public MaterialParameter(MaterialParameter other)
        : this(other, other.floatValue, other.colorValue, other.intValue, other.keywordValue) { }

    /// <summary>The same parameter, with the material's value.</summary>
    public MaterialParameter(MaterialParameter other, Material material) : this(
        other, material.GetFloat(other.NameID), material.GetColor(other.NameID),
        material.GetInt(other.NameID), material.HasKeyword(other.name))
    { }

    /// <summary>The same parameter, with the block's value.</summary>
    public MaterialParameter(MaterialParameter other, PropertyBlock block)
        : this(other.FitForBlock(), block.GetFloat(other.NameID), block.GetColor(other.NameID), 0, false) { }

    MaterialParameter(MaterialParameter like, float number, Color color, int whole, bool on)
    {
        (name, parameterType, nameID) = (like.name, like.parameterType, like.NameID);
        // The kind must be assigned before this call, since Take switches on it. Fields of the
        // other kinds stay at their defaults.
        Take(number, color, whole, on);
    }

    public enum EPameterType
    {
        Float,
        Color,
        Int,
        Keyword,
    }

    public int NameID => nameID ??= ShaderProperty.Id(name);

    readonly ArgumentOutOfRangeException WrongKind => new(nameof(parameterType), parameterType, $"\"{name}\" cannot be used here.");

    readonly string ValueText => parameterType switch
    {
        EPameterType.Float => $"{floatValue:0.00}",
        EPameterType.Color => $"{colorValue}",
        EPameterType.Int => $"{intValue}",
        EPameterType.Keyword => $"{keywordValue}",
        _ => throw WrongKind,
    };

    public void SetMaterial(Material material)
    {
        switch (parameterType)
        {
            case EPameterType.Float: material.SetFloat(NameID, floatValue); break;
            case EPameterType.Color: material.SetColor(NameID, colorValue); break;
            case EPameterType.Int: material.SetInt(NameID, intValue); break;
            case EPameterType.Keyword: material.SetKeyword(name, keywordValue); break;
            default: throw WrongKind;
        }
    }

    /// <summary>
    /// A float travels in the vector's first component and a colour as the whole vector.
    /// FitForBlock throws for the other kinds before anything is written.
    /// </summary>
    public void SetMaterial(PropertyBlock block) =>
        block.SetVector(NameID, FitForBlock().parameterType == EPameterType.Float ? new Vector4(floatValue, 0f) : colorValue);

    /// <summary>Clears this value, and gives a cleared copy to sum weighted values in.</summary>
    public MaterialParameter Zero()
    {
        // Sums start from here: floats 2 and 4 added at weights 0.25 and 0.75 give 0.5 + 3 = 3.5.
        // Add cuts each share of a whole number towards zero, so 5 at a half adds 2. A keyword
        // stays off unless some share weighs more than a half.
        Take(0f, default, 0, false);
        return new(this);
    }

    /// <summary>Adds a weighted value. A keyword follows whatever weighs more than a half.</summary>
    public void Add(MaterialParameter p1, float f) => Take(
        floatValue + p1.floatValue * f,
        colorValue + p1.colorValue * f,
        intValue + (int)(p1.intValue * f),
        f > 0.5f ? p1.keywordValue : keywordValue);

    public readonly string GetMaterialStatus(Material material)
    {
        // The constructor asks the material for all four kinds under this name, and Take keeps the
        // one that matches. This parameter's own value is left alone.
        var current = new MaterialParameter(this, material);
        return $"{name} = {(parameterType == EPameterType.Color ? ColorExtensions.ToHex(current.colorValue) : current.ValueText)}";
    }

    public readonly string GetMaterialPropertyBlockStatus(PropertyBlock block)
    {
        var current = new MaterialParameter(this, block);
        return $"{name} = {(parameterType == EPameterType.Color ? $"{(Vector4)current.colorValue}" : current.ValueText)}";
    }

    public override readonly string ToString() => $"{parameterType} {name} = {ValueText}";

    /// <summary>
    /// The block constructor evaluates this first, so an unfit kind throws before the block is
    /// read.
    /// </summary>
    readonly MaterialParameter FitForBlock() => parameterType is EPameterType.Float or EPameterType.Color ? this : throw WrongKind;

    void Take(float number, Color color, int whole, bool on)
    {
        switch (parameterType)
        {
            case EPameterType.Float: floatValue = number; break;
            case EPameterType.Color: colorValue = color; break;
            case EPameterType.Int: intValue = whole; break;
            case EPameterType.Keyword: keywordValue = on; break;
            default: throw WrongKind;
        }
    }
}
