namespace Quintar.Engine.Timeline;

/// <summary>Tracks of clips, and markers, over time. It holds nothing of a scene: the director that plays it supplies that.</summary>
public sealed class TimelineAsset : Asset
{
    [Authored] public List<Track> Tracks { get; set; } = [];

    /// <summary>In order of time.</summary>
    [Authored] public List<Marker> Markers { get; set; } = [];

    /// <summary>When left out, the timeline lasts until its last clip or marker.</summary>
    [Authored] public double? FixedDuration { get; set; }

    public double Duration => FixedDuration ?? LastMoment();

    double LastMoment()
    {
        var last = Markers is [.., var marker] ? marker.Time : 0.0;
        foreach (var track in Tracks)
        {
            foreach (var clip in track.Clips) last = Math.Max(last, clip.End);
        }
        return last;
    }
}

/// <summary>A moment on a timeline. Playing across it tells the listeners on the director's object; jumping over it does not.</summary>
public abstract class Marker
{
    [Authored] public double Time { get; set; }
}

public interface IMarkerListener
{
    void OnNotify(TimelineDirector origin, Marker marker);
}

/// <summary>How a clip refers to an object of a scene: by its place in a list that each director keeps.</summary>
public readonly record struct Exposed<T>([field: Authored] int Number) where T : EngineObject
{
    /// <summary>Null for the default value, and for an object that is gone.</summary>
    public T? Resolve(TimelineDirector director) => (director.ExposedObject(Number) as T).OrNull();
}
