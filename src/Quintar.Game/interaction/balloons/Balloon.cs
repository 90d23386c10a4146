using Quintar.Engine.Animation;
using Quintar.Engine.UI;

namespace Quintar.Interaction;

/// <summary>A bubble over a character. Its animations must call <see cref="ShowCompleted"/> and <see cref="HideCompleted"/>.</summary>
public class Balloon : Behaviour
{
    static readonly int _show = Animator.Hash("Show"), _hide = Animator.Hash("Hide");

    [Authored] internal Animator _animator = null!;

    Action? _onShowCompleted, _onHideCompleted;

    // Only the two forms without a callback keep track of it.
    bool _isVisible;

    /// <summary>What it floats after, on whoever speaks; none while it is not shown for anyone.</summary>
    public Transform? Speaker { get; set; }

    /// <summary>Also takes back a balloon that is being hidden: what was to follow its hiding is forgotten.</summary>
    public void Show(Action? onCompleted)
    {
        (_onShowCompleted, _onHideCompleted) = (onCompleted, null);
        _animator.SetTrigger(_show);
    }

    public void Hide(Action? onCompleted)
    {
        _onHideCompleted = onCompleted;
        _animator.SetTrigger(_hide);
    }

    public void Show()
    {
        if (!_isVisible) _animator.SetTrigger(_show);
        _isVisible = true;
    }

    public void Hide()
    {
        if (_isVisible) _animator.SetTrigger(_hide);
        _isVisible = false;
    }

    public void ShowCompleted() => CallOnce(ref _onShowCompleted);

    public void HideCompleted() => CallOnce(ref _onHideCompleted);

    static void CallOnce(ref Action? kept)
    {
        (var callback, kept) = (kept, null);
        callback?.Invoke();
    }
}

/// <summary>A balloon with a gauge, for something that takes time.</summary>
public sealed class ProgressBalloon : Balloon
{
    [Authored] internal Image fillImage = null!;

    float _progressSpeed;
    bool _onProgress;
    Action? _onProgressEnd;

    public float Progress { get; private set; }

    public void Initialize(Vector3 position)
    {
        (Transform.Position, _onProgress) = (position, false);
        UpdateProgress(0);
    }

    public void UpdateProgress(float progress) => fillImage.FillAmount = Progress = progress;

    /// <summary>The speed is the share of the gauge that fills in a second.</summary>
    public void StartProgress(float speed, Action? onEnd) =>
        (_onProgressEnd, Progress, _progressSpeed, _onProgress) = (onEnd, 0, speed, true);

    protected override void OnFrame()
    {
        if (!_onProgress || Progress >= 1) return;
        UpdateProgress(MathF.Min(Progress + Time.Delta * _progressSpeed, 1));
        if (Progress < 1) return;
        _onProgress = false;
        _onProgressEnd?.Invoke();
    }
}
