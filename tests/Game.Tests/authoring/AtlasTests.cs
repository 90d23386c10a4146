/*
 * Checks that an Atlas gives the same sprites whether they are drawn afresh or come by way of
 * BuildCache, with or without halved copies, and whatever the order in which drawings of one
 * height are added. Stones requests twelve sprites drawn from a seeded Random and packs them, and
 * Packed turns the result into one string that two runs can compare. Sprites are requested first
 * and Pack follows, and their Uv and Texture are read only after that.
 */
using Quintar.Authoring;
using Quintar.Engine.Rendering;

namespace Quintar.Tests.Authoring;

public class AtlasTests : EngineTest
{
    public override void Dispose()
    {
        // The folder is static, so it would otherwise stay set for whichever test runs next.
        BuildCache.Folder = null;
        base.Dispose();
    }

    [Fact]
    public void The_same_drawings_give_the_same_pixels_cached_or_not_and_a_change_is_noticed()
    {
        var fresh = Packed(seed: 1);
        BuildCache.Folder = DataFolder;
        // This run fills the folder and the one after the next check finds it filled; both must
        // equal the run made without it.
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

    [Fact]
    public void Drawings_of_one_height_are_laid_out_alike_whatever_order_they_arrive_in()
    {
        static string Laid(int[] order)
        {
            var atlas = new Atlas("planks", 64f);
            var planks = order.Select(width =>
                atlas.Sprite($"plank {width}", () => new Cutout().Fill(Paths.Box(0f, 0f, 0.5f * width, 1f), Color.Gray))).ToList();
            atlas.Pack();
            // Sorting by name takes the order of request out of the string, so only a moved Uv or
            // a changed pixel can make two strings differ.
            return string.Join(' ', planks.OrderBy(plank => plank.Name).Select(plank => $"{plank.Name}@{plank.Uv}"))
                + Convert.ToBase64String(planks[0].Texture!.ReadPixels());
        }

        Assert.Equal(Laid([1, 2, 3, 4, 5, 6]), Laid([4, 1, 6, 3, 5, 2]));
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

        // The one match allowed is the stone itself, so no two stones share any room on the page.
        Assert.All(stones, stone => Assert.Single(stones, other => other.Uv.Overlaps(stone.Uv)));
        return stones;
    }
}
