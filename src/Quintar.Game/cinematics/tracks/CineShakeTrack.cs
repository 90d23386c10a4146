/*
 * Fires one impulse from the bound source as a clip starts, after fitting the source's signal and
 * envelope to the clip.
 */
using Quintar.Engine.Cameras;
using Quintar.Engine.Timeline;

namespace Quintar.Cinematics;

/// <summary>Shakes the camera for as long as each clip lasts.</summary>
public sealed class CineShakeTrack : Track<ImpulseSource>;

public sealed class CineShakeTimelineClip : Clip
{
    [Authored] internal CineShakePlayableBehaviour CineShakePlayableBehaviour = new();

    public override ClipBehaviour CreateBehaviour(TimelineDirector director) => CineShakePlayableBehaviour.Copy();
}

/// <summary>What it changes on the impulse source stays there after the clip.</summary>
public sealed class CineShakePlayableBehaviour : CustomPlayableBehaviour
{
    [Authored] internal ImpulseSignal? noiseSettings;
    [Authored] internal bool copyEaseIn, copyEaseOut;

    protected override void OnStart(in ClipFrame frame)
    {
        // Resuming from a pause must not fire a second impulse.
        if (frame.Cause == ClipCause.Director || Bound<ImpulseSource>() is not { } source) return;
        source.Signal = noiseSettings ?? source.Signal;
        // Taken by reference, so the changes below reach the source's own envelope.
        ref var envelope = ref source.Envelope;
        if (copyEaseIn) (envelope.Attack, envelope.AttackShape) = ((float)Clip.EaseIn, Clip.MixIn);
        if (copyEaseOut) (envelope.Decay, envelope.DecayShape) = ((float)Clip.EaseOut, Clip.MixOut);
        // Only copied eases are taken off: in a 3 second clip with a copied ease-in of 0.5 and an
        // ease-out of 1 that is not copied, Sustain is 2.5.
        envelope.Sustain = (float)(Duration - (copyEaseIn ? Clip.EaseIn : 0.0) - (copyEaseOut ? Clip.EaseOut : 0.0));
        source.Generate();
    }
}
