/*
 * Fills the diary from the saved progression and records what has been read. Refresh collects the
 * permitted letters, groups them by writer and gives them to the character selector. The
 * selector's event leads to ShowLettersOf, then through the display and its navigation to
 * MarkRead, which updates the letter, the progression and the selector. Init connects these events
 * once, however often the menu is shown.
 */
using Quintar.Levels;
using static Quintar.UI.CharacterEnum;

namespace Quintar.UI;

/// <summary>The diary of the pause menu: the letters collected up to the level being played. One that is shown counts as read.</summary>
public sealed class DiaryMenuController : Behaviour
{
    [Authored] internal DiaryContainer _diaryContainer = null!;
    [Authored] internal DiaryCharaterSelector _charaterSelector = null!;
    [Authored] internal DiaryLetterDisplay _diaryLetterDisplay = null!;

    /// <summary>Shown while there is no letter.</summary>
    [Authored] internal SceneObject? _emptyNote;

    Dictionary<Characters, List<DiaryLetter>> _unlockLetters = [];
    List<DiaryLetter> _currentLetters = [];
    bool _initialzed;
    VqSavedData _save = null!;
    PersistentDataSystem _persistentDataPathSystem = null!;

    public void Show()
    {
        SetVisibility(true);
        Refresh();
    }

    public void Hide() => SetVisibility(false);
    public void SetVisibility(bool visible) => Object.SetActive(visible);

    public void OnPauseStarted()
    {
        // A hidden diary is left alone here, because Show refreshes it anyway.
        if (Object.ActiveInHierarchy) Refresh();
    }

    protected override void OnCreated() => Init();

    protected override void OnDestroyed()
    {
        _diaryLetterDisplay.OnLetterSelected -= MarkRead;
        _charaterSelector.OnCharacterSelected -= ShowLettersOf;
    }

    void Init()
    {
        if (_initialzed) return;
        (_initialzed, _persistentDataPathSystem) = (true, Saves.Service);
        _diaryLetterDisplay.Init();
        _diaryLetterDisplay.OnLetterSelected += MarkRead;
        _charaterSelector.OnCharacterSelected += ShowLettersOf;
        _charaterSelector.Init();
    }

    void Refresh()
    {
        // The pause menu may ask before it is itself active, and so before this object has been created.
        Init();
        // Comes before the selector gets its letters: a selection looks up _unlockLetters, and
        // MarkRead writes to _save.
        PrepareData();
        _charaterSelector.SetLetters(_unlockLetters);
        _emptyNote?.SetActive(_unlockLetters.Count == 0);
    }

    void PrepareData()
    {
        var manifest = ScenePackageManifest.Instance!;
        // Outside a level the index is -1, so collected letters without a level still pass the
        // test below.
        var current = ServiceProvider.GetService<GameLoop>()?.scenePackage is { } level ? manifest.GetLevelIndex(level) : -1;
        _save = _persistentDataPathSystem.GetSavedData<VqSavedData>(PersistentDataSystem.PathMode.PLAYER);
        var progress = _save.CurrentProgressionDatas;
        var letters = _diaryContainer.SelectDiaryLetters(letter =>
            progress.HasCollectible(letter.ID) && (letter.ScenePackage is null || manifest.GetLevelIndex(letter.ScenePackage) <= current));
        // Copies the saved state onto the shared letter objects, where the toggles read it. It
        // must be done afresh whenever the save may have changed.
        foreach (var letter in letters) letter.Unread = progress.IsUnread(letter.ID);
        _unlockLetters = _diaryContainer.SortLettersByCharacters(letters);
    }

    void ShowLettersOf(Characters character)
    {
        // The indexer throws for a writer without letters, so the selector may raise only
        // characters that are keys here.
        _currentLetters = _unlockLetters[character];
        _diaryLetterDisplay.SetLetters(_currentLetters);
    }

    // The next save of the progression writes it.
    void MarkRead(DiaryLetter letter)
    {
        letter.Unread = false;
        _save.CurrentProgressionDatas.SetAsRead(letter.ID);
        _charaterSelector.LetterJustRead(letter);
    }
}
