using System.Diagnostics.CodeAnalysis;
using Quintar.Engine.Tweens;
using Quintar.Engine.UI;
using Quintar.Levels;

namespace Quintar.UI;

/// <summary>
/// Shows a mark for a moment whenever a save begins, in every scene and even while the game is paused. While a button or a menu's
/// writing lies where the mark stands, it shows in its place aside instead, so that it never covers them.
/// </summary>
public sealed class SaveVisualFeedbackUI : Behaviour
{
    [Authored] internal SceneObject _saveVisualFeedback = null!;
    [Authored] internal SceneObject? _aside;
    [Authored] internal float _feedbackDuration = 1f;

    static readonly List<Widget> widgets = [];
    static readonly List<Label> labels = [];

    PersistentDataSystem? _persistentDataSystem;
    Tween? _currentTweener;

    public void Init(PersistentDataSystem persistentDataSystem) => (_persistentDataSystem = persistentDataSystem).OnBeginDataSaving += Show;

    protected override void OnCreated()
    {
        Hide();
        Object.MakePersistent();
    }

    protected override void OnDestroyed() => _persistentDataSystem?.OnBeginDataSaving -= Show;

    // A menu may open while the mark is up.
    protected override void OnLateFrame()
    {
        if (_currentTweener is not null) Place();
    }

    void Show(PersistentDataSystem system, SavedData save)
    {
        if (_currentTweener is not null) return;
        Place();
        _currentTweener = Tween.After(_feedbackDuration, Hide, this).InRealTime();
    }

    void Place()
    {
        // The place aside is taken only where it is itself clear, as of the display's corner buttons.
        var aside = _aside is not null && Covers(UIRect.Of(_saveVisualFeedback).ScreenRect) && !Covers(UIRect.Of(_aside).ScreenRect);
        _saveVisualFeedback.SetActive(!aside);
        _aside?.SetActive(aside);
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
