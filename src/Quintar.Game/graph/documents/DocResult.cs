namespace Quintar.Graphs;

/// <summary>How reading or writing a value went. A success may carry warnings; only a failure's messages are ever shown.</summary>
public readonly struct DocResult
{
    public static readonly DocResult Success = new(true, null);

    readonly bool _success;
    readonly List<string>? _messages;

    DocResult(bool success, List<string>? messages) => (_success, _messages) = (success, messages);

    public bool Failed => !_success;
    public IReadOnlyList<string> Messages => _messages ?? [];

    /// <summary>The same messages as warnings, for a part whose failure does not fail the whole.</summary>
    public DocResult Forgiven => new(true, _messages);

    public static DocResult Warn(string warning) => new(true, [warning]);
    public static DocResult Fail(string? reason = null) => new(false, reason is null ? null : [reason]);

    public static DocResult operator +(DocResult a, DocResult b) => new(
        a._success && b._success,
        a._messages is null || b._messages is null ? a._messages ?? b._messages : [.. a._messages, .. b._messages]);

    public void AssertSuccess()
    {
        if (Failed) throw new InvalidDataException(string.Join(",\n", Messages));
    }
}
