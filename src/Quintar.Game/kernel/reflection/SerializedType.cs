namespace Quintar.Kernel;

/// <summary>An authored choice among the subtypes of a base type, which also stands in while none is chosen.</summary>
public abstract class SerializedType : IStoreHooks
{
    [Authored] internal string? fullTypeName;

    Type? effectiveType;

    public abstract Type baseType { get; }

    public static implicit operator Type(SerializedType choice) => choice.effectiveType ?? choice.baseType;

    public void SetEffectiveType(Type? t) => effectiveType = t;

    public virtual void BeforeStore() => fullTypeName = effectiveType?.AssemblyQualifiedName;

    public virtual void AfterLoad()
    {
        if (!string.IsNullOrEmpty(fullTypeName)) effectiveType = Type.GetType(fullTypeName);
    }
}

/// <inheritdoc/>
public class SerializedType<T> : SerializedType
{
    public override Type baseType => typeof(T);
}
