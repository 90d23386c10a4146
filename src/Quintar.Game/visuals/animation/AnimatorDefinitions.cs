using System.Diagnostics.CodeAnalysis;
using Quintar.Engine.Animation;

namespace Quintar.Visuals;

/// <summary>Replacement clips, by the names of those they replace.</summary>
public sealed class AnimatorOverrideDefinition : Asset
{
    [Authored] internal AnimationProvider animationProvider = [];

    public bool GetAnimationClip(string clipName, [MaybeNullWhen(false)] out AnimationClip clip) =>
        animationProvider.TryGetValue(clipName, out clip);

    public sealed class AnimationProvider : SerializableDictionaryValueValue2<string, AnimationClip>;
}

/// <summary>Pairs an animator parameter with the kind of data that feeds it.</summary>
public record struct AnimatorParameterDefinition(string animatorParameterName, Type dataType)
{
    public static IEnumerable<Type> GetFilteredTypeList() =>
        typeof(IAnimatorData).Assembly.GetTypes().Where(typeof(IAnimatorData).IsAssignableFrom);
}
