/*
 * Keeps how far one stain has been rubbed away, and shows it as transparency until the stain is
 * clean enough to vanish.
 */
using Quintar.Engine.UI;

namespace Quintar.MiniGames;

/// <summary>A stain that pales as it is rubbed.</summary>
public sealed class HealingBloodStain : Behaviour
{
    const float cleanMaxValue = 1f;

    [Authored] internal UIRect rectTransform = null!;
    [Authored] internal Image image = null!;
    [Authored] internal float cleanCompleteThreshold = 0.9f;
    float clean;

    public bool cleanComplete { get; private set; }

    public void Reset() => (clean, cleanComplete, image.Enabled, image.Color) = (0f, false, true, Color.White);

    public void Clean(float amount)
    {
        // Amounts add up over all strokes. With the default threshold, 0.85 leaves an alpha of
        // 0.15, and 0.06 more makes 0.91, which hides the image.
        clean = MathF.Min(clean + amount, cleanMaxValue);
        cleanComplete = clean >= cleanCompleteThreshold;
        if (cleanComplete) image.Enabled = false;
        else image.Color = Color.White.WithAlpha(1f - clean);
    }

    public bool IsPointerWithinRect(PointerData eventData) =>
        rectTransform.Contains(eventData.Position, eventData.PressCamera, image.PointerPadding);
}
