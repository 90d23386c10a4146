/*
 * Turns game events into publisher telemetry, all of it sent through SendTelemetryEvent, which
 * logs an event and hands it to the SDK. Two flags carry state between handlers: FromNewGame is
 * raised by a trigger and spent when the first level starts, and IsUserAbandon is raised by a
 * button and spent at the next change of level. Both rely on the raising event coming before the
 * one that spends it.
 */
using Quintar.Interaction;
using Quintar.Levels;

namespace Quintar.Platform;

// The milestones that the publisher asks to hear of. The first three levels are the first-time user experience.
public sealed partial class QuorvelManager
{
    public const string NewGameTrigger = "NewGame", AbandonButton = "ConfirmButton";

    const string FirstLevel = "SP_Level11_Intro", SecondLevel = "SP_Level00_BoardA", ThirdLevel = "SP_Level01_BoardA";

    /// <summary>The running level is being left unfinished. It silences the next change of level.</summary>
    public bool IsUserAbandon;

    /// <summary>From the choice of a new game until its first level has loaded.</summary>
    public bool FromNewGame { get; private set; }

    /// <summary>
    /// Writes the type's name and its public fields, as in "Name a:1 b:2". Properties are left out.
    /// </summary>
    public static string EventToDebugLog(InGameEvent? inGameEvent) => inGameEvent?.GetType() is not { } kind
        ? "null"
        : kind.Name + string.Concat(kind.GetFields().Select(each => $" {each.Name}:{each.GetValue(inGameEvent)}"));

    public void SendTelemetryEvent(InGameEvent inGameEvent)
    {
        Log("[TELEMETRY] SEND " + EventToDebugLog(inGameEvent));
        QuorvelGamesSdk.Instance.TelemetryApi.LogEvent(inGameEvent);
    }

    /// <summary>
    /// The or-assignment keeps the flag up when other triggers follow, and a null trigger leaves it
    /// as it was.
    /// </summary>
    void OnGameLoopTriggered(GameLoopTrigger trigger) => FromNewGame |= trigger.OrNull()?.Name == NewGameTrigger;

    void StartPackageTelemetry(ScenePackage package)
    {
        Log($"Starting package {package.Name} new game = {FromNewGame} ");
        if (package.Name != FirstLevel || !FromNewGame) return;
        FromNewGame = false;
        SendTelemetryEvent(new NewGameStart());
        SendTelemetryEvent(new FirstTimeUserExperienceStart());
    }

    void CheckFTUEStepsForTelemetry(VqSavedData save)
    {
        if (save is not { Origin: ESaveOrigin.EndLevel, CurrentProgressionDatas: var progress }) return;
        Log($"EndLevel {progress}");
        // Replaying an earlier level sends nothing: finishing the second level when maxPlayedLevel
        // is already the third returns here.
        if (progress.lastPlayedLevel != progress.maxPlayedLevel) return;
        if (progress.lastPlayedLevel == ThirdLevel) SendTelemetryEvent(new FirstTimeUserExperienceComplete());
        if (progress.lastPlayedLevel == SecondLevel) SendTelemetryEvent(new FirstTimeUserExperienceStepComplete(0, SecondLevel, ""));
    }

    void OnNextLevel(ScenePackage? left, ScenePackage coming)
    {
        Log($"Changing level from {left?.Name} to {coming.Name}");
        if (IsUserAbandon)
        {
            // Spent here, so one abandon suppresses one checkpoint and the next change of level
            // reports again.
            IsUserAbandon = false;
        }
        else if (left is not null && ScenePackageManifest.Instance?.GetLevelIndex(left) is >= 0 and { } index)
        {
            // Index 0 counts as a level, while a null or negative index sends nothing.
            SendTelemetryEvent(new ProgressCheckpointComplete(index, left.Name, "CompleteLevel", ""));
        }
    }

    void OnPlaySceneClicked(string buttonName, ScenePackage package)
    {
        // The button's name alone does not mean an abandon; the package it leads to must also be
        // the main menu.
        if (buttonName != AbandonButton || package.Name != MainMenuPackage) return;
        Log("User Abandon");
        IsUserAbandon = true;
    }

    void OnCreditsStarted() => SendTelemetryEvent(new GameComplete());
}
