/*
 * Checks how progress survives between the local save file and the platform's blob, which has one
 * copy in the cloud and one on the device. The tests reach levels, alter copies or make platform
 * operations fail, and launch again to see which progress is played and what each copy then holds.
 * Diverge sets up a conflict from two made-up blobs, Choose answers it, and Blob gives access to
 * both platform copies. Level tells what is in play, while LevelIn reads the level out of a copy's
 * bytes. Copies are altered between Restart and Launch where the launch itself must find them.
 */
using Quintar.Desktop;
using Quintar.Levels;
using Quintar.Platform;
using static Quintar.Desktop.LocalSdk;

namespace Quintar.Tests.Platform;

public sealed class CloudSaveTests : PlatformTest
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each one begins with a launched game.
    /// </summary>
    public CloudSaveTests() => Launch();

    static string Level => Saves.Progression.lastPlayedLevel;

    [Fact]
    public void A_save_comes_back_from_the_cloud_on_a_device_that_never_had_it_and_no_blob_is_logged()
    {
        Reach(Second);
        var blob = Blob().InCloud;
        // The upload is the local file byte for byte, which lets other tests compare the two
        // directly.
        Assert.Equal(File.ReadAllBytes(Saves.Game.filePath), blob);

        Restart();
        // With the local saves and the platform's device and agreed folders gone, the level played
        // after the launch has to come from the cloud.
        foreach (var folder in (string[])["PersistentDataSystem", "Platform/device", "Platform/agreed"])
        {
            Directory.Delete(Path.Combine(DataFolder, folder), recursive: true);
        }
        Launch();
        Assert.Equal(Second, Level);
        // Twelve bytes make sixteen Base64 characters without padding, so this text is a true
        // beginning of the whole blob's Base64 and would also be found in an entry that held only
        // part of it.
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains(Convert.ToBase64String(blob, 0, 12)));
    }

    [Theory]
    [InlineData(true, Third)]
    [InlineData(false, Second)]
    public void A_conflict_waits_for_the_player_and_the_chosen_progress_is_kept_everywhere(bool keepRemote, string kept)
    {
        Diverge(cloud: Third, device: Second);
        Assert.True(IsShown(QuorvelManager.ConflictWindow));
        // Until the player answers, the device's progress is the one in play.
        Assert.Equal(Second, Level);

        // Minimising the window saves everything, and must not answer the question.
        Host.SetPaused(true);
        Manager.ResolveSaveConflict(keepRemote, 0);
        Assert.Equal((kept, kept), (Level, LevelIn(Blob().InCloud)));

        // The choice has to outlast the run: the next launch finds nothing left to ask.
        Launch();
        Assert.Equal(kept, Level);
        Assert.False(IsShown(QuorvelManager.ConflictWindow));
    }

    // Resolved, the platform would keep only the chosen copy, and the other would live on in nothing but a mirror.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_choice_whose_other_copy_cannot_be_kept_aside_changes_nothing_and_is_asked_again(bool keepRemote)
    {
        Diverge(cloud: Third, device: Second);
        // All three copies are taken before the choice, so that each can be compared byte for byte
        // afterwards.
        var (cloud, device, local) = (Blob().InCloud, Blob().OnDevice, File.ReadAllBytes(Saves.Game.filePath));
        // The copy not chosen is the one to set aside: the local save beside its own file when the
        // cloud's is kept, or the cloud's beside the remote mirror when the local one is.
        var (other, beside) = keepRemote ? (local, Saves.Game.filePath)
            : (cloud, Path.Combine(Manager.GetQuorvelSaveDataPath, QuorvelManager.RemoteMirror));
        // A folder at the exact name the copy would get makes writing it fail. The name ends in a
        // fingerprint of the contents, so it must be worked out from the same bytes.
        Directory.CreateDirectory($"{beside}.not-taken-{PersistentDataSystem.Fingerprint(other)}");

        Choose(keepRemote);
        Assert.Equal(cloud, Blob().InCloud);
        Assert.Equal(device, Blob().OnDevice);
        Assert.Equal(local, File.ReadAllBytes(Saves.Game.filePath));
        Assert.True(IsShown(QuorvelManager.ConflictWindow));
        Assert.Contains(TakeLogged(), message => message.Contains("could not be kept aside", StringComparison.Ordinal));
        AssertSaidOnce(QuorvelManager.ChoiceFailure.NotKeptAside);
    }

    // Read again, the platform would still give its copy for this device, neither the one chosen nor the one played since.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_choice_that_the_platform_does_not_take_changes_nothing_and_is_asked_again(bool keepRemote)
    {
        Diverge(cloud: Third, device: Second);
        // Playing on makes three different levels, First in play, Third in the cloud and Second in
        // the platform's device copy, so the assertions can tell which copy a wrong result came
        // from.
        Reach(First);
        // The file is read next, and must already hold the first level.
        Saves.Service.FinishBackgroundWrites();
        var (other, beside) = keepRemote ? (File.ReadAllBytes(Saves.Game.filePath), Saves.Game.filePath)
            : (Blob().InCloud, Path.Combine(Manager.GetQuorvelSaveDataPath, QuorvelManager.RemoteMirror));
        // Set only after the preparations, so that the refusal meets the choice and nothing before
        // it.
        Sdk.Failing = Operation.Resolve;
        Choose(keepRemote);
        Assert.Equal((First, Third, Second), (Level, LevelIn(Blob().InCloud), LevelIn(Blob().OnDevice)));
        Assert.True(IsShown(QuorvelManager.ConflictWindow));
        var logged = TakeLogged(LogLevel.Warning);
        Assert.Contains(logged, message => message.StartsWith("[Quorvel] ResolveConflict status", StringComparison.Ordinal));
        AssertSaidOnce(QuorvelManager.ChoiceFailure.NotTakenByThePlatform);

        // The copy set aside before the platform refused is on the disk, and the log says where: as news, since setting it aside
        // went well; the warnings and errors are the refusal's.
        var aside = $"{beside}.not-taken-{PersistentDataSystem.Fingerprint(other)}";
        Assert.True(File.Exists(aside));
        Assert.DoesNotContain(logged, message => message.Contains(aside, StringComparison.Ordinal));
        Assert.Contains(TakeLogged(LogLevel.Info), message => message.Contains(aside, StringComparison.Ordinal));
    }

    [Fact]
    public void An_autosave_before_the_conflict_can_be_shown_leaves_the_clouds_copy_alone()
    {
        // Outside the main menu the conflict window cannot be shown, so the conflict found by the
        // read below stays unanswered.
        Manager.OnExitMainMenu();
        (Blob().InCloud, Blob().OnDevice) = (BlobAt(Third), BlobAt(Second));
        // Reading the saves and setting the slot makes the game look at the altered copies without
        // a launch.
        Manager.ReadAllSave(out var slot);
        Saves.Service.SetPlayerSlot(slot);
        Assert.Equal(Second, Level);

        // The pause saves the game; that save must not go up over the cloud's copy while the
        // question is open.
        Host.SetPaused(true);
        Assert.Equal(Third, LevelIn(Blob().InCloud));
    }

    [Fact]
    public void Conflicts_of_the_settings_and_of_an_upload_keep_the_local_copy_without_asking()
    {
        // Slot 1 carries the settings, slot 0 the game.
        Saves.Settings.settingsData.hints = false;
        Saves.Write(Saves.Settings);
        Restart();
        (Blob(1).InCloud, Blob(1).OnDevice) = ([1], [.. Blob(1).OnDevice, 0]);
        // The cloud now has a single byte and the device copy an extra zero at its end, so the two
        // differ. The local settings win, and both copies end up equal.
        Launch();
        Assert.False(Saves.Settings.settingsData.hints);
        Assert.Equal(Blob(1).OnDevice, Blob(1).InCloud);

        // The cloud's copy changes while the game runs, so the conflict comes to light at the next
        // upload rather than at a launch.
        Blob().InCloud = BlobAt(Third);
        Reach(First);
        Assert.Equal(First, LevelIn(Blob().InCloud));
        Assert.False(IsShown(QuorvelManager.ConflictWindow));
    }

    [Theory]
    [InlineData("failed read")]
    [InlineData("cut short")]
    [InlineData("another type")]
    [InlineData("newer version")]
    public void A_blob_that_cannot_be_used_leaves_the_local_save_as_it_was(string trouble)
    {
        Reach(First);
        Launch();
        Reach(Second);
        var file = Saves.Game.filePath;
        Restart();
        // Read after the restart, so that whatever the ending run wrote is already in it.
        var before = File.ReadAllBytes(file);
        // The failed read gets a sound blob of the third level through the default arm; its
        // trouble comes from the operation that fails at the launch. Were that blob used by
        // mistake, the level would be Third instead of Second.
        Blob().InCloud = trouble switch
        {
            "cut short" => BlobAt(Third)[..30],
            "another type" => SaveFile.ToBytes(new SettingsSavedData(), []),
            "newer version" => SaveFile.ToBytes(new VqSavedData { dataVersion = 99 }, []),
            _ => BlobAt(Third),
        };

        Launch(trouble == "failed read" ? Operation.Read : Operation.None);
        Assert.Equal(Second, Level);
        Assert.Equal(before, File.ReadAllBytes(file));
        // A newer version is passed over without such an entry in the log; the other three
        // troubles must leave one.
        Assert.Equal(trouble != "newer version", TakeLogged().Count > 0);
    }

    [Fact]
    public void Progress_made_while_uploads_fail_is_not_undone_by_the_older_blob()
    {
        Reach(First);
        Sdk.Failing = Operation.Write;
        Reach(Second);
        // Uploads work again from this launch on, which has to send the second level up rather
        // than bring the first one back.
        Launch();
        Assert.Contains("[Quorvel] Save failed with error 1:The platform cannot be reached.", TakeLogged());
        Assert.Equal((Second, Second), (Level, LevelIn(Blob().InCloud)));
    }

    [Theory]
    [InlineData("killed before its upload")]
    [InlineData("Platform/ unwritable")]
    public void A_save_that_never_reached_the_cloud_is_not_undone_by_the_older_blob_and_goes_up_at_the_next_launch(string trouble)
    {
        Reach(Second);
        // This changes the progress in memory only; the two branches differ in how its save then
        // fails to reach the platform.
        Saves.Progression.Reach(Third, ScenePackageManifest.Instance!);
        if (trouble == "killed before its upload") Saves.Service.SaveData(Saves.Game, PersistentDataSystem.PathMode.PLAYER, false);
        else
        {
            var device = Path.Combine(DataFolder, "Platform", "device");
            Directory.Move(device, device + ".away");
            // A file where the folder should be makes the platform's writes fail. The real folder
            // is only moved away, so its contents are back as they were once it is returned.
            File.WriteAllText(device, "");
            Saves.Write(Saves.Game);
            Saves.Service.FinishBackgroundWrites();
            Assert.Contains(TakeLogged(), message => message.StartsWith("[Quorvel] Save failed", StringComparison.Ordinal));
            File.Delete(device);
            Directory.Move(device + ".away", device);
        }
        // Both branches must end here, with the platform still at the second level while the local
        // file has the third; otherwise the launch below would prove nothing.
        Assert.Equal(Second, LevelIn(Blob().OnDevice));

        // Killed, or closed once the platform's folder was left as it was: either way, nothing more reaches the cloud.
        Saves.Service.autoSave = false;
        Launch();
        Assert.Equal((Third, Third, Third), (Level, LevelIn(Blob().InCloud), LevelIn(Blob().OnDevice)));
        // After the upload the local mirror holds the same bytes as the cloud.
        Assert.Equal(Blob().InCloud, File.ReadAllBytes(Path.Combine(Manager.GetQuorvelSaveDataPath, QuorvelManager.LocalMirror)));
    }

    // The story so far is the third level, on this device, in its last upload and in the cloud, unless the case says otherwise. A
    // copy from another device that began anew has fewer saves; a clock may be ahead or behind, on that device or on this one.
    [Theory]
    [InlineData("the cloud's copy from another device, stamped 2100", Third, First, true)]
    [InlineData("the cloud's copy from another device, stamped yesterday", Third, Third, false)]
    [InlineData("this device's save of the first level, stamped 2100", First, Third, true)]
    [InlineData("a clock a year behind while the third was reached and its upload failed", Third, Third, false)]
    public void No_clock_alone_chooses_the_copy_and_where_nothing_settles_it_the_player_is_asked(
        string story, string played, string inTheCloud, bool asked)
    {
        Reach(Second);
        var file = Saves.Game.filePath;
        var (now, wrong) = (Time.Calendar.GetUtcNow(), new DateTimeOffset(2100, 1, 1, 0, 0, 0, TimeSpan.Zero));
        // In this story the cloud keeps the second level, the last that got through, although its
        // stamp is about a year later than that of the third.
        if (story.StartsWith("a clock", StringComparison.Ordinal)) ReachUnsent(Third, Time.Calendar.GetUtcNow().AddYears(-1));
        else Reach(Third);
        Saves.Service.autoSave = false;
        Restart();
        // Counted before the launch, to check at the end that settling the copies did not leave
        // fewer files beside the save.
        var kept = Directory.GetFiles(Path.GetDirectoryName(file)!).Length;
        if (story.StartsWith("the cloud's", StringComparison.Ordinal))
        {
            Blob().InCloud = BlobAt(First, story.EndsWith("2100", StringComparison.Ordinal) ? wrong : now.AddDays(-1), saves: 1);
        }
        // The file is replaced after the restart, so the platform's copies still hold the third
        // level.
        if (story.StartsWith("this device's", StringComparison.Ordinal)) File.WriteAllBytes(file, BlobAt(First, wrong, saves: 1));

        Launch();
        Assert.Equal((played, asked), (Level, IsShown(QuorvelManager.ConflictWindow)));
        Assert.Equal((inTheCloud, inTheCloud), (LevelIn(Blob().InCloud), LevelIn(Blob().OnDevice)));
        if (asked)
        {
            Assert.Contains(TakeLogged(LogLevel.Warning), message => message.Contains("nothing settles which to keep"));
            // Either way the first level is chosen. Where Third is played, First is the remote
            // copy and keepRemote is true; where First is played, it is the local one and
            // keepRemote is false.
            Manager.ResolveSaveConflict(keepRemote: played == Third, 0);
            Assert.Equal((First, First), (Level, LevelIn(Blob().InCloud)));
        }
        // Setting the other aside went well, so it is news, not a warning.
        Assert.DoesNotContain(TakeLogged(LogLevel.Warning), message => message.Contains(".not-taken-", StringComparison.Ordinal));

        // Of the two, the one not taken is in a file of its own, named in the log.
        var aside = Directory.GetFiles(Path.GetDirectoryName(file)!, "*.not-taken-*")
            .Concat(Directory.GetFiles(Manager.GetQuorvelSaveDataPath, "*.not-taken-*"))
            .Select(path => LevelIn(File.ReadAllBytes(path))).ToList();
        // With the clock behind, the cloud's Second was passed over; when asked, the answer above
        // turned down Third; in the remaining story the cloud's First lost to the local Third.
        Assert.Contains(story.StartsWith("a clock", StringComparison.Ordinal) ? Second : asked ? Third : First, aside);
        Assert.True(Directory.GetFiles(Path.GetDirectoryName(file)!).Length >= kept);
    }

    [Theory]
    [InlineData("a folder in the save's place")]
    [InlineData("a slot folder that cannot be made")]
    public void When_the_local_save_cannot_be_read_the_clouds_copy_is_played_even_if_it_cannot_be_written(string trouble)
    {
        Reach(Second);
        var file = Saves.Game.filePath;
        Restart();
        if (trouble.StartsWith("a folder", StringComparison.Ordinal))
        {
            // A folder at the file's own path makes both reading and writing the save fail.
            File.Delete(file);
            Directory.CreateDirectory(file);
        }
        else
        {
            // Two levels up from the file is the slot's folder. With a plain file in its place,
            // the folders below it cannot be made.
            var slot = Path.GetDirectoryName(Path.GetDirectoryName(file))!;
            Directory.Delete(slot, recursive: true);
            File.WriteAllText(slot, "");
        }

        // The copy taken is the cloud's as it came, and so is the copy held while it cannot be written: the next look, in this run
        // or the next, finds them alike, and asks nothing.
        Launch();
        Assert.Equal(Second, Level);
        // A minute later, a copy stamped anew instead of kept as it came would differ from the
        // cloud's, and the second look would show it.
        Time.Calendar = new FixedClock(Time.Calendar.GetUtcNow().AddMinutes(1));
        Manager.ReadAllSave(out var lastSlot);
        Saves.Service.SetPlayerSlot(lastSlot);
        Step(2);
        Assert.Equal((Second, false), (Level, IsShown(QuorvelManager.ConflictWindow)));
        Saves.Service.autoSave = false;
        Launch();
        Assert.Equal((Second, false), (Level, IsShown(QuorvelManager.ConflictWindow)));
        Restart();
        TakeLogged();
    }

    [Fact]
    public void A_device_copy_that_cannot_be_read_is_not_taken_for_an_empty_one_and_the_cloud_keeps_its_copy()
    {
        Reach(Second);
        Restart();
        var device = Path.Combine(DataFolder, "Platform", "device");
        // The device copy is now unreadable, which differs from being absent: taken for empty, it
        // could cost the cloud its second level.
        Directory.Move(device, device + ".away");
        File.WriteAllText(device, "");
        Launch();
        Assert.Equal((Second, Second), (Level, LevelIn(Blob().InCloud)));
        TakeLogged();
        Restart();
        TakeLogged();
    }

    [Fact]
    public void A_newer_builds_progress_stays_in_the_cloud_while_this_build_saves_beside_its_file()
    {
        Reach(First);
        var file = Saves.Game.filePath;
        Restart();
        var newer = BlobAt(Third, dataVersion: 99);
        // The local file and both platform copies get the same newer bytes, so there is no
        // conflict, only a version this build cannot use.
        File.WriteAllBytes(file, newer);
        (Blob().InCloud, Blob().OnDevice) = (newer, newer);

        Launch();
        Assert.NotEqual(Third, Level);
        // This save needs a place other than the newer file, since both newer copies must stay
        // byte for byte the same.
        Reach(Second);
        Assert.Equal(newer, Blob().InCloud);
        Assert.Equal(newer, File.ReadAllBytes(file));
        TakeLogged(LogLevel.Warning);
        // The second level comes back at the next launch, so what this build saved apart is also
        // found again.
        Launch();
        Assert.Equal(Second, Level);
    }

    [Fact]
    public void The_clouds_copy_that_the_player_chooses_is_taken_even_when_the_device_saved_later()
    {
        // The cloud's copy is stamped a minute before now and the device's a minute after it, so
        // the later stamp is on the side the player turns down.
        Diverge(cloud: Third, device: Second, cloudMinutes: -1);
        Assert.Equal(Second, Level);
        Manager.ResolveSaveConflict(keepRemote: true, 0);
        Assert.Equal((Third, Third), (Level, LevelIn(Blob().InCloud)));
    }

    [Fact]
    public void Without_a_sign_in_the_default_player_plays_apart_until_the_focus_brings_the_real_one()
    {
        Reach(Second);
        Launch(Operation.SignIn);
        // The empty level shows that the default player does not see the usual player's second
        // level.
        Assert.Equal((QuorvelManager.DefaultPlayerId, ""), (Manager.GetPlayerId(), Level));
        Reach(First);
        Assert.Contains("[Quorvel] Error waiting for player The platform cannot be reached.", TakeLogged());

        Sdk.Failing = Operation.None;
        // Losing the focus and getting it back is what starts another sign-in; the step lets the
        // change of player take effect.
        Host.SetFocus(false);
        Host.SetFocus(true);
        Step();
        Assert.Equal((UsualPlayer, Second), (Manager.GetPlayerId(), Level));
    }

    [Fact]
    public void What_a_level_reaches_after_a_change_of_player_stays_out_of_the_new_players_saves()
    {
        var guests = Sdk.Cloud["guest", "QUINTAR_SAVE_0"];
        guests.InCloud = BlobAt(First);
        // The switch has to happen inside a level, since progress still to come there belongs to
        // the player who began it.
        GoTo(Second);
        Sdk.SwitchTo("guest");
        // The level is reached once before the step that brings the prompt and once after it, and
        // neither may get into the guest's saves.
        Reach(Second);
        Step();
        Assert.True(IsShown(QuorvelManager.ReturnPrompt));
        Reach(Third);
        GoTo(Menu);
        Assert.Equal((First, First), (Level, LevelIn(guests.InCloud)));

        // Back through the menu, the guest plays in earnest, and progress is saved to the guest's
        // blob again.
        Reach(Second);
        Assert.Equal(Second, LevelIn(guests.InCloud));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void One_players_conflict_never_reaches_the_next_whether_it_is_pending_or_on_show(bool shown)
    {
        Diverge(cloud: Third, device: Second);
        if (!shown)
        {
            // Out of the menu, reading again finds the conflict but cannot show it, which leaves
            // it pending.
            Manager.OnExitMainMenu();
            Manager.ReadAllSave(out _);
        }
        // The name has a step up the folder tree in it, for the path check at the end.
        Sdk.SwitchTo("../guest");
        Step();
        // Entering the menu is when a pending conflict would be shown, so one left over from the
        // earlier player would appear here.
        Manager.OnEnterMainMenu();
        Step(2);
        Assert.Equal("", Level);
        Assert.False(IsShown(QuorvelManager.ConflictWindow));
        // GetFullPath resolves any step upwards before the comparison, so a folder that climbed
        // out of the saves would fail it.
        Assert.StartsWith(Path.Combine(DataFolder, "PersistentDataSystem"), Path.GetFullPath(Manager.GetQuorvelSaveDataPath));
    }

    /// <summary>A save that another device, or another build, made a moment ago, or before.</summary>
    static byte[] BlobAt(string level, int minutes = 1, int dataVersion = 0) =>
        BlobAt(level, Time.Calendar.GetUtcNow().AddMinutes(minutes), saves: 0, dataVersion);

    /// <summary>
    /// Sets the stamp and the number of saves apart from each other, so that a test can make a copy
    /// look newer by its clock and yet have fewer saves.
    /// </summary>
    static byte[] BlobAt(string level, DateTimeOffset saved, long saves, int dataVersion = 0)
    {
        var save = new VqSavedData { timestamp = saved.ToUnixTimeMilliseconds(), saveCount = saves, dataVersion = dataVersion };
        save.CurrentProgressionDatas.SetLastPlayedLevel(level);
        save.CurrentProgressionDatas.SetMaxPlayedLevel(level);
        return SaveFile.ToBytes(save, []);
    }

    /// <summary>
    /// Only for blobs that hold a readable game save; one of another type fails the test at the
    /// cast.
    /// </summary>
    static string LevelIn(byte[] blob) =>
        ((VqSavedData)SaveFile.Read(new(), blob, false, null).Save!).CurrentProgressionDatas.lastPlayedLevel;

    /// <summary>Reaches the level at a time of a clock's choosing, while the platform's folder cannot be written.</summary>
    void ReachUnsent(string level, DateTimeOffset when)
    {
        // The clock in use is remembered here and put back after the level is reached, and the
        // failed upload's log entries are taken out, so the caller's later checks of the log do
        // not meet them.
        var (device, right) = (Path.Combine(DataFolder, "Platform", "device"), Time.Calendar);
        Directory.Move(device, device + ".away");
        File.WriteAllText(device, "");
        Time.Calendar = new FixedClock(when);
        Reach(level);
        (Time.Calendar, _) = (right, TakeLogged());
        File.Delete(device);
        Directory.Move(device + ".away", device);
    }

    /// <summary>
    /// Gives the same instant at each call, so stamps made under it do not depend on how long the
    /// test takes.
    /// </summary>
    sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }

    /// <summary>The window that asks again is told once why the last choice changed nothing, and the next one asks as before.</summary>
    void AssertSaidOnce(QuorvelManager.ChoiceFailure failure) =>
        Assert.Equal((failure, QuorvelManager.ChoiceFailure.None), (Manager.TakeChoiceFailure(), Manager.TakeChoiceFailure()));

    /// <summary>Answers the window on show, which then goes back to its pool, as the screen's buttons do.</summary>
    void Choose(bool keepRemote)
    {
        Manager.ResolveSaveConflict(keepRemote, 0);
        Loop.ReturnGameObject(Scenes.FindAll<Transform>()
            .Find(each => each.Name.StartsWith(QuorvelManager.ConflictWindow, StringComparison.Ordinal))!.Object);
        // Gives a question that is still open the time to come up again before the caller looks
        // for the window.
        Step(2);
    }

    /// <summary>
    /// The usual player's copies for a slot. Both sides can be set, which changes the platform
    /// without going through the game.
    /// </summary>
    LocalCloud.Blob Blob(int slot = 0) => Sdk.Cloud[UsualPlayer, QuorvelManager.GetSaveName(slot)];

    void Diverge(string cloud, string device, int cloudMinutes = 1)
    {
        // The copies are swapped between the runs, so the launch is the first to see that they
        // differ. The device copy is stamped a minute ahead of now, as the cloud's is unless
        // cloudMinutes says otherwise.
        Restart();
        (Blob().InCloud, Blob().OnDevice) = (BlobAt(cloud, cloudMinutes), BlobAt(device));
        Launch();
    }
}
