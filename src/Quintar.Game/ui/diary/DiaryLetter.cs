using Quintar.Engine.Localization;
using Quintar.Levels;

namespace Quintar.UI;

public static class CharacterEnum
{
    /// <summary>Those who write letters. Lists of portraits and entries are indexed by these values.</summary>
    public enum Characters : byte { ZELA, KORVE, PELLINE, TAMBER, ORVIL }
}

/// <summary>A letter that the player can collect.</summary>
public sealed class DiaryLetter(string id, CharacterEnum.Characters character, LocalizedString date, LocalizedString message)
{
    /// <summary>The key of its text, and its id in the progression.</summary>
    [Authored] public string ID = id;
    [Authored] public CharacterEnum.Characters Character = character;
    [Authored] public LocalizedString Date = date, Message = message;

    /// <summary>The level that it belongs to, if any.</summary>
    [Authored] public ScenePackage? ScenePackage;

    /// <summary>Kept by the diary of the pause menu.</summary>
    public bool Unread;
}
