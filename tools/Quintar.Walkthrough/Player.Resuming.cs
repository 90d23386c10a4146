using Quintar.Levels;
using Quintar.Loop;
using Quintar.World;

namespace Quintar.Walkthrough;

sealed partial class Player
{
    readonly List<string> resumedAt = [];
    readonly Dictionary<string, List<string>> savePoints = [];

    /// <summary>Whether to quit and continue at each save point, as the route now being played allows.</summary>
    public bool Resumes { get; set; }

    /// <summary>The route being played, which looks behind each save point that it continues at.</summary>
    public Route? Route { get; set; }

    /// <summary>Where a resuming walkthrough quit and continued, in order.</summary>
    public IReadOnlyList<string> ResumedAt => resumedAt;

    /// <summary>In a resuming walkthrough, fails for each save point of the level that it passed without quitting there.</summary>
    public void HasResumedAtEverySavePointOf(string level)
    {
        if (!game.Options.Resume || !savePoints.TryGetValue(level, out var ids)) return;
        foreach (var id in ids) Expect(resumedAt.Contains(id), $"to have quit and continued at {id}");
    }

    /// <summary>Whether the hero is in the player's hands, and not in a cutscene's.</summary>
    bool IsPlaying => Loop.GameLoopMode == GameLoopMode.GAMEPLAY && Scenes.FindAll<GameObjectTag>().Exists(IsHero);

    /// <summary>Notes the save points of a level that has just begun, before the next can be loaded behind it.</summary>
    void CountSavePoints()
    {
        if (game.Package is not { IsGameplayLevel: true } level) return;
        savePoints[level.Name] = [.. Scenes.FindAll<CheckPoint>(includeInactive: true).Select(each => each.LinkedSavePointIndex).Append(0)
            .Distinct().Order().Select(index => SavePoint.Id(level, index))];
    }

    /// <summary>
    /// As soon as a level has been saved as the one to play, which it is as it begins (its save point 0), and as soon as each of
    /// its save points is written, quits and continues from the menu. The route then carries on, none the wiser, which it can
    /// only do if all that it needs was saved.
    /// </summary>
    void ResumeIfSaved()
    {
        if (game.Package is not { IsGameplayLevel: true, Name: var level } package || Saves.Progression.lastPlayedLevel != level) return;
        var index = SavePoint.IndexIn(package, Saves.Progression.SavePointID) ?? 0;
        var savePoint = SavePoint.Id(package, index);
        if (resumedAt.Contains(savePoint)) return;
        resumedAt.Add(savePoint);

        var (push, step, place) = (steering, CurrentStep, IsPlaying ? Position.x : (float?)null);
        LetGo().Wait(0.5f);
        game.Launch(TitleScreen.Menu);
        TitleScreen.Open(this).Click("Continue").Arrive(level);

        // The level begins again at the save point's checkpoint, which may lie some way back; a player would walk back.
        Wait(1.5f).Step($"resumed after {step}");
        if (IsPlaying) Route?.LookBehind(this, index);
        if (place is { } x && IsPlaying && MathF.Abs(Position.x - x) > 1f) GoTo(x);
        Steer(push);
    }
}
