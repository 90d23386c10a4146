using System.Diagnostics;
using Quintar.Kernel;
using Quintar.Levels;
using Quintar.Platform;

namespace Quintar.Walkthrough;

/// <summary>
/// Kills the game, again and again, in the middle of saving the story, at moments chosen by a seed: each time a level is played in
/// a game of its own, which is killed at one of the steps of one of its first saves of the progression, or just after the save.
/// The killed game's calendar is right, a year ahead or a year behind, in turn. After each kill, the game is started again with
/// the right calendar and the story continued from the menu. What came back must be the progression that was last whole on the
/// disk: not an older one, not a damaged one, and with no question of which copy to keep.
/// </summary>
sealed class Killings(Options options, int seed)
{
    // Games side by side, each with data of its own, kill in a fifth of the time.
    public const int Rounds = 20, Lanes = 5;

    // A save writes the progression and then its cloud copy, each in a few steps; a later step ends with the save done.
    const int SavesToChooseFrom = 2, StepsToChooseFrom = 12;

    // How wrong the killed game's calendar is, in days.
    static readonly int[] Clocks = [0, 365, -365];

    string dataFolder = "";

    /// <summary>Plays all the rounds, tells how they went, and gives whether every save came back.</summary>
    public bool Play()
    {
        if (options.Lane is not { } lane)
        {
            var lanes = Enumerable.Range(0, Lanes).Select(lane => Task.Run(() => Run(["--kills", $"{seed}", "--lane", $"{lane}"]))).ToArray();
            var ended = Task.WhenAll(lanes).GetAwaiter().GetResult();
            foreach (var (_, said) in ended) Console.Write(said);
            return Array.TrueForAll(ended, lane => lane.ExitCode == 0);
        }
        dataFolder = Directory.CreateTempSubdirectory("quintar-killings-").FullName;
        try
        {
            return PlayLane(lane);
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    bool PlayLane(int lane)
    {
        var (dice, killed, rounds, moment) = (new Random(seed * Lanes + lane), 0, Rounds / Lanes, "the first launch");
        var levels = Route.Story.Where(route => route.Package != TitleScreen.Menu).ToList();
        try
        {
            using var game = new Game(options with { DataFolder = dataFolder });
            var player = new Player(game);
            for (var round = 1; round <= rounds; round++)
            {
                var (level, save, step) = (levels[dice.Next(levels.Count)], dice.Next(1, SavesToChooseFrom + 1), dice.Next(StepsToChooseFrom));
                var days = Clocks[(round + lane) % Clocks.Length];
                moment = $"round {round} of lane {lane}, {level.Name} killed at step {step} of its save {save}, its clock {days} days off";
                if (Kill(level, save, step, days)) killed++;
                ContinueFromTheMenu(player, LastWholeSave());
            }
            moment = $"lane {lane}";
            if (killed < rounds / 2) throw new StuckException($"only {killed} of {rounds} games were killed while they saved");
            Console.WriteLine($"killings, lane {lane}: {killed} of {rounds} games killed while saving, with clocks right, ahead and behind, "
                + "and each continued from its last whole save");
            return true;
        }
        catch (StuckException stuck)
        {
            Console.Error.WriteLine($"killings (seed {seed}): FAILED in {moment}: {stuck.Message}");
            return false;
        }
    }

    /// <summary>Runs this program again with other arguments, and gives how it ended and what it said.</summary>
    static (int ExitCode, string Said) Run(IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet") start.ArgumentList.Add(typeof(Killings).Assembly.Location);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var child = Process.Start(start)!;
        var said = child.StandardError.ReadToEndAsync();
        var told = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return (child.ExitCode, told + said.Result);
    }

    /// <summary>Plays a level in a game of its own, and gives whether it was killed, as it should be, and did not end by itself.</summary>
    bool Kill(Route level, int save, int step, int days)
    {
        var (exitCode, said) = Run([level.Name, "--data", dataFolder, "--die-at", $"{save}.{step}", "--clock", $"{days}"]);
        if (exitCode == Killer.ExitCode) return true;
        if (exitCode != 0) throw new StuckException($"the game failed before it was killed:\n{said}");
        return false;
    }

    /// <summary>The progression file of slot 0 as it stands on the disk, before the game is started again; null when there is none.</summary>
    byte[]? LastWholeSave()
    {
        var files = Directory.GetFiles(Path.Combine(dataFolder, "PersistentDataSystem"), "0.cpds", SearchOption.AllDirectories)
            .Where(file => file.EndsWith(Path.Combine("MultipleFiles", "0", nameof(VqSavedData), "0.cpds"))).ToList();
        return files switch
        {
            [] => null,
            [var file] => File.ReadAllBytes(file),
            _ => throw new StuckException($"there are {files.Count} progression files: {string.Join(", ", files)}"),
        };
    }

    static void ContinueFromTheMenu(Player player, byte[]? onDisk)
    {
        player.Game.Launch(TitleScreen.Menu);
        TitleScreen.Open(player);
        var expected = onDisk is null ? null : Read(onDisk) ?? throw new StuckException("the save on the disk is damaged");
        var cameBack = expected is null ? Saves.Progression.lastPlayedLevel == "" : Payload(Saves.Game) == Payload(expected);
        if (Scenes.FindAll<Transform>().Exists(each => each.Name.StartsWith(QuorvelManager.ConflictWindow, StringComparison.Ordinal)))
        {
            throw new StuckException($"the player was asked which copy to keep, though this device's {Describe(Saves.Game)} was whole");
        }
        if (!cameBack)
        {
            throw new StuckException($"the game came back with {Describe(Saves.Game)}, and the disk held " +
                (expected is null ? "no save" : Describe(expected)));
        }

        if (expected?.CurrentProgressionDatas.lastPlayedLevel is not { Length: > 0 })
        {
            player.Game.Quit();
            return;
        }
        // Continue goes on with the furthest level reached, which an earlier round in this data may have gone beyond.
        var manifest = ScenePackageManifest.Instance!;
        var package = manifest.GetConnectedLevel(Tasks.Story.ToContinue(expected.CurrentProgressionDatas, manifest).Level);
        player.Click("Continue").Arrive(package);
        player.Game.Quit();
    }

    // The save service reads the bytes as the game would, and registers nothing.
    static VqSavedData? Read(byte[] bytes)
    {
        var file = Path.Combine(Path.GetTempPath(), $"quintar-killed-{Environment.ProcessId}.cpds");
        try
        {
            File.WriteAllBytes(file, bytes);
            return Saves.Service.RetrieveSavedData<VqSavedData>(file).savedData;
        }
        finally
        {
            File.Delete(file);
        }
    }

    // What the player made of the story. Not the date: writing a progression stamps it anew, and a game that keeps the right save
    // may write it again as it starts.
    static string Payload(VqSavedData save)
    {
        var progress = save.CurrentProgressionDatas;
        return string.Join('|', progress.maxPlayedLevel, progress.lastPlayedLevel, progress.SavePointID,
            string.Join(',', progress.GetCollectibles().Order()), string.Join(',', progress.GetUnreads().Order()));
    }

    static string Describe(VqSavedData save) => save.CurrentProgressionDatas is var progress && progress.lastPlayedLevel == ""
        ? "a new story"
        : $"{progress.lastPlayedLevel} at \"{progress.SavePointID}\" with {progress.GetCollectibles().Count} finds, saved {progress.LastSaveDate:u}";
}

/// <summary>Kills its own game at a chosen step of a chosen save of the progression, or as soon as that save is over.</summary>
sealed class Killer
{
    /// <summary>What a process killed by a signal of 9 ends with.</summary>
    public const int ExitCode = 128 + 9;

    readonly int save, step;
    readonly Action<AtomicFile.Step> onStep;
    PersistentDataSystem? watched;
    int saves, steps;
    bool saving;

    public Killer(Game game, int save, int step)
    {
        (this.save, this.step, onStep) = (save, step, _ => OnStep());
        game.Framed += Watch;
    }

    // A new launch brings a new save service, and resets what the file writer calls.
    void Watch()
    {
        if (saving) Die();
        AtomicFile.BeforeStep = onStep;
        if (ServiceProvider.GetService<PersistentDataSystem>() is not { } service || service == watched) return;
        watched = service;
        service.OnBeginDataSaving += (_, data) => saving |= data is VqSavedData && ++saves == save;
    }

    void OnStep()
    {
        if (saving && steps++ == step) Die();
    }

    static void Die() => Process.GetCurrentProcess().Kill();
}
