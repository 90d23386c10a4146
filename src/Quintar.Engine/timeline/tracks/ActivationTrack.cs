namespace Quintar.Engine.Timeline;

/// <summary>Keeps an object active during its clips and inactive between them. A stop leaves it as it is.</summary>
public sealed class ActivationTrack : Track<SceneObject>
{
    public override TrackMixer CreateMixer(TimelineDirector director) => new Mixer();

    sealed class Mixer : TrackMixer
    {
        protected internal override void OnFrame(in ClipFrame frame) =>
            Bound<SceneObject>()?.SetActive(Array.Exists(Inputs, static input => input.IsActive));
    }
}

public sealed class ActivationClip : Clip;
