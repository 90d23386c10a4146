namespace Quintar.Graphs;

/// <summary>The result of executing a node, a connection or a task.</summary>
public enum Status
{
    Failure,
    Success,
    Running,

    /// <summary>Not executed since the last reset.</summary>
    Resting,
    Error,

    /// <summary>Takes no part; callers go on to the next.</summary>
    Optional,
}

/// <summary>The two results that an author can choose between; they have the numbers of their <see cref="Status"/>.</summary>
public enum CompactStatus
{
    Failure,
    Success,
}
