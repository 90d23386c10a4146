/*
 * Each frame the mixer takes the last two inputs that have any weight and hands their cameras,
 * with a blend factor, to the bound director; when the graph stops, it lifts that override.
 */
using Quintar.Engine.Cameras;

namespace Quintar.Engine.Timeline;

/// <summary>
/// Shows virtual cameras whatever their priorities. Shots that overlap blend; a lone one eases from and to the live camera.
/// </summary>
public sealed class CameraTrack : Track<CameraDirector>
{
    public override TrackMixer CreateMixer(TimelineDirector director) => new Mixer();

    sealed class Mixer : TrackMixer
    {
        protected internal override void OnFrame(in ClipFrame frame)
        {
            ClipBehaviour? earlier = null, later = null;
            foreach (var input in Inputs)
            {
                if (input.Weight > 0f) (earlier, later) = (later, input);
            }
            // A lone shot passes its own weight with no earlier camera; of two, the later gets its
            // share, so weights 0.2 and 0.6 give 0.6 / 0.8 = 0.75.
            var weight = later is null ? 0f : earlier is null ? later.Weight : later.Weight / (earlier.Weight + later.Weight);
            Bound<CameraDirector>()?.Override(CameraOf(earlier), CameraOf(later), weight);
        }

        protected internal override void OnGraphStop() => Bound<CameraDirector>()?.ReleaseOverride();

        VirtualCamera? CameraOf(ClipBehaviour? input) => (input?.Clip as ShotClip)?.Camera.Resolve(Director);
    }
}

public sealed class ShotClip : Clip
{
    [Authored] public Exposed<VirtualCamera> Camera { get; set; }
}
