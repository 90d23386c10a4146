using Quintar.Audio;
using Quintar.Engine.Animation;
using Quintar.Visuals;

namespace Quintar.MiniGames;

/// <summary>A complex phase, against the clock: first a sleeve is pulled away, then comes the treatment in one or more steps.</summary>
public abstract class CHP : HP
{
    internal static readonly int SHOW_HASH = Animator.Hash("Show");

    [Authored] public float phaseDuration;
    [Authored] internal HealingSlider sleeve = null!;

    /// <summary>Invites the player to pull the sleeve, and comes back when the sleeve does.</summary>
    [Authored] internal DynamicCanvasGroupFader sleevePullIndicator = null!;
    [Authored] internal float sleevePullIndicatorHideProgress = 0.1f, sleevePullIndicatorFadeOutDuration = 0.33f;
    [Authored] internal SoundDefinition? sleeveSlidedSFX;
    readonly List<(AuthoredEvent Event, Action Listener)> _listeners = [];

    /// <summary>How many steps follow the sleeve.</summary>
    protected abstract int Steps { get; }

    protected abstract void BeginTreatment();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        sleevePullIndicator.FadeIn(0f);
        Listen(sleeve.OnSlideCompleted, OnSleeveCompleted);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        foreach (var (source, listener) in _listeners) source.RemoveListener(listener);
        _listeners.Clear();
    }

    protected override void OnFixedStep()
    {
        if (sleevePullIndicator.IsFading) return;
        var isPulled = sleeve.Progress >= sleevePullIndicatorHideProgress;
        if (isPulled && sleevePullIndicator.Alpha > 0f) sleevePullIndicator.FadeOut(sleevePullIndicatorFadeOutDuration);
        else if (!isPulled && sleevePullIndicator.Alpha < 1f) sleevePullIndicator.FadeIn(sleevePullIndicatorFadeOutDuration);
    }

    /// <summary>Listens until the view is put away.</summary>
    protected void Listen(AuthoredEvent source, Action listener)
    {
        source.AddListener(listener);
        _listeners.Add((source, listener));
    }

    protected void ReportStepsDone(int done)
    {
        if (done >= Steps) Succeed();
        else Progress = (done + 1f) / (Steps + 1f);
    }

    void OnSleeveCompleted()
    {
        ReportStepsDone(0);
        _gameLoop.PlayAt(this, sleeveSlidedSFX, "SFX_Healing_Bandage_Slide_Sleeve");
        BeginTreatment();
    }
}

/// <summary>A phase that fails, and the whole sequence with it, when its time runs out.</summary>
public abstract class CHP_Definition : HP_Definition
{
    public abstract float Duration { get; }
}

public abstract class CHP_Definition<TView> : CHP_Definition where TView : CHP
{
    [Authored] public TView prefab = null!;

    /// <summary>When false, the sleeve is already out of the way.</summary>
    [Authored] public bool sleevePhase = true;
    [Authored] public float phaseDuration = 7f;

    public override HP Prefab => prefab;
    public override float Duration => phaseDuration;

    public sealed override void ApplyData(HP target)
    {
        var view = (TView)target;
        view.phaseDuration = phaseDuration;
        if (!sleevePhase) view.sleeve.SetProgress(1f);
        ApplyTreatment(view);
    }

    protected virtual void ApplyTreatment(TView view) { }
}
