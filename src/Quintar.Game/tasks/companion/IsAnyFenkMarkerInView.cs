using Quintar.Engine.Rendering;
using Quintar.Graphs;
using Quintar.Visuals;

namespace Quintar.Tasks;

/// <summary>Whether the companion's view has a marker on screen for the player to pick.</summary>
public sealed class IsAnyFenkMarkerInView : ConditionTask
{
    public BBParameter1<Camera> camera = new();

    // A level's markers are all there once it has loaded, and it never makes more.
    List<FenkMarker>? markers;

    protected override bool OnCheck(GameLoop gameLoop)
    {
        markers ??= Scenes.FindAll<FenkMarker>(includeInactive: true);
        foreach (var marker in markers)
        {
            if (marker.Exists() && (marker.IsShown || marker.IsOffered) && CheckObjectVisibleOnCam.Shows(camera.value, marker.fenkMarker.Transform.Position, 0f))
                return true;
        }
        return false;
    }
}
