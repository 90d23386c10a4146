namespace Quintar.Authoring;

internal sealed record PackedPage(int Width, int Height, byte[] Bytes);

/// <summary>Where a sprite's pixels are on its page, counted from the top left, and where they lie in its box.</summary>
internal sealed record PackedSprite(int Page, int X, int Y, int Width, int Height, Rect Drawn, bool IsOpaque);

/// <summary>Everything that compiling an atlas works out, in the form that is cached.</summary>
internal sealed record PackedAtlas(IReadOnlyList<PackedPage> Pages, IReadOnlyList<PackedSprite> Sprites)
{
    /// <summary>Null when the file is absent or cut short, or was made from other drawings.</summary>
    public static PackedAtlas? Load(string path, byte[] digest)
    {
        try
        {
            using var reader = new BinaryReader(File.OpenRead(path));
            if (!reader.ReadBytes(digest.Length).SequenceEqual(digest)) return null;
            var pages = Many(() => new PackedPage(Int(), Int(), reader.ReadBytes(Int())));
            return new(pages, Many(() => new PackedSprite(Int(), Int(), Int(), Int(), Int(), Area(), reader.ReadBoolean())));

            int Int() => reader.ReadInt32();
            Rect Area() => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
            List<T> Many<T>(Func<T> read) => [.. Enumerable.Range(0, Int()).Select(_ => read())];
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Save(string path, byte[] digest)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var unfinished = $"{path}.{Path.GetRandomFileName()}";
        using (var writer = new BinaryWriter(File.Create(unfinished))) Write(writer, digest);
        File.Move(unfinished, path, overwrite: true);
    }

    void Write(BinaryWriter writer, byte[] digest)
    {
        writer.Write(digest);
        writer.Write(Pages.Count);
        foreach (var (width, height, bytes) in Pages)
        {
            Array.ForEach([width, height, bytes.Length], writer.Write);
            writer.Write(bytes);
        }
        writer.Write(Sprites.Count);
        foreach (var (page, x, y, width, height, drawn, isOpaque) in Sprites)
        {
            Array.ForEach([page, x, y, width, height], writer.Write);
            Array.ForEach([drawn.x, drawn.y, drawn.width, drawn.height], writer.Write);
            writer.Write(isOpaque);
        }
    }
}
