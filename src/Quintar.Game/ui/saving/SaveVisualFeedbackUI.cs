using System.Diagnostics.CodeAnalysis;
using Quintar.Engine.Tweens;
using Quintar.Engine.UI;
using Quintar.Engine.Rendering;
using Quintar.Levels;

namespace Quintar.UI;

/// <summary>
/// Shows a mark for a moment whenever a save begins, in every scene and even while the game is paused. While a button or a menu's
/// writing lies where the mark stands, it shows in its place aside instead, so that it never covers them. A save that fails is
/// shown once, by a mark of its own that stays longer, until a save succeeds again: the log says which file, and why. Neither
/// mark ever lies on a band across the screen, such as a film's bar: it stands as far from the band as it would from the edge.
/// </summary>
public sealed class SaveVisualFeedbackUI : Behaviour
{
    [Authored] internal SceneObject _saveVisualFeedback = null!;
    [Authored] internal SceneObject? _aside;
    [Authored] internal float _feedbackDuration = 1f;
    [Authored] internal SceneObject? _failed;
    [Authored] internal float _failedDuration = 4f;

    /// <summary>
    /// The marks' place among the screens while the game is paused: under the pause's veil, so that they are dimmed with the world
    /// and covered by the menu where the two meet, as nothing of play is drawn over a menu. None keeps them where they are.
    /// </summary>
    [Authored] internal int? _orderWhilePaused;

    // Its own place, while it lies under the pause.
    int? _order;

    static readonly List<Widget> widgets = [];
    static readonly List<Label> labels = [];
    static readonly List<Image> images = [];

    // Where each mark stands at the edge of a screen that no band crosses.
    readonly Dictionary<SceneObject, Vector2> homes = [];

    PersistentDataSystem? _persistentDataSystem;
    Tween? _currentTweener, _failedTweener;

    // Told already, since the last save that succeeded.
    bool _failureShown;

    public void Init(PersistentDataSystem persistentDataSystem)
    {
        _persistentDataSystem = persistentDataSystem;
        persistentDataSystem.OnBeginDataSaving += Show;
        persistentDataSystem.OnDataSavingEnded += Ended;
    }

    protected override void OnCreated()
    {
        Hide();
        HideFailure();
        Object.MakePersistent();
    }

    protected override void OnDestroyed()
    {
        _persistentDataSystem?.OnBeginDataSaving -= Show;
        _persistentDataSystem?.OnDataSavingEnded -= Ended;
    }

    // A menu may open while the mark is up.
    protected override void OnLateFrame()
    {
        if (_orderWhilePaused is { } underThePause && Get<Canvas>() is { } canvas && (Time.Scale == 0f) != _order.HasValue)
        {
            (canvas.SortingOrder, _order) = _order is { } own ? (own, (int?)null) : (underThePause, canvas.SortingOrder);
        }
        if (_currentTweener is not null) Place();
    }

    void Show(PersistentDataSystem system, SavedData save)
    {
        if (_currentTweener is not null || _failedTweener is not null) return;
        Place();
        _currentTweener = Tween.After(_feedbackDuration, Hide, this).InRealTime();
    }

    void Ended(PersistentDataSystem system, SavedData save, bool saved)
    {
        if (saved || _failed is null) _failureShown &= !saved;
        else if (!_failureShown)
        {
            _failureShown = true;
            _currentTweener?.Kill();
            Hide();
            _failed.SetActive(true);
            _failedTweener?.Kill();
            _failedTweener = Tween.After(_failedDuration, HideFailure, this).InRealTime();
        }
    }

    void HideFailure()
    {
        _failed?.SetActive(false);
        _failedTweener = null;
    }

    void Place()
    {
        KeepOffBands(_saveVisualFeedback);
        if (_aside is not null) KeepOffBands(_aside);
        // The place aside is taken only where it is itself clear, as of the display's corner buttons.
        var aside = _aside is not null && Covers(UIRect.Of(_saveVisualFeedback).ScreenRect) && !Covers(UIRect.Of(_aside).ScreenRect);
        _saveVisualFeedback.SetActive(!aside);
        _aside?.SetActive(aside);
    }

    void KeepOffBands(SceneObject mark)
    {
        var rect = UIRect.Of(mark);
        if (!homes.TryGetValue(mark, out var home)) homes[mark] = home = rect.AnchoredPosition;
        if (Canvas.RootOf(rect) is not { Scale: > 0f } canvas) return;
        var area = rect.ScreenRect;
        var atFoot = area.Center.y < Screen.Height / 2f;
        // Only its height is its own: its side is the language's.
        rect.AnchoredPosition = rect.AnchoredPosition with { y = home.y + (atFoot ? 1f : -1f) * BandsAlong(atFoot, area) / canvas.Scale };
    }

    /// <summary>
    /// How far into the screen from its foot or its top the bands reach that lie across it there and over the columns of the area,
    /// in pixels: a band that meets the edge, and any that meets such a band, as a film's strip meets its bar.
    /// </summary>
    float BandsAlong(bool foot, Rect area)
    {
        var reach = 0f;
        Scenes.FindAll(results: images);
        for (var grew = true; grew;)
        {
            grew = false;
            foreach (var image in images)
            {
                if (!image.IsActiveAndEnabled || image.Color.a <= 0f || !Shows(image, out var rect)) continue;
                var band = rect.ScreenRect;
                if (band.width < Screen.Width - 1f || band.height >= Screen.Height / 2f || band.XMax <= area.XMin || band.XMin >= area.XMax)
                    continue;
                var (near, far) = foot ? (band.YMin, band.YMax) : (Screen.Height - band.YMax, Screen.Height - band.YMin);
                if (near <= reach + 1f && far > reach + 0.5f) (reach, grew) = (far, true);
            }
        }
        return reach;
    }

    void Hide()
    {
        _saveVisualFeedback.SetActive(false);
        _aside?.SetActive(false);
        _currentTweener = null;
    }

    /// <summary>Whether a button or some writing of the screen's that is showing, other than its own, lies in the area.</summary>
    bool Covers(Rect area)
    {
        foreach (var widget in Scenes.FindAll(results: widgets))
        {
            if (Shows(widget, out var rect) && rect.ScreenRect.Overlaps(area)) return true;
        }
        foreach (var label in Scenes.FindAll(results: labels))
        {
            if (label.Text.Length > 0 && Shows(label, out var rect) && rect.ScreenRect.Overlaps(area)) return true;
        }
        return false;
    }

    // Only what is laid out on the screen counts: writing in the world, such as a balloon, moves with the scene, and a piece is
    // measured without being given a rectangle it lacks.
    bool Shows(Behaviour piece, [NotNullWhen(true)] out UIRect? rect)
    {
        rect = null;
        return piece.Enabled && !piece.Transform.IsWithin(Transform) && !KeepsClearOfPlay.IsFadedOut(piece.Transform)
            && Canvas.RootOf(piece) is { Mode: not CanvasMode.World } && piece.Object.TryGet(out rect);
    }
}
