/*
 * Builds a level's systems from the order asset and sorts them into the lists through which they
 * are later called. CreateSystems makes each system in the listed order; CreateSystem files it by
 * the role interfaces it implements and puts its processors into the queue of their record type.
 * Only when all exist are the processors put in running order and those that can undo collected.
 */
namespace Quintar.Loop;

public sealed partial class SystemProcessor
{
    public void CreateSystems(GameLoop gameLoop, GameLoopMode gameLoopType, SystemProcessingOrderScriptable systemProcessingOrder)
    {
        GameLoopMode = gameLoopType;
        foreach (var (system, mask) in systemProcessingOrder.processingSystemTypes)
        {
            var type = system.type ?? throw new InvalidOperationException($"The system \"{system.typeName}\" does not exist.");
            CreateSystem(gameLoop, type, coversMode: mask.HasFlag(gameLoopType));
        }
        // Pairs by position, so the queue at index i must be for the record type of order entry i.
        // Queues beyond the end of the order keep their processors in order of creation.
        foreach (var (queue, order) in dataToProcess.Zip(systemProcessingOrder.dataProcessingOrder))
        {
            queue?.Processors = Sorted(queue.Processors, order.serializableProcessingSystemType ?? [], unlisted: -1);
        }
        // Comes after the sorting, so that the undoers of each queue follow its running order.
        // Indexes without a processor hold null and add nothing.
        foreach (var queue in dataToProcess) _undoers.AddRange(queue?.Processors.Where(processor => processor.Undoes) ?? []);
    }

    /// <summary>The record types that a system class has processors for.</summary>
    public static IEnumerable<Type> RecordTypesOf(Type system) => ArgumentsOf(system, typeof(IProcessingSystem<>));

    static IEnumerable<Type> ArgumentsOf(Type system, Type genericRole) => system.GetInterfaces()
        .Where(role => role.IsGenericType && role.GetGenericTypeDefinition() == genericRole)
        .Select(role => role.GenericTypeArguments[0]);

    /// <summary>
    /// The sort is stable, so unlisted items keep their relative order. With A, B listed and
    /// unlisted at -1, the items B, C, A become C, A, B.
    /// </summary>
    static List<T> Sorted<T>(List<T> items, List<SerializableType> order, int unlisted) where T : class =>
        [.. items.OrderBy(item => order.IndexOf(item.GetType()) is var place and >= 0 ? place : unlisted)];

    static void File<T>(ISystem system, List<T> role)
    {
        if (system is T member) role.Add(member);
    }

    // Loaders are made whatever the mode, but take no other role outside it.
    void CreateSystem(GameLoop gameLoop, Type type, bool coversMode)
    {
        if (!coversMode && !type.IsAssignableTo(typeof(IPreloader)) && !type.IsAssignableTo(typeof(IBackgroundLoader))) return;
        var system = (ISystem)Activator.CreateInstance(type)!;
        _systems.Add(system);
        File(system, _preloaderSystems);
        File(system, _backgroundLoaderSystem);
        // A loader outside its mode stops here, so it gets no processors, providers or further
        // roles.
        if (!coversMode) return;

        FileRoles(system);
        foreach (var record in RecordTypesOf(type)) FileProcessor(system, record, gameLoop.GetTypeIndex(record));
        foreach (var provided in ArgumentsOf(type, typeof(IDataProvider1<>)))
        {
            // A type has a single provider, so a second one stops the creation instead of silently
            // replacing the first.
            if (_dataProviders.TryAdd(gameLoop.GetTypeIndex(provided), (IDataProvider)system)) continue;
            throw new InvalidOperationException($"{type.Name} is the second system to provide {provided.Name}.");
        }
    }

    /// <summary>
    /// A system is called in a role only if it is filed here or in CreateSystem, so a new role
    /// interface needs its own line.
    /// </summary>
    void FileRoles(ISystem system)
    {
        File(system, _simulationSystems);
        File(system, _initializables);
        File(system, _continuousIntegrators);
        File(system, _movementCorrectors);
        File(system, _decisionalHandlers);
        File(system, _inSceneDataHolderHandler);
        File(system, _viewSystems);
        File(system, _onActiveGameObjectHandler);
        File(system, _onCreateGameObjectHandler);
        File(system, _onTeleportationHandler);
        File(system, _gameLoopModeChangeHandler);
        File(system, _memoryHandler);
        File(system, _postInSceneDataHolderHandler);
    }

    /// <summary>
    /// The list is indexed by type, so gaps are padded with null: with 2 entries and index 5, it
    /// grows to 6.
    /// </summary>
    void FileProcessor(ISystem system, Type record, int index)
    {
        while (dataToProcess.Count <= index) dataToProcess.Add(null);
        var queue = dataToProcess[index] ??= RecordQueue.For(record);
        // The record type is known only at run time, hence the reflection. The property is read
        // once, and that processor serves from then on.
        var property = typeof(IProcessingSystem<>).MakeGenericType(record).GetProperty(nameof(IProcessingSystem<>.system))!;
        var processor = property.GetValue(system) as AbstractProcessingSystem;
        // A null or wrongly typed processor is refused now, before the cast in the queue's Serve
        // could fail during play.
        if (!queue.Accepts(processor)) throw new InvalidOperationException($"{system.GetType().Name} has no processor of {record.Name}.");
        queue.Processors.Add(processor!);
    }
}
