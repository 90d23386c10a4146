namespace Quintar.Graphs;

/// <summary>An object that is offered to the collector above it while a document is read or written.</summary>
public interface ISerializationCollectable;

/// <summary>Hears of every collectable object below it, before that object's own fields are converted.</summary>
public interface ISerializationCollector : ISerializationCollectable
{
    void OnPush(ISerializationCollector? parent);

    /// <summary>The depth counts the collectable objects between the collector and this one.</summary>
    void OnCollect(ISerializationCollectable collectable, int depth);

    void OnPop(ISerializationCollector? parent);
}

public interface IMigratable;

/// <summary>Takes over the content of an earlier document form.</summary>
public interface IMigratable1<in T> : IMigratable
{
    void Migrate(T earlier);
}
