namespace Quintar.Engine;

/// <summary>What a host gives the engine to run on.</summary>
public sealed record HostOptions
{
    public required string DataFolder { get; init; }
    public string DefaultsFolder { get; init; } = "";

    /// <summary>Compiled content; without it only what is registered in memory can be loaded.</summary>
    public IContentSource? Content { get; init; }

    /// <summary>With the manual clock, the default, a run repeats exactly: loads too finish in the same frames.</summary>
    public IClock Clock { get; init; } = new ManualClock();

    public TimeProvider Calendar { get; init; } = TimeProvider.System;
    public ILogHandler Log { get; init; } = new ConsoleLog();
    public int Seed { get; init; }

    /// <inheritdoc cref="App.FirstLevel"/>
    public string? FirstLevel { get; init; }
}

/// <summary>
/// One run of the engine, stepped a frame at a time by a window or by a test. Making one starts a fresh game;
/// disposing of it quits. There is one at a time in a process.
/// </summary>
public sealed partial class Host : IDisposable
{
    readonly SynchronizationContext? outerContext = SynchronizationContext.Current;
    bool disposed;

    /// <exception cref="ContentException">The content's catalogue is missing or malformed.</exception>
    public Host(HostOptions options)
    {
        ProcessState.Reset();
        Log.Handler = options.Log;
        (Time.Clock, Time.Calendar) = (options.Clock, options.Calendar);
        (App.DataFolder, App.DefaultsFolder) = (options.DataFolder, options.DefaultsFolder);
        App.FirstLevel = options.FirstLevel;
        Rng.Seed(options.Seed);
        if (options.Content is not null) Assets.Mount(options.Content);
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
    }

    public void SetFocus(bool hasFocus) => App.SetFocus(hasFocus);
    public void SetPaused(bool paused) => App.SetPaused(paused);

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        App.AnnounceQuit();
        Scenes.DestroyEverything();
        Assets.ReleaseEverything();
        Preferences.Save();
        App.AnnounceEnd();
        SynchronizationContext.SetSynchronizationContext(outerContext);
    }
}
