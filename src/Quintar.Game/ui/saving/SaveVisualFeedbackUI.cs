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
        var aside = _aside is not null && Covers(UIRect.Of(_saveVisualFeedback).ScreenRect);
        _saveVisualFeedback.SetActive(!aside);
        _aside?.SetActive(aside);
    }

    void Hide()
    {
        _saveVisualFeedback.SetActive(false);
        _aside?.SetActive(false);
        _currentTweener = null;
    }

    /// <summary>Whether a button or some writing that is showing, other than its own, lies in the area.</summary>
    bool Covers(Rect area)
    {
        foreach (var widget in Scenes.FindAll(results: widgets))
        {
            if (Shows(widget) && UIRect.Of(widget.Object).ScreenRect.Overlaps(area)) return true;
        }
        foreach (var label in Scenes.FindAll(results: labels))
        {
            if (Shows(label) && label.Text.Length > 0 && UIRect.Of(label.Object).ScreenRect.Overlaps(area)) return true;
        }
        return false;
    }

    bool Shows(Behaviour piece) => piece.Enabled && !piece.Transform.IsWithin(Transform) && !KeepsClearOfPlay.IsFadedOut(piece.Transform);
}
