namespace Quintar.Engine.Timeline;

/// <summary>The behaviours of one playing of a timeline, and the order in which they hear things.</summary>
internal sealed class TimelineGraph
{
    readonly TimelineDirector director;
    readonly List<ClipBehaviour> clips = [];

    /// <summary>Track by track: its clips, then its mixer.</summary>
    readonly List<TimelineBehaviour> everyone = [];

    bool isOver;

    public TimelineGraph(TimelineDirector director, TimelineAsset timeline)
    {
        (this.director, Duration) = (director, timeline.Duration);
        foreach (var track in timeline.Tracks) Build(track);
    }

    enum Call { Start, Frame, Pause, GraphStop, Destroy }

    public double Duration { get; }

    /// <summary>
    /// Every clip that is left hears it before any is entered. A callback may stop the director, which ends this at once.
    /// </summary>
    public void Evaluate(double time, double delta)
    {
        for (var i = 0; i < clips.Count && !isOver; i++) Place(clips[i], time, delta);
        for (var i = 0; i < everyone.Count && !isOver; i++)
        {
            if (everyone[i] is ClipBehaviour clip && !(Covers(clip.Clip, time) && Enter(clip, delta))) continue;
            Send(everyone[i], Call.Frame, new(delta));
        }
    }

    public void Pause()
    {
        for (var i = 0; i < clips.Count && !isOver; i++)
        {
            if (!clips[i].IsRunning) continue;
            clips[i].IsRunning = false;
            Send(clips[i], Call.Pause, new(0.0, ClipCause.Director));
        }
    }

    public void Resume()
    {
        for (var i = 0; i < clips.Count && !isOver; i++)
        {
            if (clips[i].IsActive) Enter(clips[i], 0.0);
        }
    }

    public void Stop(bool finished)
    {
        isOver = true;
        foreach (var clip in clips)
        {
            if (clip.IsActive) Leave(clip, new(0.0, finished ? ClipCause.Ended : ClipCause.Director));
        }
        foreach (var behaviour in everyone) Send(behaviour, Call.GraphStop, default);
        foreach (var behaviour in everyone) Send(behaviour, Call.Destroy, default);
    }

    void Build(Track track)
    {
        var mixer = track.CreateMixer(director);
        var inputs = new ClipBehaviour[track.Clips.Count];
        foreach (var (i, clip) in track.Clips.Index())
        {
            inputs[i] = clip.CreateBehaviour(director);
            inputs[i].Clip = clip;
            inputs[i].Attach(director, track);
        }
        clips.AddRange(inputs);
        everyone.AddRange(inputs);
        if (mixer is null) return;
        mixer.Inputs = inputs;
        mixer.Attach(director, track);
        everyone.Add(mixer);
    }

    // A clip that lasts to the end of the timeline keeps that last instant, so that a held timeline shows something.
    // Sums of decimal times are a hair off, hence the tolerance.
    bool Covers(Clip clip, double time) =>
        time >= clip.Start && (time < clip.End || (time <= Duration && Math.Abs(clip.End - Duration) < 1e-6));

    void Place(ClipBehaviour clip, double time, double delta)
    {
        var covered = Covers(clip.Clip, time);
        clip.Time = Math.Clamp(time - clip.Clip.Start, 0.0, clip.Duration);
        clip.Weight = covered ? clip.Clip.WeightAt(clip.Time) : 0f;
        if (clip.IsActive && !covered) Leave(clip, new(delta, time < clip.Clip.Start ? ClipCause.PlayHead : ClipCause.Ended));
    }

    /// <summary>Says whether the graph is still running afterwards.</summary>
    bool Enter(ClipBehaviour clip, double delta)
    {
        if (clip.IsRunning) return true;
        var cause = clip.IsActive ? ClipCause.Director : ClipCause.PlayHead;
        clip.IsActive = clip.IsRunning = true;
        Send(clip, Call.Start, new(delta, cause));
        return !isOver;
    }

    void Leave(ClipBehaviour clip, in ClipFrame frame)
    {
        clip.IsActive = clip.IsRunning = false;
        Send(clip, Call.Pause, frame);
    }

    // One faulty clip must not hold up the story, nor keep the others from cleaning up.
    void Send(TimelineBehaviour behaviour, Call call, in ClipFrame frame)
    {
        try
        {
            switch (call)
            {
                case Call.Start: ((ClipBehaviour)behaviour).OnStart(frame); break;
                case Call.Frame: behaviour.OnFrame(frame); break;
                case Call.Pause: ((ClipBehaviour)behaviour).OnPause(frame); break;
                case Call.GraphStop: behaviour.OnGraphStop(); break;
                case Call.Destroy: behaviour.OnDestroy(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, director);
        }
    }
}
