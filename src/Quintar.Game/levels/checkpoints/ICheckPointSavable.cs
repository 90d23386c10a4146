namespace Quintar.Levels;

/// <summary>A component or system whose state checkpoints keep, in memory.</summary>
public interface ICheckPointSavable
{
    /// <summary>A snapshot that nothing changes afterwards. It may be restored any number of times.</summary>
    object? GetCurrentState();

    void SetCurrentState(GameLoop gameLoop, object? state);
}
