/*
 * Answers five kinds of record, each through its own processor. The switch and transition
 * processors keep a record under its id while it is held, enter its rig in the shared priority
 * list, and withdraw it through RemoveCam when StopProcessing comes. The two warp processors touch
 * only the rig that is live when a record arrives. Initialize must have run before a record is
 * taken, since it makes the main rig live and gives the list its first entry.
 */
using Quintar.Engine.Rendering;

namespace Quintar.Visuals;

public sealed partial class CameraSystem :
    IProcessingSystem<InstantSwitchCameraData>,
    IProcessingSystem<GameplayCameraPositionRelativeTransitionData>,
    IProcessingSystem<BlackAndWhiteCameraData>,
    IProcessingSystem<WarpTransformData>,
    IProcessingSystem<SetCameraWarpModeData>
{
    readonly System_InstantSwitchCameraData _instantSwitchCameraSystem;
    readonly System_WarpTargetData _warpTargetDataSystem;
    readonly System_SetCameraWarpModeData _setCameraWarpModeDataSystem;
    readonly System_GameplayCameraPositionRelativeTransitionData _gameplayCameraPositionRelativeTransitionSystem;
    readonly System_BlackAndWhiteCameraData system_blackAndWhiteCameraData = new();

    /// <summary>
    /// Field initializers cannot use this, so the processors that need their CameraSystem are made
    /// here.
    /// </summary>
    public CameraSystem()
    {
        _instantSwitchCameraSystem = new(this);
        _warpTargetDataSystem = new(this);
        _setCameraWarpModeDataSystem = new(this);
        _gameplayCameraPositionRelativeTransitionSystem = new(this);
    }

    /// <summary>
    /// Explicit, because the interfaces share the name system and each must hand out a different
    /// processor.
    /// </summary>
    AbstractProcessingSystem IProcessingSystem<InstantSwitchCameraData>.system => _instantSwitchCameraSystem;
    AbstractProcessingSystem IProcessingSystem<BlackAndWhiteCameraData>.system => system_blackAndWhiteCameraData;
    AbstractProcessingSystem IProcessingSystem<WarpTransformData>.system => _warpTargetDataSystem;
    AbstractProcessingSystem IProcessingSystem<SetCameraWarpModeData>.system => _setCameraWarpModeDataSystem;
    AbstractProcessingSystem IProcessingSystem<GameplayCameraPositionRelativeTransitionData>.system =>
        _gameplayCameraPositionRelativeTransitionSystem;

    sealed class System_InstantSwitchCameraData(CameraSystem cameraSystem) : RecordProcessor<InstantSwitchCameraData>
    {
        readonly Dictionary<int, InstantSwitchCameraData> _instantSwitchCameraData = [];

        public override void StopProcessing(GameLoop gameLoop, int dataID)
        {
            if (_instantSwitchCameraData.Remove(dataID, out var record)) cameraSystem.RemoveCam(gameLoop, record.TargetCamera);
        }

        protected override void Take(GameLoop gameLoop, int id, InstantSwitchCameraData record)
        {
            var cam = new ActiveCamera(record.TargetCamera);
            _instantSwitchCameraData[id] = record;
            // With equal priority the newcomer wins, which agrees with AddCam, where it is
            // inserted after its equals.
            if (cam.stackPriority >= cameraSystem.GetLastCam().stackPriority) cameraSystem.SetActiveCamera(gameLoop, cam);
            // Listed even when it loses, so that RemoveCam can hand over to it later.
            cameraSystem.AddCam(cam);
        }
    }

    sealed class System_GameplayCameraPositionRelativeTransitionData(CameraSystem cameraSystem)
        : AbstractProcessingSystem1<GameplayCameraPositionRelativeTransitionData>
    {
        readonly Dictionary<int, GameplayCameraPositionRelativeTransitionData> _transitionCameraData = [];

        public override void ProcessData(GameLoop gameLoop, List<(int id, GameplayCameraPositionRelativeTransitionData data)> data)
        {
            // Read once: the first record puts a transition rig in front, and the others still blend from this one.
            if (cameraSystem._gameplayCameras.Count == 0 || cameraSystem.LiveRig is not GameplayCamera from) return;
            foreach (var (id, record) in data)
            {
                InitLerpableData(record.TransitionCamera, from, record.TargetCamera);
                // Add throws on an id that is already held. A record turned away by the check
                // above is not stored, so its StopProcessing does nothing.
                _transitionCameraData.Add(id, record);
                Offer(gameLoop, record);
            }
        }

        public override void StopProcessing(GameLoop gameLoop, int dataID)
        {
            if (!_transitionCameraData.Remove(dataID, out var record)) return;
            // Goes first, so that the check of the target below sees the rig that has taken over:
            // a target that is now live stays switched on.
            cameraSystem.RemoveCam(gameLoop, record.TransitionCamera);
            gameLoop.ActiveGameObject(record.TransitionCamera.Object, false);
            if (!cameraSystem.IsActiveCamera(record.TargetCamera)) gameLoop.ActiveGameObject(record.TargetCamera.Object, false);
        }

        public void UpdateView(float characterX)
        {
            foreach (var (transition, _, box) in _transitionCameraData.Values)
            {
                if (cameraSystem.IsActiveCamera(transition))
                {
                    // The blend follows position, not time: in a box from x 10 to 30, a character
                    // at 15 gives 0.25, a quarter of the way to the target rig.
                    transition.SetLerpableT(Maths.InverseLerp(box.Bounds.Min.x, box.Bounds.Max.x, characterX));
                }
            }
        }

        /// <summary>
        /// Both lerpables of the transition rig get the same pair of main cameras; until both ends
        /// exist, CamRigLerpable leaves the shot as it was.
        /// </summary>
        static void InitLerpableData(GameplayTransitionCamera transitionCam, GameplayCamera fromCam, GameplayCamera toCam)
        {
            transitionCam.SetLerpableFromCamera(fromCam.mainCamera);
            transitionCam.SetLerpableToCamera(toCam.mainCamera);
        }

        void Offer(GameLoop gameLoop, GameplayCameraPositionRelativeTransitionData record)
        {
            var cam = new ActiveCamera(record.TransitionCamera);
            if (cam.stackPriority >= cameraSystem._activeCamera.stackPriority)
            {
                // Switched on because the blend reads the state of the target's main camera.
                gameLoop.ActiveGameObject(record.TargetCamera.Object, true);
                cameraSystem.SetActiveCamera(gameLoop, cam);
            }
            cameraSystem.AddCam(cam);
        }
    }

    sealed class System_WarpTargetData(CameraSystem cameraSystem) : RecordProcessor<WarpTransformData>
    {
        protected override void Take(GameLoop gameLoop, int id, WarpTransformData record)
        {
            var rig = cameraSystem.LiveRig;
            // Only a warp of what the live rig follows concerns the shot; others are passed over.
            if (record.target == rig.PreviewVirtualCamera?.Follow) rig.Warp(record.startTargetPosition, record.endTargetPosition);
        }
    }

    sealed class System_SetCameraWarpModeData(CameraSystem cameraSystem) : RecordProcessor<SetCameraWarpModeData>
    {
        protected override void Take(GameLoop gameLoop, int id, SetCameraWarpModeData record) =>
            cameraSystem.LiveRig.SetWarpMode(record.newWarpMode);
    }
}
