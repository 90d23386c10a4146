namespace Quintar.Visuals;

/// <summary>What a state does to an animator: the parameters it sets, and the speed behaviours that run while it lasts.</summary>
public sealed class AnimatorParameterLink
{
    [Authored] public List<ParameterField> parameters = [];

    /// <summary>Sets one of the parameters instead of all.</summary>
    [Authored] public bool chooseRandomly;

    [Authored] public Vector2 randomAnimationSpeed = Vector2.One;

    [Authored] public List<IAnimationParameter> animationParameters = [];

    public enum ParameterType
    {
        Bool,
        Trigger,
    }

    public record struct ParameterField(string parameterName, ParameterType parameterType);
}
