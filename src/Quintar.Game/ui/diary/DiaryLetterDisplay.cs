/*
 * Puts one letter on screen as a portrait, a date and a message. SetLetters hands the letters to
 * the navigation, whose choice comes back through its event to Display. Display then listens to
 * the Changed events of the letter's two texts, and those handlers fill the labels. Init must run
 * before SetLetters, or the navigation's first choice finds no listener here.
 */
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.UI;

public record struct DiaryLetterCharacter(CharacterEnum.Characters Characters, Sprite Sprite);

/// <summary>Shows the letter that its navigation selects, in whichever language is chosen.</summary>
public sealed class DiaryLetterDisplay : Behaviour
{
    [Authored] internal Image _character = null!;
    [Authored] internal List<DiaryLetterCharacter> _characterSprites = [];
    [Authored] internal Label _date = null!, _message = null!;
    [Authored] internal DiaryLettersNavigation _diaryLettersNavigation = null!;

    List<DiaryLetter> _letters = [];
    DiaryLetter? _currentLetter;

    public event Action<DiaryLetter>? OnLetterSelected;

    public void Init()
    {
        _diaryLettersNavigation.Init();
        _diaryLettersNavigation.OnLetterSelected += Display;
    }

    public void SetLetters(List<DiaryLetter> letters)
    {
        _letters = letters;
        _character.Enabled = _letters.Count > 0;
        _diaryLettersNavigation.SetLetters(_letters);
    }

    protected override void OnDestroyed()
    {
        _diaryLettersNavigation.OnLetterSelected -= Display;
        StopFollowing();
    }

    void Display(DiaryLetter letter)
    {
        _date.Text = _message.Text = "";
        // Runs before _currentLetter changes, since it unsubscribes from that field's letter.
        // Otherwise a later change in the former letter's text would overwrite the new one.
        StopFollowing();
        _currentLetter = letter;
        // With no entry for the writer, Find returns a default struct and the portrait's sprite
        // becomes null.
        _character.Sprite = _characterSprites.Find(each => each.Characters == letter.Character).Sprite;
        letter.Date.Changed += ShowDate;
        letter.Message.Changed += ShowMessage;
        OnLetterSelected?.Invoke(letter);
    }

    void StopFollowing()
    {
        _currentLetter?.Date.Changed -= ShowDate;
        _currentLetter?.Message.Changed -= ShowMessage;
    }

    void ShowDate(string text) => _date.Text = text;
    void ShowMessage(string text) => _message.Text = text;
}
