namespace Quintar.MiniGames;

public sealed partial class PipeCircuit
{
    public List<PipePath> pipePaths { get; private set; } = [];

    /// <summary>The connected groups that these links make.</summary>
    public static List<PipePath> BakePipePaths(List<PipeLink> links)
    {
        var paths = new List<PipePath>();
        foreach (var link in links)
        {
            var home = paths.FindIndex(path => path.pipes.Contains(link.pipe1) || path.pipes.Contains(link.pipe2));
            if (home < 0) paths.Add(new([]));
            paths[home < 0 ? ^1 : home].Admit([link.pipe1, link.pipe2]);
        }
        while (MergeTwoLinked(paths, links)) { }
        return paths;
    }

    public bool GetPath(Pipe pipe, out PipePath path)
    {
        var index = IndexOfPath(pipe);
        path = index < 0 ? default : pipePaths[index];
        return index >= 0;
    }

    /// <summary>
    /// Appends the open ends of the pipe's group, but not its own, which are the inlet. Says whether the group has any, its own included.
    /// </summary>
    public bool GetEndsOfPipeCicuirt(Pipe startingPipe, List<(Pipe Pipe, Pipe.PipePoint Point)> outEnds)
    {
        if (!GetPath(startingPipe, out var path)) return false;
        var open = path.pipes
            .SelectMany(pipe => pipe.pipePoints.Where((_, i) => !pipeLinks.Exists(link => link.Uses(pipe, i)))
                .Select(point => (Pipe: pipe, Point: point)))
            .ToList();
        outEnds.AddRange(open.Where(end => end.Pipe != startingPipe));
        return open.Count > 0;
    }

    /// <summary>Replaces two groups by their union, at the end of the list.</summary>
    public void MergePath(int path1Index, int path2Index)
    {
        var merged = new PipePath([.. pipePaths[path1Index].pipes, .. pipePaths[path2Index].pipes]);
        pipePaths.RemoveAt(Math.Max(path1Index, path2Index));
        pipePaths.RemoveAt(Math.Min(path1Index, path2Index));
        pipePaths.Add(merged);
    }

    static bool MergeTwoLinked(List<PipePath> paths, List<PipeLink> links)
    {
        foreach (var kept in paths)
        {
            var joined = paths.FindIndex(other => other != kept &&
                kept.pipes.Exists(a => other.pipes.Exists(b => links.Exists(link => link.Joins(a, b)))));
            if (joined < 0) continue;
            kept.Admit(paths[joined].pipes);
            paths.RemoveAt(joined);
            return true;
        }
        return false;
    }

    void JoinPaths(Pipe p1, Pipe p2)
    {
        var (a, b) = (IndexOfPath(p1), IndexOfPath(p2));
        if (a < 0 && b < 0) pipePaths.Add(new([p1, p2]));
        else if (a >= 0 && b >= 0 && a != b) MergePath(a, b);
        else pipePaths[Math.Max(a, b)].Admit([p1, p2]);
    }

    int IndexOfPath(Pipe pipe) => pipePaths.FindIndex(path => path.pipes.Contains(pipe));

    /// <summary>A connected group, in the order in which its pipes joined it.</summary>
    public readonly record struct PipePath(List<Pipe> pipes)
    {
        internal void Admit(List<Pipe> newcomers) => pipes.AddRange([.. newcomers.Except(pipes)]);
    }
}
