using Quintar.Levels;

namespace Quintar.Visuals;

/// <summary>A zone whose own faders follow how near to its middle the nearest character is.</summary>
public class FadeZone : Behaviour, IInitializable, IZone, IView
{
    const float SampleInterval = 0.1f;

    /// <summary>From full alpha; a fainter fader is gone sooner.</summary>
    [Authored] internal float fadeOutDuration;
    [Authored] internal Curve alphaPerDistance = new();

    IFader[] faders = [];
    float lastAlpha, currentAlpha, timer;
    bool isLeft;

    public virtual void Initialize(GameLoop gameLoop) => faders = [.. GetAll<IFader>()];

    public virtual void OnEnter(GameLoop gameLoop, SceneObject entering)
    {
        isLeft = false;
        foreach (var fader in faders)
        {
            fader.StopCurrentFade();
            fader.EnableComponents(true);
        }
    }

    public virtual void OnExit(GameLoop gameLoop, SceneObject? leaving)
    {
        isLeft = true;
        foreach (var fader in faders) fader.FadeOut(fader.Alpha * fadeOutDuration);
    }

    public virtual void OnStay(GameLoop gameLoop, List<SceneObject> inside)
    {
        if (timer >= gameLoop.Time) return;
        timer = gameLoop.Time + SampleInterval;
        var nearest = float.PositiveInfinity;
        foreach (var each in inside) nearest = MathF.Min(nearest, Vector2.Distance(Transform.Position, each.Transform.Position));
        (lastAlpha, currentAlpha) = (currentAlpha, alphaPerDistance.Evaluate(nearest));
    }

    public virtual bool IsFullyOut(Vector2 position) => true;

    // Until the first entry this keeps the faders hidden; after an exit they are left to their own fade.
    public virtual void UpdateView(GameLoop gameLoop, float deltaTime, float alphaCurrentTime)
    {
        lastAlpha = Maths.Lerp(lastAlpha, currentAlpha, alphaCurrentTime);
        if (isLeft) return;
        foreach (var fader in faders)
        {
            fader.Alpha = lastAlpha;
            fader.ApplyAlpha();
        }
    }
}
