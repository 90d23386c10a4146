namespace Quintar.Engine.Animation;

/// <summary>Another controller with some clips replaced, by the names of the originals. These can be stacked.</summary>
public sealed class OverrideController : AnimatorController
{
    [Authored] readonly AnimatorController inner = null!;
    [Authored] readonly Dictionary<string, AnimationClip> overrides = [];

    public OverrideController(AnimatorController inner) => (this.inner, Name) = (inner, inner.Name);

    OverrideController() { }

    public IReadOnlyDictionary<string, AnimationClip> Overrides => overrides;

    internal override AnimatorController Root => inner.Root;

    /// <summary>The clip that plays in place of the named one. Setting null takes the replacement away.</summary>
    public AnimationClip? this[string clipName]
    {
        get => InPlaceOf(Root.Layers.SelectMany(layer => layer.States).FirstOrDefault(state => state.Clip?.Name == clipName)?.Clip);
        set
        {
            if (value is null) overrides.Remove(clipName);
            else overrides[clipName] = value;
        }
    }

    internal override AnimationClip? InPlaceOf(AnimationClip? original) =>
        original is null ? null : overrides.GetValueOrDefault(original.Name) ?? inner.InPlaceOf(original);
}
