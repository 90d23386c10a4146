using Quintar.Engine.Animation;

namespace Quintar.Kernel;

/// <summary>For code that drives animators which may not have a parameter.</summary>
public static class AnimatorExtensions
{
    public static bool HasProperty(this Animator animator, int nameHash) => animator.HasParameter(nameHash);

    public static bool HasProperty(this Animator animator, string name) => animator.HasProperty(Animator.Hash(name));

    public static void QuietSetTrigger(this Animator animator, int nameHash)
    {
        if (animator.HasProperty(nameHash)) animator.SetTrigger(nameHash);
    }

    public static void QuietResetTrigger(this Animator animator, int nameHash)
    {
        if (animator.HasProperty(nameHash)) animator.ResetTrigger(nameHash);
    }
}

/// <summary>Deactivates the animated object when its state is entered.</summary>
public sealed class DisableBehaviour : StateBehaviour
{
    public override void OnStateEnter(Animator animator) => animator.Object.SetActive(false);
}
