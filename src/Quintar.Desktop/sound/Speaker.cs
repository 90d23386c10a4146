using Quintar.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Quintar.Desktop;

/// <summary>The system's sound device. Each frame tops its queue up to a little more than the next frames will need.</summary>
public sealed unsafe class Speaker : IAudioDevice, IDisposable
{
    /// <summary>The least that it keeps queued, however quick the frames: what a player hears is at least this late.</summary>
    public const double ShortestQueueSeconds = 0.06;

    const int BytesPerFrame = 2 * sizeof(float);
    const int ShortestQueue = (int)(AudioOutput.SampleRate * ShortestQueueSeconds);
    const int LongestQueue = AudioOutput.SampleRate / 4;

    readonly SDL_AudioStream* stream;
    float slowestFrame;

    Speaker(SDL_AudioStream* stream) => this.stream = stream;

    /// <summary>Null when there is no sound device: the game then runs in silence.</summary>
    public static Speaker? Open()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = AudioOutput.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : null;
        if (stream is not null && SDL_ResumeAudioStreamDevice(stream)) return new(stream);
        Log.Info($"There is no sound device ({SDL_GetError()}), so the game is silent.");
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        return null;
    }

    // A slow frame deepens the queue for a while: late sound is better than broken sound.
    public int FramesWanted(int framesElapsed)
    {
        slowestFrame = MathF.Max(Math.Min(framesElapsed, LongestQueue / 2), slowestFrame * 0.98f);
        var queued = SDL_GetAudioStreamQueued(stream);
        return queued < 0 ? framesElapsed : Math.Max(Math.Max((int)(2f * slowestFrame), ShortestQueue) - queued / BytesPerFrame, 0);
    }

    public double QueuedSeconds => Math.Max(SDL_GetAudioStreamQueued(stream), 0) / (double)(BytesPerFrame * AudioOutput.SampleRate);

    public void Write(ReadOnlySpan<float> stereo)
    {
        fixed (float* samples = stereo) SDL_PutAudioStreamData(stream, (nint)samples, stereo.Length * sizeof(float));
    }

    public void Dispose()
    {
        if (AudioOutput.Device == this) AudioOutput.Device = null;
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
