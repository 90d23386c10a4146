using System.Collections;

namespace Quintar.Engine;

public abstract partial class Behaviour
{
    List<Routine>? routines;

    /// <summary>
    /// Runs a routine up to its first yield. It goes on while the component is disabled, and ends when the object is deactivated.
    /// On an inactive object this logs an error and gives a routine that is already over.
    /// </summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var routine = new Routine(body, this);
        if (!IsLive)
        {
            Log.Error($"A routine cannot start on \"{Name}\", which is inactive.", this);
            routine.Stop();
            return routine;
        }
        (routines ??= []).Add(routine);
        return Routines.Start(routine);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops the routine that was started with this enumerator, if there is one.</summary>
    public void StopRoutine(IEnumerator? body)
    {
        for (var i = (routines?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (routines![i].Body == body) routines[i].Stop();
        }
    }

    public void StopAllRoutines()
    {
        while (routines is [.., var last]) last.Stop();
    }

    internal void Forget(Routine routine) => routines?.Remove(routine);
}
