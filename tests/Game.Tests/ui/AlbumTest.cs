/*
 * Sets up what the album's window tests share: saves, a loop, levels, a text table and a window.
 * The constructor registers the level manifest and the localization settings before it starts the
 * saves and the loop. Derived tests then fill the window through the helpers, which hang parts on
 * it unless given another parent, and mark finds through Collect.
 */
using Quintar.Authoring;
using Quintar.Cinematics;
using Quintar.Engine.Localization;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.Levels;
using Quintar.UI;
using static Quintar.UI.CharacterEnum;

namespace Quintar.Tests.UI;

/// <summary>A story of four levels, of which the second is being played, and the parts from which its windows are put together.</summary>
public abstract class AlbumTest : LoopTest
{
    readonly StringTable texts = new() { Name = "Texts" };

    protected AlbumTest()
    {
        Levels = [new() { Name = "First" }, Package, new() { Name = "Third" }, new() { Name = "Fourth" }];
        // The episode index runs from 0, so Fourth gets 3; all four levels share chapter 1.
        foreach (var (i, level) in Levels.Index()) (level.IsGameplayLevel, level.ChapterIndex, level.EpisodeIndex) = (true, 1, i);
        Assets.Register(Assets.SettingsFolder + nameof(ScenePackageManifest), new ScenePackageManifest
        {
            _scenePackageFolders = [new(ScenePackageManifest.LevelsFolder, [new(Levels)])],
        });
        Assets.Register(Assets.SettingsFolder + nameof(LocalizationSettings),
            new LocalizationSettings { Locales = [new("en")], Tables = [texts] });
        StartSaves();
        ServiceProvider.AddService(StartLoop(typeof(Recorder<FadeToBlackData>)));
        Window = new SceneObject("Window").With(new UIRect());
        Window.SetActive(false);
    }

    protected ScenePackage[] Levels { get; }

    /// <summary>Starts inactive.</summary>
    protected SceneObject Window { get; }

    protected static void Collect(params string[] ids) => Array.ForEach(ids, id => Saves.Progression.AddCollectible(id, addUnread: true));

    /// <summary>Its message is its id.</summary>
    protected DiaryLetter Letter(string id, Characters writer, int? level)
    {
        // The settings registered in the constructor were given this same table, so a text can be
        // added after they are in place.
        texts.Add(id, "en", id);
        // The level is a 0-based index into Levels, and null leaves the letter without one.
        return new(id, writer, new(), new(texts.Name, id)) { ScenePackage = level is { } index ? Levels[index] : null };
    }

    protected SceneObject Part(SceneObject? parent = null) => new SceneObject("Part", (parent ?? Window).Transform).With(new UIRect());

    protected T Part<T>(SceneObject? parent = null) where T : Component, new() => Part(parent).Add(new T());

    protected static List<T> Several<T>(int count, Func<T> make) => [.. Enumerable.Range(0, count).Select(_ => make())];

    protected static CollectibleData Pictured(string id)
    {
        // The sprite is registered under the name derived from the id, so that looking up the
        // large picture finds one.
        Assets.Register(CollectibleData.GetLargeSpriteName(id), new Sprite());
        return new() { id = id };
    }

    protected ScrollView NewScrollView()
    {
        var view = Part<ScrollView>();
        // The view is 1000 wide and 500 high and does not scroll vertically; its content is a part
        // hung below the view itself.
        view.Rect.Size = (1000f, 500f);
        (view.Vertical, view.Content) = (false, UIRect.Of(Part(view.Object)));
        return view;
    }
}
