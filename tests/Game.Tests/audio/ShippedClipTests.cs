using Quintar.Authoring;
using Quintar.Engine.Audio;

namespace Quintar.Tests.Audio;

/// <summary>Every clip that the game's sound books make, each take of it, as it ships.</summary>
public sealed class ShippedClipTests : EngineTest
{
    static readonly string Repository = FindRepository();

    // The build has just rendered them; without its cache they are rendered here, which takes a minute more.
    public ShippedClipTests() => BuildCache.Folder = Path.Combine(Repository, "artifacts", "cache");

    public override void Dispose()
    {
        BuildCache.Folder = null;
        base.Dispose();
    }

    [Fact]
    public void Every_loop_joins_itself_no_more_steeply_than_it_moves_anywhere_else()
    {
        var clicks = Clips().Where(each => each.Loops).SelectMany(each => Channels(each.Clip).Select(samples =>
                (each.Clip.Name, Join: Math.Abs(samples[0] - samples[^1]), Steepest: Steepest(samples))))
            .Where(seam => seam.Join > seam.Steepest);
        Assert.Empty(clicks);
    }

    [Fact]
    public void No_clip_comes_in_from_silence_or_goes_out_to_it_with_a_jump()
    {
        // A loop comes in from silence too, when it starts; it goes out only when it is stopped, and the game fades it then.
        var jumps = Clips().SelectMany(each => Channels(each.Clip).Select(samples =>
            (each.Clip.Name, In: Math.Abs(samples[0]), Out: each.Loops ? 0 : Math.Abs(samples[^1]), Steepest: Steepest(samples))))
            .Where(clip => Math.Max(clip.In, clip.Out) > clip.Steepest);
        Assert.Empty(jumps);
    }

    static IEnumerable<(AudioClip Clip, bool Loops)> Clips() =>
        ((string[])["effects", "ambiences", "music"]).Select(book => new SoundBook($"{book}.txt", Book(book)))
        .SelectMany(book => book.Pieces).SelectMany(piece => piece.Takes.Select(clip => (clip, piece.Loops)));

    static IEnumerable<int[]> Channels(AudioClip clip)
    {
        var samples = clip.Samples.ToArray();
        return Enumerable.Range(0, clip.Channels)
            .Select(channel => samples.Where((_, i) => i % clip.Channels == channel).Select(sample => (int)sample).ToArray());
    }

    static int Steepest(int[] samples) => samples.Zip(samples.Skip(1), (a, b) => Math.Abs(b - a)).Max();

    static string Book(string name) => File.ReadAllText(Path.Combine(Repository, "content", "sound", $"{name}.txt"));

    static string FindRepository()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "content", "sound", "effects.txt"))) return folder.FullName;
        }
        throw new DirectoryNotFoundException("The tests are not inside the repository, so its sound books cannot be found.");
    }
}
