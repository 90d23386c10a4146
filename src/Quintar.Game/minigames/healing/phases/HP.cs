using Quintar.Engine.Animation;
using Quintar.Engine.UI;

namespace Quintar.MiniGames;

/// <summary>
/// The view of one healing phase: a pooled piece of screen that the player works on, and that reports how far that has got.
/// </summary>
public abstract class HP : Behaviour
{
    internal static readonly int VISIBLE_HASH = Animator.Hash("Visible");

    /// <summary>Set on the healer and the patient before the phase and after it; each is then given its seconds to play.</summary>
    [Authored] public string animationEnterTriggerName = "", animationExitTriggerName = "";
    [Authored] public float animationEnterDuration, animationExitDuration;
    [Authored] internal Animator animator = null!;
    Action? _showCompletedCallback, _hideCompletedCallback;

    /// <summary>The phase has succeeded when this reaches 1.</summary>
    public float Progress { get; protected set; }
    public bool IsOver { get; protected set; }

    private protected GameLoop _gameLoop { get; private set; } = null!;

    public void Show(Action? onCompleted)
    {
        _showCompletedCallback = onCompleted;
        animator.SetBool(VISIBLE_HASH, true);
    }

    public void Hide(Action? onCompleted)
    {
        _hideCompletedCallback = onCompleted;
        animator.SetBool(VISIBLE_HASH, false);
    }

    /// <summary>For the show animation to call at its end.</summary>
    public void OnShowCompleted() => _showCompletedCallback?.Invoke();

    /// <summary>For the hide animation to call at its end.</summary>
    public void OnHideCompleted() => _hideCompletedCallback?.Invoke();

    public virtual void Reset() => (Progress, IsOver) = (0f, false);

    protected override void OnEnabled()
    {
        Reset();
        _gameLoop = ServiceProvider.GetService<GameLoop>()!;
    }

    protected override void OnDisabled() => Reset();

    protected void Succeed() => (Progress, IsOver) = (1f, true);
}

/// <summary>A phase as a sequence lists it: which view, and with what settings.</summary>
public abstract class HP_Definition
{
    public abstract HP Prefab { get; }

    public abstract void ApplyData(HP target);

    /// <summary>To be called while graphs decide: the view then wakes after the decisions, and finds its settings in place.</summary>
    public HP Load(GameLoop gameLoop, Transform parent, Action<SceneObject> onActive)
    {
        var view = gameLoop.TakeOnto(parent, Prefab, UIRect.Of(Prefab).AnchoredPosition, onActive);
        ApplyData(view);
        return view;
    }
}
