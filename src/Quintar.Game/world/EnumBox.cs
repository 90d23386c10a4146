namespace Quintar.World;

/// <summary>States and tags are boxed enum values. This keeps one box for each, so that asking every tick allocates nothing.</summary>
public static class EnumBox
{
    public static Enum Of<T>(T value) where T : notnull
    {
        if (!Boxes<T>.Known.TryGetValue(value, out var box)) Boxes<T>.Known[value] = box = (Enum)(object)value;
        return box;
    }

    static class Boxes<T> where T : notnull
    {
        public static readonly Dictionary<T, Enum> Known = [];
    }
}
