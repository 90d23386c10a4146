using System.Collections.Concurrent;
using System.Reflection;
using Quintar.Desktop;
using Quintar.Engine.Rendering;
using Quintar.Levels;

namespace Quintar.Walkthrough;

/// <summary>A step of a walkthrough could not be done.</summary>
sealed class StuckException(string message) : Exception(message);

/// <summary>The real game, booted with a fresh data folder and advanced one tick a frame.</summary>
sealed class Game(Options options) : ILogHandler, IDisposable
{
    static readonly string ContentFolder = Assembly.GetExecutingAssembly()
        .GetCustomAttributes<AssemblyMetadataAttribute>().Single(each => each.Key == "ContentFolder").Value!;

    readonly string dataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("quintar-walkthrough-").FullName;
    readonly GameWindow? window = options.Window ? new(options.Size) : null;
    readonly FramePacer pacer = new();
    Host? host;
    int shots, shotInFrame;
    Screenshot? shot;

    public Options Options => options;
    public Statistics Statistics { get; } = new(recordsMemory: options.StatsFile is not null);
    /// <summary>Listens when the mix is to be kept or measured.</summary>
    public Ear? Ear { get; } =
        options.SoundFile is null && options.StatsFile is null ? null : new(keepsTheMix: options.SoundFile is not null);
    public ConcurrentQueue<LogEntry> Errors { get; } = new();

    /// <summary>After every frame, once its errors have been looked at.</summary>
    public event Action? Framed;

    /// <summary>A disk that fails every write, until the next launch.</summary>
    public BrokenDisk? Disk { get; private set; }

    /// <summary>The package that finished loading last.</summary>
    public ScenePackage? Package { get; private set; }

    public Host Host => host!;

    /// <summary>The platform of this launch. The game first calls on it a few frames in.</summary>
    public LocalPlatform Platform { get; private set; } = null!;

    /// <summary>Plays the chosen routes, says how it went, and gives whether they were completed.</summary>
    public bool Play()
    {
        var (player, name) = (new Player(this), options.Route?.Name ?? "all");
        try
        {
            var random = options.RandomSeed is { } seed ? new Vandal(player, seed).Attack(PlayRoutes) : null;
            if (random is null) PlayRoutes();
            var ending = $"{Statistics.Ticks} ticks, poses {player.PoseDigest}";
            Quit();
            var resumed = options.Resume ? $"quit and continued at {string.Join(", ", player.ResumedAt)}" : null;
            var told = string.Concat(new[] { random, resumed }.OfType<string>().Select(part => $"; {part}"));
            Console.WriteLine($"{name}: completed by {options.Manner} ({ending}){told}");
            return true;
        }
        catch (StuckException stuck)
        {
            if (host is not null) Shoot("failed");
            Console.Error.WriteLine($"{name}: FAILED in {Package?.Name ?? "the boot"} at \"{player.CurrentStep}\": {stuck.Message}");
            return false;
        }

        void PlayRoutes()
        {
            Launch(options.Route?.Package);
            foreach (var route in options.Route is { } one ? [one] : Route.Story)
            {
                (player.Resumes, player.Route) = (options.Resume && !route.Relaunches, route);
                player.Arrive(route.Package);
                route.Play(player);
                player.HasResumedAtEverySavePointOf(route.Package);
                if (Route.Story.Contains(route)) player.HasFoundAllOf(route.Package);
            }
        }
    }

    /// <summary>Quits, and leaves nothing of what was saved.</summary>
    public void Forget()
    {
        Quit();
        Directory.Delete(dataFolder, recursive: true);
        Directory.CreateDirectory(dataFolder);
    }

    /// <summary>Starts the game; if it was running, it is quit first and finds its saves again.</summary>
    public void Launch(string? package = null)
    {
        Quit();
        (Disk, shot) = (null, null);
        host = new(new()
        {
            DataFolder = dataFolder, DefaultsFolder = Path.Combine(ContentFolder, "defaults"), Content = new ContentFolder(ContentFolder),
            Log = this, FirstLevel = package, Calendar = options.ClockDays == 0 ? TimeProvider.System : new Shifted(options.ClockDays),
        });
        if (window is null) Screen.Resize(options.Size.x, options.Size.y);
        else window.Attach(host);
        Ear?.Attach();
        Package = null;
        ScenePackage.OnScenePackageLoaded += loaded => Package = loaded;
        Statistics.Watch();
        Platform = LocalPlatform.Start(options.Language);
        Scenes.Load("Boot").Wait();
    }

    public void Frame()
    {
        window?.ReadEvents();
        if (window is not null && !options.Hurry) pacer.NextFrame(Maths.RoundToInt(1f / Time.FixedStep));
        Statistics.BeginFrame();
        Host.Step(Time.FixedStep);
        window?.Present();
        Statistics.EndFrame();
        Ear?.EndFrame();
        ThrowOnErrors();
        Framed?.Invoke();
    }

    public void Shoot(string name)
    {
        if (options.ShotsFolder is not { } folder) return;
        var plain = string.Concat(name.Select(letter => char.IsLetterOrDigit(letter) ? letter : '-'));
        (shot, shotInFrame) = (Screenshot.Take(), Time.FrameCount);
        shot.Save(Path.Combine(folder, $"{++shots:00}-{plain}.png"));
    }

    /// <summary>The last frame as the player sees it: the very picture saved at its step, when one was.</summary>
    public Screenshot Picture() => shot is not null && shotInFrame == Time.FrameCount ? shot : Screenshot.Take();

    /// <summary>From now until the next launch, nothing can be written to the data folder.</summary>
    public BrokenDisk BreakTheDisk() => Disk = new();

    /// <summary>Errors that a route brings about on purpose, such as a platform it makes unreachable, and which do not stop it.</summary>
    public Func<string, bool>? Excused { get; set; }

    public void Write(in LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error && Disk?.Explains(entry) != true && Excused?.Invoke(entry.Message) != true) Errors.Enqueue(entry);
        else if (entry.Level == LogLevel.Warning) Console.Error.WriteLine($"warning: {entry}");
    }

    public void Dispose()
    {
        host?.Dispose();
        window?.Dispose();
        if (options.DataFolder is null) Directory.Delete(dataFolder, recursive: true);
    }

    /// <summary>Quits, as closing the window would, if the game runs.</summary>
    public void Quit()
    {
        host?.Dispose();
        host = null;
        ThrowOnErrors();
    }

    /// <summary>A calendar that is wrong by whole days, as a device's may be.</summary>
    sealed class Shifted(int days) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => base.GetUtcNow().AddDays(days);
    }

    // The game gives up on a start that it cannot make, such as a level that the content does not have.
    void ThrowOnErrors()
    {
        if (Errors.TryPeek(out var first)) throw new StuckException($"an error was logged: {first}");
        if (App.AbortReason is { } reason) throw new StuckException($"the game quit: {reason}");
    }
}
