/*
 * Changes the game's pace through TimeScale, which holds the scale and the pause; nothing is
 * stored here. The stepping, pausing and resetting cheats go through Reporting, which makes the
 * change and then appends the resulting scale to the newest message. The presets call Set
 * directly. The private Show and Can members are found by name through the attributes and read
 * live for labels and visibility.
 */
namespace Quintar.Debugging;

/// <summary>Cheats on the pace of the game. All but the presets add the new scale to the newest message.</summary>
public static class TimeScaleCheats
{
    const string TimeCheatCategory = TimeScale.TimeCheatCategory, CheatSetCategory = "Time/Preset";
    const float Slowest = 0.1f;

    static string ShowTimeScale => FormattableString.Invariant($"SetTimeScale(x{TimeScale.Get():0.0})")
        .InColor(Color.Cyan.WithAlpha(BaseCheatManager.GetTransparency()));
    static string ShowPauseCount => "Pause Count = " + TimeScale.PauseCount;
    /// <summary>
    /// The opposite of CanPlay, so the menu offers either Pause or Play.
    /// </summary>
    static bool CanPause => !TimeScale.IsPaused;
    static bool CanPlay => TimeScale.IsPaused;

    public static void Set(float scale)
    {
        TimeScale.Set(scale);
        // Asked after the change, so the menu closes if the game is paused at that point.
        if (TimeScale.IsPaused) BaseCheatManager.Instance?.Show = false;
    }

    /// <summary>
    /// Steps by 1 from 1 upwards and by 0.1 below it: 1 becomes 2, and 0.5 becomes 0.6.
    /// </summary>
    [CheatFunction(TimeCheatCategory, autoClose = false)]
    public static void SpeedUpTime() => Reporting(() => TimeScale.Set(TimeScale.Get() + (TimeScale.Get() >= 1f ? 1f : Slowest)));

    /// <summary>
    /// Steps by 1 above 1 and by 0.1 down to the slowest: 3 becomes 2, 1 becomes 0.9, and 0.1
    /// stays.
    /// </summary>
    [CheatFunction(TimeCheatCategory, autoClose = false)]
    public static void SlowDownTime() =>
        Reporting(() => TimeScale.Set(TimeScale.Get() - TimeScale.Get() switch { > 1f => 1f, > Slowest => Slowest, _ => 0f }));

    /// <summary>
    /// Zero and negative input is raised to 0.1, so this cannot stop time.
    /// </summary>
    [CheatFunction(TimeCheatCategory, CustomMenuDisplay = nameof(ShowTimeScale))]
    public static void SetTimeScale(float scale) => Reporting(() => Set(MathF.Max(scale, Slowest)));

    [CheatFunction(TimeCheatCategory, autoClose = false, ConditionalDisplay = nameof(CanPause))]
    public static void Pause() => Reporting(TimeScale.Pause);

    [CheatFunction(TimeCheatCategory, autoClose = false, ConditionalDisplay = nameof(CanPlay))]
    public static void Play() => Reporting(TimeScale.Play);

    [CheatFunction(TimeCheatCategory, autoClose = false)]
    public static void ResetTime() => Reporting(TimeScale.Reset);

    /// <summary>An entry that is there for its label.</summary>
    [CheatFunction(TimeCheatCategory, autoClose = false, CustomMenuDisplay = nameof(ShowPauseCount))]
    public static void PauseCount() { }

    [CheatFunction(TimeCheatCategory)]
    public static void ShowTimeHistory() => CheatMessages.Append(TimeScale.GetHistory());

    /// <summary>
    /// The label is first tried as "Type.Member"; no type "0" is found, so "0.1" itself is shown.
    /// </summary>
    [CheatFunction(CheatSetCategory, autoClose = false, CustomMenuDisplay = "0.1")] public static void SetTimeTenth() => Set(0.1f);
    [CheatFunction(CheatSetCategory, autoClose = false, CustomMenuDisplay = "0.5")] public static void SetTimeHalf() => Set(0.5f);
    [CheatFunction(CheatSetCategory, autoClose = false, CustomMenuDisplay = "1")] public static void SetTimeOne() => Set(1f);
    [CheatFunction(CheatSetCategory, autoClose = false, CustomMenuDisplay = "5")] public static void SetTimeFive() => Set(5f);
    [CheatFunction(CheatSetCategory, autoClose = false, CustomMenuDisplay = "10")] public static void SetTimeTen() => Set(10f);
    [CheatFunction(CheatSetCategory, autoClose = false, CustomMenuDisplay = "20")] public static void SetTimeTwenty() => Set(20f);

    static void Reporting(Action change)
    {
        // The change must come first, because ShowTimeScale reads the scale when it is evaluated.
        change();
        CheatMessages.Append(ShowTimeScale);
    }
}
