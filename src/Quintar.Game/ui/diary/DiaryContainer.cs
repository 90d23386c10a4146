using Quintar.Engine.Localization;
using static Quintar.UI.CharacterEnum;

namespace Quintar.UI;

/// <summary>Every letter of the game.</summary>
public sealed class DiaryContainer : Asset
{
    const string KeyStart = "Diary_";

    [Authored] public List<DiaryLetter> Letters = [];
    [Authored] public StringTable? Source;

    /// <summary>Names the table; its key is not used.</summary>
    [Authored] public LocalizedString LocalizedStringRef = new();

    public List<string> GetAllIds() => Letters.ConvertAll(letter => letter.ID);
    public List<DiaryLetter> GetLettersByID(List<string> letterIDs) => SelectDiaryLetters(letter => letterIDs.Contains(letter.ID));
    public List<DiaryLetter> SelectDiaryLetters(Predicate<DiaryLetter> selector) => Letters.FindAll(selector);

    /// <summary>Each character's letters in the order of their levels, after those that belong to none.</summary>
    public Dictionary<Characters, List<DiaryLetter>> SortLettersByCharacters(IEnumerable<DiaryLetter> letters) =>
        letters.GroupBy(letter => letter.Character).ToDictionary(group => group.Key, group => group.OrderBy(PlaceInStory).ToList());

    /// <summary>Only characters who have letters are keys, in ascending order.</summary>
    public Dictionary<Characters, List<DiaryLetter>> GetAllSortedByCategory() =>
        SortLettersByCharacters(Letters.OrderBy(letter => letter.Character));

    /// <summary>
    /// For authoring: adds a letter for each key such as "Diary_Zela_1" that has a date, such as "Diary_Zela_1_date_line".
    /// </summary>
    /// <exception cref="FormatException">A key names no character.</exception>
    public void Populate()
    {
        var keys = Source?.Keys.Where(key => key.StartsWith(KeyStart, StringComparison.Ordinal)).ToList() ?? [];
        foreach (var key in keys)
        {
            if (key.Contains("_date")) Log.Info(key + " is a date - let's skip it");
            else if (Letters.Exists(letter => letter.ID == key)) Log.Info(key + " already exists - let's skip it");
            else AddLetter(key, keys);
        }
    }

    static (int Chapter, int Episode) PlaceInStory(DiaryLetter letter) =>
        letter.ScenePackage is { } level ? (level.ChapterIndex, level.EpisodeIndex) : (int.MinValue, 0);

    void AddLetter(string key, List<string> keys)
    {
        if (key.Split('_') is not [_, var writer, var number, ..]) throw new FormatException($"\"{key}\" is not Diary_Writer_Number.");
        var dateStart = $"{KeyStart}{writer}_{number}_date_";
        if (keys.Find(each => each.StartsWith(dateStart, StringComparison.Ordinal)) is not { } date)
        {
            Log.Info(dateStart);
            return;
        }
        if (!Enum.IsDefined(typeof(Characters), writer.ToUpperInvariant())) throw new FormatException($"\"{key}\" names no character.");
        var table = LocalizedStringRef.Table;
        Letters.Add(new(key, Enum.Parse<Characters>(writer, ignoreCase: true), new(table, date), new(table, key)));
    }
}
