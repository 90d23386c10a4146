namespace Quintar.Desktop;

/// <summary>
/// Keeps one game to a data folder: two would write the same saves and remove each other's drafts. The claim is a lock that the
/// system holds on an open file, so it ends with the game, however the game ends; a file left behind by a killed game claims nothing.
/// </summary>
internal static class DataFolderClaim
{
    public const string FileName = "in-use.lock";

    // What the runtime reports for a file that another process holds locked: on Windows, and where the lock would block on Linux
    // and on macOS.
    static readonly int[] Held = [unchecked((int)0x80070020), 11, 35];

    /// <summary>Null where nothing can be written, and so nothing can be harmed.</summary>
    /// <exception cref="LaunchException">Another game uses the folder.</exception>
    public static FileStream? Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return Open(path, FileAccess.ReadWrite) ?? Open(path, FileAccess.Read);
        }
        catch (IOException exception) when (Held.Contains(exception.HResult))
        {
            throw new LaunchException(
                $"another game is using the data folder {folder}; quit it first, or name another folder with --data DIR.");
        }
    }

    static FileStream? Open(string path, FileAccess access)
    {
        try
        {
            var mode = access == FileAccess.Read ? FileMode.Open : FileMode.OpenOrCreate;
            return new(path, mode, access, FileShare.None, 1, FileOptions.None);
        }
        catch (Exception exception)
            when (exception is UnauthorizedAccessException || exception is IOException && !Held.Contains(exception.HResult))
        {
            return null;
        }
    }
}
