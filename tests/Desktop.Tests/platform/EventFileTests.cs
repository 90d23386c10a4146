/*
 * Checks that EventFile, finding a symbolic link at its path, writes its events to a regular file
 * there and leaves the link's target untouched.
 */
using Quintar.Desktop;

namespace Quintar.Tests.Platform;

public sealed class EventFileTests : EngineTest
{
    [Fact]
    public void An_event_is_added_to_a_file_of_its_own_and_never_through_a_link_at_its_name()
    {
        var (path, outside) = (Path.Combine(DataFolder, "Platform", "telemetry.jsonl"), Path.Combine(DataFolder, "victim"));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(outside, "precious");
        File.CreateSymbolicLink(path, outside);
        var file = new EventFile(path);

        Assert.True(file.Append("first", null));
        Assert.True(file.Append("second", null));

        Assert.Equal("precious", File.ReadAllText(outside));
        // LinkTarget is null for a regular file, so the link itself has been replaced.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal(["first", "second"], file.Events.Select(line => (string)line["event"]!));
    }
}
