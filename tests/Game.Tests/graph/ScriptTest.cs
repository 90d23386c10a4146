using Quintar.Authoring;
using Quintar.Graphs;

namespace Quintar.Tests.Graphs;

/// <summary>Runs scripts made of probes, and reads off what they did: "a" started, "a." ended later, "a!" was interrupted.</summary>
public abstract class ScriptTest : GraphTest
{
    int scripts;

    protected ScriptTest() => Probe.Journal.Clear();

    protected SceneObject Owner => Agent.Object;
    protected Graph Instance => Owner.Get<GraphOwner>()!.graph!;

    protected static Probe Ok(string id, int ticks = 0) => new() { id = id, ticks = ticks, succeeds = true };
    protected static Probe No(string id, int ticks = 0) => new() { id = id, ticks = ticks };
    protected static Probe Long(string id) => Ok(id, int.MaxValue);

    protected void Start(Tree tree) => Start(new Script($"Tree{++scripts}", tree));
    protected void Start(Machine machine) => Start(new Script($"Machine{++scripts}", machine));

    protected void Start(Script script)
    {
        Owner.Run(script);
        StartGraphs();
    }

    /// <summary>The journal since it was last read, with a bar after each of the ticks run now but the last.</summary>
    protected string Trace(int ticks = 1) => string.Join('|', Enumerable.Range(0, ticks).Select(_ =>
    {
        Tick();
        return TakeJournal();
    }));

    protected static string TakeJournal()
    {
        var entries = string.Join(' ', Probe.Journal);
        Probe.Journal.Clear();
        return entries;
    }
}

/// <summary>Runs for some further updates, then ends.</summary>
public sealed class Probe : ActionTask
{
    public static readonly List<string> Journal = [];

    public string id = "";
    public int ticks;
    public bool succeeds;

    int left;

    protected override void OnExecute(GameLoop gameLoop)
    {
        left = ticks;
        Journal.Add(id);
    }

    protected override void OnUpdate(GameLoop gameLoop)
    {
        if (left-- == 0) EndAction(succeeds, gameLoop);
    }

    protected override void OnPause(GameLoop gameLoop) => Journal.Add(id + " paused");
    protected override void OnResume(GameLoop gameLoop) => Journal.Add(id + " resumed");

    protected override void OnStop(bool interrupted, GameLoop gameLoop)
    {
        if (interrupted || ticks > 0) Journal.Add(id + (interrupted ? "!" : "."));
    }
}
