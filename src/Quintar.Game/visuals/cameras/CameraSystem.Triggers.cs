/*
 * Compares, at each view update, the camera triggers around the main character with those of the
 * update before, switching off the rigs left behind, except the live one, and keeping the rest on
 * and ready.
 */
using Quintar.Engine.Physics;

namespace Quintar.Visuals;

// A rig that is about to be needed already follows in the background, so that it takes over with its damping settled.
public sealed partial class CameraSystem
{
    public const string cameraTriggerTag = "Camera_Trigger";
    public const string TriggerLayer = "Zone_Trigger";

    const float detectionRadius = 20f;

    readonly ContactFilter _camsContactFilter = new(LayerMask.Of(TriggerLayer));
    readonly List<Collider> _cachedColliders = [], _activeCameraColliders = [];

    void HandleCamerasActivation(GameLoop gameLoop, SceneObject character)
    {
        _cachedColliders.Clear();
        PhysicsWorld.Of(character).OverlapCircle(character.Transform.Position, detectionRadius, _camsContactFilter, _cachedColliders);
        // Runs before the list is refilled, while it still holds the previous call's triggers.
        foreach (var trigger in _activeCameraColliders)
        {
            if (!_cachedColliders.Contains(trigger) && RigOf(trigger) is { } rig) LetGo(gameLoop, rig);
        }
        _activeCameraColliders.Clear();
        foreach (var trigger in _cachedColliders)
        {
            if (trigger.Object.Tag != cameraTriggerTag) continue;
            _activeCameraColliders.Add(trigger);
            if (RigOf(trigger) is { } rig) KeepReady(gameLoop, rig);
        }
    }

    /// <summary>
    /// Inactive rigs must be found too, since LetGo leaves them switched off and KeepReady has to
    /// switch them on again.
    /// </summary>
    static VqVirtualCamera? RigOf(Collider trigger) => trigger.GetInChildren<VqVirtualCamera>(includeInactive: true).OrNull();

    void LetGo(GameLoop gameLoop, VqVirtualCamera rig)
    {
        if (IsActiveCamera(rig)) return;
        rig.SetAsDisabled();
        gameLoop.ActiveGameObject(rig.Object, false);
    }

    /// <summary>
    /// Runs at every update for each rig in range, so the status is set only where it differs from
    /// the rig's present role.
    /// </summary>
    void KeepReady(GameLoop gameLoop, VqVirtualCamera rig)
    {
        if (!rig.Object.ActiveSelf) gameLoop.ActiveGameObject(rig.Object, true);
        if (!IsActiveCamera(rig) && rig.Status != VqVirtualCamera.CamStatus.Secondary) rig.SetAsSecondary();
        else if (IsActiveCamera(rig) && rig.Status != VqVirtualCamera.CamStatus.Principal) rig.SetAsPrincipal();
    }
}
