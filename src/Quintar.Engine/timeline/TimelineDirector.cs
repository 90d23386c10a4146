using Quintar.Engine.Audio;

namespace Quintar.Engine.Timeline;

public enum DirectorClock
{
    Game,

    /// <summary>Keeps step with the sound, whatever the time scale.</summary>
    Audio,

    /// <summary>Only <see cref="TimelineDirector.Advance"/> moves it.</summary>
    Manual,
}

/// <summary>Plays a timeline on the objects that it binds to the tracks. Disabling it stops it.</summary>
public sealed partial class TimelineDirector : Behaviour
{
    /// <summary>The device takes sound in uneven gulps, so the picture closes in on its clock by this share a frame.</summary>
    const double AudioPull = 0.1;

    static readonly Roster<TimelineDirector> Directing = new(static director => director.FollowClock());

    readonly HashSet<Marker> fired = [];
    TimelineGraph? graph;
    double audioReached;

    [Authored] public TimelineAsset? Timeline { get; set; }
    [Authored] public DirectorClock Clock { get; set; }

    /// <summary>Whether it stays playing at the end instead of stopping.</summary>
    [Authored] public bool Holds { get; set; }

    [Authored] public bool PlayOnEnable { get; set; }

    /// <summary>
    /// In seconds. Setting it is a jump, which shows at the next evaluation; set before playing, it is where that begins.
    /// </summary>
    public double Time { get; set; }

    public double Duration => graph?.Duration ?? Timeline?.Duration ?? 0.0;

    /// <summary>False while paused.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Goes on from a pause; after a stop, it builds fresh behaviours.</summary>
    public void Play()
    {
        BuildGraph();
        Resume();
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        graph!.Pause();
    }

    /// <summary>Does nothing after a stop.</summary>
    public void Resume()
    {
        if (graph is null || IsPlaying) return;
        (IsPlaying, audioReached) = (true, AudioOutput.Now);
        graph.Resume();
    }

    /// <summary>Leaves the time at exactly 0.</summary>
    public void Stop()
    {
        var (stopped, finished) = (graph, Time >= Duration);
        (graph, IsPlaying, Time) = (null, false, 0.0);
        fired.Clear();
        stopped?.Stop(finished);
    }

    /// <summary>Shows the present time, playing or not.</summary>
    public void Evaluate() => BuildGraph()?.Evaluate(Time, 0.0);

    /// <summary>Plays so many seconds. It does nothing unless the director is playing.</summary>
    public void Advance(double seconds)
    {
        if (!IsPlaying || graph is not { } playing) return;
        var from = Time;
        var to = Time = Math.Min(from + seconds, playing.Duration);
        playing.Evaluate(to, Math.Max(0.0, to - from));
        FireMarkers(playing, from, to);
        if (graph == playing && Time >= playing.Duration && !Holds) Stop();
    }

    internal static void DirectAll() => Directing.Run();

    protected override void OnEnabled()
    {
        Directing.Add(this);
        if (PlayOnEnable) Play();
    }

    protected override void OnDisabled()
    {
        Directing.Remove(this);
        Stop();
    }

    TimelineGraph? BuildGraph() => graph ??= Timeline is null ? null : new(this, Timeline);

    void FollowClock()
    {
        if (IsPlaying && Clock != DirectorClock.Manual) Advance(Clock == DirectorClock.Game ? Engine.Time.Delta : AudioSeconds());
    }

    double AudioSeconds()
    {
        var seconds = Math.Max(0.0, Engine.Time.UnscaledDelta + (AudioOutput.Now - audioReached) * AudioPull);
        audioReached += seconds;
        return seconds;
    }

    void FireMarkers(TimelineGraph playing, double from, double to)
    {
        foreach (var marker in Timeline!.Markers)
        {
            if (graph != playing || marker.Time > to) return;
            if (marker.Time < from || !fired.Add(marker)) continue;
            foreach (var listener in GetAll<IMarkerListener>()) listener.OnNotify(this, marker);
        }
    }
}
