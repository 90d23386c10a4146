namespace Quintar.Engine;

/// <summary>
/// A load in progress. Poll it, yield it from a routine, give it a callback or wait for it; it completes on the main thread.
/// </summary>
public abstract class LoadHandle(string address) : IWaitable
{
    public string Address { get; } = address;
    public bool IsDone { get; private protected set; }

    /// <summary>Why it completed with nothing; null while it runs and after a success.</summary>
    public string? Error { get; private protected set; }

    public bool IsReleased { get; internal set; }

    /// <summary>Does some of the work and says whether any is left.</summary>
    internal IEnumerator<LoadStep>? Work { get; set; }

    /// <summary>Gives back what the load took.</summary>
    internal Action? Undo { get; set; }

    internal abstract object? Loaded { get; }

    internal abstract void Fail(string error);
}

internal enum LoadStep
{
    Worked,

    /// <summary>A worker thread has not finished: asking again waits a moment for it.</summary>
    Waiting,
}

/// <inheritdoc/>
public sealed class LoadHandle<T>(string address) : LoadHandle(address) where T : class
{
    Action<LoadHandle<T>>? callbacks;

    /// <summary>Null until it is done, and after a failure.</summary>
    public T? Result { get; private set; }

    public bool Succeeded => Result is not null;

    /// <summary>A callback added when the load is already done is called at once.</summary>
    public event Action<LoadHandle<T>> Completed
    {
        add
        {
            if (IsDone) value(this);
            else callbacks += value;
        }
        remove => callbacks -= value;
    }

    internal override object? Loaded => Result;

    /// <summary>Finishes the load now, on this thread.</summary>
    public T? Wait()
    {
        while (!IsDone && Assets.Step(this) is not null) { }
        return Result;
    }

    internal void Complete(T? result)
    {
        (Result, IsDone, Work) = (result, true, null);
        foreach (var callback in Delegate.EnumerateInvocationList(Interlocked.Exchange(ref callbacks, null)))
        {
            try
            {
                callback(this);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    internal override void Fail(string error)
    {
        Error = error;
        Log.Error($"Cannot load \"{Address}\": {error}");
        Complete(null);
    }
}
