/*
 * Moves between two levels, the tabs with their categories and the strip of one category, with
 * categoryIndex telling which is open. Init prepares the data and shows the first tab. Choosing a
 * category fills the frames through OpenStrip, whose reset makes the strip report its first frame
 * to SetElementIndex. That method notes the entry as viewed and refreshes the badges. Back closes
 * the strip first, and at the tabs it saves what was read and returns the window to the game loop.
 */
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.Levels;
using Quintar.Platform;
using static Quintar.UI.CharacterEnum;

namespace Quintar.UI;

/// <summary>
/// The main menu's window of what has been collected: three tabs of categories, each of which opens as a strip. What has been viewed
/// is saved as read when the window is left.
/// </summary>
public sealed partial class Menu_Collection : Behaviour
{
    /// <summary>
    /// The tab values are also indices into the lists of tab images, layouts, counters and badges,
    /// so those lists must keep this order. None marks that nothing is chosen.
    /// </summary>
    const int FactsTab = 0, ObjectsTab = 1, DiariesTab = 2, None = -1;

    [Authored] internal CollectiblesContainer factsContainer = null!, objectContainer = null!;
    [Authored] internal DiaryContainer diaryContainer = null!;
    [Authored] internal List<Image> tabImagesGrayed = [], tabImages = [];

    /// <summary>Of the facts and of the objects.</summary>
    [Authored] internal List<Label> tabCounter = [];
    [Authored] internal List<EnhancedContentSizeFitter> tabSizeFitters = [];
    [Authored] internal UIRect tabFrameReference = null!;
    [Authored] internal int sizeFittersSizeOffset = 170;
    [Authored] internal SceneObject mainContent = null!;
    [Authored] internal List<SceneObject> layouts = [];
    [Authored] internal ScrollRectSnap SRSObjects = null!, SRSDiaries = null!;
    [Authored] internal List<CollectionFrame> factsAndCollectiblesFrames = [], diariesFrames = [];

    /// <summary>By character.</summary>
    [Authored] internal List<Sprite> diaryCharacters = [];

    /// <summary>By character.</summary>
    [Authored] internal List<CategoryFrame_Diary> diaryCategoryFrames = [];

    /// <summary>
    /// Ids viewed since the data was last prepared. One that is viewed twice is in here twice.
    /// </summary>
    readonly List<string> _setAsReadItems = [];

    /// <summary>For each frame of the open strip, its entry's id and that entry's place in its category.</summary>
    readonly List<(string Id, int Place)> shown = [];
    int tabIndex = None, categoryIndex = None, elementIndex = None;
    CollectibleData.Category _collectibleCategory;
    Characters _character;
    QuorvelManager? _quorvelManager;

    /// <summary>
    /// Facts and objects share one set of frames and one strip, so only the diaries need a case of
    /// their own.
    /// </summary>
    List<CollectionFrame> OpenFrames => tabIndex == DiariesTab ? diariesFrames : factsAndCollectiblesFrames;

    public void GoToTab(int index)
    {
        tabIndex = index;
        for (var i = 0; i < tabImagesGrayed.Count; i++) tabImagesGrayed[i].Enabled = i != index;
        for (var i = 0; i < tabImages.Count; i++) tabImages[i].Enabled = i == index;
        for (var i = 0; i < layouts.Count; i++) layouts[i].SetActive(i == index);
        ShowTabLevel();
    }

    public void OnFactCategorySelected(CollectibleCategoryData collectibleCategoryData) =>
        OpenCategory(collectibleCategoryData, _facts, _factsUnlockedStateList, isCollectible: false);

    public void OnCollectibleCategorySelected(CollectibleCategoryData collectibleCategoryData) =>
        OpenCategory(collectibleCategoryData, _objects, _objectsUnlockedStateList, isCollectible: true);

    /// <param name="index">A character's value.</param>
    public void DiaryCategoryClicked(int index)
    {
        (_character, categoryIndex) = ((Characters)index, index);
        // Index comes before Where so that a letter keeps its place in the full category. If only
        // letters 1 and 3 are collected, frames 0 and 1 carry the places 1 and 3. The collected
        // flags are looked up only when there is a letter to test, so a character without letters
        // gives an empty strip.
        var letters = _diaries.GetValueOrDefault(_character, []).Index().Where(each => _diaryUnlockedStateList[_character][each.Index]);
        OpenStrip(SRSDiaries, diariesFrames, letters.Select(each =>
            (each.Item.ID, each.Index, new CollectionFrameData(diaryCharacters[index], each.Item.Date.Text, each.Item.Message.Text))));
    }

    /// <summary>The open strip has come to this frame.</summary>
    public void SetElementIndex(int index)
    {
        // An index outside the strip gives no id and no place, so nothing is marked as viewed.
        var (id, place) = index >= 0 && index < shown.Count ? shown[index] : ("", None);
        Log.Info($"[Menu_Collection] SetElementIndex - tabIndex:{tabIndex} - categoryIndex:{categoryIndex} - index:{index} - item id:{id}");
        if (id != "") _setAsReadItems.Add(id);
        elementIndex = index;
        // A locked frame keeps its unread flag, so its mark stays while the strip is open.
        if (OpenFrames.ElementAtOrDefault(elementIndex) is { locked: false })
        {
            OpenTab.SetCategoryElementEnabled(OpenCategoryPlace, place, false);
        }
        RefreshBadges();
    }

    /// <summary>From a strip to the tabs, and from the tabs out of the window.</summary>
    public void Back()
    {
        if (categoryIndex != None)
        {
            ShowTabLevel();
            return;
        }
        // The ids are handed over before the write, so that the saved game includes them. Stepping
        // back from a strip to the tabs saves nothing yet.
        Saves.Progression.SetAsRead(_setAsReadItems);
        Saves.Write(Saves.Game);
        _quorvelManager?.ShowQuorvelAccessButton();
        ServiceProvider.GetService<GameLoop>()?.ReturnGameObject(Object);
    }

    protected override void OnCreated() => _quorvelManager = ServiceProvider.GetService<QuorvelManager>();

    protected override void OnEnabled()
    {
        // Subscribed before Init and not inside it, because Init runs again on the first frame and
        // would add the handlers twice.
        SRSObjects.onIndexChanged += SetElementIndex;
        SRSDiaries.onIndexChanged += SetElementIndex;
        Init();
    }

    // By now the window has been laid out, which the fitters need.
    protected override void OnFirstFrame() => Init();

    protected override void OnDisabled()
    {
        SRSObjects.onIndexChanged -= SetElementIndex;
        SRSDiaries.onIndexChanged -= SetElementIndex;
    }

    /// <summary>
    /// Data comes before the tab, since showing a tab draws badges from it. A repeated call reads
    /// everything anew from the save and returns to the facts tab.
    /// </summary>
    void Init()
    {
        _quorvelManager?.HideQuorvelAccessButton();
        PrepareData();
        GoToTab(FactsTab);
    }

    void ShowTabLevel()
    {
        // Cleared before RefreshBadges, which would otherwise still draw the frames of the strip
        // being closed.
        categoryIndex = elementIndex = None;
        shown.Clear();
        ShowOnly(mainContent);
        // The fitters may grow to the tab's width less the offset: a width of 1000 with an offset
        // of 170 gives 830. Their height limit is kept.
        var width = Maths.RoundToInt(tabFrameReference.Size.x - sizeFittersSizeOffset);
        foreach (var fitter in tabSizeFitters) fitter.SetMaxSize(fitter.GetMaxSize() with { x = width });
        RefreshBadges();
    }

    void OpenCategory(
        CollectibleCategoryData button, Dictionary<CollectibleData.Category, List<CollectibleData>> entries,
        Dictionary<CollectibleData.Category, List<bool>> collected, bool isCollectible)
    {
        (_collectibleCategory, categoryIndex) = (button.Category, button.index);
        // Locked entries are shown here too, unlike letters, so an entry's place equals its
        // frame's number. A category without entries gives an empty strip.
        OpenStrip(SRSObjects, factsAndCollectiblesFrames, entries.GetValueOrDefault(_collectibleCategory, []).Select((entry, i) =>
            (entry.id, i, new CollectionFrameData(
                CollectibleData.GetLargeSpriteName(entry.id.Trim()), entry.Name.Text, entry.Description.Text,
                entry.DisplayChapterIndex, entry.DisplayEpisodeIndex, locked: !collected[_collectibleCategory][i], isCollectible))));
    }

    // The reset reports the first frame as viewed, so the frames are filled before it.
    void OpenStrip(
        ScrollRectSnap strip, List<CollectionFrame> frames, IEnumerable<(string Id, int Place, CollectionFrameData Data)> entries)
    {
        shown.Clear();
        // Zip stops at the shorter side, so entries beyond the number of frames are not shown.
        foreach (var ((id, place, data), frame) in entries.Zip(frames))
        {
            shown.Add((id, place));
            frame.Display(data);
        }
        strip.SetLayoutSize(shown.Count);
        ShowOnly(strip.Object);
        strip.ResetBehaviour();
    }

    void ShowOnly(SceneObject view)
    {
        // Exactly one of the three views is active after this, given one of them.
        foreach (var each in (ReadOnlySpan<SceneObject>)[mainContent, SRSObjects.Object, SRSDiaries.Object]) each.SetActive(each == view);
    }
}
