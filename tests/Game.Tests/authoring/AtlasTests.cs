using Quintar.Authoring;
using Quintar.Engine.Rendering;

namespace Quintar.Tests.Authoring;

public class AtlasTests : EngineTest
{
    public override void Dispose()
    {
        BuildCache.Folder = null;
        base.Dispose();
    }

    [Fact]
    public void The_same_drawings_give_the_same_pixels_cached_or_not_and_a_change_is_noticed()
    {
        var fresh = Packed(seed: 1);
        BuildCache.Folder = DataFolder;
        Assert.Equal(fresh, Packed(seed: 1));
        Assert.NotEmpty(Directory.GetFileSystemEntries(DataFolder));
        Assert.Equal(fresh, Packed(seed: 1));
        Assert.NotEqual(fresh, Packed(seed: 2));
    }

    static string Packed(int seed)
    {
        var (atlas, random, stones) = (new Atlas("stones", 128f), new Random(seed), new List<Sprite>());
        for (var i = 1; i <= 12; i++)
            stones.Add(atlas.Sprite($"stone {i}", () => new Cutout().Sheet(Paths.Lump(random, 0f, 0f, 0.2f * i, 0.3f), Color.Gray)));
        atlas.Pack();

        Assert.All(stones, stone => Assert.Single(stones, other => other.Uv.Overlaps(stone.Uv)));
        return string.Concat(stones.Select(stone => stone.Drawn)) + Convert.ToBase64String(stones[0].Texture!.ReadPixels());
    }
}
