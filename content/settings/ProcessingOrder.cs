using Quintar.Audio;
using Quintar.Cinematics;
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Levels;
using Quintar.Loop;
using Quintar.MiniGames;
using Quintar.Movement;
using Quintar.Tasks;
using Quintar.Visuals;
using Quintar.World;

namespace Quintar.Content;

/// <summary>The systems of a level, and every constraint on their order.</summary>
static class ProcessingOrder
{
    /// <summary>In the order in which they simulate and update their views.</summary>
    static Type[] Systems =>
    [
        typeof(StateSystem),
        typeof(GameObjectTagSystem),
        typeof(GraphSystem),
        typeof(CheckPointSystem),
        typeof(CollectibleSystem),
        .. InteractionSystems.InOrder,
        typeof(CoverSystem),

        // Before movement: their clips send objects on their way, and a cutscene that ends puts them down.
        typeof(PlayableDirectorSystem),
        typeof(CinematicsSystem),
        .. MovementSystems.InOrder,
        typeof(PipeSystem),
        typeof(ZoneSystem),
        typeof(HitSystem),
        typeof(EmittingSoundSystem),
        typeof(DrawThrowingCurveSystem),
        typeof(FadeToBlackSystem),
        typeof(CameraSystem),
        typeof(Tasks.FenkVisionLASystem),
        typeof(SoundSystem),
        typeof(ViewSystem),
        typeof(VFXSystem),
        typeof(ShadowSystem),
        typeof(FadeSystem),
        typeof(FadeGroupSystem),

        // It takes its pictures of what the other views have done, and borrows the fade groups' scenery for them.
        typeof(ThumbnailSystem),

        // Last: it flushes what the other views have written to property blocks.
        typeof(SharedMaterialPropertyBlockSystem),
    ];

    /// <summary>The records that are served first in a tick, in this order.</summary>
    static Type[] Records =>
    [
        // A return pushes turns and states, which are then served in the same tick.
        typeof(CheckPointReturnData),
        .. InteractionSystems.RecordsInOrder,
    ];

    /// <summary>The systems that are initialised first; the rest follow, then <see cref="InitialisedLast"/>.</summary>
    static Type[] InitialisedFirst =>
    [
        // Nearly every other system looks up tags and states as it starts.
        typeof(GameObjectTagSystem),
        typeof(StateSystem),
    ];

    static Type[] InitialisedLast =>
    [
        // It snapshots the other systems, and moves the characters to where the level starts.
        typeof(CheckPointSystem),

        // It starts the graphs, which may use any system.
        typeof(GraphSystem),
    ];

    public static SystemProcessingOrderScriptable ForLevels(ContentLibrary library) => library.Once(nameof(ProcessingOrder), () =>
    {
        var order = SystemProcessingOrderScriptable.Of(Systems);
        order.dataProcessingOrder = [.. Records.Select(record => new SystemProcessingOrderScriptable.SystemProcessingOrder(record, []))];
        order.initializationOrder = [.. InitialisedFirst.Union(Systems.Except(InitialisedLast)).Concat(InitialisedLast)];
        return library.Settings(order);
    });
}
