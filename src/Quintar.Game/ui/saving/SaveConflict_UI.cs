using System.Globalization;
using Quintar.Engine.UI;
using Quintar.Levels;
using Quintar.Platform;

namespace Quintar.UI;

/// <summary>Shows how far the cloud's copy of the progression and the device's have come, and lets the player keep one.</summary>
public sealed class SaveConflict_UI : Behaviour
{
    const string Unknown = "-";

    [Authored] internal Label _lastLevelPlayedLocalText = null!, _lastSaveTimeLocalText = null!;
    [Authored] internal Label _lastLevelPlayedCloudText = null!, _lastSaveTimeCloudText = null!;
    [Authored] internal Button _cloudSelectButton = null!, _localSelectButton = null!;

    /// <summary>What the window says: why it is asked, or, once, why the last choice could not be carried out.</summary>
    [Authored] internal SceneObject? _body, _notKeptAside, _notTakenByThePlatform;

    QuorvelManager _quorvelManager = null!;
    GameLoop _gameLoop = null!;

    /// <summary>Leaves a text as it is when the save does not say.</summary>
    public static void FillTexts(SavedData? read, Label levelText, Label timeText)
    {
        if (read is not VqSavedData { CurrentProgressionDatas: { } progress }) return;
        Log.Info($"{read.filePath} curLevel : {progress.lastPlayedLevel}");
        Log.Info($"{read.filePath} maxLevel : {progress.maxPlayedLevel}");
        if (ScenePackageManifest.Instance?.GetScenePackage(progress.maxPlayedLevel) is { } level) levelText.Text = level.LevelName.Text;

        Log.Info($"{read.filePath} time save : {progress.LastSaveDate}");
        var date = timeText.Get<DateStructInString>()!;
        (date.year, date.month, date.day, date.hour, date.minute) = (Part("yyyy"), Part("MM"), Part("dd"), Part("HH"), Part("mm"));
        timeText.Get<LocalizedLabel>()?.Enabled = true;

        string Part(string format) => progress.LastSaveDate.ToString(format, CultureInfo.InvariantCulture);
    }

    public void UpdateTexts()
    {
        Show(QuorvelManager.RemoteMirror, _lastLevelPlayedCloudText, _lastSaveTimeCloudText);
        Show(QuorvelManager.LocalMirror, _lastLevelPlayedLocalText, _lastSaveTimeLocalText);
    }

    public void SelectCloudSave() => Select(keepRemote: true);

    public void SelectLocalSave() => Select(keepRemote: false);

    public void CloseWindow() => _gameLoop.ReturnGameObject(Object);

    protected override void OnCreated() =>
        (_quorvelManager, _gameLoop) = (ServiceProvider.GetService<QuorvelManager>()!, ServiceProvider.GetService<GameLoop>()!);

    protected override void OnEnabled()
    {
        _cloudSelectButton.Clicked.AddListener(SelectCloudSave);
        _localSelectButton.Clicked.AddListener(SelectLocalSave);
        UpdateTexts();
        var failure = _quorvelManager.TakeChoiceFailure();
        _body?.SetActive(failure == QuorvelManager.ChoiceFailure.None);
        _notKeptAside?.SetActive(failure == QuorvelManager.ChoiceFailure.NotKeptAside);
        _notTakenByThePlatform?.SetActive(failure == QuorvelManager.ChoiceFailure.NotTakenByThePlatform);
    }

    protected override void OnDisabled()
    {
        _cloudSelectButton.Clicked.RemoveListener(SelectCloudSave);
        _localSelectButton.Clicked.RemoveListener(SelectLocalSave);
    }

    void Select(bool keepRemote)
    {
        _quorvelManager.ResolveSaveConflict(keepRemote, QuorvelManager.ProgressionSlot);
        CloseWindow();
    }

    // The date's pattern is switched off until there is a date, or it would write its empty parts over the dash.
    void Show(string mirror, Label levelText, Label timeText)
    {
        timeText.Get<LocalizedLabel>()?.Enabled = false;
        levelText.Text = timeText.Text = Unknown;
        var (save, _) = Saves.Service.RetrieveSavedData<VqSavedData>(Path.Combine(_quorvelManager.GetQuorvelSaveDataPath, mirror));
        FillTexts(save, levelText, timeText);
    }
}

/// <summary>The prompt that sends the player out of a level. The way back is timed by the game's clock, which must run.</summary>
public sealed class PromptReturnMenu_UI : Behaviour
{
    public void ResumeGameBeforeReturnToMenu() => Scenes.Find<UI_InGame>()?.TriggerResume();
}
