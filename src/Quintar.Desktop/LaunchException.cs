namespace Quintar.Desktop;

/// <summary>The game cannot start. The message is one line that gives the cause and the remedy.</summary>
public sealed class LaunchException(string message, int exitCode = 1) : Exception(message)
{
    public int ExitCode { get; } = exitCode;
}
