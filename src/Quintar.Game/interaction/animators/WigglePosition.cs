using Quintar.Engine.Tweens;

namespace Quintar.Interaction;

/// <summary>Lets an object drift about a local position. After a pause the drift swells back over a second.</summary>
public sealed class WigglePosition : Behaviour
{
    const float SwellSeconds = 1, SettleSeconds = 0.5f;

    /// <summary>Its own object, unless another is given.</summary>
    [Authored] internal SceneObject? objectToWiggle;

    [Authored] internal float amplitudeX = 1, amplitudeY = 1, frequencyX = 1, frequencyY = 1;
    [Authored] internal bool activeOnAwake, active = true;
    [Authored] internal Vector3 refPos;

    float refAmpX, refAmpY;
    bool wasInactive;

    Transform Wiggled => (objectToWiggle ?? Object).Transform;

    public void Activate() => active = true;

    public void Deactivate()
    {
        active = false;
        Wiggled.TweenLocalPosition(refPos, SettleSeconds);
    }

    /// <summary>From now on it drifts about where it is.</summary>
    public void GetRefPos() => refPos = Wiggled.LocalPosition;

    protected override void OnFirstFrame() => (refAmpX, refAmpY, active) = (amplitudeX, amplitudeY, active || activeOnAwake);

    protected override void OnFrame()
    {
        if (active && wasInactive) Swell();
        wasInactive = !active;
        if (!active) return;
        var (x, y) = (Noise.At(Time.Now * frequencyX, 1) - 0.5f, Noise.At(1, Time.Now * frequencyY) - 0.5f);
        Wiggled.LocalPosition = refPos + Wiggled.Up * (amplitudeY * y) + Wiggled.Right * (amplitudeX * x);
    }

    void Swell()
    {
        amplitudeX = amplitudeY = 0;
        Tween.To(this, () => amplitudeX, value => amplitudeX = value, refAmpX, SwellSeconds);
        Tween.To(this, () => amplitudeY, value => amplitudeY = value, refAmpY, SwellSeconds);
    }
}
