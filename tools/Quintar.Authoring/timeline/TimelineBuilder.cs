using Quintar.Engine.Animation;
using Quintar.Engine.Cameras;
using Quintar.Engine.Timeline;

namespace Quintar.Authoring;

/// <summary>Puts a director on an object and fills its timeline. Times are in seconds.</summary>
public sealed class TimelineBuilder
{
    public TimelineBuilder(SceneObject owner, double? seconds = null)
    {
        Timeline = new() { Name = owner.Name, FixedDuration = seconds };
        Director = owner.Add(new TimelineDirector { Timeline = Timeline });
    }

    public TimelineAsset Timeline { get; }
    public TimelineDirector Director { get; }

    /// <summary>
    /// The track of that kind for that object, added at the first call. Tracks are evaluated in the order they were added.
    /// </summary>
    /// <exception cref="ContentException">The track cannot act on such an object.</exception>
    public T Track<T>(EngineObject? bound = null) where T : Track, new()
    {
        if (Timeline.Tracks.Find(each => each.GetType() == typeof(T) && Director.BindingOf(each) == bound) is T known) return known;
        var track = new T { Name = bound is null ? typeof(T).Name : $"{typeof(T).Name} {bound.Name}" };
        if (bound is not null && track.BindingType?.IsInstanceOfType(bound) != true)
        {
            throw new ContentException($"in the timeline \"{Timeline.Name}\", a {typeof(T).Name} cannot be bound to {bound}");
        }
        Timeline.Tracks.Add(track);
        if (bound is not null) Director.Bind(track, bound);
        return track;
    }

    /// <summary>Lets a clip refer to an object of the scene.</summary>
    public Exposed<T> Expose<T>(T target) where T : EngineObject => Director.Expose(target);

    public TimelineBuilder Mark(double at, Marker marker)
    {
        marker.Time = at;
        Timeline.Markers.Insert(Timeline.Markers.FindLastIndex(other => other.Time <= at) + 1, marker);
        return this;
    }

    public TimelineBuilder Show(SceneObject target, double from, double to)
    {
        Track<ActivationTrack>(target).Add(from, to, new ActivationClip());
        return this;
    }

    public TimelineBuilder Animate(SceneObject target, double from, AnimationClip animation, double? to = null)
    {
        Track<AnimationTrack>(target).Add(from, to ?? from + animation.Length, new MotionClip { Animation = animation });
        return this;
    }

    /// <summary>A shot that overlaps the one before it blends from that one for as long.</summary>
    /// <param name="screen">Left out where the game binds its main camera, as for a cutscene in a level.</param>
    public TimelineBuilder Shot(
        VirtualCamera camera, double from, double to, double easeIn = 0, double easeOut = 0, CameraDirector? screen = null)
    {
        var track = Track<CameraTrack>(screen);
        if (track.Clips is [.., var before] && before.End > from) before.EaseOut = easeIn = before.End - from;
        track.Add(from, to, new ShotClip { Camera = Expose(camera) }, easeIn, easeOut);
        return this;
    }
}

public static class TrackBuilding
{
    /// <exception cref="ContentException">The span is empty, or too short for its eases.</exception>
    public static T Add<T>(this T track, double from, double to, Clip clip, double easeIn = 0, double easeOut = 0) where T : Track
    {
        if (from < 0 || to <= from || easeIn + easeOut > to - from + 1e-6)
        {
            throw new ContentException($"on the track \"{track.Name}\", a {clip.GetType().Name} does not fit from {from} s to {to} s");
        }
        (clip.Start, clip.Duration, clip.EaseIn, clip.EaseOut) = (from, to - from, easeIn, easeOut);
        track.Clips.Insert(track.Clips.FindLastIndex(other => other.Start <= from) + 1, clip);
        return track;
    }
}
