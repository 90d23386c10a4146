/*
 * Draws one collectible as found or not found, and passes a press on to the frame that owns it,
 * which selects this button and shows the entry.
 */
using Quintar.Engine.UI;
using Quintar.Levels;

namespace Quintar.UI;

/// <summary>
/// One entry of a <see cref="UI_CollectibleFrame"/>. Until it is found, an object is a silhouette and an article is not seen.
/// </summary>
public sealed class UI_CollectibleButton : Behaviour
{
    [Authored] internal Image buttonImage = null!;
    [Authored] internal float notSelectedScale = 0.85f;

    UI_CollectibleFrame _collectibleFrame = null!;
    CollectibleData? collectible;

    public bool selected { get; private set; }

    public void Initialize(UI_CollectibleFrame frame, CollectibleData entry) =>
        Initialize(frame, entry, Saves.Progression.HasCollectible(entry.id));

    public void Initialize(UI_CollectibleFrame frame, CollectibleData entry, bool collected)
    {
        (_collectibleFrame, collectible) = (frame, entry);
        entry.GetSmallSprite(buttonImage);
        // The sprite is the same either way and only the tint differs: white when found, opaque
        // black for an object, and fully transparent for an article.
        buttonImage.Color = collected ? Color.White : Color.Black.WithAlpha(entry.IsWiki() ? 0f : 1f);
    }

    public void SetSelected(bool isSelected) => Transform.LocalScale = Vector3.One * ((selected = isSelected) ? 1f : notSelectedScale);

    public void OnButtonPressed()
    {
        // Needs the frame, so Initialize has to come before the first press.
        _collectibleFrame.OnButtonSelected(this);
        if (collectible is not null) _collectibleFrame.DisplayCollectible(collectible);
    }
}
