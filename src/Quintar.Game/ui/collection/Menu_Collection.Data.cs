/*
 * Builds the window's working data from the three containers and the saved progression.
 * PrepareData sorts the entries by category, and Survey derives the unread and collected flags
 * from them. The diary locks and the tab counters are then set from the collected flags. It has to
 * run before a tab is shown, because the badges and strips read what it leaves in the fields.
 */
using Quintar.Levels;
using static Quintar.UI.CharacterEnum;

namespace Quintar.UI;

// What is collected and what is unread, as the progression has it when the window opens.
public sealed partial class Menu_Collection
{
    Dictionary<CollectibleData.Category, List<CollectibleData>> _facts = [], _objects = [];
    Dictionary<Characters, List<DiaryLetter>> _diaries = [];
    /// <summary>
    /// Each list runs parallel to the entries of the same category, so index i means the same entry
    /// in both.
    /// </summary>
    Dictionary<CollectibleData.Category, List<bool>> _factsUnlockedStateList = [], _objectsUnlockedStateList = [];
    Dictionary<Characters, List<bool>> _diaryUnlockedStateList = [];

    /// <summary>
    /// Works in two ways at once: it replaces the tab's unread flags and returns the collected
    /// flags by category. Both keep the order of the entries, and the unread categories also keep
    /// the order of the dictionary, on which OpenCategoryPlace relies.
    /// </summary>
    static Dictionary<TKey, List<bool>> Survey<TKey, TEntry>(
        Dictionary<TKey, List<TEntry>> categories, Func<TEntry, string> idOf, TabNotifications tab) where TKey : notnull
    {
        var progress = Saves.Progression;
        var unread = categories.Values.Select(entries => entries.ConvertAll(entry => progress.IsUnread(idOf(entry))));
        tab.categoryNotifications = [.. unread.Select(flags => new CategoryNotifications(flags))];
        return categories.ToDictionary(each => each.Key, each => each.Value.ConvertAll(entry => progress.HasCollectible(idOf(entry))));
    }

    /// <summary>
    /// Counts collected entries against the total over all categories. With 12 of 30 the result is
    /// "12/30", or "21/03" when reversed: the digits turn round within each number, but the numbers
    /// keep their sides.
    /// </summary>
    static string Counter(Dictionary<CollectibleData.Category, List<bool>> collected, bool reversed)
    {
        string Digits(int number) => reversed ? string.Concat($"{number}".Reverse()) : $"{number}";
        var flags = collected.Values.SelectMany(category => category).ToList();
        return $"{Digits(flags.Count(flag => flag))}/{Digits(flags.Count)}";
    }

    void PrepareData()
    {
        _setAsReadItems.Clear();
        _facts = factsContainer.GetAllSortedByCategory();
        _objects = objectContainer.GetAllSortedByCategory();
        _diaries = diaryContainer.GetAllSortedByCategory();
        _factsUnlockedStateList = Survey(_facts, entry => entry.id, factsNotifications);
        _objectsUnlockedStateList = Survey(_objects, entry => entry.id, collectiblesNotifications);
        _diaryUnlockedStateList = Survey(_diaries, letter => letter.ID, diariesNotifications);
        foreach (var (character, collected) in _diaryUnlockedStateList)
        {
            // A writer is unlocked by a single collected letter. Writers without an entry in the
            // dictionary are not touched here.
            diaryCategoryFrames[(int)character].SetLocked(!collected.Contains(true));
        }
        WriteCounters();
        Log.Info($"fact categories:{_facts.Count} - Object categories:{_objects.Count} - Diaries categories:{_diaries.Count}");
    }

    // From the right, these labels place even digits one by one, so each number is written backwards for them.
    void WriteCounters()
    {
        var reversed = tabCounter[FactsTab].RightToLeft;
        if (reversed) Log.Info("[COLLECTIBLES] Lets reverse");
        tabCounter[FactsTab].Text = Counter(_factsUnlockedStateList, reversed);
        tabCounter[ObjectsTab].Text = Counter(_objectsUnlockedStateList, reversed);
    }
}
