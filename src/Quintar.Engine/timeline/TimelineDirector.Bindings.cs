namespace Quintar.Engine.Timeline;

public sealed partial class TimelineDirector
{
    [Authored] readonly List<(Track Track, EngineObject? Target)> bindings = [];
    [Authored] readonly List<EngineObject> exposed = [];

    /// <summary>Null when nothing is bound, or it is gone.</summary>
    public EngineObject? BindingOf(Track track) => IndexOf(track) is var index and >= 0 ? bindings[index].Target.OrNull() : null;

    public void Bind(Track track, EngineObject? target)
    {
        if (IndexOf(track) is var index and >= 0) bindings[index] = (track, target);
        else bindings.Add((track, target));
    }

    /// <summary>Gives a clip a way to refer to an object of this director's scene.</summary>
    public Exposed<T> Expose<T>(T target) where T : EngineObject
    {
        if (!exposed.Contains(target)) exposed.Add(target);
        return new(exposed.IndexOf(target) + 1);
    }

    internal EngineObject? ExposedObject(int number) => number > 0 && number <= exposed.Count ? exposed[number - 1] : null;

    int IndexOf(Track track)
    {
        var index = bindings.Count - 1;
        while (index >= 0 && bindings[index].Track != track) index--;
        return index;
    }
}
