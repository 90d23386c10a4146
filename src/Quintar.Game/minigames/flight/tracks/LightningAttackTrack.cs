using Quintar.Cinematics;
using Quintar.Engine.Timeline;

namespace Quintar.MiniGames;

/// <summary>Charges a bolt over each clip's ease-in, and strikes at the end of that.</summary>
public sealed class LightningAttackTrack : Track<LightningAttack>;

public sealed class LightningAttackAsset : Clip
{
    public override ClipBehaviour CreateBehaviour(TimelineDirector director) => new LightningAttackBehaviour();
}

public sealed class LightningAttackBehaviour : EffectBehaviour
{
    LightningAttack? lightningAttack;
    bool stroke;

    protected override void OnFirstFrame() => (lightningAttack = Bound<LightningAttack>())?.InitializeLightning();

    protected override void OnFrame(in ClipFrame frame)
    {
        base.OnFrame(frame);
        if (Weight < 1f)
        {
            lightningAttack?.SignProgress(Weight);
        }
        else if (!stroke)
        {
            stroke = true;
            lightningAttack?.Strike();
        }
    }

    // A flight that is lost during a charge must not leave the halo burning over the next attempt.
    protected override void OnGraphStop()
    {
        if (!stroke) lightningAttack.OrNull()?.StopCharging();
    }
}
