namespace Quintar.Engine.Rendering;

/// <summary>What is done to a camera's finished picture: the blend of the post volumes, in the form a presenter needs.</summary>
/// <param name="Red">How much of each input channel goes into red; likewise green and blue.</param>
/// <param name="Saturation">1 leaves colours alone, 0 is grey.</param>
/// <param name="Vignette">How far the corners darken, 0..1.</param>
/// <param name="Blur">How far out of focus the picture is, 0..1.</param>
public record struct PostEffects(
    Vector3 Red, Vector3 Green, Vector3 Blue, float Saturation, float Vignette, Color VignetteColor, float Blur)
{
    public static PostEffects None => new((1f, 0f, 0f), (0f, 1f, 0f), (0f, 0f, 1f), 1f, 0f, Color.Black, 0f);

    /// <summary>Added to every channel after the mixing.</summary>
    public float Lift { get; set; }

    public readonly bool Recolors =>
        MathF.Abs(Saturation - 1f) > 1e-3f || Lift != 0f || Red != None.Red || Green != None.Green || Blue != None.Blue;

    public readonly bool IsNone => !Recolors && Vignette <= 0f && Blur <= 0f;
}

/// <summary>One effect of a post volume.</summary>
public abstract class PostEffect
{
    [Authored] public bool Active { get; set; } = true;

    internal abstract void BlendInto(ref PostEffects effects, float weight);
}

/// <summary>
/// Saturation (−100 is grey), warmth, brightness, contrast and a channel mixer, in percent.
/// Only what is moved off its neutral value overrides other volumes.
/// </summary>
public sealed class ColorGrading : PostEffect
{
    [Authored] public float Saturation { get; set; }
    [Authored] public float Temperature { get; set; }
    [Authored] public float Brightness { get; set; }
    [Authored] public float Contrast { get; set; }
    [Authored] public Vector3 RedMix { get; set; } = (100f, 0f, 0f);
    [Authored] public Vector3 GreenMix { get; set; } = (0f, 100f, 0f);
    [Authored] public Vector3 BlueMix { get; set; } = (0f, 0f, 100f);

    internal override void BlendInto(ref PostEffects effects, float weight)
    {
        if (Saturation != 0f) effects.Saturation = Maths.Lerp(effects.Saturation, 1f + Saturation / 100f, weight);
        var (gain, warmth) = ((1f + Brightness / 100f) * (1f + Contrast / 100f), Temperature / 400f);
        var (red, green, blue) = (RedMix / 100f * gain * (1f + warmth), GreenMix / 100f * gain, BlueMix / 100f * gain * (1f - warmth));
        var mixer = PostEffects.None with { Red = red, Green = green, Blue = blue, Lift = -Contrast / 200f };
        if (!mixer.Recolors) return;
        effects.Lift = Maths.Lerp(effects.Lift, mixer.Lift, weight);
        effects.Red = Vector3.Lerp(effects.Red, mixer.Red, weight);
        effects.Green = Vector3.Lerp(effects.Green, mixer.Green, weight);
        effects.Blue = Vector3.Lerp(effects.Blue, mixer.Blue, weight);
    }
}

/// <summary>Shades the picture towards its corners.</summary>
public sealed class Vignette : PostEffect
{
    [Authored] public float Intensity { get; set; }
    [Authored] public Color Color { get; set; } = Color.Black;

    internal override void BlendInto(ref PostEffects effects, float weight)
    {
        effects.VignetteColor = Color.Lerp(effects.VignetteColor, Color, effects.Vignette > 0f ? weight : 1f);
        effects.Vignette = Maths.Lerp(effects.Vignette, Intensity, weight);
    }
}

/// <summary>Throws the picture out of focus as the aperture opens. Sheets of paper leave no depth behind, so it blurs all alike.</summary>
public sealed class DepthOfField : PostEffect
{
    const float Sharp = 10f, Widest = 3f;

    /// <summary>An f-number: 10 and above is sharp.</summary>
    [Authored] public float Aperture { get; set; } = Sharp;

    internal override void BlendInto(ref PostEffects effects, float weight) =>
        effects.Blur = Maths.Lerp(effects.Blur, Maths.InverseLerp(Sharp, Widest, Aperture), weight);
}
