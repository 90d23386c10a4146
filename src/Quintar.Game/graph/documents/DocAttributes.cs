namespace Quintar.Graphs;

/// <summary>Maps a field of any visibility, under the given member name or its own.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DocSerializeAsAttribute(string? name = null) : Attribute
{
    public string? Name => name;
}

/// <summary>Keeps a public field out of documents.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DocIgnoreAttribute : Attribute;

/// <summary>Marks a field that only matters while authoring; it is neither written nor read.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DocIgnoreInBuildAttribute : Attribute;

/// <summary>The field is written and never read.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DocReadOnlyAttribute : Attribute;

/// <summary>The field is read and never written.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DocWriteOnlyAttribute : Attribute;

/// <summary>On a class: each object is written once and then referred to by number. On a field: walks do not follow it.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field)]
public sealed class DocSerializeAsReferenceAttribute : Attribute;

/// <summary>An empty field or list element of this class is given a new instance when it is written.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class DocAutoInstanceAttribute(bool makeInstance = true) : Attribute
{
    public bool MakeInstance => makeInstance;
}

/// <summary>The reader creates instances without running a constructor or a field initialiser.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class DocUninitializedAttribute : Attribute;

/// <summary>The object is written as the bare value of one member.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class DocForwardAttribute(string memberName) : Attribute
{
    public string MemberName => memberName;
}

/// <summary>The earlier document forms of a class, oldest first; it implements <see cref="IMigratable1{T}"/> for each.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class DocMigrateVersionsAttribute(params Type[] earlierForms) : Attribute
{
    public Type[] EarlierForms => earlierForms;
}

/// <summary>The full name that documents use for a class, where that is not its name in code.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class StoredAsAttribute(string fullName) : Attribute
{
    public string FullName => fullName;
}

/// <summary>The full name that a class had in older documents.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class DeserializeFromAttribute(string fullName) : Attribute
{
    public string previousTypeFullName => fullName;
}
