namespace Quintar.Authoring;

/// <summary>The content step of the build.</summary>
public static class ContentCompiler
{
    /// <summary>Compiles what <paramref name="describe"/> authors into the folder, and gives the process's exit code.</summary>
    public static int Run(string folder, string cacheFolder, Action<ContentLibrary> describe)
    {
        BuildCache.Folder = cacheFolder;
        using var host = new Host(new() { DataFolder = Path.GetTempPath() });
        try
        {
            var library = new ContentLibrary();
            describe(library);
            Mirror(library.Compile(), folder);
            return 0;
        }
        catch (Exception exception) when (FaultIn(exception) is { } found)
        {
            // In the form that the build shows as an error.
            foreach (var fault in found.Message.Split('\n')) Console.Error.WriteLine($"content : error : {fault}");
            return 1;
        }
    }

    // Parallel work and static initialisers wrap what they throw.
    static ContentException? FaultIn(Exception? exception) =>
        exception is AggregateException or TypeInitializationException ? FaultIn(exception.InnerException) : exception as ContentException;

    /// <summary>Makes the folder hold exactly these files, touching only those that differ.</summary>
    static void Mirror(ContentFiles files, string folder)
    {
        var wanted = files.ToDictionary(file => Path.GetFullPath(Path.Combine(folder, file.Key)), file => file.Value);
        foreach (var (path, bytes) in wanted)
        {
            if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) continue;
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
        foreach (var path in Directory.GetFiles(Path.GetFullPath(folder), "*", SearchOption.AllDirectories))
        {
            if (!wanted.ContainsKey(path) && Path.GetExtension(path) is ".json" or ".bin") File.Delete(path);
        }
    }
}
