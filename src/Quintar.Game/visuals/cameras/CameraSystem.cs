using System.Collections;
using Quintar.Engine.Cameras;
using Quintar.Engine.Rendering;
using Quintar.Interaction;
using Quintar.Levels;
using Quintar.World;

namespace Quintar.Visuals;

/// <summary>Decides which of a level's camera rigs is live, and keeps those near the main character ready behind it.</summary>
public sealed partial class CameraSystem : ISystem, IInitializable, IViewSystem, IPreloader, ISystemLayerChangeHandler
{
    // In rising priority; of equals, the latest to ask is last.
    readonly List<ActiveCamera> _camPriorityList = [];
    readonly List<SceneObject> _gameplayCameras = [];
    readonly List<FenkMarker> _fenkMarkers = [];

    ActiveCamera _activeCamera, _mainCamera;
    SceneObject? _mainCharacter;
    TagBuffer _tagBuffer = null!;
    bool _hasPreloadedScene, _wasDisplayingOutline;
    CameraDirector? _director;

    public VqVirtualCamera LiveRig => _activeCamera.camera;

    public bool PreloadingSystemFinished => true;

    public bool PreloadingSceneFinished => _hasPreloadedScene;

    public void PreloadSystem(GameLoop gameLoop) { }

    public IEnumerator PreloadSceneCoroutine(GameLoop gameLoop, Scene scene, ScenePackageAsyncLoadingHelper loadingHelper)
    {
        _hasPreloadedScene = false;
        scene.FindObjectsOfTypeAll(_fenkMarkers, includeInactive: true);
        yield return null;
        _hasPreloadedScene = true;
    }

    public void Initialize(GameLoop gameLoop)
    {
        _tagBuffer = gameLoop.Tags();
        CheckTag(gameLoop);
        _tagBuffer.GetAllGameObjectWithTagGlobalType<CameraTag>(_gameplayCameras);
        _mainCamera = new(0, FindMainRig());
        foreach (var rig in _gameplayCameras) gameLoop.ActiveGameObject(rig, false);
        _camPriorityList.Add(_mainCamera);

        // Restarted, so that the level opens on its rig instead of blending to it.
        var director = _director = Camera.Main?.GetInChildren<CameraDirector>();
        director?.Enabled = false;
        SetActiveCamera(gameLoop, _mainCamera);
        director?.Enabled = true;
    }

    public void UpdateView(GameLoop gameLoop, float deltaTime)
    {
        if (_mainCharacter.IsMissing()) CheckTag(gameLoop);
        if (_mainCharacter.Exists())
        {
            HandleCamerasActivation(gameLoop, _mainCharacter);
            _gameplayCameraPositionRelativeTransitionSystem.UpdateView(_mainCharacter.Transform.Position.x);
        }
        UpdateMarkers();
    }

    public void OnEnteringLayer(int newIndex) { }

    public void OnLeavingLayer(int oldIndex, int newIndex) => _mainCamera.camera.Object.MoveTo(Scenes.All[newIndex]);

    VqVirtualCamera FindMainRig() =>
        _tagBuffer.GetFirstGameObjectWithTagType(FeatureTag.MAIN_CAMERA, out var holder)
        && holder.GetInChildren<VqVirtualCamera>(true) is { } rig
            ? rig
            : throw new InvalidOperationException($"The level has no camera rig tagged {FeatureTag.MAIN_CAMERA}.");

    void CheckTag(GameLoop gameLoop)
    {
        if (_mainCharacter is not null) _tagBuffer.RemoveChangeCallBack(_mainCharacter, CheckTag);
        if (_tagBuffer.GetFirstGameObjectWithTagType(FeatureTag.MAIN_CHARACTER, out _mainCharacter))
        {
            _tagBuffer.AddChangeCallBack(_mainCharacter, CheckTag);
        }
    }

    // His view pans out as it comes on, and a mark drawn meanwhile would slide from under the pointer: they wait until it holds still.
    void UpdateMarkers()
    {
        var displays = system_blackAndWhiteCameraData.IsOn;
        var holdsStill = _director is not { IsBlending: true };
        foreach (var marker in _fenkMarkers)
        {
            if (displays) marker.RendererIfNeeded(holdsStill);
            else if (_wasDisplayingOutline) marker.StopRendering();
        }
        _wasDisplayingOutline = displays;
    }

    bool IsActiveCamera(VqVirtualCamera rig) => rig == _activeCamera.camera;

    void SetActiveCamera(GameLoop gameLoop, ActiveCamera cam)
    {
        if (_activeCamera.camera.OrNull() is { Object.ActiveSelf: true } previous) previous.SetAsSecondary();
        cam.camera.SetAsPrincipal();
        _activeCamera = cam;
        gameLoop.ActiveGameObject(cam.camera.Object, true);
    }

    ActiveCamera GetLastCam() => _camPriorityList[^1];

    void AddCam(ActiveCamera cam) => _camPriorityList.Insert(_camPriorityList.FindLastIndex(other => other.CompareTo(cam) <= 0) + 1, cam);

    /// <summary>Withdraws a rig's requests and, if it was live, hands over to the next. The main rig's base entry always stays.</summary>
    void RemoveCam(GameLoop gameLoop, VqVirtualCamera rig)
    {
        var baseEntry = _camPriorityList.IndexOf(_mainCamera);
        for (var i = _camPriorityList.Count - 1; i >= 0; i--)
        {
            if (i != baseEntry && _camPriorityList[i].camera == rig) _camPriorityList.RemoveAt(i);
        }
        if (IsActiveCamera(rig)) SetActiveCamera(gameLoop, GetLastCam());
    }

    /// <summary>A rig, with the priority under which it asked to be live.</summary>
    readonly record struct ActiveCamera(int stackPriority, VqVirtualCamera camera) : IComparable<ActiveCamera>
    {
        public ActiveCamera(VqVirtualCamera rig) : this(rig.Priority, rig) { }

        public int CompareTo(ActiveCamera other) => stackPriority.CompareTo(other.stackPriority);
    }
}
