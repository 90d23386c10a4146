using Quintar.Engine.Physics;
using Quintar.Engine.Rendering;

namespace Quintar.Visuals;

// There is one scenery, so for each picture it is given the thumbnail's colours, drawn, and given the view's again.
public sealed partial class ThumbnailSystem
{
    readonly Collider[] _cachedOverlapResult = new Collider[20];

    // Spare systems that only keep a transition each, so that it need not be worked out again in every frame.
    readonly FadeGroupSystem _fadeGroupSystemDefault = new(), _fadeGroupSystemThumbnail = new();
    string _previousThumbnailFadeGroupID = "", _previousViewFadeGroupID = "";

    public void UpdateView(GameLoop gameLoop, float deltaTime)
    {
        var pictures = _system._specificTargetWorkingDatas;
        if (pictures.Count == 0) ForgetLooks();
        var hasGivenBack = false;
        foreach (var (camera, _, target) in pictures.Values)
        {
            if (camera.IsMissing()) continue;
            CullAround(target!, hidden: true);
            hasGivenBack |= Render(gameLoop, camera, deltaTime);
            CullAround(target!, hidden: false);
        }

        // Once for the frame, after its last picture, whichever that is: a forced update after the mark would only clear it, so the
        // next picture would be drawn in the view's light instead of its own; and without the mark the view's own update would run
        // in the next frame on top of the one that was forced in this.
        if (hasGivenBack) FadeGroupSystem.MarkFrameUpdated();
    }

    void ForgetLooks() => _previousThumbnailFadeGroupID = _previousViewFadeGroupID = "";

    void CullAround(SceneObject target, bool hidden)
    {
        foreach (var marker in _thumbnailSpecificTargetCull)
        {
            if (marker.gameObject == target || IsLinkTo(marker.gameObject, target)) continue;
            if (hidden) marker.BufferCull(_cullOffLayer);
            else marker.ReleaseCull();
        }
    }

    /// <summary>Says whether the view's scenery was lent to the picture and given back.</summary>
    bool Render(GameLoop gameLoop, Camera camera, float deltaTime)
    {
        var viewGroup = FadeGroupSystem.GetCurrentFadeGroupID();

        // Without a group in the view there would be no look to go back to. A camera outside every group takes the view's look as it
        // is and leaves the saved looks alone, which another picture of the frame may be using.
        if (viewGroup == "" || GroupAt(camera) is not { Length: > 0 } thumbnailGroup)
        {
            if (viewGroup == "") ForgetLooks();
            SharedMaterialPropertyBlock.Update();
            camera.Render();
            return false;
        }
        var scenery = FadeGroupSystem.FadeGroup!;
        Borrow(scenery, viewGroup, thumbnailGroup);
        FadeGroupSystem.ForceUpdateView(gameLoop, lerp: 1f, deltaTime);
        SharedMaterialPropertyBlock.Update();

        // Left active, the camera would draw again at the frame's end, in the view's colours.
        camera.Render();
        camera.Object.SetActive(false);
        GiveBack(gameLoop, scenery, viewGroup, deltaTime);
        return true;
    }

    string? GroupAt(Camera camera)
    {
        var count = PhysicsWorld.Of(camera)
            .OverlapPoint(camera.Transform.Position, LayerMask.Of(FadeGroupZone.Layer), _cachedOverlapResult);
        foreach (var collider in _cachedOverlapResult.AsSpan(0, count))
        {
            if (collider.TryGet<FadeGroupZone>(out var zone)) return zone.fadeGroupID;
        }
        return null;
    }

    void Borrow(FadeGroupSystem scenery, string viewGroup, string thumbnailGroup)
    {
        var isNewPlace = thumbnailGroup != _previousThumbnailFadeGroupID;
        if (isNewPlace || viewGroup != _previousViewFadeGroupID)
        {
            scenery.WriteToFadeGroupSystem(_fadeGroupSystemDefault, recompute: true, viewGroup);
        }
        if (isNewPlace) scenery.WriteToFadeGroupSystem(_fadeGroupSystemThumbnail, recompute: true, thumbnailGroup);
        else scenery.ReadFromFadeGroupSystem(_fadeGroupSystemThumbnail, thumbnailGroup);
        FadeGroupSystem.SetTargetedGroup(thumbnailGroup);
        (_previousThumbnailFadeGroupID, _previousViewFadeGroupID) = (thumbnailGroup, viewGroup);
    }

    // The spare keeps the view's progress, so that a change of light that is under way runs on instead of jumping to its end.
    // The frame is marked as updated only once its pictures are all taken.
    void GiveBack(GameLoop gameLoop, FadeGroupSystem scenery, string viewGroup, float deltaTime)
    {
        scenery.ReadFromFadeGroupSystem(_fadeGroupSystemDefault, viewGroup);
        FadeGroupSystem.SetTargetedGroup(viewGroup);
        FadeGroupSystem.ForceUpdateView(gameLoop, scenery.Lerp, deltaTime);
        _fadeGroupSystemDefault.SetLerpFromOtherFadeGroupSystem(scenery);
        SharedMaterialPropertyBlock.Update();
    }
}
