namespace Quintar.Loop;

/// <summary>Which systems a level has, and in what order they are made, initialised and given records.</summary>
public sealed class SystemProcessingOrderScriptable : Asset
{
    /// <summary>In order of creation, which is also the order in which they simulate.</summary>
    [Authored, FormerName("_processingSystemTypes")] public List<ProcessingSystem> processingSystemTypes = [];

    /// <summary>The record types that are served first, in this order.</summary>
    [Authored, FormerName("_dataProcessingOrder")] public SystemProcessingOrder[] dataProcessingOrder = [];

    /// <summary>The systems that are initialised first, in this order.</summary>
    [Authored, FormerName("_initializationOrder")] public List<SerializableType> initializationOrder = [];

    /// <summary>These systems for gameplay, with no further constraint on their order.</summary>
    public static SystemProcessingOrderScriptable Of(params IEnumerable<Type> systems) =>
        new() { processingSystemTypes = [.. systems.Select(system => new ProcessingSystem(system, GameLoopMode.GAMEPLAY))] };

    public record struct ProcessingSystem(SerializableType serializableProcessingSystemType, GameLoopMode gameLoopType);

    /// <summary>A record type, and the classes of its processors in running order. Those not listed run before them.</summary>
    public record struct SystemProcessingOrder(
        SerializableType serializableDataProcessingType, List<SerializableType> serializableProcessingSystemType);
}
