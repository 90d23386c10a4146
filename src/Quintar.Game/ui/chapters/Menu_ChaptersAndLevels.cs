/*
 * Offers the reached levels by chapter and starts the chosen one. On being enabled it reads the
 * progression from the save, finds the last level reached and shows it through SetChapter and
 * JumpTo. SetChapter fills the level frames, and SetEpisode makes the background and play button
 * follow the chosen frame. Play freezes the choice and starts the fade, and LaunchLevel then saves
 * and loads the scene. The chapter and episode fields hold the current choice, while the two
 * static fields carry a place from one opening to the next.
 */
using Quintar.Engine.Rendering;
using Quintar.Engine.Tweens;
using Quintar.Engine.UI;
using Quintar.Levels;
using Quintar.Platform;

namespace Quintar.UI;

/// <summary>The main menu's window for playing again, from its start, any level that has been reached.</summary>
public sealed partial class Menu_ChaptersAndLevels : Behaviour
{
    /// <summary>Where the window opens.</summary>
    public static int latestChapterPlayed, latestEpisodePlayed = -1;

    [Authored] internal Image backgroundImage = null!, playButtonImage = null!;
    [Authored] internal Button backButton = null!, playButton = null!;

    /// <summary>The play button's look while the level is locked.</summary>
    [Authored] internal Sprite? playButtonSpriteBW;
    [Authored] internal Image[] tabGrayedImages = [], tabHighlitedImages = [];
    [Authored] internal LevelFrame[] levelFrames = [];
    [Authored] internal ChapterData[] chapterDatas = [];

    HashSet<string> unlockedCollectibles = [];
    /// <summary>
    /// The progression is the manifest index of the furthest level played. The other two are
    /// indices into chapterDatas and into that chapter's levels.
    /// </summary>
    int playerProgression, chapter, episode;
    GameLoop? _gameLoop;
    QuorvelManager? _quorvelManager;

    // The choice is read when the fade ends. Were it free to change until then, a locked level could be started.
    bool launching;

    static Menu_ChaptersAndLevels() => ProcessState.OnReset(() => (latestChapterPlayed, latestEpisodePlayed) = (0, -1));

    int EpisodeCount => chapterDatas[chapter].levelFrameDatas.Length;

    public static void StartFadeToBlack(GameLoop? gameLoop) => PlayScenePackageButton.StartFadeToBlack(gameLoop);

    public void SetChapter(int index)
    {
        if (launching) return;
        chapter = index;
        for (var i = 0; i < tabGrayedImages.Length; i++) tabGrayedImages[i].Enabled = i != chapter;
        for (var i = 0; i < tabHighlitedImages.Length; i++) tabHighlitedImages[i].Enabled = i == chapter;
        foreach (var (i, frame) in levelFrames.Index())
        {
            // There can be more frames than the chapter has levels. The surplus ones get null here
            // and are hidden, while a level not yet reached keeps its frame but is filled with
            // null.
            var data = chapterDatas[chapter].GetLevelFrameData(i);
            frame.Object.SetActive(data is not null);
            if (data is not null) frame.Fill(IsReached(data) ? data : null, unlockedCollectibles);
        }
        FitStrip();
        JumpTo(0);
    }

    public void SetEpisode(int index)
    {
        if (launching) return;
        // The start value of -1 becomes 0 here. A chapter needs at least one level, because
        // Math.Clamp throws when its upper bound is below its lower one.
        episode = Math.Clamp(index, 0, EpisodeCount - 1);
        MarkEpisode();
        var frame = levelFrames[episode];
        // A locked level leaves the previous background in place.
        if (frame.unlocked) backgroundImage.Sprite = frame.backgroundSprite;
        playButton.Enabled = frame.unlocked;
        playButtonImage.OverrideSprite = frame.unlocked ? null : playButtonSpriteBW;
    }

    public void Back()
    {
        _quorvelManager?.ShowQuorvelAccessButton();
        _gameLoop?.ReturnGameObject(Object);
    }

    public void Play()
    {
        launching = true;
        UnbindButtons();
        StartFadeToBlack(ServiceProvider.GetService<GameLoop>());
        Tween.After(PlayScenePackageButton.FadeSeconds, LaunchLevel, this);
    }

    public void LaunchLevel()
    {
        (latestChapterPlayed, latestEpisodePlayed) = (chapter, episode);
        _quorvelManager?.OnExitMainMenu();
        // The save point is set before the write, so that the saved game already holds it when the
        // scene loads.
        Saves.Progression.SetSavePointID("");
        Saves.Write(Saves.Game);
        ServiceProvider.GetService<IsolatedMusicLevelTransition>()?.StartMusicsIsolation(ServiceProvider.GetService<GameLoop>());
        PlayScenePackageButton.Load(chapterDatas[chapter].levelFrameDatas[episode].scenePackage.GetConnectedScene());
    }

    protected override void OnCreated() =>
        (_gameLoop, _quorvelManager) = (ServiceProvider.GetService<GameLoop>(), ServiceProvider.GetService<QuorvelManager>());

    protected override void OnEnabled()
    {
        _quorvelManager?.HideQuorvelAccessButton();
        launching = false;
        playerProgression = ScenePackageManifest.Instance!.GetLevelIndex(Saves.Progression.maxPlayedLevel);
        unlockedCollectibles = Saves.Progression.GetCollectibles();
        // This must follow the reading of the progression, which IsReached compares against, and
        // come before the two static fields are used below.
        FindLastReached();
        SetChapter(latestChapterPlayed);
        // SetChapter ends by jumping to the first level, so the jump to the last one reached has
        // to come after it.
        JumpTo(latestEpisodePlayed);
        foreach (var (button, action) in Bindings()) button.Clicked.AddListener(action);
    }

    protected override void OnDisabled()
    {
        CancelSnap();
        UnbindButtons();
    }

    // A package that is no level of the story has the index -1, and so is always open.
    bool IsReached(LevelFrameData level) => ScenePackageManifest.Instance!.GetLevelIndex(level.scenePackage) <= playerProgression;

    /// <summary>
    /// Walks the levels in order and stops at the first one not reached. With chapters of 3 and 4
    /// levels, indexed 0 to 6 in the manifest, a progression of 4 ends at chapter 1, episode 1. If
    /// even the first level is not reached, the fields keep their values.
    /// </summary>
    void FindLastReached()
    {
        foreach (var (chapterIndex, data) in chapterDatas.Index())
        {
            foreach (var (episodeIndex, level) in data.levelFrameDatas.Index())
            {
                if (!IsReached(level)) return;
                (latestChapterPlayed, latestEpisodePlayed) = (chapterIndex, episodeIndex);
            }
        }
    }

    (Button Button, Action Action)[] Bindings() =>
        [(backButton, Back), (playButton, Play), (leftArrowButton, OnLeftArrowClicked), (rightArrowButton, OnRightArrowClicked)];

    /// <summary>
    /// Bindings makes new delegates on each call, but delegates of the same method and object
    /// compare equal, so these match the ones added. After Play this runs a second time when the
    /// window is disabled.
    /// </summary>
    void UnbindButtons()
    {
        foreach (var (button, action) in Bindings()) button.Clicked.RemoveListener(action);
    }

    public record struct ChapterData(LevelFrameData[] levelFrameDatas)
    {
        public readonly LevelFrameData? GetLevelFrameData(int index) => levelFrameDatas.ElementAtOrDefault(index);
    }
}
