/*
 * Checks that an atomic write, which goes through a ".tmp" draft beside the file, replaces a
 * symbolic link at either name instead of writing through it.
 */
namespace Quintar.Tests.Loading;

public sealed class AtomicFileTests : EngineTest
{
    [Theory]
    [InlineData("save.tmp", true)]
    [InlineData("save.tmp", false)]
    [InlineData("save", true)]
    public void A_link_at_the_draft_or_the_file_is_replaced_and_what_it_points_to_is_left_alone(string linked, bool targetExists)
    {
        var (path, outside) = (Path.Combine(DataFolder, "save"), Path.Combine(DataFolder, "outside", "victim"));
        Directory.CreateDirectory(Path.GetDirectoryName(outside)!);
        // Without a target the link dangles, and the test then expects that the write doesn't
        // create the file it points to.
        if (targetExists) File.WriteAllText(outside, "precious");
        File.CreateSymbolicLink(Path.Combine(DataFolder, linked), outside);

        AtomicFile.Write(path, "new"u8);

        Assert.Equal("new", File.ReadAllText(path));
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal(targetExists ? "precious" : null, File.Exists(outside) ? File.ReadAllText(outside) : null);
        Assert.False(File.Exists(path + ".tmp"));
    }
}
