using Quintar.Engine.Tweens;
using Quintar.Levels;

namespace Quintar.UI;

/// <summary>Shows a mark for a moment whenever a save begins, in every scene and even while the game is paused.</summary>
public sealed class SaveVisualFeedbackUI : Behaviour
{
    [Authored] internal SceneObject _saveVisualFeedback = null!;
    [Authored] internal float _feedbackDuration = 1f;

    PersistentDataSystem? _persistentDataSystem;
    Tween? _currentTweener;

    public void Init(PersistentDataSystem persistentDataSystem) => (_persistentDataSystem = persistentDataSystem).OnBeginDataSaving += Show;

    protected override void OnCreated()
    {
        Hide();
        Object.MakePersistent();
    }

    protected override void OnDestroyed() => _persistentDataSystem?.OnBeginDataSaving -= Show;

    void Show(PersistentDataSystem system, SavedData save)
    {
        if (_currentTweener is not null) return;
        _saveVisualFeedback.SetActive(true);
        _currentTweener = Tween.After(_feedbackDuration, Hide, this).InRealTime();
    }

    void Hide()
    {
        _saveVisualFeedback.SetActive(false);
        _currentTweener = null;
    }
}
