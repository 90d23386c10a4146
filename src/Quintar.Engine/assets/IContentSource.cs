namespace Quintar.Engine;

/// <summary>The files of compiled content, by their names in the catalogue. Any thread may read.</summary>
public interface IContentSource
{
    /// <exception cref="ContentException">The file is missing or cannot be read.</exception>
    byte[] Read(string file);
}

/// <summary>Content in a folder, as the build leaves it.</summary>
public sealed class ContentFolder(string folder) : IContentSource
{
    public byte[] Read(string file)
    {
        var path = Path.Combine(folder, file);
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            var missing = exception is FileNotFoundException or DirectoryNotFoundException;
            throw new ContentException($"the content file {path} {(missing ? "is missing" : "cannot be read")}", exception);
        }
    }
}

/// <summary>Content that was written to memory.</summary>
public sealed class ContentFiles : Dictionary<string, byte[]>, IContentSource
{
    public byte[] Read(string file) =>
        TryGetValue(file, out var bytes) ? bytes : throw new ContentException($"the content file {file} is missing");
}
