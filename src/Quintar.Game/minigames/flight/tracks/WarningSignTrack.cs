using Quintar.Cinematics;
using Quintar.Engine.Rendering;
using Quintar.Engine.Timeline;

namespace Quintar.MiniGames;

/// <summary>
/// Shows on the bound canvas where a pattern's object will come in. The sign fills over the clip's ease-out, and then goes.
/// </summary>
public sealed class WarningSignTrack : Track<Transform>;

public sealed class WarningSignAsset : Clip
{
    [Authored] public SceneObject warningSignPrefab = null!;
    [Authored] public Exposed<FlightPattern> pattern;
    [Authored] public Sprite? warningIcon;

    public override ClipBehaviour CreateBehaviour(TimelineDirector director) => new WarningSignBehaviour(this, pattern.Resolve(director)!);
}

public sealed class WarningSignBehaviour(WarningSignAsset clip, FlightPattern pattern) : EffectBehaviour
{
    const float Gone = 0.01f;

    Flight_WarningSign? sign;

    protected override void OnFirstFrame()
    {
        sign = pattern.gameLoop?.GetGameObject(clip.warningSignPrefab, null, Bound<Transform>()!.Object)?.Get<Flight_WarningSign>();
        sign?.Transform.LocalScale = Vector3.One;
        sign?.InitializeWarning(Camera.Main!, pattern.GetOriginPoint(), clip.warningIcon);
    }

    protected override void OnFrame(in ClipFrame frame)
    {
        base.OnFrame(frame);
        sign?.FillSign(1f - Weight);
        if (Weight < Gone) PutAway();
    }

    protected override void OnDestroy() => PutAway();

    // The sign is forgotten, for another clip may take it from the pool next.
    void PutAway()
    {
        if (sign.Exists()) pattern.gameLoop.OrNull()?.ReturnGameObject(sign.Object);
        sign = null;
    }
}
