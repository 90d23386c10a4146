/*
 * Builds a page of buttons from a list or from the running level's fact ids, and shows the details
 * of the one pressed. Both ways clear the page and then add buttons, the first of which is pressed
 * at once so that the page opens with an entry shown. A press comes back through OnButtonSelected
 * and DisplayCollectible. The frame listens to the name and description of the shown entry only,
 * and stops before it shows another, is cleared or is destroyed.
 */
using Quintar.Engine.Localization;
using Quintar.Engine.UI;
using Quintar.Interaction;
using Quintar.Levels;

namespace Quintar.UI;

/// <summary>Something that shows a level's collectibles of one kind.</summary>
public abstract class UI_AbstractCollectibleView : Behaviour
{
    public abstract void InitWithCollection(List<CollectibleData>? collection);
}

/// <summary>The page of the pause menu: a button for each entry, and the chosen one's picture and text.</summary>
public sealed class UI_CollectibleFrame : UI_AbstractCollectibleView
{
    [Authored] internal UI_CollectibleButton buttonPrefab = null!;
    [Authored] internal UIRect buttonsContainer = null!;
    [Authored] internal Image collectiblePhoto = null!;
    [Authored] internal Button collectibleTextButton = null!;
    [Authored] internal Label collectibleTitle = null!, collectibleDescription = null!;
    [Authored] internal SceneObject questionMark = null!;

    internal readonly List<UI_CollectibleButton> buttonList = [];

    LocalizedString? emptyTitle, emptyDescription;
    CollectibleData? _collectible;
    List<CollectibleData>? _collectibles;
    /// <summary>
    /// Whether the shown entry was found when it was displayed. Write reads it, so it has to be set
    /// before any text is written.
    /// </summary>
    bool _collected;

    /// <summary>What stands in for the texts of an entry that has not been found.</summary>
    public void SetEmptyText(LocalizedString? title, LocalizedString? description) => (emptyTitle, emptyDescription) = (title, description);

    public override void InitWithCollection(List<CollectibleData>? collection)
    {
        Clear();
        foreach (var entry in collection ?? []) AddButton(entry, Saves.Progression.HasCollectible(entry.id));
    }

    /// <summary>Shows the facts of the running level.</summary>
    public void InitWithCollectibleDatabase()
    {
        Clear();
        // Gathered at the first call and kept for later ones.
        _collectibles ??= [.. CollectibleSystem.AllEntries];
        // Without a game loop, a scene package or a list of ids, the page just stays empty.
        foreach (var id in ServiceProvider.GetService<GameLoop>()?.scenePackage?.FactsIds ?? [])
        {
            // Spaces around an id do not count, so "f1 " finds "f1". An id with no entry is logged
            // and gets no button.
            if (_collectibles.Find(entry => entry.id.Trim() == id.Trim()) is { } fact) AddButton(fact,
                Saves.Progression.HasCollectible(id));
            else Log.Info("Unable to find " + id, this);
        }
    }

    public void OnButtonSelected(UI_CollectibleButton selected)
    {
        foreach (var button in buttonList) button.SetSelected(button == selected);
    }

    public void DisplayCollectible(CollectibleData entry)
    {
        // Has to come while _collectible still holds the previous entry, or that entry's later
        // text changes would overwrite the new one's.
        StopListening();
        (_collectible, _collected) = (entry, Saves.Progression.HasCollectible(entry.id));
        entry.Name.Changed += OnNameValueChanged;
        entry.Description.Changed += OnDescriptionValueChanged;
        entry.GetLargeSprite(collectiblePhoto);
        ShowPhoto(_collected);
        questionMark.SetActive(!_collected);
        // The events tell only of later changes, so the present texts are written by hand.
        OnNameValueChanged(entry.Name.Text);
        OnDescriptionValueChanged(entry.Description.Text);
    }

    public void OnNameValueChanged(string name) => Write(collectibleTitle, name, emptyTitle);

    public void OnDescriptionValueChanged(string description) => Write(collectibleDescription, description, emptyDescription);

    protected override void OnDestroyed() => StopListening();

    void Write(Label label, string text, LocalizedString? standIn)
    {
        if (_collected) label.Text = text;
        else if (standIn is { IsEmpty: false }) label.Text = standIn.Text;
    }

    void ShowPhoto(bool shown) => collectiblePhoto.Enabled = collectibleTextButton.Enabled = shown;

    void Clear()
    {
        // Comes before _collectible is set to null below, since afterwards there would be nothing
        // to detach from.
        StopListening();
        buttonList.Clear();
        // Goes through a copy of the children, so that destroying one cannot disturb the loop.
        foreach (var child in buttonsContainer.Transform.Children.ToList()) child.Object.Destroy();
        (_collectible, collectiblePhoto.Sprite, collectibleTitle.Text, collectibleDescription.Text) = (null, null, "", "");
        ShowPhoto(false);
        questionMark.SetActive(false);
    }

    void AddButton(CollectibleData entry, bool collected)
    {
        var button = buttonPrefab.Object.Clone(buttonsContainer.Transform).Get<UI_CollectibleButton>()!;
        button.Object.SetActive(true);
        buttonList.Add(button);
        button.SetSelected(false);
        button.Initialize(this, entry, collected);
        // Comes after SetSelected(false) and Initialize: the press needs the frame and the entry,
        // and its selection must not be undone.
        if (buttonList.Count == 1) button.OnButtonPressed();
        if (ServiceProvider.GetService<GameLoop>() is { } gameLoop) button.Get<GameLoopTrigger>()?.Initialize(gameLoop);
    }

    void StopListening()
    {
        _collectible?.Name.Changed -= OnNameValueChanged;
        _collectible?.Description.Changed -= OnDescriptionValueChanged;
    }
}
