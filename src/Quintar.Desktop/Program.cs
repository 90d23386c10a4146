/*
 * Starts the game, runs it frame by frame and turns the way it ends into an exit code. Main parses
 * the options and hands them to Play, which checks and claims the data folder, sets up window,
 * host and sound, loads the boot scene and stays in RunFrames until a quit is requested. Failures
 * travel up to Main as exceptions, and Fail writes them to standard error.
 */
using System.Runtime.InteropServices;
using Quintar.Engine.Audio;

namespace Quintar.Desktop;

internal static class Program
{
    const string BootScene = "Boot";

    static int Main(string[] arguments)
    {
        try
        {
            var options = LaunchOptions.Parse(arguments);
            if (options.Help) Console.WriteLine(LaunchOptions.Usage);
            else Play(options);
            return App.AbortReason is { } reason ? Fail(reason, exitCode: 2) : 0;
        }
        catch (LaunchException exception)
        {
            return Fail(exception.Message, exception.ExitCode);
        }
        catch (ContentException exception)
        {
            return Fail($"{exception.Message.TrimEnd('.')}; delete the artifacts folder and run ./play to build the content again.");
        }
        catch (Exception exception)
        {
            Kernel.ServiceProvider.GetService<LocalCrashReports>()?.Report(exception);
            return Fail($"the game stopped on an unexpected fault; please report it with these details.\n{exception}");
        }
    }

    static void Play(LaunchOptions options)
    {
        // Content finds its classes in the assemblies that our code refers to, and the compiler drops a reference that nothing uses.
        GC.KeepAlive(typeof(Levels.Root));
        CheckDataFolder(options.DataFolder);
        // The lock file needs the folder that CheckDataFolder has just created. Declared before
        // window, host and speaker, the claim is disposed after them, so the folder stays claimed
        // while they close.
        using var claim = DataFolderClaim.Take(options.DataFolder);
        var log = new StartupLog();
        using var window = new GameWindow(options.Size, options.Fullscreen);
        using var host = new Host(new()
        {
            DataFolder = options.DataFolder,
            DefaultsFolder = Path.Combine(options.ContentFolder, "defaults"),
            Content = new ContentFolder(options.ContentFolder),
            Clock = new SystemClock(),
            Log = log,
            Seed = Guid.NewGuid().GetHashCode(),
            FirstLevel = options.Level,
        });
        window.Attach(host);
        using var speaker = Speaker.Open();
        AudioOutput.Device = speaker;
        LocalPlatform.Start(SystemLanguage.Code);

        var boot = Scenes.Load(BootScene);
        if (boot.Wait() is null)
            throw new ContentException($"the scene \"{BootScene}\" in {options.ContentFolder} cannot be loaded: {boot.Error}");
        // Reached only once the boot scene has loaded. If an exception leaves Play earlier, the
        // held entries stay unwritten and Fail tells of the failure.
        log.Release();
        RunFrames(host, window);
    }

    static void RunFrames(Host host, GameWindow window)
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitCleanly);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitCleanly);
        var pacer = new FramePacer();
        while (!App.QuitRequested)
        {
            window.ReadEvents();
            host.Step(pacer.NextFrame(window.FrameRateLimit));
            window.Present();
        }
    }

    // The first signal lets the game save and close; a second ends one that has hung.
    static void QuitCleanly(PosixSignalContext signal)
    {
        // Set before Quit is called, because it must reflect the state before this signal. True
        // keeps the runtime from ending the process, and RunFrames then leaves its loop at the
        // next check.
        signal.Cancel = !App.QuitRequested;
        App.Quit();
    }

    // Better to learn now than when an hour's progress cannot be saved. A folder that is full or read-only still has its saves.
    static void CheckDataFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            // The byte matters, since a full disk may still let an empty file be created. A buffer
            // size of 1 turns buffering off, and the probe is deleted when it is closed.
            using var probe = File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose);
            probe.WriteByte(0);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            var trouble = $"saves cannot be written to {folder}; name another folder with --data DIR.";
            if (!Directory.Exists(folder)) throw new LaunchException(trouble);
            Console.Error.WriteLine($"quintar: {trouble} Until then, progress is lost on quitting.");
        }
    }

    static int Fail(string message, int exitCode = 1)
    {
        Console.Error.WriteLine($"quintar: {message}");
        return exitCode;
    }
}
