namespace Quintar.Engine;

/// <summary>The running program as the game sees it.</summary>
public static class App
{
    static App() => ProcessState.OnReset(() =>
    {
        (HasFocus, IsPaused, QuitRequested, IsQuitting) = (true, false, false, false);
        (FocusChanged, Quitting, Ended, AbortReason) = (null, null, null, null);
    });

    public static event Action<bool>? FocusChanged;

    /// <summary>Raised after the behaviours have heard of the quit, and before anything is destroyed.</summary>
    public static event Action? Quitting;

    /// <summary>Raised last of all, when everything has been destroyed.</summary>
    public static event Action? Ended;

    public static bool HasFocus { get; private set; } = true;

    /// <summary>True while the program is out of sight: minimised or suspended.</summary>
    public static bool IsPaused { get; private set; }

    public static bool QuitRequested { get; private set; }
    public static string? AbortReason { get; private set; }
    public static bool IsQuitting { get; private set; }

    /// <summary>Where saves, preferences and logs go. It may not exist yet.</summary>
    public static string DataFolder { get; internal set; } = "";

    /// <summary>Read-only files that ship with the game.</summary>
    public static string DefaultsFolder { get; internal set; } = "";

    /// <summary>Set by a host that has a clipboard.</summary>
    public static Action<string>? CopyToClipboard { get; set; }

    /// <summary>The level that whoever launched the game asked to start in; null for the usual start.</summary>
    public static string? FirstLevel { get; internal set; }

    /// <summary>Asks the host to end after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Asks the host to end after this frame, and to tell the user why the game could not do as asked.</summary>
    public static void Abort(string reason) => (AbortReason, QuitRequested) = (reason, true);

    /// <summary>The place where this operating system keeps a program's data.</summary>
    public static string UsualDataFolder(string program) =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            program);

    internal static void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus) return;
        HasFocus = hasFocus;
        Scenes.Broadcast(Callback.Focus, hasFocus);
        FocusChanged?.Invoke(hasFocus);
    }

    internal static void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Scenes.Broadcast(Callback.Pause, paused);
    }

    internal static void AnnounceEnd() => Ended?.Invoke();

    internal static void AnnounceQuit()
    {
        IsQuitting = true;
        Scenes.Broadcast(Callback.Quit);
        Quitting?.Invoke();
    }
}
