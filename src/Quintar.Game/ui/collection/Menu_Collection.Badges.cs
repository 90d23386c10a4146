/*
 * Keeps the unread flags in memory and draws them as marks. Survey builds one TabNotifications per
 * tab from the save, SetElementIndex clears flags as entries are viewed, and RefreshBadges puts
 * the result on screen. It draws either the tabs and categories or the frames of the open strip,
 * depending on whether a category is open.
 */
using Quintar.Engine.UI;

namespace Quintar.UI;

// The marks of what is unread: on its tab, on its category, and on its frame and page dot.
public sealed partial class Menu_Collection
{
    [Authored] internal List<SceneObject> tabNotificationIcons = [];

    /// <summary>By the category's place among those that have entries.</summary>
    [Authored] internal List<SceneObject> factCategoryNotificationIcons = [], collectibleCategoryNotificationIcons = [];
    [Authored] internal List<SceneObject> diaryCategoryNotificationIcons = [];
    [Authored] internal List<Image> factsAndCollectiblesDots = [], diariesDots = [];
    [Authored] internal Color unreadDotColor = new(1f, 0f, 0f);

    /// <summary>
    /// Inside each, categories and entries stand in the same order as in the tab's dictionary, so
    /// places found there can be used as indices here.
    /// </summary>
    readonly TabNotifications factsNotifications = new(), collectiblesNotifications = new(), diariesNotifications = new();

    TabNotifications OpenTab =>
        tabIndex switch { DiariesTab => diariesNotifications, ObjectsTab => collectiblesNotifications, _ => factsNotifications };

    // Characters without letters have no place.
    int OpenCategoryPlace => tabIndex == DiariesTab ? _diaries.Keys.ToList().IndexOf(_character) : categoryIndex;

    /// <summary>
    /// While a strip is open only its frames and dots are updated. The tab and category marks catch
    /// up when ShowTabLevel clears categoryIndex and calls this again.
    /// </summary>
    void RefreshBadges()
    {
        if (categoryIndex != None)
        {
            BadgeFrames(tabIndex == DiariesTab ? diariesDots : factsAndCollectiblesDots);
            return;
        }
        BadgeTab(FactsTab, factsNotifications, factCategoryNotificationIcons);
        BadgeTab(ObjectsTab, collectiblesNotifications, collectibleCategoryNotificationIcons);
        BadgeTab(DiariesTab, diariesNotifications, diaryCategoryNotificationIcons);
    }

    void BadgeTab(int tab, TabNotifications unread, List<SceneObject> categoryIcons)
    {
        tabNotificationIcons[tab].SetActive(unread.Enabled);
        // Icons beyond the last category are switched off, since CategoryEnabled answers false out
        // of range.
        for (var i = 0; i < categoryIcons.Count; i++) categoryIcons[i].SetActive(unread.CategoryEnabled(i));
    }

    void BadgeFrames(List<Image> dots)
    {
        for (var i = 0; i < shown.Count; i++)
        {
            // The flag is looked up by the entry's place in its category, not by the frame's
            // number. A strip of letters leaves out those not collected, so frame 0 may show the
            // letter at place 2.
            var unread = OpenTab.CategoryElementEnabled(OpenCategoryPlace, shown[i].Place);
            OpenFrames[i].SetNotificationVisibility(unread);
            // There may be fewer dots than frames, and a frame without a dot is passed over.
            dots.ElementAtOrDefault(i)?.Color = unread ? unreadDotColor : Color.White;
        }
    }

    /// <summary>The unread flags of a tab's categories. Out of range, nothing is unread and nothing can be set.</summary>
    public sealed class TabNotifications
    {
        public List<CategoryNotifications> categoryNotifications = [];

        public bool Enabled => categoryNotifications.Exists(category => category.Enabled);

        public bool CategoryEnabled(int categoryIndex) => At(categoryIndex)?.Enabled ?? false;
        public bool CategoryElementEnabled(int categoryIndex, int objectIndex) => At(categoryIndex)?.ElementEnabled(objectIndex) ?? false;
        public int CategorySize(int categoryIndex) => At(categoryIndex)?.Size ?? 0;

        public void SetCategoryElementEnabled(int categoryIndex, int objectIndex, bool enabled) =>
            At(categoryIndex)?.SetElementEnabled(objectIndex, enabled);

        /// <summary>
        /// ElementAtOrDefault gives null for a negative index too, so the -1 of a character without
        /// letters needs no check by the callers.
        /// </summary>
        CategoryNotifications? At(int index) => categoryNotifications.ElementAtOrDefault(index);
    }

    /// <summary>The unread flags of a category's entries.</summary>
    public sealed class CategoryNotifications(List<bool> notifications)
    {
        public bool Enabled => notifications.Contains(true);
        public int Size => notifications.Count;

        public bool ElementEnabled(int index) => notifications.ElementAtOrDefault(index);

        /// <summary>
        /// Changes only the list in memory. The save learns of it through the ids that Back hands
        /// to SetAsRead.
        /// </summary>
        public void SetElementEnabled(int index, bool enabled)
        {
            if (index >= 0 && index < Size) notifications[index] = enabled;
        }
    }
}
