/*
 * Turns a clip's progress, eased by its curve, into a camera offset that FlightZoomManager blends
 * from the last settled one.
 */
using Quintar.Engine.Timeline;

namespace Quintar.MiniGames;

/// <summary>Moves the flight's camera to an offset, where it stays until the next clip.</summary>
public sealed class DynamicCameraTrack : Track<FlightZoomManager>;

public sealed class DynamicCameraAsset : Clip
{
    [Authored] public Vector3 offset;
    [Authored] public Curve curve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    public override ClipBehaviour CreateBehaviour(TimelineDirector director) => new DynamicCameraBehaviour(this);
}

public sealed class DynamicCameraBehaviour(DynamicCameraAsset clip) : ClipBehaviour
{
    FlightZoomManager? zoomManager;

    protected override void OnFrame(in ClipFrame frame) =>
        (zoomManager ??= Bound<FlightZoomManager>())?.TranslateCamera(clip.offset, clip.curve.Evaluate(Progress));

    /// <summary>
    /// Leaving at the end settles the clip's offset as the start of the next move; leaving at the
    /// very start settles zero. Anywhere between, the last settled offset stands.
    /// </summary>
    protected override void OnPause(in ClipFrame frame)
    {
        if (Progress > 0.99f) zoomManager?.TranslationFinished(clip.offset);
        else if (Progress < 0.01f) zoomManager?.TranslationFinished(Vector3.Zero);
    }
}
