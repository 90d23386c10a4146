using Quintar.Engine.Audio;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.Engine.Video;

/// <summary>Plays a video into one texture. Like sound, it ignores the time scale; after the end it stays on its last frame.</summary>
public sealed class VideoPlayer : Behaviour
{
    [Authored] VideoClip? clip;

    byte[] pixels = [];
    int shownFrame;
    bool reportedDamage;

    /// <summary>Giving it another clip stops the player.</summary>
    public VideoClip? Clip
    {
        get => clip;
        set
        {
            if (clip != value) Stop();
            clip = value;
        }
    }

    /// <summary>Shows the picture while a clip is prepared.</summary>
    [Authored] public RawImage? Screen { get; set; }

    /// <summary>Plays the sound track; without one the video is silent.</summary>
    [Authored] public AudioSource? Speaker { get; set; }

    public Texture? Picture { get; private set; }
    public bool IsPrepared => Picture is not null;
    public bool IsPlaying { get; private set; }
    public double Time { get; private set; }
    public double Length => clip?.Length ?? 0.0;

    /// <summary>Shows the first frame.</summary>
    public void Prepare()
    {
        if (clip is null || IsPrepared) return;
        (Picture, pixels) = (new(clip.Width, clip.Height), new byte[clip.Width * clip.Height * Texture.BytesPerPixel]);
        (shownFrame, reportedDamage) = (-1, false);
        Screen?.Texture = Picture;
        ShowFrame();
    }

    /// <summary>Goes on from a pause, or starts over after the end. Without a clip it does nothing.</summary>
    public void Play()
    {
        if (clip is null || IsPlaying) return;
        Prepare();
        if (Time >= Length) Time = 0.0;
        IsPlaying = true;
        if (Speaker is null || clip.Sound is null) return;
        (Speaker.Clip, Speaker.Time) = (clip.Sound, (float)Time);
        Speaker.Play();
    }

    public void Pause()
    {
        IsPlaying = false;
        Speaker?.Stop();
    }

    public void Stop()
    {
        Pause();
        Picture?.DestroyNow();
        (Time, Picture, pixels) = (0.0, null, []);
        Screen?.Texture = null;
    }

    protected override void OnFrame()
    {
        if (!IsPlaying) return;
        Time = Math.Min(Time + Engine.Time.UnscaledDelta, Length);
        IsPlaying = Time < Length;
        ShowFrame();
    }

    protected override void OnDisabled() => Stop();

    // A frame that cannot be read leaves the one before it on screen, and the video still ends on time.
    void ShowFrame()
    {
        var frame = clip!.FrameAt(Time);
        if (frame == shownFrame) return;
        shownFrame = frame;
        try
        {
            clip.Decode(frame, pixels);
            Picture!.Write(0, 0, clip.Width, clip.Height, pixels);
        }
        catch (ContentException problem)
        {
            if (!reportedDamage) Log.Error($"The video '{clip.Name}' cannot be shown: {problem.Message}", this);
            reportedDamage = true;
        }
    }
}
