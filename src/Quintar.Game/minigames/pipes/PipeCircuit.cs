namespace Quintar.MiniGames;

/// <summary>The pipes of one puzzle: which of their points touch, and the connected groups that follow from that.</summary>
public sealed partial class PipeCircuit : Behaviour
{
    /// <summary>A pipe stays listed when it is disconnected.</summary>
    [Authored] public List<Pipe> pipes = [];

    /// <summary>Points that are closer than this touch.</summary>
    [Authored] public float fixRange = 0.5f;

    public readonly List<PipeLink> pipeLinks = [];

    /// <summary>Raised by the pipe system, in the tick of each change.</summary>
    public event Action? OnPipeUpdate;

    /// <summary>Links the pipe to all that it touches; with <paramref name="placeAtConnexion"/> it also snaps onto them.</summary>
    public void ConnectPipe(Pipe pipe, bool placeAtConnexion)
    {
        if (!pipes.Contains(pipe)) pipes.Add(pipe);
        foreach (var other in pipes.Where(other => other != pipe))
        {
            foreach (var (i, j) in Touching(pipe, other))
            {
                if (placeAtConnexion) Snap(pipe, i, other.WorldPoint(j));
                AddLink(pipe, other, i, j);
            }
        }
    }

    public void DisconnectPipe(Pipe pipe)
    {
        foreach (var other in pipes.Where(other => other != pipe)) RemoveLink(pipe, other);
    }

    public void AddLink(Pipe p1, Pipe p2, int linkPipe1Index, int linkPipe2Index)
    {
        if (pipeLinks.Exists(link => link.pipe1 == p1 && link.pipe2 == p2)) return;
        pipeLinks.Add(new(p1, p2, linkPipe1Index, linkPipe2Index));
        JoinPaths(p1, p2);
    }

    public void RemoveLink(Pipe p1, Pipe p2)
    {
        if (pipeLinks.RemoveAll(link => link.Joins(p1, p2)) > 0) pipePaths = BakePipePaths(pipeLinks);
    }

    /// <summary>Finds the first pair of touching points, and how far the first lies from the second.</summary>
    public bool CanBeLinked(Pipe p1, Pipe p2, out Vector3 displacement, out int p1linkIndex, out int p2LinkIndex)
    {
        (p1linkIndex, p2LinkIndex) = p1 == p2 ? (-1, -2) : Touching(p1, p2).FirstOrDefault((-1, -2));
        displacement = p1linkIndex < 0 ? Vector3.Zero : p1.WorldPoint(p1linkIndex) - p2.WorldPoint(p2LinkIndex);
        return p1linkIndex >= 0;
    }

    /// <summary>Appends the pipe's links, and says whether it has any.</summary>
    public bool GetLinks(Pipe pipe, List<PipeLink> outPipeLinks)
    {
        var before = outPipeLinks.Count;
        outPipeLinks.AddRange(pipeLinks.Where(link => link.pipe1 == pipe || link.pipe2 == pipe));
        return outPipeLinks.Count > before;
    }

    internal void RaiseUpdate() => OnPipeUpdate?.Invoke();

    static void Snap(Pipe pipe, int point, Vector3 onto) =>
        pipe.Transform.Position = onto - pipe.Transform.Rotation * pipe.pipePoints[point].localPosition * pipe.Transform.WorldScale.x;

    // Lazy, so that a pipe which snaps at one point has its later points tested where they then are.
    IEnumerable<(int, int)> Touching(Pipe pipe, Pipe other)
    {
        for (var i = 0; i < pipe.pipePoints.Length; i++)
        {
            var position = pipe.WorldPoint(i);
            for (var j = 0; j < other.pipePoints.Length; j++)
            {
                if ((position - other.WorldPoint(j)).LengthSquared < fixRange * fixRange) yield return (i, j);
            }
        }
    }

    /// <summary>Two touching points. The first pipe is the one whose connection made the link.</summary>
    public readonly record struct PipeLink(Pipe pipe1, Pipe pipe2, int linkPipe1Index, int linkPipe2Index)
    {
        public bool Joins(Pipe a, Pipe b) => (pipe1 == a && pipe2 == b) || (pipe1 == b && pipe2 == a);
        public bool Uses(Pipe pipe, int point) => (pipe1 == pipe && linkPipe1Index == point) || (pipe2 == pipe && linkPipe2Index == point);
    }
}
