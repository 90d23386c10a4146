using Quintar.Engine.Animation;
using Quintar.Engine.UI;
using static Quintar.UI.CharacterEnum;

namespace Quintar.UI;

/// <summary>The writers of the diary, of whom those with letters are shown and one is selected.</summary>
public sealed class DiaryCharaterSelector : Behaviour
{
    readonly List<DiaryCharacterToggle> _characters = [], _activeCharacters = [];
    DiaryCharacterToggle? _selectedCharacter;

    public event Action<Characters>? OnCharacterSelected;

    public void Init()
    {
        _characters.AddRange(GetAllInChildren<DiaryCharacterToggle>(includeInactive: true));
        foreach (var toggle in _characters)
        {
            toggle.Init();
            toggle.OnCharacterSelected += Choose;
        }
    }

    public void SetLetters(Dictionary<Characters, List<DiaryLetter>> letters)
    {
        _activeCharacters.Clear();
        foreach (var toggle in _characters)
        {
            if (!letters.TryGetValue(toggle.Character, out var own))
            {
                toggle.Hide();
                continue;
            }
            toggle.SetLetters(own);
            toggle.Show();
            _activeCharacters.Add(toggle);
        }

        // Not through the toggle: one that is still selected would keep quiet, and its new letters would not be shown.
        if (_activeCharacters.Count > 0) Choose(_activeCharacters[0]);
    }

    public void LetterJustRead(DiaryLetter letter) => _activeCharacters.ForEach(toggle => toggle.UpdateUnreadState());

    protected override void OnDestroyed() => _characters.ForEach(toggle => toggle.OnCharacterSelected -= Choose);

    void Choose(DiaryCharacterToggle chosen)
    {
        _selectedCharacter = chosen;
        foreach (var toggle in _activeCharacters) toggle.SetState(toggle == _selectedCharacter);
        OnCharacterSelected?.Invoke(chosen.Character);
    }
}

/// <summary>One writer's button, with a badge while a letter of theirs is unread.</summary>
public sealed class DiaryCharacterToggle : Behaviour
{
    [Authored] public Characters Character;
    [Authored] internal Button _characterButton = null!;
    [Authored] internal SceneObject _notification = null!;

    Animator? _animator;
    bool _state;
    List<DiaryLetter> _letters = [];

    public event Action<DiaryCharacterToggle>? OnCharacterSelected;

    public void Init() => _characterButton.Clicked.AddListener(Select);
    public void Show() => Object.SetActive(true);
    public void Hide() => Object.SetActive(false);
    public void UpdateUnreadState() => _notification.SetActive(_letters.Exists(letter => letter.Unread));

    public void SetLetters(List<DiaryLetter> letters)
    {
        _letters = letters;
        UpdateUnreadState();
    }

    public void Select()
    {
        if (!_state) OnCharacterSelected?.Invoke(this);
    }

    public void SetState(bool selected)
    {
        _state = selected;
        _animator ??= GetInChildren<Animator>(includeInactive: true);

        // Two choices in one frame must not leave the first waiting to be taken after the second.
        _animator?.ResetTrigger(selected ? "unselect" : "select");
        _animator?.SetTrigger(selected ? "select" : "unselect");
    }

    protected override void OnDestroyed() => _characterButton.Clicked.RemoveListener(Select);
}
