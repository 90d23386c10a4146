/*
 * Answers where a level stands in the story and which one follows. The level queries rest on
 * GetGamePlayScenePackages, which filters and sorts the levels folder and keeps the result, and on
 * IndexOf, which searches that list by name. They differ on an unknown name: some count it as the
 * first level, others give null or -1. Once the list holds a level it is not rebuilt, so later
 * changes to the folders go unseen.
 */
namespace Quintar.Levels;

/// <summary>Lists the packages, and knows the order of the levels that are played. Levels are matched by name.</summary>
public sealed class ScenePackageManifest : ScriptableObjectSingleton<ScenePackageManifest>
{
    public const string LevelsFolder = "Levels/";

    [Authored] internal SceneReference rootScene;
    [Authored] internal SceneReference splashScreenScene;
    [Authored] internal SceneReference[] additionalScenes = [];
    [Authored] internal List<PairNameSPFolder> _scenePackageFolders = [];

    /// <summary>
    /// Empty means not worked out yet. Callers receive this very list, so a change made by one
    /// would reach them all.
    /// </summary>
    List<ScenePackage> _gameplayScenePackages = [];

    public IReadOnlyList<PairNameSPFolder> ScenePackageFolders => _scenePackageFolders;

    /// <summary>The packages of every folder, menus and interludes too.</summary>
    public IEnumerable<ScenePackage> AllPackages =>
        _scenePackageFolders.SelectMany(pair => pair.Value).SelectMany(folder => folder.scenePackages);

    /// <summary>By chapter, then episode.</summary>
    public List<ScenePackage> GetGamePlayScenePackages()
    {
        if (_gameplayScenePackages.Count > 0) return _gameplayScenePackages;
        // With no matching key, Find gives a default pair whose null Value fails the pattern, just
        // as an empty list does. Only the first folder under the key is read.
        if (_scenePackageFolders.Find(pair => pair.Key == LevelsFolder).Value is not [var folder, ..])
        {
            Log.Error("No Levels Scene Packages folder found");
            return [];
        }
        var levels = folder.scenePackages.Where(package => package.IsGameplayLevel);
        // The sort is stable: levels that share chapter and episode keep their authored order.
        return _gameplayScenePackages = [.. levels.OrderBy(level => level.ChapterIndex).ThenBy(level => level.EpisodeIndex)];
    }

    /// <summary>-1 for a package that is not a gameplay level.</summary>
    public int GetLevelIndex(ScenePackage package) => IndexOf(package.Name);

    /// <summary>An empty or unknown name counts as the first level: that is where a new game stands.</summary>
    public int GetLevelIndex(string? levelName) => Math.Max(IndexOf(levelName), 0);

    /// <summary>
    /// An unknown name gives index -1, which ElementAtOrDefault turns into null.
    /// </summary>
    public ScenePackage? GetScenePackage(string? levelName) => GetGamePlayScenePackages().ElementAtOrDefault(IndexOf(levelName));

    public ScenePackage? GetNextScenePackage(ScenePackage package) => GetNextScenePackage(package.Name);

    /// <summary>
    /// With five levels, the last has index 4, and asking for 5 gives null. An unknown name counts
    /// as index 0, so it gives the second level.
    /// </summary>
    public ScenePackage? GetNextScenePackage(string? levelName) =>
        GetGamePlayScenePackages().ElementAtOrDefault(GetLevelIndex(levelName) + 1);

    /// <summary>
    /// A name that is no gameplay level comes back unchanged.
    /// </summary>
    public string GetConnectedLevel(string levelToLoad) => GetConnectedScenePackage(levelToLoad)?.Name ?? levelToLoad;

    public ScenePackage? GetConnectedScenePackage(string? levelToLoad) => GetScenePackage(levelToLoad)?.GetConnectedScene();

    public void OutputGameplayScenePackage()
    {
        Log.Info("OutputGameplayScenePackage");
        foreach (var line in DescribeLevels()) Log.Info(line);
    }

    /// <summary>
    /// Joins the lines into a single log entry, where OutputGameplayScenePackage writes one for
    /// each level.
    /// </summary>
    public void SingleOutputGameplayScenePackage() =>
        Log.Info("SingleOutputGameplayScenePackage" + string.Concat(DescribeLevels().Select(line => line + '\n')));

    int IndexOf(string? levelName) => GetGamePlayScenePackages().FindIndex(level => level.Name == levelName);

    IEnumerable<string> DescribeLevels() => GetGamePlayScenePackages()
        .Select((level, index) => $"Index:{index} - Chap {level.ChapterIndex} - Ep:{level.EpisodeIndex} Name:{level.Name}");

    public record struct SceneReference(string sceneName);

    public record struct PairNameSPFolder(string Key, List<ScenePackageFolder> Value);

    public record struct ScenePackageFolder(ScenePackage[] scenePackages, bool includeInBuild = true);
}
