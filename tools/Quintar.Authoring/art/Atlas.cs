using System.Security.Cryptography;
using System.Text;
using Quintar.Engine.Rendering;

namespace Quintar.Authoring;

/// <summary>
/// Drawings that share a texture, and so draw in one batch. A sprite can be used, and measured, as soon as it is added;
/// <see cref="Compile"/> gives it its pixels.
/// </summary>
public sealed class Atlas(string name)
{
    // Raise it when the same drawings should give other pixels, so that cached atlases are made again.
    const int Edition = 1;

    readonly OrderedDictionary<string, Entry> entries = [];

    public string Name => name;
    public IEnumerable<Sprite> Sprites => entries.Values.Select(entry => entry.Sprite);

    /// <summary>The pages; one, unless the drawings overflow it.</summary>
    public IReadOnlyList<Texture> Textures { get; private set; } = [];

    public Sprite this[string sprite] =>
        entries.TryGetValue(sprite, out var entry) ? entry.Sprite : throw new ContentException($"the atlas \"{name}\" has no sprite \"{sprite}\"");

    /// <summary>Adding the same drawing again under its name gives the same sprite, so a prop may simply add what it needs.</summary>
    /// <exception cref="ContentException">The SVG is malformed, or the name belongs to another drawing.</exception>
    public Sprite Add(string sprite, string svg, SpriteStyle? style = null) => Blaming(sprite, () =>
    {
        var (source, chosen) = (SvgSource.Parse(svg), style ?? new());
        if (!entries.TryGetValue(sprite, out var entry)) entries[sprite] = entry = new(source, chosen, Describe(sprite, source.ViewBox, chosen));
        return entry.Svg == source && entry.Style == chosen ? entry.Sprite : throw new ContentException("two different drawings have this name");
    });

    /// <summary>Draws and packs the atlases, in parallel. One whose drawings have not changed is read from the cache folder instead.</summary>
    /// <exception cref="ContentException">A drawing is empty, too large or cannot be drawn.</exception>
    public static void Compile(IEnumerable<Atlas> atlases, string? cacheFolder = null)
    {
        List<Atlas> all = [.. atlases];
        foreach (var (atlas, packed) in all.Zip(InParallel(all, atlas => atlas.Pack(cacheFolder)))) atlas.Fill(packed);
    }

    static Sprite Describe(string sprite, Rect box, SpriteStyle style) => new()
    {
        Name = sprite,
        Size = box.Size * style.Sharpness,
        Drawn = new(Vector2.Zero, box.Size * style.Sharpness),
        PixelsPerUnit = style.UnitLength * style.Sharpness,
        Border = style.Border * style.Sharpness,
        Pivot = style.Pivot ?? (box.Position == Vector2.Zero ? new(0.5f, 0.5f) : new Vector2(-box.x, box.YMax) / box.Size),
    };

    static List<TResult> InParallel<T, TResult>(IEnumerable<T> items, Func<T, TResult> work)
    {
        try
        {
            return [.. items.AsParallel().AsOrdered().Select(work)];
        }
        catch (AggregateException failures) when (failures.InnerExceptions.All(failure => failure is ContentException))
        {
            throw failures.InnerExceptions.MinBy(failure => failure.Message, StringComparer.Ordinal)!;
        }
    }

    PackedAtlas Pack(string? cacheFolder)
    {
        var path = cacheFolder is null ? null : Path.Combine(cacheFolder, $"{Uri.EscapeDataString(name)}.atlas");
        var digest = Digest();
        if (path is not null && PackedAtlas.Load(path, digest) is { } cached) return cached;

        var packed = AtlasPacker.Pack(InParallel(entries.Values, entry => Blaming(entry.Sprite.Name, () => Cutout.Of(entry.Svg, entry.Style))));
        if (path is not null) packed.Save(path, digest);
        return packed;
    }

    byte[] Digest()
    {
        var drawings = entries.Values.Select(entry => $"{entry.Style.Sharpness} {entry.Style.Shadow} {entry.Style.Bleeds} {entry.Svg.Text}");
        return SHA256.HashData(Encoding.UTF8.GetBytes($"{Edition}\0{string.Join('\0', drawings)}"));
    }

    void Fill(PackedAtlas packed)
    {
        Textures = [.. packed.Pages.Select(page => Texture.FromPacked(page.Width, page.Height, page.Bytes))];
        foreach (var (index, texture) in Textures.Index()) (texture.Name, texture.MipLevels) = ($"{name} {index + 1}", AtlasPacker.MipLevels);
        foreach (var (sprite, place) in Sprites.Zip(packed.Sprites))
        {
            sprite.Texture = Textures[place.Page];
            sprite.Uv = sprite.Texture.UvOf(place.X, place.Y, place.Width, place.Height);
            sprite.Drawn = new(place.Drawn.Position * sprite.Size, place.Drawn.Size * sprite.Size);
            sprite.IsOpaque = place.IsOpaque;
        }
    }

    T Blaming<T>(string sprite, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (ContentException exception)
        {
            throw exception.Within($"the sprite \"{sprite}\" of atlas \"{name}\"");
        }
    }

    sealed record Entry(SvgSource Svg, SpriteStyle Style, Sprite Sprite);
}
