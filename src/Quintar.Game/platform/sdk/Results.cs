namespace Quintar.Platform;

/// <summary>Why the platform refused or failed.</summary>
public sealed record QuorvelError(int code, string message);

/// <summary>The outcome of an operation that gives no data.</summary>
public class QuorvelResult(QuorvelError? error)
{
    public virtual QuorvelError? Error => error;
}

/// <summary>The data that an operation gives, or its error.</summary>
public class QuorvelResult<T>
{
    public QuorvelResult(QuorvelError error) => Error = error;
    public QuorvelResult(T? data) => Data = data;

    public T? Data { get; }
    public virtual QuorvelError? Error { get; }
}
