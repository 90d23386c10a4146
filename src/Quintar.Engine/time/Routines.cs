using System.Collections;

namespace Quintar.Engine;

/// <summary>Resumes routines, oldest first.</summary>
public static class Routines
{
    static readonly List<Routine> Running = [];

    static Routines() => ProcessState.OnReset(Running.Clear);

    /// <summary>
    /// Starts a routine that belongs to no object, so that nothing but its own end or <see cref="Routine.Stop"/> ends it.
    /// </summary>
    public static Routine StartDetached(IEnumerator body) => Start(new Routine(body, null));

    internal static Routine Start(Routine routine)
    {
        // Listed after its first stretch: a routine that it starts there comes first, and its end is seen in the same frame.
        routine.Begin();
        if (!routine.IsDone) Running.Add(routine);
        return routine;
    }

    internal static void Resume(Routine.Moment moment)
    {
        for (int i = 0, count = Running.Count; i < count; i++) Running[i].Resume(moment);
        Running.RemoveAll(static routine => routine.IsDone);
    }
}
