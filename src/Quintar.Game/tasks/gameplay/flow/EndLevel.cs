using System.Collections;
using Quintar.Cinematics;
using Quintar.Graphs;
using Quintar.Levels;

namespace Quintar.Tasks;

/// <summary>
/// Fades to black while the next level loads, then lets it in. It fails, with the screen clear, when there is nowhere to go.
/// </summary>
public sealed class EndLevel : ActionTask
{
    /// <summary>Without one, the next level of the story.</summary>
    public BBParameter1<ScenePackage> scenePackage = new(null!);

    /// <summary>Alpha a second.</summary>
    public float fadeVelocity = 0.5f;

    public float waitTimeInS = 3;

    protected override string info => scenePackage.value switch
    {
        null => "End current level and load next gameplay level",
        { IsGameplayLevel: true } level => $"End current level and load next gameplay level({level.Name})",
        var other => $" End current level and load next level({other.Name})",
    };

    protected override void OnExecute(GameLoop gameLoop)
    {
        if (!gameLoop.IsLoadingNextLevel && !BufferDestination(gameLoop))
        {
            EndAction(false, gameLoop);
            return;
        }
        gameLoop.AddData(new FadeToBlackData(FadeToBlackData.Mode.IN_OUT, fadeVelocity, float.PositiveInfinity, showLoading: true));
        gameLoop.StartRoutine(HandOver(gameLoop));
    }

    // A gameplay level records itself when it has loaded. Before an interlude or a menu, that is done here.
    static void RecordNextLevel(GameLoop gameLoop)
    {
        if (gameLoop.scenePackage is not { IsGameplayLevel: true } current) return;
        if (Story.After(gameLoop) is not { } next)
        {
            Story.Finish();
            return;
        }
        var (furthest, reached) = (Story.Manifest.GetLevelIndex(Saves.Progression.maxPlayedLevel), Story.Manifest.GetLevelIndex(next));
        Log.Info($"[BufferNextLevel] gameLoop.scenePackage:{current.Name} - Next SP: {next.Name} ");
        Log.Info($"[BufferNextLevel] maxLevelIndex:{furthest} - Next SP: {reached} ");
        Story.Reach(next, ESaveOrigin.EndLevel);
    }

    bool BufferDestination(GameLoop gameLoop)
    {
        var named = scenePackage.value.OrNull() ?? Story.After(gameLoop);
        var isLevel = named is not { IsGameplayLevel: false };
        if (!Story.Buffer(gameLoop, isLevel ? named?.GetConnectedScene() : named, LoadPriority.Low, ScenePackage.LoadingType.ASYNC))
            return false;
        if (!isLevel) RecordNextLevel(gameLoop);
        return true;
    }

    IEnumerator HandOver(GameLoop gameLoop)
    {
        Story.FadeSoundsOut(gameLoop);
        yield return Until.Seconds(waitTimeInS);
        gameLoop.ReleaseNextBufferLevel();
        EndAction(gameLoop);
    }
}
