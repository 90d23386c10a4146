using System.Collections;
using Quintar.Engine.Video;
using Quintar.Graphs;
using Quintar.UI;

namespace Quintar.Cinematics;

/// <summary>Plays one video over the whole screen. It follows the pause, can be skipped, and switches its object off at the end.</summary>
public sealed class VideoLauncher : Behaviour, IInitializable, IDecisional
{
    const float CloseEnoughToEnd = 0.1f;

    [Authored] public AssetReference videoAsset;
    [Authored] internal VideoPlayer _videoPlayer = null!;

    /// <summary>Shown while the video plays.</summary>
    [Authored] internal SceneObject? thumbnail;

    LoadHandle<VideoClip>? _load;
    Routine? _coroutine;
    Action? _endVideoCallback;
    CommandBuffer _commandBuffer = null!;
    bool _paused;

    bool IsRunning => _coroutine is { IsDone: false };

    public void Initialize(GameLoop gameLoop)
    {
        _commandBuffer = gameLoop.GetCommandBuffer(this)!;
        thumbnail?.SetActive(false);
    }

    /// <summary>While a video runs, the request is dropped and never called back.</summary>
    public void Launch(Action? onVideoEnd)
    {
        if (IsRunning) return;
        if (ServiceProvider.GetService<UI_NCPanel>() is { } panel)
        {
            panel.OnChoiceSelected -= SkipVideo;
            panel.OnChoiceSelected += SkipVideo;
        }
        _endVideoCallback = onVideoEnd;
        _coroutine = StartRoutine(Play());
    }

    public void SkipVideo(bool skip)
    {
        if (!skip || !IsRunning) return;
        _videoPlayer.Stop();
        thumbnail?.SetActive(false);
        Finish();
    }

    public int TakeDecision(GameLoop gameLoop)
    {
        if (!_commandBuffer.HoldsPause()) return 0;
        _paused = !_paused;
        Log.Info($"[VideoLauncher] TakeDecision - pause:{_paused}");
        if (_paused) _videoPlayer.Pause();
        else _videoPlayer.Play();
        return 0;
    }

    IEnumerator Play()
    {
        yield return _load = videoAsset.Load<VideoClip>();

        // A clip that cannot be loaded has been reported, and the story must go on without it.
        if (_load.Result is { } clip) yield return PlayThrough(clip);
        Finish();
    }

    IEnumerator PlayThrough(VideoClip clip)
    {
        _videoPlayer.Clip = clip;
        _videoPlayer.Prepare();
        while (!_videoPlayer.IsPrepared) yield return null;
        _videoPlayer.Play();
        while (!_videoPlayer.IsPlaying) yield return null;
        thumbnail?.SetActive(true);
        yield return Until.Seconds((float)clip.Length);
        while (MathF.Abs((float)_videoPlayer.Time - (float)clip.Length) > CloseEnoughToEnd) yield return null;
    }

    void Finish()
    {
        _videoPlayer.Clip = null;
        Assets.Release(_load);
        _endVideoCallback?.Invoke();
        (_load, _coroutine) = (null, null);
        Object.SetActive(false);
    }
}

/// <summary>Runs until its video has ended or been skipped.</summary>
public sealed class LaunchVideoAction : ActionTask
{
    public BBParameter1<VideoLauncher> launcher = new();

    protected override void OnExecute(GameLoop gameLoop) => launcher.value.Launch(() => EndAction(gameLoop));
}
