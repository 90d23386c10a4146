/*
 * Gathers baked scenery into one list of groups and moves the current fade on once per view
 * update. Preloading makes this instance the one behind the static FadeGroup, then searches each
 * scene for its zones. Handle takes the baked lists of a scene and merges them by group name, so
 * scenery from several scenes fades together. Requests of the two data types go to two processing
 * systems, each built with a reference back to this object.
 */
using System.Collections;
using Quintar.Engine.Physics;
using Quintar.Levels;

namespace Quintar.Visuals;

/// <summary>Makes one fade group current at a time, and moves the scenery from the colours that it shows to that group's.</summary>
public sealed partial class FadeGroupSystem : ISystem, IViewSystem, IPreloader, IInSceneDataHolderHandler, IInitializable,
    IOnInstantiateGameObjectHandler, IProcessingSystem<FadeGroupChangeData>, IProcessingSystem<FadeGroupChangeWithColorData>
{
    // Kept from one level to the next.
    static string? _currentFadeGroupZoneID;

    readonly System_FadeGroupChangeWithColorData system_FadeGroupChangeWithColorData;
    readonly System_FadeGroupChangeData system_FadeGroupChangeData;
    /// <summary>
    /// Handle adds an entry only when no group of that name is there yet, which keeps later merges
    /// and lookups on the same object.
    /// </summary>
    readonly List<FadeGroupRuntime> _fadeGroupsRuntime = [];
    List<FadeGroupZone> _fadeGroupZones = [];
    bool _hasPreloadedScene;

    /// <summary>
    /// Static values outlive an instance, so both are cleared together on a reset.
    /// </summary>
    static FadeGroupSystem() => ProcessState.OnReset(() => (FadeGroup, _currentFadeGroupZoneID) = (null, null));

    public FadeGroupSystem() => (system_FadeGroupChangeData, system_FadeGroupChangeWithColorData) = (new(this), new(this));

    /// <summary>The system that was last preloaded or updated: the one that the static operations act on.</summary>
    public static FadeGroupSystem? FadeGroup { get; private set; }

    public bool PreloadingSystemFinished => true;
    public bool PreloadingSceneFinished => _hasPreloadedScene;

    AbstractProcessingSystem IProcessingSystem<FadeGroupChangeData>.system => system_FadeGroupChangeData;
    AbstractProcessingSystem IProcessingSystem<FadeGroupChangeWithColorData>.system => system_FadeGroupChangeWithColorData;

    /// <summary>The group of the newest request that is held; empty when none is.</summary>
    public static string GetCurrentFadeGroupID() =>
        FadeGroup?._fadeGroupChangeData is [.., var last] ? last.fadeGroupChangeData.newFadeGroupID : "";

    public void PreloadSystem(GameLoop gameLoop)
    {
        _contactFilter2D = new ContactFilter(LayerMask.Of(FadeGroupZone.Layer));
        FadeGroup = this;
    }

    public IEnumerator PreloadSceneCoroutine(GameLoop gameLoop, Scene scene, ScenePackageAsyncLoadingHelper loadingHelper)
    {
        // Stays false across the yield below, so the scene counts as preloaded only once the zones
        // are listed and a frame has been given up.
        _hasPreloadedScene = false;
        // Inactive zones are included because a zone may be switched on later.
        scene.FindObjectsOfTypeAll(_fadeGroupZones, includeInactive: true);
        if (_fadeGroupZones.Count > 0) Engine.Log.Info($"{_fadeGroupZones.Count} Fade Groups : in {scene.Name}");
        foreach (var zone in _fadeGroupZones) Engine.Log.Info($"Load zone {zone}", zone);
        yield return null;
        _hasPreloadedScene = true;
    }

    public void Handle(InSceneDataHolder holder)
    {
        if (!holder.GetData<InSceneData>(out var baked)) return;
        foreach (var group in baked.fadeGroupsRuntime)
        {
            // Two scenes that bake the same name with 3 and 2 sprites give one group of 5. The
            // group is a new object with its own lists, so merging does not write into the baked
            // data of either scene.
            var merged = GroupNamed(group.name);
            if (merged is null) _fadeGroupsRuntime.Add(merged = new() { name = group.name });
            merged.sprites.AddRange(group.sprites);
            merged.spriteShapes.AddRange(group.spriteShapes);
            merged.meshRenderer.AddRange(group.meshRenderer);
            merged.tintedRenderer.AddRange(group.tintedRenderer);
            merged.particleSystems.AddRange(group.particleSystems);
        }
    }

    public void HandleSystemScene(Scene s) { }

    public void UpdateView(GameLoop gameLoop, float deltaTime)
    {
        // A forced render uses up one update: the flag is cleared, and the next call advances
        // again.
        if (_forcedRender) _forcedRender = false;
        else Advance(deltaTime);
    }

    /// <summary>
    /// The match is exact and case-sensitive, and null means that no such group has been merged.
    /// </summary>
    FadeGroupRuntime? GroupNamed(string? name)
    {
        foreach (var group in _fadeGroupsRuntime)
        {
            if (group.name == name) return group;
        }
        return null;
    }

    /// <summary>The baked fade groups of one scene.</summary>
    public sealed class InSceneData : InSceneDataHolder.IInSceneData
    {
        [Authored] public List<FadeGroupRuntime> fadeGroupsRuntime = [];
    }
}
