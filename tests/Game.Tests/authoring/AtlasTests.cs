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

    [Fact]
    public void An_atlas_without_halved_copies_lays_out_and_draws_its_pages_as_one_with_them()
    {
        var (halved, whole) = (new Atlas("stones", 128f), new Atlas("stones", 128f) { Halves = false });
        var (kept, alone) = (Stones(halved, seed: 1), Stones(whole, seed: 1));

        Assert.Equal(kept.Select(stone => (stone.Uv, stone.Drawn)), alone.Select(stone => (stone.Uv, stone.Drawn)));
        Assert.Equal(kept[0].Texture!.ReadPixels(), alone[0].Texture!.ReadPixels());
        Assert.Equal((2, 0), (kept[0].Texture!.MipLevels, alone[0].Texture!.MipLevels));
    }

    static string Packed(int seed)
    {
        var stones = Stones(new Atlas("stones", 128f), seed);
        return string.Concat(stones.Select(stone => stone.Drawn)) + Convert.ToBase64String(stones[0].Texture!.ReadPixels());
    }

    static List<Sprite> Stones(Atlas atlas, int seed)
    {
        var (random, stones) = (new Random(seed), new List<Sprite>());
        for (var i = 1; i <= 12; i++)
            stones.Add(atlas.Sprite($"stone {i}", () => new Cutout().Sheet(Paths.Lump(random, 0f, 0f, 0.2f * i, 0.3f), Color.Gray)));
        atlas.Pack();

        Assert.All(stones, stone => Assert.Single(stones, other => other.Uv.Overlaps(stone.Uv)));
        return stones;
    }
}
