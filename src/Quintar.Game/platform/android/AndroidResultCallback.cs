namespace Quintar.Platform;

/// <summary>
/// Turns the one answer to a Java call into a task, which completes whatever goes wrong: the main thread may be waiting for it.
/// </summary>
public abstract class AndroidResultCallback<TResult>() : JavaProxy("com.quorvel.games.Callback", nameof(onResult))
{
    /// <summary>The code of an error that arose on this side of the bridge.</summary>
    public const int BridgeFailure = -1;

    // A continuation may call the platform and wait. Run inline, it would hold up the very thread that has to answer.
    readonly TaskCompletionSource<TResult> tcs = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public Task<TResult> Task => tcs.Task;

    /// <summary>Makes the call, with this callback as its last argument.</summary>
    public Task<TResult> Ask(IJavaObject target, string method, params object?[] arguments)
    {
        Guarded(() => target.Call(method, [.. arguments, this]));
        return Task;
    }

    public void onResult(object? result) => Guarded(() => tcs.TrySetResult(Convert((IJavaObject)result!)));

    protected override void Receive(object? argument) => onResult(argument);

    protected abstract TResult Convert(IJavaObject result);
    protected abstract TResult Failed(QuorvelError error);

    void Guarded(Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception)
        {
            tcs.TrySetResult(Failed(new(BridgeFailure, exception.Message)));
        }
    }
}

/// <summary>The callback of a call that gives data.</summary>
public abstract class AndroidDataCallback<T>(AndroidJavaConverter.DataParser<T> parser) : AndroidResultCallback<QuorvelResult<T>>
{
    protected override QuorvelResult<T> Convert(IJavaObject result) => AndroidJavaConverter.toQuorvelResult(result, parser);
    protected override QuorvelResult<T> Failed(QuorvelError error) => new(error);
}
