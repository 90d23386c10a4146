/*
 * Turns a tween's progress into an eased one. Only the "in" curves have formulas of their own: Out
 * and InOut call At again with the matching "in" curve and mirror it.
 */
namespace Quintar.Engine.Tweens;

/// <summary>How a tween's progress follows its time: "in" starts gently, "out" ends gently.</summary>
public enum Ease
{
    /// <summary>
    /// Comes first and so has the value zero, which is what a tween uses until Eased is called.
    /// </summary>
    OutQuad,
    Linear,
    InQuad,
    InOutQuad,
    InSine,
    OutSine,
    InOutSine,
    InCubic,
    OutCubic,
    InOutCubic,

    /// <summary>Draws back before it goes.</summary>
    InBack,

    /// <summary>Overshoots and settles.</summary>
    OutBack,
}

public static class Easing
{
    const float Overshoot = 1.7f;

    public static float At(this Ease ease, float t) => ease switch
    {
        _ when t <= 0f || t >= 1f => Maths.Clamp01(t),
        Ease.InQuad => t * t,
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.InCubic => t * t * t,
        Ease.InBack => t * t * ((Overshoot + 1f) * t - Overshoot),
        Ease.OutQuad => Out(Ease.InQuad, t),
        Ease.OutSine => Out(Ease.InSine, t),
        Ease.OutCubic => Out(Ease.InCubic, t),
        Ease.OutBack => Out(Ease.InBack, t),
        Ease.InOutQuad => InOut(Ease.InQuad, t),
        Ease.InOutSine => InOut(Ease.InSine, t),
        Ease.InOutCubic => InOut(Ease.InCubic, t),
        _ => t,
    };

    static float Out(Ease start, float t) => 1f - start.At(1f - t);

    /// <summary>
    /// Each half is the curve at half size: InOutQuad at 0.75 is 1 - 0.5 * 0.5 / 2 = 0.875.
    /// </summary>
    static float InOut(Ease start, float t) => t < 0.5f ? start.At(2f * t) / 2f : 1f - start.At(2f - 2f * t) / 2f;
}
