namespace Quintar.Cinematics;

static class PauseMessages
{
    /// <summary>The interface sends the same message to pause and to resume; several in one tick count once.</summary>
    public static bool HoldsPause(this CommandBuffer? commands) =>
        commands is not null
            && commands.GetFirst(out MessageCommand<LevelManagerMessage> first) && first.message == LevelManagerMessage.PAUSE;
}
