using System.Collections;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>
/// Fits a panel to the part of the screen that no notch hides. The margins are taken in pixels, whatever the canvas's scale.
/// </summary>
public sealed class SafeArea : Behaviour
{
    [Authored] internal UIRect? _rectTransform;
    [Authored] internal bool setSafeAreaOnStart = true, dynamicOrientation, dynamicResolution;

    Rect safeAreaRect;
    ScreenOrientation deviceOrientation;
    Vector2 screenResolution;

    static SafeArea() => ProcessState.OnReset(() => (safeArea, onSafeAreaSet) = (null, null));

    public static event Action<SafeArea>? onSafeAreaSet;

    /// <summary>The instance that applied itself last.</summary>
    public static SafeArea? safeArea { get; private set; }

    public UIRect? rectTransform => _rectTransform;

    public void ApplySafeArea()
    {
        if (_rectTransform.IsMissing()) return;
        (safeArea, safeAreaRect) = (this, Screen.SafeArea);
        if (safeAreaRect.Size == Vector2.Zero) return;
        _rectTransform.StretchWithOffsets(safeAreaRect.Min, safeAreaRect.Max - Screen.Size);
        onSafeAreaSet?.Invoke(this);
        Log.Info($"Screen size: {Screen.Size} - Safe area rect: {safeAreaRect}");
    }

    protected override void OnFirstFrame()
    {
        if (setSafeAreaOnStart) ApplySafeArea();
    }

    protected override void OnFrame()
    {
        var changed =
            (dynamicOrientation && deviceOrientation != Screen.Orientation) || (dynamicResolution && screenResolution != Screen.Size);
        (deviceOrientation, screenResolution) = (Screen.Orientation, Screen.Size);
        if (changed) StartRoutine(ApplyNextFrame());
    }

    protected override void OnDestroyed()
    {
        if (safeArea == this) safeArea = null;
    }

    IEnumerator ApplyNextFrame()
    {
        yield return null;
        ApplySafeArea();
    }
}

/// <summary>Stretches a rectangle inside the safe-area panel back out to the screen's edges, each time the safe area is applied.</summary>
public sealed class SafeAreaBorderFill : Behaviour
{
    [Authored] internal UIRect? rectTransform;

    public void OnSafeAreaSet(SafeArea applied) => FillBorder();

    public void FillBorder()
    {
        if (rectTransform.Exists() && SafeArea.safeArea?.rectTransform is { } panel)
        {
            rectTransform.StretchWithOffsets(-panel.OffsetMin, -panel.OffsetMax);
        }
    }

    protected override void OnEnabled() => SafeArea.onSafeAreaSet += OnSafeAreaSet;
    protected override void OnDisabled() => SafeArea.onSafeAreaSet -= OnSafeAreaSet;
}
