/*
 * Checks that a save on the disk stays whole and readable whatever happens to the write: a step
 * that throws, a killed process, a damaged file, or a folder in the file's place. Most tests write
 * a known level with SaveLevel, cause the trouble, then call Relaunch, so that the level they read
 * next comes from the disk and not from memory. Failures are injected through the static hook
 * AtomicFile.BeforeStep, which FailAt or the test itself sets. Other tests cover refused saves,
 * player ids, transfers and the search for the last played slot.
 */
using System.Diagnostics;
using Quintar.Graphs;
using Quintar.Levels;

namespace Quintar.Tests.Levels;

public sealed class SaveSafetyTests : SaveTest
{
    /// <summary>
    /// Carries the data folder from the killing test to the process it starts. Save_until_killed
    /// skips itself when the variable is not set.
    /// </summary>
    const string FolderVariable = "QUINTAR_TEST_SAVE_FOLDER";
    /// <summary>
    /// Shared by both processes: the child adds this many collectibles before its first write, so a
    /// whole save holds exactly this count, whichever write the kill cuts off.
    /// </summary>
    const int Finds = 5000;

    [Fact]
    public void A_failure_at_any_step_of_a_write_reaches_the_caller_and_leaves_the_old_save()
    {
        SaveLevel("Old");
        foreach (var failing in Enum.GetValues<AtomicFile.Step>())
        {
            // The hook runs before its step, so the failing step itself is not carried out while
            // the steps before it are. Each call replaces the hook of the round before.
            FailAt(failing);
            Assert.Throws<IOException>(() => SaveLevel("New"));
            Assert.False(File.Exists(SavePath + ".tmp"), $"A draft was left behind after a failure at {failing}.");
            Relaunch();
            Assert.Equal("Old", Level);
        }
        // No hook is set for this save. It passes only because the one from the last round is gone
        // after Relaunch.
        SaveLevel("New");
        Relaunch();
        Assert.Equal("New", Level);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_full_or_read_only_folder_is_reported_at_each_save_and_play_goes_on_with_the_old_save_whole(bool readOnly)
    {
        SaveLevel("Old");
        var old = File.ReadAllBytes(SavePath);
        StartLoop();
        Service.autoSave = true;
        foreach (var failing in Enum.GetValues<AtomicFile.Step>())
        {
            FailAt(failing, readOnly);
            // This changes the level in memory only. The two saves that follow then have something
            // new to write, and would overwrite "Old" if one got through.
            Saves.Progression.SetLastPlayedLevel($"Past {failing}");
            // The task reports success although its write fails, since a full disk must not stop
            // the graph.
            Assert.Equal(Status.Success, new SetSavePointIndex { savePointIndex = 1 }.Execute(Loop));
            Host.SetPaused(true);
            Host.SetPaused(false);
            Tick();
            // Two reports are due per round, for the save point and for the pause and resume
            // together. TakeLogged has to empty the log as well, or the second round would count
            // four.
            Assert.Equal(2, TakeLogged().Count(message => message.Contains("could not be saved") && message.Contains("the last save is intact")));
            Assert.Equal(old, File.ReadAllBytes(SavePath));
        }
        // The hook of the last step is still in place while the game quits, so the quit autosave
        // fails as well and adds the one message expected next.
        Restart();
        Assert.Contains("could not be saved", Assert.Single(TakeLogged()));
        StartSaves();
        Assert.Equal("Old", Level);
    }

    [Fact]
    public void A_save_in_play_leaves_the_disk_to_a_worker_and_is_announced_only_once_it_is_on_the_disk()
    {
        StartLoop();
        using var disk = new ManualResetEventSlim();
        // Holds the write at its flush until the test sets the event. If the write ran on the
        // calling thread, the wait would end after five seconds, the file would be written, and
        // the check for a missing file below would fail.
        AtomicFile.BeforeStep = step =>
        {
            if (step == AtomicFile.Step.Flush) disk.Wait(TimeSpan.FromSeconds(5));
        };
        var announced = 0;
        Service.OnDataSaved += (_, _) => announced++;

        Assert.Equal(Status.Success, new SetSavePointIndex { savePointIndex = 1 }.Execute(Loop));
        Tick();
        Assert.Equal((0, false), (announced, File.Exists(SavePath)));
        disk.Set();
        // The loop is stepped between looks, so that it can take note of the finished write and
        // raise the event. Waiting without stepping would leave the count at zero.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            Step();
            return announced == 1;
        }, TimeSpan.FromSeconds(5)));
        Assert.True(File.Exists(SavePath));
        Relaunch();
        Assert.True(Saves.Progression.HasSavePoint());
    }

    [Fact]
    public void The_quit_autosave_tries_every_file_and_names_each_that_fails()
    {
        SaveLevel("Saved");
        Service.autoSave = true;
        Saves.Progression.SetLastPlayedLevel("Lost to a full disk");
        Saves.Settings.settingsData.hints = false;
        // SavePath asks the service for its folder, so the path is taken before Restart ends that
        // service.
        var (path, writes) = (SavePath, 0);
        AtomicFile.BeforeStep = step =>
        {
            // The counter moves only at an Open step, so exactly the first file fails and later
            // ones go through. The expected message names the game's save, which must therefore be
            // written before the settings.
            if (step == AtomicFile.Step.Open && writes++ == 0) throw new IOException("The disk is full.");
        };
        Restart();
        Assert.Equal([$"{path} could not be saved (The disk is full.); the last save is intact."], TakeLogged());
        StartSaves();
        // The level is the old one because its write failed, while the changed hint setting did
        // reach the disk.
        Assert.Equal(("Saved", false), (Level, Saves.Settings.settingsData.hints));
    }

    [Fact]
    public void A_process_that_is_killed_while_saving_leaves_a_whole_save()
    {
        foreach (var round in Enumerable.Range(0, 3))
        {
            // Runs this same test program again, limited to explicit tests and to the one method
            // that saves in a loop.
            var start = new ProcessStartInfo(Environment.ProcessPath!, ["-explicit", "only", "-method", "*." + nameof(Save_until_killed)])
            {
                Environment = { [FolderVariable] = DataFolder, ["TMPDIR"] = DataFolder },
                RedirectStandardOutput = true,
            };
            Directory.CreateDirectory(DataFolder);
            // For a file that does not exist GetLastWriteTimeUtc gives a fixed early date instead
            // of throwing, so the first round needs no special case.
            var (path, before) = (SavePath, File.GetLastWriteTimeUtc(SavePath));
            using var saver = Process.Start(start)!;
            // Waits until the child has replaced the save at least once in this round and a draft
            // lies beside it, so the kill falls close to a running write.
            var caught = SpinWait.SpinUntil(() => File.GetLastWriteTimeUtc(path) != before && File.Exists(path + ".tmp"),
                TimeSpan.FromSeconds(60));
            saver.Kill();
            saver.WaitForExit();

            Relaunch();
            // Checked only after the kill, since a failed assertion before it would leave the
            // child running.
            Assert.True(caught, $"In round {round} the process was never seen writing.");
            Assert.Equal(Finds, Saves.Progression.GetCollectibles().Count);
        }
    }

    /// <summary>The other process of the test above.</summary>
    [Fact(Explicit = true)]
    public void Save_until_killed()
    {
        Assert.SkipWhen(Environment.GetEnvironmentVariable(FolderVariable) is null, "Another test runs this one.");
        App.DataFolder = Environment.GetEnvironmentVariable(FolderVariable)!;
        Service.Init(useMetaFile: false);
        Service.SetPlayerSlot(0);
        // The finds are added before the first save, so no file with fewer of them is written.
        // Their names repeat in each round, and the count expected stays the same.
        for (var i = 0; i < Finds; i++) Saves.Progression.AddCollectible($"Find {i}", addUnread: true);
        for (var i = 0; i < 10_000; i++) SaveLevel($"Level {i}");
    }

    [Fact]
    public void A_damaged_save_gives_way_to_the_shipped_default_and_is_kept_aside()
    {
        SaveLevel("Shipped");
        App.DefaultsFolder = Path.Combine(DataFolder, "defaults");
        Service.SaveData(Saves.Game, PersistentDataSystem.PathMode.DEFAULT, false);
        // Only the first 30 bytes are kept, which leaves a file that exists but cannot be read as
        // a save.
        var damaged = File.ReadAllBytes(SavePath)[..30];
        File.WriteAllBytes(SavePath, damaged);
        // Drops the loaded data, so that reading the level below has to go to the damaged file and
        // then to the default.
        Service.UnloadAllSavedData();

        Assert.Equal("Shipped", Level);
        // The new save takes the damaged file's place, and the 30 bytes must still be found
        // unchanged under another name in the same folder.
        SaveLevel("Street");
        Assert.Contains(TakeLogged(LogLevel.Warning), message => message.Contains(SavePath));
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(Directory.GetFiles(Path.GetDirectoryName(SavePath)!, "*.damaged-*"))));
    }

    // Every warning that tells of a file moved aside names a place where it now is.
    [Fact]
    public void A_folder_in_a_saves_place_is_moved_aside_as_a_damaged_file_would_be_and_the_save_is_written()
    {
        SaveLevel("Old");
        File.Delete(SavePath);
        Directory.CreateDirectory(SavePath);
        File.WriteAllText(Path.Combine(SavePath, "note"), "mine");
        Relaunch();
        Assert.Equal("", Level);
        Assert.Contains(TakeLogged(), message => message.Contains("is a folder, not a save file"));

        SaveLevel("New");
        var warnings = TakeLogged(LogLevel.Warning);
        var aside = Assert.Single(Directory.GetDirectories(Path.GetDirectoryName(SavePath)!, "0.cpds.damaged-*"));
        // The note proves that the folder was moved with its content and not emptied or made anew.
        Assert.Equal("mine", File.ReadAllText(Path.Combine(aside, "note")));
        Assert.Contains(warnings, message => message.Contains($"it is kept as {aside}"));
        Assert.DoesNotContain(warnings, message => message.Contains("will be set aside"));
        Relaunch();
        Assert.Equal("New", Level);
    }

    [Fact]
    public void Saving_a_type_that_is_not_loaded_does_not_reset_its_common_file()
    {
        Saves.Settings.settingsData.hints = false;
        Saves.Write(Saves.Settings);
        Relaunch();
        // Nothing has read the settings since the relaunch. Writing a fresh object here would
        // replace the stored false, which the test can notice only because hints is on by default.
        Assert.True(Service.SaveData<SettingsSavedData>(Common, false));
        Relaunch();
        Assert.False(Saves.Settings.settingsData.hints);
    }

    [Fact]
    public void Locked_unregistered_and_slotless_saves_are_refused()
    {
        Service.LockSaving();
        Assert.False(Saves.Write(Saves.Game));
        AssertLogged("saving is locked");
        // The lock has to go first, or the next refusal would be for the lock and not for the
        // unregistered object.
        Service.UnlockSaving();
        Assert.False(Saves.Write(new VqSavedData()));
        AssertLogged("This data is not in the dictionnary");
        Service.UnSetPlayerSlot();
        Assert.False(Saves.Write(Saves.Game));
        AssertLogged("No player id selected");
        // None of the refused writes may have left a file behind.
        Assert.False(Service.AutomaticSaveExist());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_background_save_is_announced_only_when_it_was_written(bool fails)
    {
        var announced = false;
        Service.OnDataSaved += (_, _) => announced = true;
        if (fails) FailAt(AtomicFile.Step.Flush);
        var saving = Service.StartRoutine(Service.SaveAsync(Saves.Game, Player));
        for (; !saving.IsDone; Step()) Thread.Yield();
        // A write that succeeds is announced, leaves a file and logs nothing. One that fails at
        // the flush does the reverse: no event, no file, one message.
        Assert.Equal((!fails, !fails, fails), (announced, File.Exists(SavePath), TakeLogged().Count == 1));
    }

    [Theory]
    [InlineData("second")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("../../elsewhere")]
    [InlineData("/tmp")]
    [InlineData("a\\b")]
    public void Any_player_id_is_one_folder_of_its_own(string id)
    {
        SaveLevel("Street");
        // Joined to a path as they are, ids such as ".." or "/tmp" would lead to folders that
        // already exist, so this must be false for them too.
        Assert.False(Service.PlayerSaveExist(id));
        Service.TransfertAutomaticSaveTo(id);
        Service.SetPlayerID(id);
        Service.SetPlayerSlot(0);
        Assert.Equal("Street", Level);
        // The data folder holds a single entry, and that entry a single one in turn. This shows
        // that the automatic player's folder has gone and that no second folder was made.
        var folder = Assert.Single(Directory.GetFileSystemEntries(Assert.Single(Directory.GetFileSystemEntries(DataFolder))));
        // Only the plain id "second" serves as the folder's name unchanged. For the others, such
        // as "..", both sides are false: the folder is called something else.
        Assert.Equal(id == "second", Path.GetFileName(folder) == id);
    }

    [Fact]
    public void A_transfer_that_cannot_succeed_deletes_nothing()
    {
        SaveLevel("Street");
        foreach (var id in (string[])["", "Automatic"])
        {
            Assert.Throws<InvalidOperationException>(() => Service.TransfertAutomaticSaveTo(id));
        }
        Service.TransfertAutomaticSaveTo("second");
        // The automatic save has already moved, and "second" is taken. The refusal must come
        // before anything is deleted, so the transferred save is checked again afterwards.
        Assert.Throws<InvalidOperationException>(() => Service.TransfertAutomaticSaveTo("second"));
        Assert.True(Service.PlayerSaveExist("second"));

        SaveLevel("Bridge");
        Service.DeleteAutomaticSave();
        Assert.False(Service.AutomaticSaveExist());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_last_played_slot_is_the_one_written_last(bool withMetaSaves)
    {
        Service.Init(withMetaSaves);
        Service.SetAsMetaType<Summary>();
        Saves.Write(Saves.Settings);
        // Index gives the position first, so the days are 0, 1 and 2 and the slots 2, 5 and 3.
        // Slot 3 is written last although 5 is the highest number, which tells the latest from the
        // highest.
        foreach (var (day, slot) in ((int[])[2, 5, 3]).Index())
        {
            Time.Calendar = new Day(day);
            Service.SetPlayerSlot(slot);
            SaveLevel($"Slot {slot}");
            // Puts the file's own time on the same day as the game's calendar. The three saves are
            // written within moments of each other, and their real times would say little.
            File.SetLastWriteTimeUtc(SavePath, Time.Calendar.GetUtcNow().UtcDateTime);
        }
        // Leaves slot 3, so that SetLastPlayedSlot has to find it again. Slot 0 has no save and is
        // not counted.
        Service.SetPlayerSlot(0);
        Service.SetLastPlayedSlot();
        Assert.Equal(("Slot 3", 3), (Level, Service.SaveCount()));
        Service.EraseSlot(3);
        Assert.Equal(("", 2), (Level, Service.SaveCount()));
    }

    /// <summary>
    /// Replaces the hook with one that throws at the given step and lets the others pass. The two
    /// exception types stand for a full disk and a folder without write access.
    /// </summary>
    static void FailAt(AtomicFile.Step failing, bool readOnly = false) => AtomicFile.BeforeStep = step =>
    {
        if (step != failing) return;
        if (readOnly) throw new UnauthorizedAccessException("The folder is read-only.");
        throw new IOException("The disk is full.");
    };

    sealed class Summary : MetaSavedData
    {
        public override bool OnPlayerSaveGotModified(PersistentDataSystem system, SavedData savedData) => true;
    }

    sealed class Day(int number) : TimeProvider
    {
        /// <summary>
        /// Day 0 lies 10,000 days after the start of 1970, and each following number is one day
        /// later.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => DateTimeOffset.UnixEpoch.AddDays(10_000 + number);
    }
}
