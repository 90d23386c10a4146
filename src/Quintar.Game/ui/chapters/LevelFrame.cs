using Quintar.Engine.Localization;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.Levels;

namespace Quintar.UI;

/// <summary>How the chapters window presents a level.</summary>
public sealed class LevelFrameData : Asset
{
    [Authored] public ScenePackage scenePackage = null!;
    [Authored] public LocalizedString levelName = new();
    [Authored] public Sprite? background, artworkSprite;
    [Authored] public CollectibleData[] collectibleDatas = [];

    public string LevelName => levelName.Text;

    public record struct CollectibleData(string collectibleId);
}

/// <summary>One level's card: its name, its picture and what is to be found in it; or a padlock.</summary>
public sealed class LevelFrame : Behaviour
{
    [Authored] internal Label levelNameText = null!;
    [Authored] internal Image artworkImage = null!, padlockImage = null!;
    [Authored] internal CollectibleRect[] collectibleRects = [];

    public bool unlocked { get; private set; }
    public Sprite? backgroundSprite { get; private set; }

    /// <param name="data">Null for a level that has not been reached.</param>
    public void Fill(LevelFrameData? data, HashSet<string> collected)
    {
        (unlocked, backgroundSprite) = (data is not null, data?.background);
        levelNameText.Text = data?.LevelName ?? "???";
        (artworkImage.Sprite, artworkImage.Enabled, padlockImage.Enabled) = (data?.artworkSprite, unlocked, !unlocked);
        foreach (var (i, mark) in collectibleRects.Index())
        {
            if (data?.collectibleDatas.ElementAtOrDefault(i).collectibleId is { } id) mark.SetCollectibleSprite(id, collected.Contains(id));
            else mark.Hide();
        }
    }
}

/// <summary>A collectible on a level's card: a silhouette until it has been found.</summary>
public sealed class CollectibleRect : Behaviour
{
    [Authored] internal Image image = null!;

    public void SetCollectibleSprite(string collectibleId, bool collected)
    {
        (image.Enabled, image.Color) = (true, collected ? Color.White : Color.Black);
        CollectibleData.LoadSprite(CollectibleData.GetLargeSpriteName(collectibleId), sprite => image.Sprite = sprite);
    }

    public void Hide() => image.Enabled = false;
}
