using Quintar.Graphs;
using Quintar.Levels;
using static Quintar.Levels.ScenePackage;

namespace Quintar.Tasks;

/// <summary>Starts loading a package behind the running level, and records that the story has reached the level after this one.</summary>
public sealed class BufferNextLevel : InstantAction
{
    public BBParameter1<ScenePackage> scenePackage = new();
    public BBParameter1<LoadPriority> threadPriority = LoadPriority.Normal;

    protected override void Perform(GameLoop gameLoop)
    {
        gameLoop.BufferNextLevel(scenePackage.value, threadPriority.value, LoadingType.ASYNC);
        if (gameLoop.scenePackage is { IsGameplayLevel: true } && Story.After(gameLoop) is { } next) Story.Reach(next, ESaveOrigin.NotSet);
    }
}

/// <summary>Starts loading what comes after this level, and saves nothing. It fails in the last level.</summary>
public sealed class BufferNextGameplayLevel : InstantAttempt
{
    protected override bool Attempt(GameLoop gameLoop) =>
        Story.Buffer(gameLoop, Story.After(gameLoop)?.GetConnectedScene(), LoadPriority.Low, LoadingType.ASYNC);
}

/// <summary>Starts loading the saved game: the level itself if it has a save point, else whatever leads into it.</summary>
public sealed class RetrieveAndBufferNextLevel : InstantAttempt
{
    public BBParameter1<LoadPriority> threadPriority = LoadPriority.Normal;

    protected override bool Attempt(GameLoop gameLoop)
    {
        var (name, atSavePoint) = Story.ToContinue(Saves.Progression, Story.Manifest);
        if (Story.Manifest.GetScenePackage(name) is not { } level)
        {
            Log.Error($"The saved level \"{name}\" is not a level of this game.");
            return false;
        }
        gameLoop.BufferNextLevel(atSavePoint ? level : level.GetConnectedScene(), threadPriority.value, LoadingType.SYNC);
        Story.FadeSoundsOut(gameLoop);
        return true;
    }
}

/// <summary>Lets the buffered level take over.</summary>
public sealed class ReleaseNextBufferLevel : InstantAction
{
    protected override void Perform(GameLoop gameLoop)
    {
        Story.FadeSoundsOut(gameLoop);
        gameLoop.ReleaseNextBufferLevel();
    }
}

/// <summary>Removes the running level first, then loads another.</summary>
public sealed class LaunchNewLevel : InstantAction
{
    public BBParameter1<ScenePackage> newLevel = new();

    protected override void Perform(GameLoop gameLoop)
    {
        var host = CoroutineProvider.Persistent;
        Assets.Priority = LoadPriority.Normal;
        host.StartRoutine(newLevel.value.LoadScenesCoroutine(host, null, UnloadingMode.BEFORE_LOADING_SCENES, LoadingType.ASYNC));
    }
}

public sealed class ResetProgressionAction : InstantAction
{
    protected override void Perform(GameLoop gameLoop)
    {
        Saves.Progression.Reset();
        Saves.Write(Saves.Game);
    }
}

/// <summary>The steps that the level tasks share.</summary>
internal static class Story
{
    public static ScenePackageManifest Manifest =>
        ScenePackageManifest.Instance ?? throw new InvalidOperationException("There is no manifest of levels.");

    public static ScenePackage? After(GameLoop gameLoop) => Manifest.GetNextScenePackage(gameLoop.scenePackage?.Name);

    public static bool Buffer(GameLoop gameLoop, ScenePackage? package, LoadPriority priority, LoadingType type)
    {
        if (package is null) Log.Error($"No level comes after \"{gameLoop.scenePackage?.Name}\": its graph must name a package.");
        else gameLoop.BufferNextLevel(package, priority, type);
        return package is not null;
    }

    /// <summary>
    /// The level that the story goes on with, and whether from its save point. That is the furthest level reached, even after an
    /// earlier one was replayed from the chapters, which then begins afresh; its save point holds only for the level played last.
    /// Nothing once the story has been told to its end.
    /// </summary>
    public static (string Level, bool AtSavePoint) ToContinue(VqSavedData.ProgressionDatas progress, ScenePackageManifest manifest)
    {
        var (last, furthest) = (progress.lastPlayedLevel, progress.maxPlayedLevel);
        if (last == "") return ("", false);
        return manifest.GetLevelIndex(furthest) > manifest.GetLevelIndex(last) ? (furthest, false) : (last, progress.HasSavePoint());
    }

    /// <summary>
    /// After the last level, nothing is left to go on with: its save point lies before an ending that has been seen, and would give
    /// the world back as it was before it. The furthest level reached is kept, for the chapters.
    /// </summary>
    public static void Finish()
    {
        var progress = Saves.Progression;
        progress.SetLastPlayedLevel("");
        progress.SetSavePointID("");
        Saves.Write(Saves.Game);
    }

    public static void Reach(ScenePackage level, ESaveOrigin origin)
    {
        var save = Saves.Game;
        save.CurrentProgressionDatas.Reach(level.Name, Manifest);
        save.Origin = origin;
        Saves.Write(save);
        save.Origin = ESaveOrigin.NotSet;
    }

    public static void FadeSoundsOut(GameLoop gameLoop) =>
        ServiceProvider.GetService<IsolatedMusicLevelTransition>().OrNull()?.StartMusicsIsolation(gameLoop);
}
