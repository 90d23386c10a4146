/*
 * Tracks which thumbnails are shown and which objects may appear in them. A display record gets a
 * pooled panel on a shared canvas; one with a target is also listed in
 * _specificTargetWorkingDatas, from which UpdateView draws with unrelated markers hidden. A link
 * record fills _cullLinks, which IsLinkTo reads to spare the linked object. PreloadSystem has to
 * run before the first such picture, as it sets the layer that hidden objects move to.
 */
using System.Collections;
using Quintar.Engine.UI;
using Quintar.Levels;

namespace Quintar.Visuals;

/// <summary>Shows pictures of other places over the main view. List it after the fade-group system, whose scenery it borrows.</summary>
public sealed partial class ThumbnailSystem : ISystem, IPreloader, IOnInstantiateGameObjectHandler, IViewSystem,
    IProcessingSystem<ThumbnailDisplayData>, IProcessingSystem<ThumbnailCullLinkData>
{
    /// <summary>The layer that thumbnail cameras must leave out.</summary>
    public const string CullOffLayer = "CullOffThumbnail";

    readonly System_ThumbnailDisplayData _system = new();
    readonly System_ThumbnailCullLinkData system_ThumbnailCullLinkData;
    readonly List<IThumbnailSpecificTargetCull> _thumbnailSpecificTargetCull = [];
    readonly Dictionary<SceneObject, HashSet<SceneObject>> _cullLinks = [];
    bool _hasPreloadScene;
    int _cullOffLayer;

    /// <summary>
    /// Created here because a field initializer cannot refer to this.
    /// </summary>
    public ThumbnailSystem() => system_ThumbnailCullLinkData = new(this);

    public bool PreloadingSystemFinished => true;
    public bool PreloadingSceneFinished => _hasPreloadScene;

    AbstractProcessingSystem IProcessingSystem<ThumbnailDisplayData>.system => _system;
    AbstractProcessingSystem IProcessingSystem<ThumbnailCullLinkData>.system => system_ThumbnailCullLinkData;

    public void PreloadSystem(GameLoop gameLoop) => _cullOffLayer = Layers.Define(CullOffLayer);

    public IEnumerator PreloadSceneCoroutine(GameLoop gameLoop, Scene scene, ScenePackageAsyncLoadingHelper loadingHelper)
    {
        _hasPreloadScene = false;
        // Markers on inactive objects are collected too, so they are already known when they
        // become active.
        scene.FindObjectsOfTypeAll(_thumbnailSpecificTargetCull, includeInactive: true);
        // PreloadingSceneFinished stays false until the coroutine is resumed after this.
        yield return null;
        _hasPreloadScene = true;
    }

    public void OnInstantiate(GameLoop gameLoop, SceneObject gameObject)
    {
        foreach (var marker in gameObject.Under<IThumbnailSpecificTargetCull>()) _thumbnailSpecificTargetCull.Add(marker);
    }

    public void OnDestroy(GameLoop gameLoop, SceneObject gameObject)
    {
        foreach (var marker in gameObject.Under<IThumbnailSpecificTargetCull>()) _thumbnailSpecificTargetCull.Remove(marker);
    }

    /// <summary>
    /// Links are stored in both directions, so one lookup is enough, and asking does not create an
    /// empty set as LinksOf would.
    /// </summary>
    public bool IsLinkTo(SceneObject gameObject, SceneObject linkedTo) =>
        _cullLinks.TryGetValue(gameObject, out var linked) && linked.Contains(linkedTo);

    public sealed class System_ThumbnailDisplayData : RecordProcessor<ThumbnailDisplayData>
    {
        public const string CanvasPrefabName = "P_Thumbnail_Canvas";

        internal readonly Dictionary<int, ThumbnailDisplayData> _specificTargetWorkingDatas = [];

        readonly Dictionary<int, WorkingData> _workingDatas = [];
        Canvas? _canvas;

        public override void StopProcessing(GameLoop gameLoop, int dataID)
        {
            // A request that Take turned down has no entry, so stopping it ends here.
            if (!_workingDatas.Remove(dataID, out var ended)) return;
            _specificTargetWorkingDatas.Remove(dataID);
            // The panel lets go of its texture and leaves the canvas before the pool gets it back.
            ended.instantiatedPrefab.Release();
            gameLoop.ReturnGameObject(ended.instantiatedPrefab.Object);
            if (ended.initialData.camera.OrNull() is not { } camera) return;

            // A camera draws into one texture, which may have been this panel's.
            var heir = _workingDatas.Values.LastOrDefault(other => other.initialData.camera == camera).instantiatedPrefab;
            // No match yields a default WorkingData, whose panel is null. An heir is initialized
            // again so that the camera draws into its texture; _canvas is set by then, as no entry
            // exists without it.
            if (heir is null) camera.Enabled = false;
            else heir.Initialize(camera, _canvas!);
        }

        protected override void Take(GameLoop gameLoop, int id, ThumbnailDisplayData record)
        {
            // A failed lookup leaves _canvas null, so the next request tries again.
            _canvas ??= gameLoop.GetGameObjectByPrefabName(CanvasPrefabName)?.Get<Canvas>();
            if (_canvas is null || gameLoop.GetGameObject(record.thumbnail.Object)?.Get<Thumbnail>() is not { } panel) return;
            _workingDatas.Add(id, new(record, panel));
            // Without a target the picture is left to the enabled camera and nothing is culled for
            // it.
            if (record.specificTarget.Exists()) _specificTargetWorkingDatas.Add(id, record);
            panel.Initialize(record.camera, _canvas);
        }

        readonly record struct WorkingData(ThumbnailDisplayData initialData, Thumbnail instantiatedPrefab);
    }

    sealed class System_ThumbnailCullLinkData(ThumbnailSystem thumbnailSystem) : RecordProcessor<ThumbnailCullLinkData>
    {
        readonly Dictionary<int, ThumbnailCullLinkData> _links = [];

        public override void StopProcessing(GameLoop gameLoop, int dataID)
        {
            if (!_links.Remove(dataID, out var link)) return;
            LinksOf(link.link1).Remove(link.link2);
            LinksOf(link.link2).Remove(link.link1);
        }

        protected override void Take(GameLoop gameLoop, int id, ThumbnailCullLinkData record)
        {
            _links[id] = record;
            LinksOf(record.link1).Add(record.link2);
            LinksOf(record.link2).Add(record.link1);
        }

        /// <summary>
        /// The assignment stores the new set and returns it, so what the caller adds is kept.
        /// </summary>
        HashSet<SceneObject> LinksOf(SceneObject one) =>
            thumbnailSystem._cullLinks.TryGetValue(one, out var linked) ? linked : thumbnailSystem._cullLinks[one] = [];
    }
}
