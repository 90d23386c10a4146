using Quintar.Engine.Localization;

namespace Quintar.Levels;

/// <summary>Every collectible of the game.</summary>
public sealed class CollectibleDatabase : ScriptableObjectSingleton<CollectibleDatabase>
{
    [Authored] public CollectiblesContainer[] containers = [];

    public IEnumerable<CollectibleData> AllData() => containers.SelectMany(container => container.collectibles);
}

/// <summary>Collectibles whose texts are in one string table.</summary>
public sealed class CollectiblesContainer : Asset
{
    [Authored] public List<CollectibleData> collectibles = [];
    [Authored] public StringTable? Source;

    /// <summary>Names the table; its key is not used.</summary>
    [Authored] public LocalizedString LocalizedStringRef = new();
    [Authored] public string EntryStartPattern = "Collectibles_";

    public List<string> GetAllIds() => collectibles.ConvertAll(entry => entry.id);

    /// <summary>Only categories that occur are keys.</summary>
    public Dictionary<CollectibleData.Category, List<CollectibleData>> GetAllSortedByCategory() =>
        collectibles.GroupBy(entry => entry.category).ToDictionary(group => group.Key, group => group.ToList());

    /// <summary>For authoring: finds each entry's title and description among the table's keys.</summary>
    public void Populate()
    {
        foreach (var entry in collectibles)
        {
            entry.Name = FirstText(entry.id + "_Title_") ?? entry.Name;
            entry.Description = FirstText(entry.id + "_Description_") ?? entry.Description;
        }
    }

    public void Trim() => collectibles.ForEach(entry => entry.id = entry.id.Trim());

    LocalizedString? FirstText(string start) => Source?.Keys
        .Where(key => key.StartsWith(EntryStartPattern, StringComparison.Ordinal) && key.StartsWith(start, StringComparison.Ordinal))
        .Select(key => new LocalizedString(LocalizedStringRef.Table, key))
        .FirstOrDefault();
}
