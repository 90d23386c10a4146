namespace Quintar.Loop;

/// <summary>What a level is doing. A loop is in one mode at a time; masks combine them.</summary>
[Flags]
public enum GameLoopMode
{
    NONE = 0,
    GAMEPLAY = 1,

    /// <summary>A cutscene played in the level itself.</summary>
    RTC = 2,

    /// <summary>A narrated cutscene.</summary>
    NC = 4,
    PAUSE = 8,
}
