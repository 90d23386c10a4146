namespace Quintar.Levels;

/// <summary>The lasting side of checkpoints: a level's name and an index, as one text in the progression.</summary>
public static class SavePoint
{
    const string Separator = "!.";

    public static string Id(ScenePackage? level, int index) => $"{level?.Name}{Separator}{index}";

    /// <summary>Null when the id is not one of this level.</summary>
    public static int? IndexIn(ScenePackage? level, string id) => IndexIn(level?.Name, id);

    /// <inheritdoc cref="IndexIn(ScenePackage?, string)"/>
    public static int? IndexIn(string? levelName, string id) =>
        id.Split(Separator) is [var name, var number, ..] && name == levelName && int.TryParse(number, out var index) ? index : null;
}
