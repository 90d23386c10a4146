namespace Quintar.Engine;

/// <summary>Writes a file so that a reader, even after a crash, finds the old content or the new, whole.</summary>
public static class AtomicFile
{
    static AtomicFile() => ProcessState.OnReset(() => BeforeStep = null);

    internal enum Step { MakeFolder, Open, Write, Flush, Replace }

    /// <summary>Lets a test fail a write at the step of its choice.</summary>
    internal static Action<Step>? BeforeStep { get; set; }

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        BeforeStep?.Invoke(Step.MakeFolder);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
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
        using var stream = new FileStream(draft, FileMode.Create, FileAccess.Write);
        BeforeStep?.Invoke(Step.Write);
        stream.Write(bytes);
        BeforeStep?.Invoke(Step.Flush);
        stream.Flush(flushToDisk: true);
    }
}
