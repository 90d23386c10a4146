namespace Quintar.Engine.Localization;

/// <summary>The settings asset that lists the game's locales and string tables. The first locale is the one to start in.</summary>
public sealed class LocalizationSettings : Asset
{
    [Authored] public List<Locale> Locales { get; set; } = [];
    [Authored] public List<StringTable> Tables { get; set; } = [];
}
