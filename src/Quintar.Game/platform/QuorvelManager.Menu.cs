using Quintar.UI;

namespace Quintar.Platform;

// The platform's access button, and the interface that must follow the saves.
public sealed partial class QuorvelManager
{
    public const string ReturnPrompt = "PromptReturnToMenu";

    bool _isReallyInMenu = true, _hasPausedGame, _levelOutlivedItsSaves;

    /// <summary>Also while the menu is being loaded behind a level.</summary>
    public static bool IsCurrentlyInMenu => Loop is { } loop && (
        loop.scenePackage?.Name == MainMenuPackage || loop.GetNextLevelScenePackage?.Name == MainMenuPackage
        || Array.Exists(loop.scenePackage?.scenes ?? [], scene => scene.sceneName == "MainMenu"));

    static UI_InGame? InGame => Scenes.Find<UI_InGame>();

    public void ShowQuorvelAccessButton()
    {
        Log($"Show QuorvelAccessButton called, isInMenu : {IsCurrentlyInMenu}");
        if (IsCurrentlyInMenu) AccessApi?.ShowQuorvelAccessButton();
    }

    public void HideQuorvelAccessButton() => AccessApi?.HideQuorvelAccessButton();

    public void OnEnterMainMenu()
    {
        _isReallyInMenu = true;
        ForgetOutlivedLevel();
        ShowQuorvelAccessButton();
    }

    public void OnExitMainMenu()
    {
        _isReallyInMenu = false;
        HideQuorvelAccessButton();
    }

    /// <summary>The access button shows over the pause menu, except in a cinematic that cannot be played.</summary>
    public void UserPaused(bool paused)
    {
        var shows = Loop?.GameLoopMode switch
        {
            GameLoopMode.GAMEPLAY or GameLoopMode.RTC or GameLoopMode.PAUSE => true,
            GameLoopMode.NONE or GameLoopMode.NC or null => false,
            var mode => throw new ArgumentOutOfRangeException(nameof(paused), mode, "The game loop is in no single mode."),
        };
        if (shows && paused) AccessApi?.ShowQuorvelAccessButton();
        else if (shows) HideQuorvelAccessButton();
    }

    /// <summary>After other saves have been loaded: the menu starts over, and a level asks to be left.</summary>
    public void ReloadUIOnSaveChanged()
    {
        // The boot's loop has no package and no pools, and nothing on show yet.
        if (Loop is not { scenePackage: not null } loop) return;
        loop.AddCommandToAll(new ResetCommand());
        if (IsCurrentlyInMenu) ShowQuorvelAccessButton();
        else AskToLeaveLevel(loop);
    }

    public void PauseGame()
    {
        Log(InGame is null ? "PauseGame - uiInGame is null" : "PauseGame - uiInGame is not null - let call TriggerPause on it");
        InGame?.TriggerPause();
        _hasPausedGame = true;
    }

    public void ResumeGame()
    {
        if (!_hasPausedGame)
        {
            Log("ResumeGame - _hasPausedGame is false - let's exit the method");
            return;
        }
        Log(InGame is null ? "ResumeGame - uiInGame is null" : "ResumeGame - uiInGame is not null - let call TriggerResume on it");
        InGame?.TriggerResume();
        _hasPausedGame = false;
    }

    static void OnQuorvelUIVisible() => Log("OnQuorvelUIVisible called");

    static void OnQuorvelUIHidden()
    {
        Log("OnQuorvelUIHidden called");
        if (InGame is { IsPaused: true }) AccessApi?.ShowQuorvelAccessButton();
    }

    // The level runs on behind the prompt. What it still reaches belongs to the last player, and must stay out of these saves.
    void AskToLeaveLevel(GameLoop loop)
    {
        IsUserAbandon = true;
        HideQuorvelAccessButton();
        if (_levelOutlivedItsSaves) return;
        _levelOutlivedItsSaves = true;
        _persistentDataSystem.LockSaving();
        loop.GetGameObjectByPrefabName(ReturnPrompt, (prompt, _) =>
        {
            Log($"PromptReturnToMenu canvas : {prompt}");
            prompt.SetActive(true);
        });
    }

    void ForgetOutlivedLevel()
    {
        if (!_levelOutlivedItsSaves) return;
        _levelOutlivedItsSaves = false;
        _persistentDataSystem.UnloadAllSavedData();
        _persistentDataSystem.UnlockSaving();
    }
}
