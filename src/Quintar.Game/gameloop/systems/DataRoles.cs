using System.Diagnostics.CodeAnalysis;

namespace Quintar.Loop;

/// <summary>A record that asks the systems to do something.</summary>
public interface IData;

/// <summary>A system that supplies a processor for one type of record; it implements this once for each.</summary>
public interface IProcessingSystem<T> where T : IData
{
    AbstractProcessingSystem system { get; }
}

public interface IDataProvider;

/// <summary>A system that lets the rest of the game read one of its buffers.</summary>
public interface IDataProvider1<T> : IDataProvider
{
    bool GetData([MaybeNullWhen(false)] out T data);
}

/// <summary>A system that knows a number about an object, such as its speed.</summary>
public interface IFloatDataProvider : IDataProvider
{
    bool GetData(SceneObject obj, Type dataType, out float data);
}
