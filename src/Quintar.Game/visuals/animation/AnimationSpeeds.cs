using Quintar.Engine.Animation;

namespace Quintar.Visuals;

/// <summary>Something that acts on an animator for as long as a state lasts.</summary>
public interface IAnimationParameter
{
    void Initialize(Animator animator);

    void OnUpdate(Animator animator, float deltaTime);

    void OnExit(Animator animator);
}

/// <summary>Eases the animator to a speed drawn from a range, so that a crowd does not move in step.</summary>
public class RandomAnimationSpeed : IAnimationParameter
{
    [Authored] public Vector2 randomSpeed = Vector2.One;
    [Authored] public Vector2 randomLerpToSpeed = new(0.8f, 1.2f);

    float _targetSpeed, _lerpSpeed;

    public virtual void Initialize(Animator animator) => (_targetSpeed, _lerpSpeed) = (Draw(randomSpeed), Draw(randomLerpToSpeed));

    public virtual void OnUpdate(Animator animator, float deltaTime) =>
        animator.Speed = Maths.Lerp(animator.Speed, _targetSpeed, _lerpSpeed * deltaTime);

    public void OnExit(Animator animator) => animator.Speed = 1f;

    protected static float Draw(Vector2 range) => Rng.Range(range.x, range.y);
}

/// <summary>Draws a new speed every so many seconds.</summary>
public sealed class RandomFrequencedAnimationSpeed : RandomAnimationSpeed
{
    [Authored] public Vector2 randomEvaluationFrequency = Vector2.One;

    float _timer;

    public override void Initialize(Animator animator)
    {
        base.Initialize(animator);
        _timer = Time.Now + Draw(randomEvaluationFrequency);
    }

    public override void OnUpdate(Animator animator, float deltaTime)
    {
        if (Time.Now > _timer) Initialize(animator);
        base.OnUpdate(animator, deltaTime);
    }
}
