using Quintar.Engine.Animation;
using Quintar.Engine.Input;

namespace Quintar.Interaction;

/// <summary>Keeps a world rotation, whatever its parents do.</summary>
public sealed class ConstantRotation : Behaviour
{
    [Authored] internal Vector3 rotation;

    protected override void OnFrame() => Transform.EulerAngles = rotation;
}

/// <summary>Undoes its parent's sideways flip or stretch.</summary>
public sealed class ConstantScale : Behaviour
{
    protected override void OnLateFrame()
    {
        if (Transform.Parent?.LocalScale.x is { } scale and not 0) Transform.LocalScale = new(1 / scale, 1, 1);
    }
}

/// <summary>Turns an animation's call into an authored event.</summary>
public sealed class AnimationEventHandler : Behaviour
{
    [Authored] internal AuthoredEvent actionEvent = new();

    public void Bark() => actionEvent.Invoke();
}

/// <summary>A dove that idles out of step with its neighbours, and coos now and then.</summary>
public sealed class DoveIdle : Behaviour
{
    static readonly int as_idle = Animator.Hash("Idle"), ap_coo = Animator.Hash("coo");

    [Authored] internal Animator animator = null!;
    [Authored] internal MinMaxRangeFloat cooDelay;

    float cooTime;

    public void CacheNextCooTime() => cooTime = Time.Now + cooDelay.RandomValue;

    protected override void OnEnabled()
    {
        animator.Play(as_idle, 0, Rng.Value);
        CacheNextCooTime();
    }

    protected override void OnFrame()
    {
        if (Time.Now <= cooTime) return;
        animator.SetTrigger(ap_coo);
        CacheNextCooTime();
    }
}

/// <summary>Gives the first player the actions of this level's character.</summary>
public sealed class CharacterMapProvider : Behaviour, IInitializable
{
    [Authored] internal InputActions inputAction = null!;

    public void Initialize(GameLoop gameLoop) =>
        (InputPlayer.First ?? throw new InvalidOperationException($"'{Object.Name}' has no input player to give its actions to."))
            .Actions = inputAction;
}

/// <summary>Remembers how a background figure was dressed and posed, unless it has been told.</summary>
public sealed class StaticNpcHelper : Behaviour
{
    [Authored] internal string? initialSkinName, _animationName;

    protected override void OnCreated()
    {
        if (GetInChildren<SkeletonPlayer>() is not { } player) return;
        if (string.IsNullOrEmpty(_animationName)) _animationName = player.AnimationName ?? player.InitialAnimation;
        if (string.IsNullOrEmpty(initialSkinName)) initialSkinName = player.Skeleton.InitialSkin;
    }
}
