/*
 * Handles pick-ups and the collectible pages of the pause menu. GatherCollectibles fills each
 * tab's list with the entries of the collectibles found in the scenes. TakeCollectibles later
 * empties the queue of pick-up commands, and Take looks for entries in those lists, so gathering
 * has to come first. OnCollectiblePicked announces a find, with a panel for objects and a stamp
 * for facts and diaries. OpenMenu fills the page for a tag, while ClickTab also clears its stamp
 * and plays a sound.
 */
using Quintar.Audio;
using Quintar.Engine.Localization;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.Levels;
using Quintar.World;

namespace Quintar.UI;

// What is picked up in the level, and the tabs of the pause menu that show it.
public sealed partial class UI_InGame
{
    [Authored] internal UI_FactNotification factNotification = null!, diaryNotification = null!;
    [Authored] internal UI_CollectibleFrame collectibleFrame = null!;
    [Authored] internal UI_CollectiblePanel collectiblePanel = null!;
    [Authored] internal SerializableDictionary2<CollectibleTag, CollectibleTab> collectibleTabs = new();
    [Authored] internal SceneObject centralFrame = null!, collectibleMenu = null!;
    [Authored] internal DiaryMenuController diariesMenu = null!;

    /// <summary>
    /// Reused by each TakeCollectibles to hold the fetched commands, and cleared at its end so that
    /// none is handled twice.
    /// </summary>
    readonly List<CollectCollectibleCommand> _collectCollectibleCommands = [];

    public void OnFactsTabClicked() => ClickTab(CollectibleTag.FACT);
    public void OnObjectsTabClicked() => ClickTab(CollectibleTag.OBJECT);
    public void OnDiariesTabClicked() => ClickTab(CollectibleTag.DIARY);

    public void OpenMenu(CollectibleTag tag)
    {
        // A tag without a case, such as NONE, leaves the menu as it is.
        switch (tag)
        {
            case CollectibleTag.FACT:
                ShowFrame(factsTabButton);
                InitWithFactsCollection();
                break;
            case CollectibleTag.OBJECT:
                ShowFrame(objectsTabButton);
                InitWithObjectCollection();
                break;
            case CollectibleTag.DIARY:
                collectibleMenu.SetActive(false);
                diariesMenu.Show();
                SelectTab(diariesTabButton);
                break;
        }
    }

    /// <summary>
    /// Shows the entries found in this level. If no tab is set up for the tag, the frame keeps its
    /// content.
    /// </summary>
    public void InitWithCollection(CollectibleTag tag)
    {
        if (PrepareFrame(tag) is { } tab) collectibleFrame.InitWithCollection(tab.objectCollectibleData);
    }

    public void InitWithObjectCollection() => InitWithCollection(CollectibleTag.OBJECT);

    public void InitWithFactsCollection()
    {
        // Facts are shown from the whole collectible database, not from this level's list. The tab
        // is needed only for its empty texts.
        if (PrepareFrame(CollectibleTag.FACT) is not null) collectibleFrame.InitWithCollectibleDatabase();
    }

    public void OnCollectiblePicked(Collectible? collectible, CollectibleTag tag)
    {
        // Whatever is neither OBJECT nor FACT goes to the diary stamp, so the callers here keep
        // NONE out.
        if (tag != CollectibleTag.OBJECT)
        {
            (tag == CollectibleTag.FACT ? factNotification : diaryNotification).OnCollectibleFactCollected();
        }
        else if (collectible is not null && Camera.Main is { } camera)
        {
            // World position goes to screen through the game camera, then to this display's local
            // space through the canvas's camera. The panel needs both points in that space.
            var (rect, view) = (UIRect.Of(this), selfCanvas.ViewCamera);
            var place = rect.ScreenToLocal(camera.WorldToScreen(collectible.Transform.Position), view);
            // It is held up over the hero's head, not in front of him.
            float? head = PlayOnScreen.Hero is { } hero ? rect.ScreenToLocal(new(hero.Center.x, hero.YMax), view).y : null;
            // The head height is null when there is no hero on screen.
            collectiblePanel.OnCollectiblePicked(collectible.id, place, Transform, head);
        }
    }

    /// <summary>
    /// OBJECT wins if both tags are set, and a missing tag component gives NONE. DIARY is never
    /// returned; diaries are announced through the command's own tag.
    /// </summary>
    static CollectibleTag KindOf(Collectible collectible) => collectible.Get<GameObjectTag>() switch
    {
        { } tags when tags.HasTag(CollectibleTag.OBJECT) => CollectibleTag.OBJECT,
        { } tags when tags.HasTag(CollectibleTag.FACT) => CollectibleTag.FACT,
        _ => CollectibleTag.NONE,
    };

    static CollectibleData? EntryOf(Collectible collectible, List<CollectibleData>? among) =>
        among?.Find(entry => entry.id == collectible.id);

    void GatherCollectibles()
    {
        // Inactive collectibles count too, so those not yet revealed are in the list.
        foreach (var collectible in Scenes.FindAll<Collectible>(includeInactive: true))
        {
            if (!collectibleTabs.TryGetValue(KindOf(collectible), out var tab)) continue;
            // Entries are only ever added, so a second call on the same tabs would list them
            // twice.
            if (EntryOf(collectible, tab.collectiblesContainer?.collectibles) is { } entry) tab.objectCollectibleData.Add(entry);
        }
        foreach (var tab in collectibleTabs.Values)
        {
            // Sorting waits until the scenes have been searched, because the views below receive
            // the finished list.
            tab.objectCollectibleData.Sort((a, b) => string.Compare(a.id, b.id, StringComparison.CurrentCulture));
            foreach (var view in tab.UI_initializedCollectibleViews) view.InitWithCollection(tab.objectCollectibleData);
        }
    }

    void TakeCollectibles()
    {
        _commandBuffer.GetAll(_collectCollectibleCommands);
        for (var i = 0; i < _collectCollectibleCommands.Count; i++)
        {
            var (collected, tag) = _collectCollectibleCommands[i];
            // Only the first command of a batch may play a sound, so picking up five things at
            // once does not play five. A command whose collectible is gone or absent still raises
            // the stamp if it is a diary or a fact.
            if (collected.Exists()) Take(collected, withSound: i == 0);
            else if (tag is CollectibleTag.DIARY or CollectibleTag.FACT) OnCollectiblePicked(null, tag);
        }
        _collectCollectibleCommands.Clear();
    }

    void Take(Collectible collectible, bool withSound)
    {
        var kind = KindOf(collectible);
        // The announcement does not depend on a tab, but saving and sound do.
        if (kind != CollectibleTag.NONE) OnCollectiblePicked(collectible, kind);
        if (!collectibleTabs.TryGetValue(kind, out var tab)) return;
        // Only an entry gathered for this level is saved. It is stored as unread.
        if (EntryOf(collectible, tab.objectCollectibleData) is { } entry) Saves.Progression.AddCollectible(entry.id, addUnread: true);
        if (withSound) _gameLoop.AddData(new SoundData { soundDefinition = tab.soundDefinitionOnPickup });
    }

    /// <summary>
    /// OpenMenu alone would leave the stamp, which is why a pause calls that and a click calls
    /// this.
    /// </summary>
    void ClickTab(CollectibleTag tag)
    {
        OpenMenu(tag);
        Seen(tag);
        TriggerSound(soundOnTabClick);
    }

    /// <summary>
    /// The player opened the page that a stamp announces, by the stamp or by its tab: the news is no longer new. A pause, which
    /// opens on the facts' page whether it was asked for or the window lost its focus, leaves the stamps as they are.
    /// </summary>
    void Seen(CollectibleTag tag)
    {
        if (tag is CollectibleTag.FACT or CollectibleTag.DIARY) (tag == CollectibleTag.FACT ? factNotification : diaryNotification).MakeInvisible();
    }

    void ShowFrame(Button tab)
    {
        centralFrame.SetActive(true);
        diariesMenu.SetVisibility(false);
        SelectTab(tab);
    }

    void SelectTab(Button selected)
    {
        // The open tab cannot be clicked again; the other two can.
        foreach (var tab in (ReadOnlySpan<Button>)[factsTabButton, objectsTabButton, diariesTabButton]) tab.Interactable = tab != selected;
        // Asks for the last place among its siblings.
        selected.Transform.SiblingIndex = int.MaxValue;
    }

    /// <summary>
    /// Returns null without touching the frame if the tag has no tab. Otherwise the empty texts are
    /// set before the caller fills the frame.
    /// </summary>
    CollectibleTab? PrepareFrame(CollectibleTag tag)
    {
        if (!collectibleTabs.TryGetValue(tag, out var tab)) return null;
        collectibleFrame.SetEmptyText(tab.noObjectTitle, tab.noObjectDescription);
        return tab;
    }

    /// <summary>One kind of collectible, as the display presents it.</summary>
    public sealed class CollectibleTab
    {
        /// <summary>What the frame says of an entry that has not been found.</summary>
        [Authored] public LocalizedString noObjectTitle = new(), noObjectDescription = new();
        /// <summary>
        /// The full list of entries for this kind, from which GatherCollectibles picks those
        /// present in the level.
        /// </summary>
        [Authored] public CollectiblesContainer? collectiblesContainer;
        [Authored] public SoundDefinition? soundDefinitionOnPickup;
        [Authored] public List<UI_AbstractCollectibleView> UI_initializedCollectibleViews = [];

        /// <summary>The entries of those that lie in this level, by id.</summary>
        public readonly List<CollectibleData> objectCollectibleData = [];
    }
}
