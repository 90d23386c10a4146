namespace Quintar.Engine;

/// <summary>
/// Writes a file so that a reader, even after a crash or a power cut, finds the old content or the new, whole. It writes only
/// files of its own making: a link that stands where the draft goes is removed, never written through, and the rename replaces
/// a link at the path itself rather than the file it points to.
/// </summary>
public static class AtomicFile
{
    static AtomicFile() => ProcessState.OnReset(() => BeforeStep = null);

    internal enum Step { MakeFolder, Open, Write, Flush, Replace }

    /// <summary>Lets a test fail a write at the step of its choice.</summary>
    internal static Action<Step>? BeforeStep { get; set; }

    /// <summary>Returns once the new content and its name are on the disk.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        BeforeStep?.Invoke(Step.MakeFolder);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var draft = path + ".tmp";
        try
        {
            WriteDraft(draft, bytes);
            BeforeStep?.Invoke(Step.Replace);
            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            // On a full disk a half-written draft would hold the very room that the next save needs.
            DeleteDraft(draft);
            throw;
        }
        FolderSync.Flush(folder);
    }

    /// <summary>Opens a file that this process makes new, for writing: whatever stood at the path, a link too, is removed first.</summary>
    public static FileStream CreateNew(string path, FileShare share = FileShare.None)
    {
        // Deleting a link removes the link. Should another be planted before the file is made, making it fails rather than follow.
        File.Delete(path);
        return new(path, FileMode.CreateNew, FileAccess.Write, share);
    }

    static void DeleteDraft(string draft)
    {
        try
        {
            File.Delete(draft);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // The next write replaces it.
        }
    }

    static void WriteDraft(string draft, ReadOnlySpan<byte> bytes)
    {
        BeforeStep?.Invoke(Step.Open);
        using var stream = CreateNew(draft);
        BeforeStep?.Invoke(Step.Write);
        stream.Write(bytes);
        BeforeStep?.Invoke(Step.Flush);
        stream.Flush(flushToDisk: true);
    }
}
