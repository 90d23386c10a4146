using Quintar.Engine.Animation;
using Quintar.Engine.Rendering;
using Quintar.World;

namespace Quintar.Visuals;

/// <summary>Turns the states of an object into animator parameters, and passes the clips' events on to whoever subscribed.</summary>
public partial class AnimatorCoordinator : Behaviour, IInitializable, IStateHandler, IView, IDecisional
{
    /// <summary>Nothing has been drawn when a level starts, so what is this near the camera is taken to be in view.</summary>
    const float NearCameraAtStart = 30f;

    [Authored] internal Animator _animator = null!;
    [Authored] internal Renderer[] _renderers = [];
    [Authored] internal bool noCareAboutVisible;
    [Authored] internal OnBecomeInvisibleCallback?[] _onBecomeInvisibles = [];
    [Authored] internal OnBecomeVisibleCallback?[] _onBecomeVisibles = [];
    [Authored] internal bool rebindOnReset = true;

    CommandBuffer? _commandBuffer;
    float _lastUpdateTime;
    bool outOfCine, _isEnable;

    public AnimInfo CurrentAnimInfo { get; private set; }

    protected bool _visible { get; private set; }

    protected bool IsAnimated => noCareAboutVisible || _visible;

    /// <summary>A fresh layer of overrides over whatever the animator plays now.</summary>
    public static OverrideController GetAnimatorOverrideController(Animator animator) => new(animator.Controller!);

    public virtual void Initialize(GameLoop gameLoop)
    {
        _commandBuffer = gameLoop.GetCommandBuffer(this);
        _lastUpdateTime = gameLoop.Time;
        InitializeStates();
        _animator.Enabled = true;
        if (rebindOnReset) _animator.Culling = AnimatorCulling.Pose;
        if (IsActiveAndEnabled) _animator.Advance(0f);
        WatchVisibility();
        if (CurrentState is not null) HandleState(gameLoop.Time, CurrentState);
    }

    public void UpdateView(GameLoop gameLoop, float deltaTime, float alphaCurrentTime)
    {
        if (_isEnable != Object.ActiveInHierarchy)
        {
            _isEnable = !_isEnable;
            CalculateVisibility();
        }
        foreach (var parameter in _currentAnimationParameters) parameter.OnUpdate(_animator, deltaTime);
        if (_animator.IsActiveAndEnabled && IsAnimated)
        {
            CurrentAnimInfo = new(_animator.CurrentClip() ?? CurrentAnimInfo.animationClip, _animator.NormalizedTime());
            OnUpdate();
        }
        _lastUpdateTime = gameLoop.Time;
    }

    public int TakeDecision(GameLoop gameLoop)
    {
        if (_commandBuffer?.Contains<ResetCommand>() == true) Reset();
        gameLoop.Sleep(this);
        return 0;
    }

    /// <summary>Takes a character back from a cutscene in a given pose, which then survives one reset.</summary>
    public void SetAnimation(GameLoop gameLoop, string state, string animationName, float normalizedTime)
    {
        outOfCine = true;
        _animator.Rebind();
        _animator.Play(state, 0, normalizedTime);
        _animator.Advance(0f);
        OnUpdate();
        _lastUpdateTime = gameLoop.Time;
    }

    protected override void OnEnabled() => _visible = true;

    /// <summary>In each frame in which the object is animated.</summary>
    protected virtual void OnUpdate() { }

    protected virtual void CalculateVisibility() =>
        _visible = Object.ActiveInHierarchy && Array.Exists(_renderers, static renderer => renderer.IsVisible);

    void WatchVisibility()
    {
        var cameraX = Camera.Main?.Transform.Position.x ?? float.NaN;
        _visible = _renderers.Any(renderer => renderer.IsVisible || MathF.Abs(renderer.Transform.Position.x - cameraX) < NearCameraAtStart);
        foreach (var callback in _onBecomeInvisibles) callback?.OnBecomeInvisible += CalculateVisibility;
        foreach (var callback in _onBecomeVisibles) callback?.OnBecomeVisible += CalculateVisibility;
    }

    void Reset()
    {
        if (rebindOnReset && !outOfCine)
        {
            _animator.Rebind();
            if (IsActiveAndEnabled) _animator.Advance(0f);
            CurrentState = _initialState;
        }
        outOfCine = false;
    }

    /// <summary>What the first layer plays.</summary>
    public readonly record struct AnimInfo(AnimationClip? animationClip, float normalizedTime);
}
