using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>Helpers for placing rectangles.</summary>
public static class UI_Helper
{
    public static void ApplyRectTransformOnGameObject(SceneObject target, UIRect source)
    {
        var rect = UIRect.Of(target);
        (rect.AnchorMin, rect.AnchorMax) = (source.AnchorMin, source.AnchorMax);
        rect.SetOffsets(source.OffsetMin, source.OffsetMax);
        rect.AnchoredPosition = source.AnchoredPosition;
    }

    /// <summary>Copies a template under a parent, anchored as the template is.</summary>
    public static T PopUIPrefabWithAnchors<T>(T template, Transform parent) where T : Component
    {
        var copy = template.Object.Clone(parent);
        ApplyRectTransformOnGameObject(copy, UIRect.Of(template));
        return copy.Get<T>()!;
    }

    internal static void StretchWithOffsets(this UIRect rect, Vector2 min, Vector2 max)
    {
        rect.Pivot = new(0.5f, 0.5f);
        rect.Stretch().SetOffsets(min, max);
    }
}

public static class BoundExtension
{
    /// <summary>Draws the twelve edges of a box as debug lines.</summary>
    public static void Draw(this Bounds box, Color color, float duration = 0f)
    {
        // A corner's three bits say which side it is on; an edge joins corners that differ in one bit.
        for (var corner = 0; corner < 8; corner++)
        {
            for (var bit = 1; bit < 8; bit <<= 1)
            {
                if ((corner & bit) == 0) DebugLines.Draw(At(corner), At(corner | bit), color, duration);
            }
        }

        Vector3 At(int corner) => box.Min + Vector3.Scale(box.Size, new(corner & 1, corner >> 1 & 1, corner >> 2));
    }
}
