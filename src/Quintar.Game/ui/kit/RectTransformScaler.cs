/*
 * Sets the local scale to the source's size over this rectangle's own, times scaleFactor: each
 * late frame while executeInUpdate is set, or on request, at once or at the end of the frame.
 */
using System.Collections;
using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>Scales its rectangle to the size of another.</summary>
public sealed class RectTransformScaler : UIBehaviour
{
    [Authored] internal UIRect? sourceRectTransform;
    [Authored] internal Vector2 scaleFactor = Vector2.One;
    [Authored] internal bool uniformScale, executeInUpdate = true;
    [Authored] internal Fit fit;

    /// <summary>Whether a uniform scale makes the rectangle fit inside the source or cover it.</summary>
    public enum Fit { In, Out }

    public void CalculateScale()
    {
        var size = Rect.Size;
        // A zero side can't be divided by, so the scale stays as it was.
        if (sourceRectTransform.IsMissing() || size.x == 0f || size.y == 0f) return;
        var scale = sourceRectTransform.Size / size;
        if (uniformScale)
        {
            // A 200x100 rectangle and a 400x300 source give 2 and 3: In keeps 2 for both axes, Out
            // 3.
            CompareScale(ref scale.x, scale.y);
            scale.y = scale.x;
        }
        Transform.LocalScale = new(scale.x * scaleFactor.x, scale.y * scaleFactor.y, 1f);
    }

    public void CalculateScaleNextFrame()
    {
        // While the object is inactive the request is dropped, not kept.
        if (Object.ActiveInHierarchy) StartRoutine(CalculateAtEndOfFrame());
    }

    public void CompareScale(ref float kept, float other) => kept = fit == Fit.In ? MathF.Min(kept, other) : MathF.Max(kept, other);

    protected override void OnLateFrame()
    {
        if (executeInUpdate) CalculateScale();
    }

    IEnumerator CalculateAtEndOfFrame()
    {
        yield return Until.EndOfFrame;
        CalculateScale();
    }
}
