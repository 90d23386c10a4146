/*
 * Steps through a list of letters and keeps one toggle per letter. SetLetters rebuilds the toggles
 * and picks the opening letter; the two buttons move one step from _currentIndex. Both ways end in
 * Select, which updates buttons, counter and toggles before it raises OnLetterSelected.
 */
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>Leafs through one writer's letters. It opens on the first that is unread, or else on the last.</summary>
public sealed class DiaryLettersNavigation : Behaviour
{
    [Authored] internal Button _btnPrev = null!, _btnNext = null!;
    [Authored] internal Label _counter = null!;
    [Authored] internal DiaryLetterToggle _diaryLetterTogglePrefab = null!;
    [Authored] internal UIRect _diaryLetterToggleParent = null!;

    readonly List<DiaryLetterToggle> _toggles = [];
    List<DiaryLetter> _letters = [];
    int _currentIndex;

    public event Action<DiaryLetter>? OnLetterSelected;

    public void Init()
    {
        // A second Init would add these listeners again, and one click would then move two
        // letters.
        _btnPrev.Clicked.AddListener(() => Select(_currentIndex - 1));
        _btnNext.Clicked.AddListener(() => Select(_currentIndex + 1));
        Select(0);
    }

    public void SetLetters(List<DiaryLetter> letters)
    {
        _letters = letters;
        foreach (var toggle in _toggles) toggle.Object.Destroy();
        _toggles.Clear();
        foreach (var letter in letters)
        {
            _toggles.Add(_diaryLetterTogglePrefab.CloneUnder(_diaryLetterToggleParent));
            _toggles[^1].Transform.LocalScale = Vector3.One;
            _toggles[^1].SetLetter(letter);
        }
        // If the second of three letters is the first unread, index 1 opens and the counter reads
        // "2/3". With no letters this passes -1, which Select raises to 0.
        Select(letters.FindIndex(letter => letter.Unread) is >= 0 and var unread ? unread : letters.Count - 1);
    }

    protected override void OnDestroyed()
    {
        _btnPrev.Clicked.RemoveAllListeners();
        _btnNext.Clicked.RemoveAllListeners();
    }

    void Select(int index)
    {
        // Only the lower end is clamped. The upper end holds because the next button is hidden on
        // the last letter.
        _currentIndex = Math.Max(index, 0);
        _btnPrev.Object.SetActive(_currentIndex > 0);
        _btnNext.Object.SetActive(_currentIndex < _letters.Count - 1);
        _counter.Text = _letters.Count == 0 ? "" : $"{_currentIndex + 1}/{_letters.Count}";
        // An empty list has its buttons and counter cleared above, but raises no event.
        if (_letters.Count == 0) return;
        foreach (var toggle in _toggles) toggle.LetterJustRead(_letters[_currentIndex]);
        OnLetterSelected?.Invoke(_letters[_currentIndex]);
    }
}

/// <summary>The small mark of one letter: unread, read, or the one that is open.</summary>
public sealed class DiaryLetterToggle : Behaviour
{
    [Authored] internal Image _icon = null!;
    [Authored] internal Sprite? _unreadIcon, _readIcon, _currentIcon;

    DiaryLetter _letter = null!;

    Sprite? ClosedIcon => _letter.Unread ? _unreadIcon : _readIcon;

    public void SetLetter(DiaryLetter letter)
    {
        _letter = letter;
        _icon.Sprite = ClosedIcon;
    }

    /// <summary>
    /// Compares references. Unread is looked up at each call, so a letter read meanwhile gets the
    /// read icon once another is opened.
    /// </summary>
    public void LetterJustRead(DiaryLetter letter) => _icon.Sprite = letter == _letter ? _currentIcon : ClosedIcon;
}
