/*
 * Shows one entry of the collection in a reusable frame. Display takes a CollectionFrameData, sets
 * the picture and texts, and switches between the locked and unlocked groups. The chapter and
 * episode texts also need localised formats, which the frame starts to follow at its first Display
 * and drops when it is destroyed.
 */
using Quintar.Engine.Localization;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>What a frame of the collection shows. Its picture is the sprite, or else the one at the address.</summary>
public readonly record struct CollectionFrameData(
    string spriteID, string titleText, string descriptionText, int chapter, int episode, bool locked, bool isCollectible)
{
    /// <summary>A letter, with its writer's portrait.</summary>
    public CollectionFrameData(Sprite? sprite, string date, string message) : this("", date, message, 0, 0, false, false) =>
        this.sprite = sprite;

    public Sprite? sprite { get; }
}

/// <summary>One fact, object or letter in a strip of the collection.</summary>
public sealed class CollectionFrame : ScrollRectSnapFrame
{
    [Authored] internal SceneObject? unlockedGroup, lockedGroup;
    [Authored] internal Image image = null!;
    [Authored] internal Label title = null!, description = null!;
    [Authored] internal SceneObject notification = null!;

    /// <summary>Goes behind every picture but an object's.</summary>
    [Authored] internal Image? frameBackground;
    [Authored] internal LocalizedString chapterLocalizedStringKey = new(), episodeLocalizedStringKey = new();
    [Authored] internal Label? chapterText, episodeText;

    /// <summary>
    /// Null until the localised string first reports a format. Until then Display leaves the
    /// matching text alone.
    /// </summary>
    string? chapterFormat, episodeFormat;
    bool initialized;

    /// <summary>
    /// Menu_Collection reads this to decide whether viewing the frame clears its unread flag.
    /// </summary>
    public bool locked { get; private set; }

    public void Display(CollectionFrameData data)
    {
        FollowFormats();
        // A sprite given directly wins over an address. With neither, the image keeps the picture
        // it had.
        if (data.sprite is not null) image.Sprite = data.sprite;
        else if (data.spriteID != "") Levels.CollectibleData.LoadSprite(data.spriteID, sprite => image.Sprite = sprite);
        (title.Text, description.Text, locked) = (data.titleText, data.descriptionText, data.locked);
        if (chapterFormat is not null) chapterText?.Text = Placeholders.Fill(chapterFormat, [data.chapter]);
        if (episodeFormat is not null) episodeText?.Text = Placeholders.Fill(episodeFormat, [data.episode]);
        unlockedGroup?.SetActive(!locked);
        lockedGroup?.SetActive(locked);
        // Letters are built with isCollectible false, so they get the background just as facts do.
        frameBackground?.Enabled = !data.isCollectible;
    }

    public void SetNotificationVisibility(bool visibility) => notification.SetActive(visibility);

    protected override void OnDestroyed()
    {
        chapterLocalizedStringKey.Changed -= KeepChapterFormat;
        episodeLocalizedStringKey.Changed -= KeepEpisodeFormat;
    }

    void FollowFormats()
    {
        // Display runs again whenever the frame is reused. Without this guard the handlers would
        // be added each time, while OnDestroyed removes them once.
        if (initialized) return;
        initialized = true;
        chapterLocalizedStringKey.Changed += KeepChapterFormat;
        episodeLocalizedStringKey.Changed += KeepEpisodeFormat;
    }

    void KeepChapterFormat(string format) => chapterFormat = format;
    void KeepEpisodeFormat(string format) => episodeFormat = format;
}
