/*
 * Mixes the weighted clips of a track into one pose at each evaluation, falling back on the last
 * clip reached when none has weight.
 */
using Quintar.Engine.Animation;

namespace Quintar.Engine.Timeline;

/// <summary>Poses an object from animation clips, blending where they overlap. Between and after them the last pose holds.</summary>
public sealed class AnimationTrack : Track<SceneObject>
{
    public override TrackMixer? CreateMixer(TimelineDirector director) => BindingIn(director) is { } root ? new Mixer(new(root)) : null;

    sealed class Mixer(ClipMixer poses) : TrackMixer
    {
        protected internal override void OnFrame(in ClipFrame frame)
        {
            var total = 0f;
            foreach (var input in Inputs)
            {
                // Each weight is passed as its share of the total so far: 0.25 and then 0.75
                // become 1 and 0.75.
                if (input.Weight > 0f) Blend(input, input.Weight / (total += input.Weight));
            }
            if (total == 0f && LastReached() is { } last) Blend(last, 1f);
            poses.EndLayer();
            poses.Apply();
        }

        /// <summary>
        /// A clip left behind keeps its duration as Time; IsActive adds one entered at its very
        /// first instant, where Time is 0.
        /// </summary>
        ClipBehaviour? LastReached() => Array.FindLast(Inputs, static input => input.IsActive || input.Time > 0.0);

        void Blend(ClipBehaviour input, float weight)
        {
            if (input.Clip is not MotionClip { Animation: { } animation }) return;
            poses.Blend(animation, (float)(animation.Loops ? input.Time % animation.Length : input.Time), weight);
        }
    }
}

public sealed class MotionClip : Clip
{
    [Authored] public AnimationClip? Animation { get; set; }
}
