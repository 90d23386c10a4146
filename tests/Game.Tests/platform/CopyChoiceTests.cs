/*
 * Checks which of two copies of a save is kept, or whether the player is asked, given the copy
 * that both sides last agreed on. Each row is turned into real save bytes by Copy and handed to
 * CopyChoice.Choose with a fixed time.
 */
using Quintar.Levels;
using Quintar.Platform;

namespace Quintar.Tests.Platform;

public sealed class CopyChoiceTests
{
    /// <summary>
    /// Fixed, so that a copy dated 600000 hours ahead lies in the future whenever the test runs.
    /// </summary>
    static readonly DateTimeOffset Now = new(2030, 6, 1, 12, 0, 0, TimeSpan.Zero);

    // Each copy is "what it holds:saves:hours from now", with saves 0 for a file from before the count; the copy agreed last may be none.
    [Theory]
    [InlineData("Bells:40:-1", "Bells:41:0", "", "Both")]
    [InlineData("Storm:41:-8760", "Ferry:40:-2", "Ferry:40:-2", "Local")]
    [InlineData("Ferry:40:-2", "Bells:45:-9000", "Ferry:40:-2", "Cloud")]
    [InlineData("Bells:40:-1", "Depot:5:600000", "Bells:40:-1", "Asked")]
    [InlineData("Depot:5:600000", "Bells:40:-1", "Bells:40:-1", "Asked")]
    [InlineData("Bells:40:-1", "Depot:5:-24", "Bells:40:-1", "Local")]
    [InlineData("Bells:40:-1", "Depot:50:-24", "", "Asked")]
    [InlineData("Bells:0:-1", "Depot:0:-24", "", "Asked")]
    [InlineData("Bells:40:-1", "Depot:40:-24", "", "Asked")]
    [InlineData("Depot:5:-24", "Bells:40:-1", "", "Cloud")]
    public void A_copy_is_kept_by_what_was_agreed_then_by_count_and_clock_together_and_never_by_a_clock_alone(
        string local, string cloud, string agreed, string kept) =>
        Assert.Equal(Enum.Parse<Kept>(kept), CopyChoice.Choose(Copy(local)!, Copy(cloud)!, Copy(agreed), Now).Kept);

    static CopyChoice.Copy? Copy(string text)
    {
        // No text stands for no agreed copy.
        if (text == "") return null;
        var (level, saves, hours) = text.Split(':') is [var a, var b, var c] ? (a, long.Parse(b), int.Parse(c)) : default;
        var save = new SettingsSavedData { timestamp = Now.AddHours(hours).ToUnixTimeMilliseconds(), saveCount = saves };
        // The language code only serves to make the contents of two copies differ or match.
        save.settingsData.languageLocalCode = level;
        return CopyChoice.Copy.Of(SaveFile.ToBytes(save, []));
    }
}
