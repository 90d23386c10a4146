/*
 * This part of Patrol decides when a guard gets a thumbnail, and owns the cameras that film them.
 * CheckThubnail is to be called repeatedly with the guard's next position: it looks for the main
 * character in the zone, then shows or hides by visibility and approach. The guards list ties each
 * guard to its display data and camera, so that Hide can release both. Initialize must have run
 * before a thumbnail is shown.
 */
using Quintar.Engine.Physics;
using Quintar.Engine.Rendering;
using Quintar.Visuals;
using Quintar.World;

namespace Quintar.Tasks;

// While the main character is in the patrol's zone, a guard who is coming towards him from off screen is shown in a thumbnail.
public sealed partial class Patrol : IInitializable
{
    const float LeastApproach = 0.1f;
    static readonly Vector3 CameraOffset = new(0f, 1f, -5f);

    [Authored] internal Vector2 patrolZoneScale, patrolZoneOffset;
    [Authored] internal Color patrolZoneDebugColor;
    [Authored] internal LayerMask layerMask;
    [Authored] internal Thumbnail rightThumbnailPrefab = null!, leftThumbnailPrefab = null!;
    [Authored] internal Camera cameraPrefab = null!;

    /// <summary>
    /// One query can report ten colliders at most, and the array is reused, so slots past the
    /// returned count may hold earlier results.
    /// </summary>
    readonly Collider[] _cachedColliders = new Collider[10];
    readonly List<(SceneObject guard, int dataId, SceneObject camera)> guards = [];
    GameLoop gameLoop = null!;
    Camera mainCamera = null!;

    public void Initialize(GameLoop gameLoop) => (this.gameLoop, mainCamera) = (gameLoop, Camera.Main!);

    public SceneObject? IsDetectingMainCharacter()
    {
        var centre = (Vector2)Transform.Position + patrolZoneOffset;
        var count = PhysicsWorld.Of(this).OverlapBox(centre, patrolZoneScale, 0f, layerMask, _cachedColliders);
        foreach (var collider in _cachedColliders.AsSpan(0, count))
        {
            // The tag may sit on a parent, but the object returned is the collider's own.
            if (collider.GetInParents<GameObjectTag>()?.HasTag(FeatureTag.MAIN_CHARACTER) == true) return collider.Object;
        }
        return null;
    }

    public void CheckThubnail(SceneObject guard, Vector3 nextPosition)
    {
        if (IsDetectingMainCharacter() is not { } hero)
        {
            // One entry goes per call, whichever guard the call is for, so three thumbnails take
            // three calls to clear.
            if (guards.Count > 0) Hide(0);
        }
        else if (!guard.ActiveInHierarchy)
        {
            OnGuardDisabled(guard);
        }
        else
        {
            ShowWhileApproaching(guard, nextPosition, hero.Transform.Position);
        }
    }

    public void OnGuardDisabled(SceneObject guard)
    {
        while (EntryOf(guard) is >= 0 and var entry) Hide(entry);
    }

    void ShowWhileApproaching(SceneObject guard, Vector3 nextPosition, Vector3 hero)
    {
        var (position, entry) = (guard.Transform.Position, EntryOf(guard));
        var isOnScreen = CheckObjectVisibleOnCam.Shows(mainCamera, position, tolerance: 0f);
        // This is a difference of squared distances, positive when the next position is nearer.
        // From 10 units away to 9 it is 100 - 81 = 19, well above LeastApproach.
        var approach = (position - hero).LengthSquared - (nextPosition - hero).LengthSquared;
        // A hero to the left of the guard means that the guard comes from the right. The frame is
        // chosen only on showing, and is not changed while the entry lasts.
        var frame = hero.x < position.x ? rightThumbnailPrefab : leftThumbnailPrefab;
        if (entry < 0 && !isOnScreen && approach > LeastApproach) Show(guard, frame);
        else if (entry >= 0 && (isOnScreen || approach < LeastApproach)) Hide(entry);
    }

    void Show(SceneObject guard, Thumbnail frame)
    {
        // When no camera is to be had nothing is recorded, so a later call tries again.
        if (gameLoop.GetGameObject(cameraPrefab.Object) is not { } camera) return;
        guards.Add((guard, gameLoop.AddData(new ThumbnailDisplayData(camera.Get<Camera>()!, frame, guard)), camera));
        camera.Transform.SetParent(guard.Transform);
        // The offset is relative to the guard, so it has to be set after parenting.
        camera.Transform.LocalPosition = CameraOffset;
    }

    void Hide(int entry)
    {
        var (_, dataId, camera) = guards[entry];
        // The entry goes before the checks below, so the list is cleared even if the camera is
        // gone, and OnGuardDisabled's loop can end.
        guards.RemoveAt(entry);

        // Guards are also disabled as their level is unloaded.
        if (gameLoop.IsMissing() || camera.IsMissing()) return;
        gameLoop.StopProcessing(dataId);
        gameLoop.ReturnGameObject(camera);
    }

    int EntryOf(SceneObject guard)
    {
        for (var i = 0; i < guards.Count; i++)
        {
            if (guards[i].guard == guard) return i;
        }
        return -1;
    }
}
