/*
 * Exercises the logger from the parsing of categories to the file on disk. Tests change the shared
 * config first and then call Start, which registers it and initialises the logger. Tests that read
 * the file dispose the host beforehand, so that the waiting lines are written out.
 */
using Quintar.Debugging;

namespace Quintar.Tests.Debugging;

public sealed class LoggerTests : EngineTest
{
    readonly LoggerConfig config = new() { doEnableLogger = true };

    /// <summary>
    /// A group ends at the first closing bracket, and the next must follow at once: a space ends
    /// the search, as does the second bracket after [A[x]. An empty group counts as no category.
    /// </summary>
    [Theory]
    [InlineData("[A][B] text", "A,B")]
    [InlineData("[A] [B] text", "A")]
    [InlineData("[A[x]][B]", "A[x")]
    [InlineData("[] text", "<No-Category>")]
    [InlineData("text [A]", "<No-Category>")]
    [InlineData("[open", "<No-Category>")]
    public void Categories_are_the_bracketed_groups_that_a_message_begins_with(string text, string categories) =>
        Assert.Equal(categories, string.Join(',', new QelLogHandler.QelLog(LogLevel.Info, null, text).categories));

    [Fact]
    public void Lines_from_several_threads_all_reach_the_file_and_so_do_the_last_before_quitting()
    {
        config.doWriteLogsInFile = true;
        Start();
        new SceneObject().Add<Farewell>();
        Parallel.For(0, 12_000, i => Log.Info($"[Thread{i % 40}] line {{{i}}}"));
        // Half of a surrogate pair, which cannot be encoded by itself; the writer must get past
        // it, as the goodbye is still expected after it.
        Log.Info("cut short \ud83d");
        var history = Logger.GetQelHandler!.History;
        Host.Dispose();

        var lines = File.ReadAllLines(Assert.Single(Directory.GetFiles(DataFolder, "logs_*.txt")));
        // Each line has its own number, so a lost one lowers the distinct count.
        Assert.Equal(12_000, lines.Where(line => line.Contains("line {")).Distinct().Count());
        Assert.Equal("[LoggerTests][Quit] goodbye", lines[^1]);
        // The history is full and yet still begins with one of the first lines, so it is later
        // messages that are left out.
        Assert.Equal(QelLogHandler.maxStoredLogs, history.Count);
        // The writing thread announces itself at about the same moment.
        Assert.Contains(history[0].message, lines[..2]);
    }

    [Fact]
    public void A_link_planted_at_the_log_files_name_is_replaced_and_what_it_points_to_is_left_alone()
    {
        var outside = Path.Combine(DataFolder, "victim");
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(outside, "precious");
        var now = Time.Calendar.GetLocalNow();
        // The file name holds the time to the second, so a link is planted for this second and the
        // next in case the clock moves on before Start.
        foreach (var second in (int[])[0, 1])
        {
            File.CreateSymbolicLink(Path.Combine(DataFolder, FormattableString.Invariant($"logs_{now.AddSeconds(second):yyyy_MM_dd_hh_mm_ss}.txt")), outside);
        }
        config.doWriteLogsInFile = true;
        Start();
        Log.Info("[LoggerTests] written");
        Host.Dispose();

        Assert.Equal("precious", File.ReadAllText(outside));
        Assert.Contains(Directory.GetFiles(DataFolder, "logs_*.txt"),
            log => new FileInfo(log).LinkTarget is null && File.ReadAllText(log).Contains("[LoggerTests] written"));
    }

    [Fact]
    public void Filters_hold_back_muted_categories_and_disabling_restores_the_engines_handler()
    {
        Start();
        Logger.OnEnableDisableLogger();
        QelLogHandler.doFilterLogs = true;
        QelLogHandler.MuteFilter("Noise");
        Log.Warning("[Noise] unheard");
        // One category that is not muted is enough to let a message through, and its braces arrive
        // as parentheses.
        Log.Warning("[Noise][Save] {heard}");
        Assert.Equal(["[Noise][Save] (heard)"], TakeLogged(LogLevel.Warning));

        config.doEnableLogger = false;
        Logger.OnEnableDisableLogger();
        // The test itself is the handler that was in place before the logger took over.
        Assert.Same(this, Log.Handler);
    }

    void Start()
    {
        Assets.Register(Assets.SettingsFolder + nameof(LoggerConfig), config);
        Logger.Init();
    }

    sealed class Farewell : Behaviour
    {
        /// <summary>
        /// Runs while the host is disposed, which makes it the last line that the file must still
        /// receive.
        /// </summary>
        protected override void OnDestroyed() => Logger.Log("goodbye", "Quit");
    }
}
