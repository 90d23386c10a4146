using Quintar.Engine.Animation;

namespace Quintar.Interaction;

/// <summary>One kind of override in a preset.</summary>
public interface ICharacterPresetType
{
    /// <summary>Combines two of this kind, changing neither. The second takes precedence.</summary>
    ICharacterPresetType MergeWith(ICharacterPresetType first, ICharacterPresetType second);
}

/// <inheritdoc/>
public abstract class CharacterPresetType<TSelf> : ICharacterPresetType where TSelf : CharacterPresetType<TSelf>
{
    public ICharacterPresetType MergeWith(ICharacterPresetType first, ICharacterPresetType second) => ((TSelf)first).Under((TSelf)second);

    /// <summary>The earlier entries, each replaced in place by a later one that is the same; then the other later ones.</summary>
    private protected static List<T> Overlay<T>(List<T> earlier, List<T> later, Func<T, T, bool> same)
    {
        List<T> merged = [.. earlier];
        foreach (var entry in later)
        {
            if (merged.FindIndex(other => same(other, entry)) is >= 0 and var index) merged[index] = entry;
            else merged.Add(entry);
        }
        return merged;
    }

    private protected abstract TSelf Under(TSelf later);
}

public sealed class CharacterPresetTypeHideToOverride : CharacterPresetType<CharacterPresetTypeHideToOverride>
{
    [Authored] public bool isHidden;

    private protected override CharacterPresetTypeHideToOverride Under(CharacterPresetTypeHideToOverride later) =>
        new() { isHidden = later.isHidden };
}

/// <summary>Plays another clip in place of the one of that name.</summary>
public record struct ForcedAnimation(string animationToOverride, AnimationClip animationOverride);

public sealed class CharacterPresetTypeAnimationToOverride : CharacterPresetType<CharacterPresetTypeAnimationToOverride>
{
    [Authored] public List<ForcedAnimation> forcedAnimations = [];

    private protected override CharacterPresetTypeAnimationToOverride Under(CharacterPresetTypeAnimationToOverride later) => new()
    {
        forcedAnimations = Overlay(forcedAnimations, later.forcedAnimations, (a, b) => a.animationToOverride == b.animationToOverride),
    };
}

public sealed class CharacterPresetTypeVariableToOverride : CharacterPresetType<CharacterPresetTypeVariableToOverride>
{
    [Authored] public List<BlackboardVariableOverride> blackboardVariableOverrideInfos = [];

    private protected override CharacterPresetTypeVariableToOverride Under(CharacterPresetTypeVariableToOverride later) => new()
    {
        blackboardVariableOverrideInfos = Overlay(
            blackboardVariableOverrideInfos, later.blackboardVariableOverrideInfos,
            (a, b) => a.variableName == b.variableName && a.GetType() == b.GetType()),
    };
}

/// <summary>What a character can do. Each name is also the id of a cut point in its graph.</summary>
[Flags]
public enum CharacterPresetCapacityToCut { NONE = 0, WALK = 1, RUN = 2, TURN = 4, ATTACK = 8, AIM = 16, PICK_UP = 32, CLIMB_LADDER = 64 }

public sealed class CharacterPresetTypeCapacityToCut : CharacterPresetType<CharacterPresetTypeCapacityToCut>
{
    [Authored] public CharacterPresetCapacityToCut capacitiesToCutToCut;

    /// <summary>Given back, if an earlier preset has cut them.</summary>
    [Authored] public CharacterPresetCapacityToCut capacitiesToAdd;

    private protected override CharacterPresetTypeCapacityToCut Under(CharacterPresetTypeCapacityToCut later) =>
        new() { capacitiesToCutToCut = (capacitiesToCutToCut | later.capacitiesToCutToCut) & ~later.capacitiesToAdd };
}
