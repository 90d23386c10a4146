using System.Collections;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>Sets a canvas's scaling for the screen's orientation, and puts a panel on the safe area in canvas units.</summary>
public sealed class NotchZoneSafetyPanel : Behaviour
{
    [Authored] internal UIRect rectTransform = null!, rootRectTransform = null!;
    [Authored] internal CanvasScaler rootCanvasScaler = null!;
    [Authored] internal bool dynamicOrientation;

    Rect safeArea;

    [Authored]
    public Vector2Int landscapeResolution { get; set => field = new(Math.Max(value.x, 0), Math.Max(value.y, 0)); } =
        new(1920, 1080);

    public IEnumerator SetSafeArea()
    {
        yield return null;
        safeArea = Screen.SafeArea;
        SetCanvasScaler();

        // The panel is measured against the scale that the new settings give.
        Canvases.Update();
        SetRectTransform();
    }

    public void SetCanvasScaler()
    {
        var size = landscapeResolution;
        rootCanvasScaler.Mode = CanvasScaleMode.Expand;
        rootCanvasScaler.ReferenceSize = safeArea.width > safeArea.height ? new(size.x, size.y) : new(size.y, size.x);
    }

    public void SetRectTransform()
    {
        Vector2 scale = rootRectTransform.Transform.LocalScale;
        rectTransform.Pin(Vector2.Zero, safeArea.Position / scale, safeArea.Size / scale);
    }

    protected override void OnFirstFrame() => StartRoutine(SetSafeArea());

    protected override void OnFrame()
    {
        if (dynamicOrientation && safeArea != Screen.SafeArea) StartRoutine(SetSafeArea());
    }
}
