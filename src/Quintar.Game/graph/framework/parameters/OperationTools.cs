/*
 * Applies arithmetic and comparison rules that are chosen by enum value, and captions each rule as
 * an operator to stand between two operands. The vector overload and the integer comparison both
 * go through the float methods, so a change there reaches them too. An enum value outside the
 * listed ones leaves the first operand as it is, makes a comparison true and gives an empty
 * caption.
 */
namespace Quintar.Graphs;

public enum OperationMethod
{
    Set,
    Add,
    Subtract,
    Multiply,
    Divide,
}

public enum CompareMethod
{
    EqualTo,
    GreaterThan,
    LessThan,
    GreaterOrEqualTo,
    LessOrEqualTo,
}

/// <summary>The arithmetic and comparisons that authors pick from. None of them fails.</summary>
public static class OperationTools
{
    /// <summary>The delta scales the operand of everything but a plain assignment.</summary>
    public static float Operate(float a, float b, OperationMethod method, float delta = 1f) => method switch
    {
        OperationMethod.Set => b,
        OperationMethod.Add => a + b * delta,
        OperationMethod.Subtract => a - b * delta,
        OperationMethod.Multiply => a * (b * delta),
        OperationMethod.Divide => a / (b * delta),
        _ => a,
    };

    public static Vector3 Operate(Vector3 a, Vector3 b, OperationMethod method, float delta = 1f) =>
        new(Operate(a.x, b.x, method, delta), Operate(a.y, b.y, method, delta), Operate(a.z, b.z, method, delta));

    /// <summary>
    /// Division by zero gives 0 instead of throwing. The long cast covers int.MinValue / -1, which
    /// throws as an int division: the quotient 2147483648 is made as a long and, in an unchecked
    /// context, wraps back to int.MinValue.
    /// </summary>
    public static int Operate(int a, int b, OperationMethod method) => method switch
    {
        OperationMethod.Set => b,
        OperationMethod.Add => a + b,
        OperationMethod.Subtract => a - b,
        OperationMethod.Multiply => a * b,
        OperationMethod.Divide => b == 0 ? 0 : (int)((long)a / b),
        _ => a,
    };

    /// <summary>
    /// The tolerance counts for EqualTo alone, so with 0.1 the pair 1 and 1.05 is equal and less
    /// than at once.
    /// </summary>
    public static bool Compare(float a, float b, CompareMethod method, float floatingPoint) => method switch
    {
        CompareMethod.EqualTo => MathF.Abs(a - b) <= floatingPoint,
        CompareMethod.GreaterThan => a > b,
        CompareMethod.LessThan => a < b,
        CompareMethod.GreaterOrEqualTo => a >= b,
        CompareMethod.LessOrEqualTo => a <= b,
        _ => true,
    };

    /// <summary>
    /// Compares the sign from CompareTo with 0, since large ints lose digits as floats: 16777217
    /// and 16777216 would come out equal.
    /// </summary>
    public static bool Compare(int a, int b, CompareMethod method) => Compare(a.CompareTo(b), 0f, method, 0f);

    public static string GetOperationString(OperationMethod method) => method switch
    {
        OperationMethod.Set => " = ",
        OperationMethod.Add => " += ",
        OperationMethod.Subtract => " -= ",
        OperationMethod.Multiply => " *= ",
        OperationMethod.Divide => " /= ",
        _ => "",
    };

    public static string GetCompareString(CompareMethod method) => method switch
    {
        CompareMethod.EqualTo => " == ",
        CompareMethod.GreaterThan => " > ",
        CompareMethod.LessThan => " < ",
        CompareMethod.GreaterOrEqualTo => " >= ",
        CompareMethod.LessOrEqualTo => " <= ",
        _ => "",
    };
}
