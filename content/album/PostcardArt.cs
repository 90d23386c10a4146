/*
 * Paints small landscapes and portrait stamps, layer over layer from back to front. A landscape
 * begins in Hills, which creates the cropped view with its sky, sun, clouds and ridges; the
 * callers may add motifs, and Meadow then lays grass and soil over their feet and returns the same
 * view. Hills and Meadow must be given the same half width. Both seed their own generator with a
 * constant, so a palette gets the same backdrop each time.
 */
namespace Quintar.Content;

/// <summary>Small views of the valley in a level's colours, with <see cref="Motifs"/> standing in them; and the writers' stamps.</summary>
static class PostcardArt
{
    const float Depth = 0.3f, Height = 2f;

    public static Cutout Square(Palette palette, Action<Cutout, Palette> motif)
    {
        var view = Hills(palette, half: 1f, sunAt: 0.62f);
        motif(view, palette);
        return Meadow(view, palette, 1f);
    }

    /// <summary>Twice as wide as it is high, with a village between its motifs.</summary>
    public static Cutout Wide(Palette palette, Action<Cutout, Palette>[] motifs)
    {
        var (view, random) = (Hills(palette, half: 2f, sunAt: 0.1f), new Random(3));
        foreach (var x in (float[])[-0.16f, 0.14f])
            view.At((x, 0.1f), far => far.Paste(Buildings.FarHouse(palette.Hazed(3, 0.3f), random)), 0.3f);
        // Slot centres split the four units evenly: two motifs stand at -1 and 1, three at about
        // -1.33, 0 and 1.33. An empty array draws none.
        foreach (var (i, motif) in motifs.Index()) view.At((-2f + 4f * (i + 0.5f) / motifs.Length, 0f), place => motif(place, palette));
        return Meadow(view, palette, 2f);
    }

    /// <summary>Only sky and ridges, which bear being stretched over any window.</summary>
    public static Cutout Distance(Palette palette) => Meadow(Hills(palette, half: 2f, sunAt: null), palette, 2f);

    /// <summary>
    /// The face box leaves 0.18 free on all four sides of the 2 by 2.3 stamp. The head is placed in
    /// the bust's scaled space, so its 0.7 becomes 1.435 on the stamp.
    /// </summary>
    public static Cutout Portrait(Outfit who, Color ground) =>
        Stationery.DrawStamp(new(0.02f), (2f, 2.3f), ground, 0.18f).Inside(Box(0.18f, 0.18f, 1.64f, 1.94f), face => face
            .Fill(Oval(1f, 1.25f, 0.72f), ground.Lighter(0.4f))
            .At((0.97f, -0.62f), bust => bust.Paste(Tailor.Body(who)).At((0.01f, 0.7f), neck => neck.Paste(Tailor.Head(who))), 2.05f));

    static Cutout Hills(Palette palette, float half, float? sunAt)
    {
        var (view, random) = (new Cutout(0.018f) { Box = new(-half, -Depth, 2f * half, Height), Cropped = true }, new Random(7));
        view.Wash(Box(-half, -Depth, 2f * half, Height), palette.Sky[0], palette.Sky[3])
            .Wash(Box(-half, -Depth, 2f * half, 1.5f), palette.Sky[0], palette.Sky[1].WithAlpha(0f));
        if (sunAt is { } x) view.Glow(x, 1.2f, 0.6f, palette.Sun.WithAlpha(0.6f)).Fill(Oval(x, 1.2f, 0.16f), palette.Sun);
        view.At((-0.62f * half, 1.3f), sky => Heavens.Cloud(sky, palette.Cloud), 0.2f)
            .At((0.8f * half, 1.42f), sky => Heavens.Cloud(sky, palette.Cloud), -0.15f);
        foreach (var (i, color) in palette.Ridges.Index())
        {
            // Nearer ridges lie lower and swell less: four colours give levels of 0.78, 0.58, 0.38
            // and 0.18, so a later sheet leaves the crests behind it in view.
            var (level, swell, phase) = (0.78f - 0.2f * i, 0.13f - 0.025f * i, random.Between(0f, 6f));
            view.Sheet(Ridge(half, at => level + swell * (MathF.Sin(2.1f * at + phase) + 0.4f * MathF.Sin(4.7f * at + 2f * phase))), color);
        }
        return view;
    }

    static Cutout Meadow(Cutout view, Palette palette, float half)
    {
        var random = new Random(5);
        view.Sheet(Ridge(half, x => 0.015f * MathF.Sin(5f * x)), palette.Grass)
            .Sheet(Ridge(half, x => 0.03f * MathF.Sin(3f * x + 1f) - 0.15f), palette.Soil);
        for (var x = 0.1f - half; x < half; x += random.Between(0.25f, 0.6f))
        {
            view.Fill(Blade((x, -Depth), (x - 0.07f, -0.12f), 0.03f) + Blade((x + 0.03f, -Depth), (x + 0.08f, -0.06f), 0.03f),
                palette.Foreground);
        }
        return view;
    }

    /// <summary>
    /// Samples run to 1.05 times half and the base lies at -0.5, which puts the side and lower
    /// edges outside the cropped view. The base corners come first, right then left, so that the
    /// outline closes without crossing itself.
    /// </summary>
    static string Ridge(float half, Func<float, float> heightAt) => Polygon(
        [(half + 0.1f, -0.5f), (-half - 0.1f, -0.5f), .. Enumerable.Range(-42, 85)
            .Select(i => new Vector2(half * i / 40f, heightAt(half * i / 40f)))]);
}
