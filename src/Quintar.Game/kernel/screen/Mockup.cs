/*
 * Sets the opacity of the sprite renderer and image on its object, while static commands step or
 * toggle every mockup at once.
 */
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.Kernel;

/// <summary>A design laid half-transparent over the real thing, to compare the two.</summary>
public sealed class Mockup : Behaviour
{
    const float AlphaStep = 0.25f;

    [Authored] public float alpha;

    public SpriteRenderer? sprite { get => field = field.OrNull() ?? Get<SpriteRenderer>(); set; }

    public Image? image { get => field = field.OrNull() ?? Get<Image>(); set; }

    public static void IncreaseAlpha() => ForEach<Mockup>.Do(mockup => mockup.IncrementAlphaBy(AlphaStep));

    public static void DecreaseAlpha() => ForEach<Mockup>.Do(mockup => mockup.IncrementAlphaBy(-AlphaStep));

    /// <summary>
    /// ForEach also finds inactive objects, so hidden mockups can be shown again.
    /// </summary>
    public static void ShowHideMockup() => ForEach<Mockup>.Do(mockup => mockup.Object.SetActive(!mockup.Object.ActiveSelf));

    public void IncrementAlphaBy(float value) => SetAlpha(alpha + value);

    public void SetAlpha(float _alpha)
    {
        // Clamped to 0 to 1: 0.9 plus a step gives 1, and a step back then gives 0.75.
        alpha = _alpha.Saturate();
        sprite?.Color = Color.White.WithAlpha(alpha);
        image?.Color = Color.White.WithAlpha(alpha);
    }
}
