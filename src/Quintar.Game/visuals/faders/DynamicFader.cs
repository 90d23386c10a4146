using Quintar.Levels;

namespace Quintar.Visuals;

/// <summary>Something that may move between fade groups, and shows only while the group that it stands in is current.</summary>
public interface IDynamicFadeGroupElement
{
    void Fade(float alpha, float deltaTime);

    void SetAlpha(float alpha);

    bool DynamicActivated { get; }

    bool IsNearAlpha(float alpha);
}

/// <summary>Lets the fade-group system steer the faders on this object.</summary>
public class DynamicFader : Behaviour, IDynamicFadeGroupElement, IInitializable
{
    const float Near = 0.01f;

    [Authored] public float fadeVelocityMultiplier = 1f;
    [Authored] public bool dynamicActivated = true;

    IFader[] _faders = [];

    public virtual bool DynamicActivated => dynamicActivated;

    public virtual void Initialize(GameLoop gameLoop) => _faders = [.. GetAll<IFader>()];

    /// <summary>Closes a fraction of the gap to the given alpha.</summary>
    public virtual void Fade(float alpha, float deltaTime)
    {
        if (!dynamicActivated) return;
        foreach (var fader in _faders) Show(fader, Maths.Lerp(fader.Alpha, alpha, fadeVelocityMultiplier * deltaTime));
    }

    public virtual void SetAlpha(float alpha)
    {
        foreach (var fader in _faders) Show(fader, alpha);
    }

    public virtual bool IsNearAlpha(float alpha)
    {
        foreach (var fader in _faders)
        {
            if (MathF.Abs(fader.Alpha - alpha) > Near) return false;
        }
        return _faders.Length > 0;
    }

    static void Show(IFader fader, float alpha)
    {
        fader.Alpha = alpha;
        fader.ApplyAlpha();
    }
}

/// <summary>A place whose occupants show only while the player's character is in it too.</summary>
public sealed class DynamicFaderZone : BoxZone
{
    /// <summary>The layers on which occupants are looked for.</summary>
    [Authored] public LayerMask layerMask;
    [Authored] public float fadeInDuration = 0.5f, fadeOutDuration = 0.5f;

    readonly List<IFader> dynamicFaders = [];
    bool isEntered;

    public override void OnEnter(GameLoop gameLoop, SceneObject entering) => SetEntered(true);

    public override void OnExit(GameLoop gameLoop, SceneObject? leaving) => SetEntered(false);

    public override void OnStay(GameLoop gameLoop, List<SceneObject> inside) { }

    public void AddFader(IFader fader)
    {
        dynamicFaders.Add(fader);
        Follow(fader);
    }

    public void RemoveFader(IFader fader)
    {
        dynamicFaders.Remove(fader);
        if (fader.Exists()) fader.FadeIn(fadeInDuration);
    }

    void SetEntered(bool entered)
    {
        isEntered = entered;
        foreach (var fader in dynamicFaders)
        {
            if (fader.Exists()) Follow(fader);
        }
    }

    void Follow(IFader fader)
    {
        if (isEntered) fader.FadeIn(fadeInDuration);
        else fader.FadeOut(fadeOutDuration);
    }
}
