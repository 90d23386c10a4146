namespace Quintar.Visuals;

// For callers outside the tick: cutscenes that colour the scenery, and thumbnails that borrow it for another group.
public sealed partial class FadeGroupSystem
{
    const float SnapshotVelocity = 5f;

    readonly List<(int id, FadeGroupChangeWithColorData data)> forcedBatch = [];

    // A forced update has stood in for the system's next own.
    bool _forcedRender;

    /// <summary>Moves the current group's scenery a fraction of the way to a colour, and holds it there until the next request.</summary>
    public static void ForceUpdateViewWithColor(GameLoop gameLoop, float lerpValue, Color color)
    {
        FadeGroup?.ForceUpdateViewWithColor_Internal(gameLoop, GetCurrentFadeGroupID(), lerpValue, color);
        FadeGroup?._forcedRender = true;
    }

    /// <summary>Updates now, in place of the system's next own update. Nothing is switched off.</summary>
    public static void ForceUpdateView(GameLoop gameLoop, float dt)
    {
        FadeGroup?.ForceUpdateViewInternal(gameLoop, dt);
        FadeGroup?._forcedRender = true;
    }

    /// <summary>Says that the frame's update has been forced already, as the update with a time step alone does.</summary>
    internal static void MarkFrameUpdated() => FadeGroup?._forcedRender = true;

    /// <summary>Updates now, from a given blend. Nothing is switched off.</summary>
    public static void ForceUpdateView(GameLoop gameLoop, float lerp, float dt)
    {
        FadeGroup?._lerp = lerp;
        FadeGroup?.ForceUpdateViewInternal(gameLoop, dt);
    }

    /// <summary>
    /// Copies the transition into a spare system; with <paramref name="recompute"/>, a new one of every renderer to that group.
    /// </summary>
    public void WriteToFadeGroupSystem(FadeGroupSystem result, bool recompute, string fadeGroupID)
    {
        if (recompute) SetColorTargetAllRenderer(new(fadeGroupID, SnapshotVelocity), mustResetLerp: false);
        result.CopyFrom(this);
        Refill(result._dynamicFadeToFadeOut, _dynamicFadeToFadeOut);
        Refill(result._dynamicFadeToFadeIn, _dynamicFadeToFadeIn);
    }

    /// <summary>Takes a transition back from a spare system. The group, or else the one last targeted, sorts the dynamic faders.</summary>
    public void ReadFromFadeGroupSystem(FadeGroupSystem lastFadeGroupSystem, string fadeGroupID)
    {
        CopyFrom(lastFadeGroupSystem);
        SortDynamicFaders(fadeGroupID == "" ? _currentFadeGroupZoneID : fadeGroupID);
    }

    public void SetLerpFromOtherFadeGroupSystem(FadeGroupSystem other) => _lerp = other._lerp;

    /// <summary>How far the current transition has come, from 0 to 1.</summary>
    internal float Lerp => _lerp;

    /// <summary>Names the group against which dynamic faders are judged when they change zone.</summary>
    internal static void SetTargetedGroup(string fadeGroupID) => _currentFadeGroupZoneID = fadeGroupID;

    static void Refill<T>(List<T> list, List<T> source)
    {
        list.Clear();
        list.AddRange(source);
    }

    // A frame update like the system's own, so one that comes after another forced one in the same frame only clears the flag.
    void ForceUpdateViewInternal(GameLoop gameLoop, float dt)
    {
        (_canDisableObject, _hasChangeFadeGroup) = (false, true);
        UpdateView(gameLoop, dt);
        _canDisableObject = true;
    }

    void ForceUpdateViewWithColor_Internal(GameLoop gameLoop, string fadeGroupID, float lerpValue, Color color)
    {
        forcedBatch.Clear();
        forcedBatch.Add((ForcedID, new(fadeGroupID, fadeVelocity: 0f, lerpValue, color)));
        system_FadeGroupChangeWithColorData.ProcessData(gameLoop, forcedBatch);
        UpdateView(gameLoop, 0f);
        system_FadeGroupChangeWithColorData.StopProcessing(gameLoop, ForcedID);
    }

    void CopyFrom(FadeGroupSystem source)
    {
        // Zones and requests are shared, so that reading an old snapshot loses none that came since.
        (_fadeGroupZones, _fadeGroupChangeData) = (source._fadeGroupZones, source._fadeGroupChangeData);
        _fadeGroupChangeWithColorData = source._fadeGroupChangeWithColorData;
        (_currentFadeVelocity, _lerp) = (source._currentFadeVelocity, source._lerp);
        _dynamicFadeElementInZone.Clear();
        foreach (var (fader, zone) in source._dynamicFadeElementInZone) _dynamicFadeElementInZone.Add(fader, zone);
        Refill(_tintedMaterialPropertyBlocks, source._tintedMaterialPropertyBlocks);
        Refill(_coloredMaterialPropertyBlocks, source._coloredMaterialPropertyBlocks);
        Refill(_spriteRenderersToFade, source._spriteRenderersToFade);
        Refill(_spriteShapeRenderersToFade, source._spriteShapeRenderersToFade);
        Refill(_particleSystemToFade, source._particleSystemToFade);
        Refill(_fadeGroupsRuntime, source._fadeGroupsRuntime);
    }
}
