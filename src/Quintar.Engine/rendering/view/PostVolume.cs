namespace Quintar.Engine.Rendering;

/// <summary>A set of picture effects with a weight. While global, volumes are laid over each other from the lowest priority up.</summary>
public sealed class PostVolume : Behaviour
{
    static readonly List<PostVolume> Active = [];

    static PostVolume() => ProcessState.OnReset(Active.Clear);

    [Authored] public float Weight { get; set; } = 1f;
    [Authored] public float Priority { get; set; }

    /// <summary>A volume that is not global has no effect.</summary>
    [Authored] public bool IsGlobal { get; set; } = true;

    /// <summary>Each effect is left out while it is null.</summary>
    [Authored] public ColorGrading? ColorGrading { get; set; }

    /// <inheritdoc cref="ColorGrading"/>
    [Authored] public Vignette? Vignette { get; set; }

    /// <inheritdoc cref="ColorGrading"/>
    [Authored] public DepthOfField? DepthOfField { get; set; }

    internal static PostEffects Blend(LayerMask layers)
    {
        var effects = PostEffects.None;
        Active.SortStably(static volume => volume.Priority);
        foreach (var volume in Active)
        {
            if (!volume.IsGlobal || !(volume.Weight > 0f) || !layers.Contains(volume.Object.Layer)) continue;
            foreach (var effect in (ReadOnlySpan<PostEffect?>)[volume.ColorGrading, volume.Vignette, volume.DepthOfField])
                if (effect is { Active: true }) effect.BlendInto(ref effects, volume.Weight);
        }
        return effects;
    }

    protected override void OnEnabled() => Active.Add(this);

    protected override void OnDisabled() => Active.Remove(this);
}
