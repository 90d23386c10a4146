/*
 * Three elements carry out the animation, variable and capacity parts of a character's merged
 * preset. CharacterPresetListener calls Apply on them at every change, and each one first undoes
 * what it did before, then applies what the preset now asks for. Without that first step,
 * overrides of a removed preset would stay on. A preset lacking an element's kind therefore just
 * restores the defaults.
 */
using Quintar.Engine.Animation;
using Quintar.Graphs;
using Quintar.Visuals;

namespace Quintar.Interaction;

public sealed class CharacterPresetAnimationOverrider : Behaviour, ICharacterPresetElement
{
    [Authored] internal Animator animator = null!;

    /// <summary>
    /// Clips as they were before their first override, by name; null is a valid default.
    /// </summary>
    readonly Dictionary<string, AnimationClip?> defaultAnimations = [];
    OverrideController? _animatorOverrideController;

    public void Apply(RuntimeCharacterPreset preset, GameLoop gameLoop)
    {
        // The override controller is put on the animator once, at the first Apply, and reused
        // after that.
        if (_animatorOverrideController is null)
            animator.Controller = _animatorOverrideController = AnimatorCoordinator.GetAnimatorOverrideController(animator);

        foreach (var (name, clip) in defaultAnimations) _animatorOverrideController[name] = clip;
        if (!preset.GetPreset<CharacterPresetTypeAnimationToOverride>(out var element)) return;
        foreach (var (name, clip) in element.forcedAnimations)
        {
            // All known names are back at their defaults by now, so a name new to the table is
            // read before anything has overridden it.
            defaultAnimations.TryAdd(name, _animatorOverrideController[name]);
            _animatorOverrideController[name] = clip;
        }
    }
}

/// <summary>
/// A variable once overridden goes back to its first value at every change of presets, whatever the graph has written since.
/// </summary>
public sealed class CharacterPresetBlackboardOverrider : Behaviour, ICharacterPresetElement
{
    [Authored] internal Blackboard _blackboard = null!;

    readonly Dictionary<string, object?> defaultValues = [];

    public void Apply(RuntimeCharacterPreset preset, GameLoop gameLoop)
    {
        // With a default of 5 and a preset value of 8, the next change writes 5 first, then any
        // new override, so removing the preset leaves 5.
        foreach (var (name, value) in defaultValues) _blackboard.SetVariableValue(name, value);
        if (!preset.GetPreset<CharacterPresetTypeVariableToOverride>(out var element)) return;
        foreach (var entry in element.blackboardVariableOverrideInfos) Override(entry.variableName, entry.val);
    }

    void Override(string? name, object? value)
    {
        // An unknown name is reported and skipped, and the remaining entries still apply.
        if (name is null || _blackboard.GetVariable(name) is not { } variable)
        {
            Log.Warning($"A preset overrides '{name}', which '{Object.Name}' does not have.", this);
            return;
        }
        // TryAdd keeps the value found at the first override; later calls leave it as it is.
        defaultValues.TryAdd(name, variable.value);
        _blackboard.SetVariableValue(name, value);
    }
}

/// <summary>Cuts capacities out of the character's graph.</summary>
public sealed class CharacterPresetCapacityOverrider : Behaviour, ICharacterPresetElement
{
    /// <summary>
    /// Both arrays come in the same order, so an index pairs a flag with its name.
    /// </summary>
    static readonly CharacterPresetCapacityToCut[] EnumValue = Enum.GetValues<CharacterPresetCapacityToCut>();
    static readonly string[] EnumName = Enum.GetNames<CharacterPresetCapacityToCut>();

    [Authored] internal GraphOwner graphOwner = null!;

    public void Apply(RuntimeCharacterPreset preset, GameLoop gameLoop)
    {
        if (graphOwner.graph is not { } graph) return;
        // Cuts don't add up over changes: all are lifted, then the current set is made.
        graph.UnCutAll();
        if (!preset.GetPreset<CharacterPresetTypeCapacityToCut>(out var element)) return;
        for (var i = 0; i < EnumValue.Length; i++)
        {
            // The graph is cut by the flag's name, so renaming an enum member changes what is cut.
            if ((element.capacitiesToCutToCut & EnumValue[i]) != 0) graph.Cut(EnumName[i], gameLoop);
        }
    }
}
