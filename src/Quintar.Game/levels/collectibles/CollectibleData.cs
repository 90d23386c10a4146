using Quintar.Engine.Localization;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.Levels;

/// <summary>How the menus present a fact, letter or object. Whether it has been found is in the progression, by its id.</summary>
public sealed class CollectibleData
{
    [Authored] public string id = "";
    [Authored] public LocalizedString Name = new();
    [Authored] public LocalizedString Description = new();
    [Authored] public Category category;

    /// <summary>The level where it is found.</summary>
    [Authored] public ScenePackage? scenePackage;
    [Authored] public int DisplayChapterIndex;
    [Authored] public int DisplayEpisodeIndex;

    public enum Category
    {
        FACTS_LEGENDS_OF_WAR,
        FACTS_BATTLES_AND_STRATEGIES,
        FACTS_TECHNOLOGIES,
        FACTS_LIFE_CONDITIONS_AND_ADAPTATION,
        FACTS_CONSEQUENCES,
        FACTS_POLITICS,
        OBJECTS_SYMBOLS,
        OBJECTS_WEAPONS,
        OBJECTS_TOOLS,
        OBJECTS_EQUIPMENTS,
        OBJECTS_DOCUMENTS,
        OBJECTS_DAILY_OBJECTS,
    }

    public static bool IsWiki(string id) => id.StartsWith("Wiki", StringComparison.Ordinal);
    public static string GetSmallSpriteName(string id) => id + "_Small";
    public static string GetLargeSpriteName(string id) => id + "_Large";

    public bool IsWiki() => IsWiki(id);

    public void GetSmallSprite(SpriteRenderer target) => LoadSprite(GetSmallSpriteName(id), sprite => target.Sprite = sprite);
    public void GetSmallSprite(Image target) => LoadSprite(GetSmallSpriteName(id), sprite => target.Sprite = sprite);
    public void GetLargeSprite(SpriteRenderer target) => LoadSprite(GetLargeSpriteName(id), sprite => target.Sprite = sprite);
    public void GetLargeSprite(Image target) => LoadSprite(GetLargeSpriteName(id), sprite => target.Sprite = sprite);

    // A sprite stays valid without its handle, and a menu that is browsed for long must not pile them up.
    public static void LoadSprite(string address, Action<Sprite> assign) => Assets.Load<Sprite>(address).Completed += load =>
    {
        if (load.Result is { } sprite) assign(sprite);
        Assets.Release(load);
    };
}
