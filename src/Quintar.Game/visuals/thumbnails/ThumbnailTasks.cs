/*
 * Builds thumbnail and link records from graph parameters, and moves a thumbnail's camera. The
 * held actions make their records for ThumbnailSystem to process, while the camera move is done in
 * one step.
 */
using Quintar.Engine.Rendering;
using Quintar.Graphs;
using Quintar.Movement;

namespace Quintar.Visuals;

/// <summary>Shows a thumbnail until the task is stopped.</summary>
public sealed class ShowThumbnailAction : HeldRecordAction<ThumbnailDisplayData>
{
    public BBParameter1<Camera> camera = new();
    public BBParameter1<Thumbnail> thumbnail = new();
    public BBParameter1<SceneObject?> specificTarget = new(null!);

    protected override ThumbnailDisplayData MakeRecord(GameLoop gameLoop) => new(camera.value, thumbnail.value, specificTarget.value);
}

/// <summary>Keeps two objects in each other's thumbnails until the task is stopped.</summary>
public sealed class LinkThumbnailCull : HeldRecordAction<ThumbnailCullLinkData>
{
    public BBParameter1<SceneObject> link = new();
    public BBParameter1<SceneObject> linked = new();

    /// <summary>
    /// The order of the two does not matter, since the link is stored both ways.
    /// </summary>
    protected override ThumbnailCullLinkData MakeRecord(GameLoop gameLoop) => new(link.value, linked.value);
}

public sealed class MoveThumbnailCamera : InstantAction
{
    public BBParameter1<Camera> camera = new();
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<Vector3> offset = Vector3.Zero;

    protected override void Perform(GameLoop gameLoop)
    {
        var moved = camera.value.Transform;
        // Target (4, 2, 0) with offset (0, 1, -10) gives (4, 3, -10); rotation and scale are kept,
        // and this action does not follow the target afterwards.
        gameLoop.Teleport(moved, target.value.Transform.Position + offset.value, moved.Rotation, moved.LocalScale);
    }
}
