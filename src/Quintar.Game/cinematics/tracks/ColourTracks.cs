using Quintar.Engine.Rendering;
using Quintar.Engine.Timeline;
using Quintar.Engine.UI;
using Quintar.Visuals;

namespace Quintar.Cinematics;

/// <summary>Washes the scenery's current fade group with a colour.</summary>
public sealed class FadeGroupColorTrack : Track;

public sealed class FadeGroupColorAsset : Clip
{
    [Authored] internal Color color;

    /// <summary>The strength of the wash, over 0..1.</summary>
    [Authored] internal Curve curve = new();

    public override ClipBehaviour CreateBehaviour(TimelineDirector director) => new FadeGroupColorBehaviour(this);
}

public sealed class FadeGroupColorBehaviour(FadeGroupColorAsset clip) : ClipBehaviour
{
    protected override void OnFrame(in ClipFrame frame)
    {
        if (ServiceProvider.GetService<GameLoop>() is not { } gameLoop) return;
        FadeGroupSystem.ForceUpdateViewWithColor(gameLoop, clip.curve.Evaluate(Progress), clip.color);
    }
}

/// <summary>Ramps the weight of a post volume, which keeps the last weight after a clip.</summary>
public sealed class PostProcessingTrack : Track<PostVolume>;

public sealed class PostProcessingAsset : Clip
{
    [Authored] internal float initialWeight, finalWeight;

    public override ClipBehaviour CreateBehaviour(TimelineDirector director) => new PostProcessingBehaviour(this);
}

public sealed class PostProcessingBehaviour(PostProcessingAsset clip) : ClipBehaviour
{
    protected override void OnFrame(in ClipFrame frame) =>
        Bound<PostVolume>()?.Weight = Maths.Lerp(clip.initialWeight, clip.finalWeight, Progress);

    protected override void OnPause(in ClipFrame frame) => OnFrame(frame);
}

/// <summary>Moves the colour of an object's sprite or image towards that of each clip, by the clip's weight at every frame.</summary>
public sealed class SpriteColorTrack : Track<SceneObject>
{
    public override TrackMixer CreateMixer(TimelineDirector director) => new SpriteColorMixerBehaviour();
}

public sealed class SpriteColorAsset : Clip
{
    [Authored] internal Color color;
}

public sealed class SpriteColorMixerBehaviour : TrackMixer
{
    protected override void OnFrame(in ClipFrame frame)
    {
        var target = Bound<SceneObject>();
        var (sprite, image) = (target?.Get<SpriteRenderer>(), target?.Get<Image>());
        if ((sprite?.Color ?? image?.Color) is not { } color) return;
        foreach (var input in Inputs) color = Color.Lerp(color, ((SpriteColorAsset)input.Clip).color, Maths.Clamp01(input.Weight));
        sprite?.Color = color;
        image?.Color = color;
    }
}
