/*
 * Connects scene objects to the tracks of the timeline by kind or by name. Each public method
 * picks tracks and leaves the check to BindToTrack, so a misfit is passed over silently.
 */
using Quintar.Engine.Timeline;

namespace Quintar.Cinematics;

// Kinds of track and of object are matched exactly: an heir does not count.
public sealed partial class CutsceneHandler
{
    /// <summary>
    /// Empty without a director or a timeline, so binding then does nothing.
    /// </summary>
    List<Track> Tracks => cutscene.OrNull()?.Timeline?.Tracks ?? [];

    public bool HasTrack<T>() where T : Track => Tracks.Exists(track => track.GetType() == typeof(T));

    public void BindToAllCompatibleTracks(EngineObject? target)
    {
        foreach (var track in Tracks) BindToTrack(target, track);
    }

    public void BindToAllTracksOfType<T>(EngineObject? target) where T : Track
    {
        foreach (var track in Tracks.Where(track => track.GetType() == typeof(T))) BindToTrack(target, track);
    }

    /// <summary>
    /// Takes the first track of that name; an unknown name gives null, which BindToTrack ignores.
    /// </summary>
    public void BindToTrackByName(EngineObject? target, string trackName) =>
        BindToTrack(target, Tracks.Find(track => track.Name == trackName));

    public void BindToTrack(EngineObject? target, Track? track)
    {
        if (target.Exists() && track?.BindingType == target.GetType()) cutscene.OrNull()?.Bind(track, target);
    }
}
