using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Quintar.Kernel;

/// <summary>Small questions about arrays.</summary>
public static class CollectionsExtensions
{
    public static bool InRange<T>([NotNullWhen(true)] this T[]? array, int index) => array is not null && (uint)index < array.Length;

    public static List<T> ToList<T>(this T[] array) => new(array);
}

/// <summary>Weeds repeated elements out of a list, in place. Nulls are never counted as repeats.</summary>
public static class ListExtensions
{
    public static IList EmptyDuplicates<T>(this IList list)
    {
        var seen = new HashSet<T>();
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is { } element && !seen.Add((T)element)) list[i] = null;
        }
        return list;
    }

    public static IList RemoveDuplicates<T>(this IList list)
    {
        var seen = new HashSet<T>();
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is { } element && !seen.Add((T)element)) list.RemoveAt(i--);
        }
        return list;
    }
}

/// <summary>Resizing of arrays whose element type is known only at run time.</summary>
public static class ArrayExtension
{
    public static Array ResizeArray(this Array oldArray, int newSize)
    {
        var resized = Array.CreateInstanceFromArrayType(oldArray.GetType(), newSize);
        Array.Copy(oldArray, resized, Math.Min(oldArray.Length, newSize));
        return resized;
    }

    /// <summary>Shifts the given array's elements too: use the result from then on.</summary>
    public static Array RemoveAt(this Array array, int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        if (index < array.Length - 1) Array.Copy(array, index + 1, array, index, array.Length - 1 - index);
        return array.ResizeArray(array.Length - 1);
    }
}
