/*
 * Checks how the started game treats its data folder: one game at a time, and a name that cannot
 * be decoded is refused. Both tests start real processes and pass the failing ones to Failure,
 * which waits for the end, checks the exit code and returns the lines of standard error. Holds
 * tells when the first game has its lock file open, so that the second is not started too soon.
 */
using System.Diagnostics;

namespace Quintar.Tests.Desktop;

public partial class LaunchTests
{
    [Fact]
    public void A_second_game_on_a_data_folder_in_use_is_refused_in_one_line_until_the_first_ends_even_by_a_kill()
    {
        // The offscreen driver lets this game run without a display. The later ones lack it, so
        // "no display" at the end shows that they got past the claim.
        using var first = Start("", ("DISPLAY", null), ("SDL_VIDEO_DRIVER", "offscreen"));
        try
        {
            var claim = Path.Combine(DataFolder, "in-use.lock");
            Assert.True(SpinWait.SpinUntil(() => Holds(first, claim), Patience), "The first game never claimed its data folder.");
            var refusal = Assert.Single(Failure(Start("", ("DISPLAY", null))));
            Assert.Contains("another game is using the data folder " + DataFolder, refusal);

            // A killed process cannot tidy up after itself, so the claim has to lapse with the
            // process.
            Process.Start("/bin/sh", ["-c", $"kill -KILL {first.Id}"]).WaitForExit();
            Assert.True(first.WaitForExit(Patience));
            Assert.Contains("no display", Assert.Single(Failure(Start("", ("DISPLAY", null)))));
        }
        finally
        {
            first.Kill();
        }
    }

    [Fact]
    public void A_data_folder_whose_name_is_not_utf8_is_refused_in_one_line_that_names_it_and_no_other_folder_is_made()
    {
        var before = Directory.GetFileSystemEntries(DataFolder);
        // The shell builds the name because a .NET string cannot carry the bytes FF FE to a path.
        // Through exec the game replaces the shell, so the exit code and the kill below are the
        // game's.
        var script = $"""
            folder="$(printf '%s/saves\377\376' "$DATA")"; mkdir "$folder" && printf save >"$folder/0.cpds" &&
            exec dotnet "{Game}" --data "$folder" --content "{Content}"
            """;
        var start = new ProcessStartInfo("/bin/sh", ["-c", script])
        {
            RedirectStandardError = true, Environment = { ["DATA"] = DataFolder },
        };
        start.Environment.Remove("DISPLAY");
        using var game = Process.Start(start)!;
        try
        {
            var line = Assert.Single(Failure(game, exitCode: 2));
            Assert.Contains($"\"{DataFolder}/saves\\xFF\\xFE\"", line);

            // The folder that was named, and no other, such as one whose name has the stand-in characters in its place.
            Assert.Single(Directory.GetFileSystemEntries(DataFolder).Except(before));
        }
        finally
        {
            // Its name cannot even be given to the runtime to delete it.
            Process.Start("/bin/sh", ["-c", $"rm -r \"{DataFolder}\"/saves*"]).WaitForExit();
        }
    }

    static string[] Failure(Process game, int? exitCode = null)
    {
        var ended = game.WaitForExit(Patience);
        // Killed before the assertion, so a game that hangs does not outlive the failed test.
        game.Kill();
        Assert.True(ended);
        if (exitCode is { } expected) Assert.Equal(expected, game.ExitCode);
        else Assert.NotEqual(0, game.ExitCode);
        // Silence gives one empty string, which passes a count of one line; callers therefore
        // check the text too.
        return game.StandardError.ReadToEnd().TrimEnd().Split('\n');
    }

    // What the system says the process has open; asking for the lock would take it, if only for a moment.
    static bool Holds(Process game, string file) => !game.HasExited && Directory.GetFiles($"/proc/{game.Id}/fd")
        .Any(handle => new FileInfo(handle).LinkTarget == file);
}
