using System.Reflection;

namespace Quintar.Levels;

/// <summary>The classes that a save file may name. A file, which may come from anywhere, can have nothing else created.</summary>
internal static class SaveTypes
{
    public const string Controlled = ".cpds", Automatic = ".apds";

    static readonly Lazy<ILookup<string, Type>> Known = new(() => TypeNames.Assemblies.SelectMany(assembly => assembly.GetTypes())
        .Where(type => type.IsSubclassOf(typeof(SavedData)) && !type.IsAbstract)
        .ToLookup(type => type.Name));

    public static string ExtensionOf(Type type) => type.IsAssignableTo(typeof(IFullSerializationControl)) ? Controlled : Automatic;

    public static bool IsSaveFile(string path) => Path.GetExtension(path) is Controlled or Automatic;

    /// <summary>The save class of that simple name, which must be the expected one or derive from it.</summary>
    public static Type Named(string name, Type? expected = null) =>
        Known.Value[name].FirstOrDefault(type => expected is null || type.IsAssignableTo(expected))
        ?? throw new InvalidDataException($"It does not hold a {expected?.Name ?? "known save"}.");

    public static bool CanCreate(Type type) =>
        type.IsValueType || type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, []) is not null;

    public static SavedData Create(Type type) => (SavedData)Activator.CreateInstance(type, nonPublic: true)!;

    /// <summary>The fields that automatic serialisation stores, those of base classes first.</summary>
    public static IEnumerable<FieldInfo> StoredFields(Type? type) => type is null ? [] : StoredFields(type.BaseType).Concat(
        type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(field => !field.IsDefined(typeof(NonSerializedAttribute)) && !field.FieldType.IsAssignableTo(typeof(Delegate))));

    public static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
}
