using System.Text;

namespace Quintar.Authoring;

/// <summary>Keeps slow results, such as rendered drawings and sounds, from one build to the next. Any thread may use it.</summary>
public static class BuildCache
{
    /// <summary>Without a folder nothing is kept.</summary>
    public static string? Folder { get; set; }

    /// <param name="input">Everything that the result depends on.</param>
    public static byte[] Get(string kind, string input, Func<byte[]> make)
    {
        if (Folder is null) return make();
        var path = Path.Combine(Folder, kind, ContentPack.Digest(Encoding.UTF8.GetBytes(input)));
        if (File.Exists(path)) return File.ReadAllBytes(path);

        var (made, draft) = (make(), $"{path}.{Path.GetRandomFileName()}");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(draft, made);
        File.Move(draft, path, overwrite: true);
        return made;
    }
}
