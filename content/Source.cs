namespace Quintar.Content;

/// <summary>The hand-written drawings, scores and texts that lie among the code of this project.</summary>
static class Source
{
    /// <param name="path">From this project's folder, as in "art/korve/head.svg".</param>
    public static string Text(string path)
    {
        using var stream = typeof(Source).Assembly.GetManifestResourceStream(path)
            ?? throw new ContentException($"content/{path} does not exist");
        return new StreamReader(stream).ReadToEnd();
    }
}
