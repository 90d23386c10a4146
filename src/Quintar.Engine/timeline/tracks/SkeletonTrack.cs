using Quintar.Engine.Animation;

namespace Quintar.Engine.Timeline;

/// <summary>Tells a skeleton player what to play. The player does the cross-fades and sends the events, and goes on after a clip.</summary>
public sealed class SkeletonTrack : Track<SkeletonPlayer>;

public sealed class SkeletonClip : Clip
{
    [Authored] public string Animation { get; set; } = "";
    [Authored] public bool Loops { get; set; } = true;
    [Authored] public float Speed { get; set; } = 1f;

    public override ClipBehaviour CreateBehaviour(TimelineDirector director) => new Playing(this);

    sealed class Playing(SkeletonClip clip) : ClipBehaviour
    {
        protected internal override void OnStart(in ClipFrame frame)
        {
            if (frame.Cause == ClipCause.Director || Bound<SkeletonPlayer>() is not { } player) return;
            var playback = player.SetAnimation(0, clip.Animation, clip.Loops);

            // The player has yet to take its own turn of this frame.
            (playback.Speed, playback.Time) = (clip.Speed, (float)Math.Max(0.0, Time - frame.Delta) * clip.Speed);
        }
    }
}
