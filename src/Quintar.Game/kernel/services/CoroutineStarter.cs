/*
 * Runs routines on one shared host object, made when first needed and made persistent so that it
 * outlives scene changes. Start and Stop both go through Shared, so a routine is stopped on the
 * behaviour that holds the cache at that moment.
 */
using System.Collections;

namespace Quintar.Kernel;

/// <summary>A persistent host for the routines of code that has no behaviour of its own.</summary>
public sealed class CoroutineStarter : Behaviour
{
    static CoroutineStarter? cachedCoroutineStarter;

    static CoroutineStarter() => ProcessState.OnReset(() => cachedCoroutineStarter = null);

    static CoroutineStarter Shared => cachedCoroutineStarter = cachedCoroutineStarter.OrNull() ?? CreateHost();

    public static Routine Start(IEnumerator routine) => Shared.StartInternal(routine);

    public static void Stop(Routine? routine)
    {
        // Null is ignored before Shared is read, so it does not cause a host to be made.
        if (routine is not null) Shared.StopInternal(routine);
    }

    Routine StartInternal(IEnumerator routine) => StartRoutine(routine);

    void StopInternal(Routine routine) => StopRoutine(routine);

    static CoroutineStarter CreateHost()
    {
        var host = new SceneObject();
        host.MakePersistent();
        return host.Add<CoroutineStarter>();
    }
}
