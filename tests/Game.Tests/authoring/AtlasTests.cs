using Quintar.Authoring;

namespace Quintar.Tests.Authoring;

public class AtlasTests : EngineTest
{
    [Fact]
    public void The_same_drawings_give_the_same_pixels_cached_or_not_and_a_change_is_noticed()
    {
        var fresh = Compiled(seed: 1, cache: null);
        Assert.Equal(fresh, Compiled(seed: 1, DataFolder));
        var file = Assert.Single(Directory.GetFiles(DataFolder));
        var written = File.GetLastWriteTimeUtc(file);
        Assert.Equal(fresh, Compiled(seed: 1, DataFolder));
        Assert.Equal(written, File.GetLastWriteTimeUtc(file));

        File.WriteAllBytes(file, File.ReadAllBytes(file)[..100]);
        Assert.Equal(fresh, Compiled(seed: 1, DataFolder));
        Assert.NotEqual(fresh, Compiled(seed: 2, DataFolder));
    }

    [Theory]
    [InlineData("<svg viewBox='0 0 9 9'><g></svg>", "malformed")]
    [InlineData("<svg><circle r='4'/></svg>", "viewBox")]
    [InlineData("<svg width='9' height='9'><circle cx='40' r='4'/></svg>", "nothing is drawn")]
    [InlineData("<svg width='9000' height='9'><circle r='4'/></svg>", "too large")]
    public void A_bad_drawing_is_named(string svg, string cause)
    {
        var atlas = new Atlas("props");
        var fault = Assert.Throws<ContentException>(() =>
        {
            atlas.Add("gate", svg);
            Atlas.Compile([atlas]);
        });
        Assert.Contains("\"gate\" of atlas \"props\"", fault.Message);
        Assert.Contains(cause, fault.Message);
    }

    static string Compiled(int seed, string? cache)
    {
        var (atlas, random) = (new Atlas("stones"), new Random(seed));
        for (var i = 1; i <= 12; i++)
            atlas.Add($"stone {i}", Sketch.Centered(70f, 70f).Sheet(sheet => sheet.Blob("#555555", Sketch.Lumpy(random, default, (2f * i, 26f - i)))));
        Atlas.Compile([atlas], cache);

        var places = atlas.Sprites.Select(sprite => sprite.Uv).ToList();
        Assert.All(places, place => Assert.Single(places, place.Overlaps));
        return string.Concat(atlas.Sprites.Select(sprite => sprite.Drawn)) + Convert.ToBase64String(Assert.Single(atlas.Textures).ReadPixels());
    }
}
