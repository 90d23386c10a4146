using Quintar.Engine.Localization;

namespace Quintar.UI;

/// <summary>Gives all texts the selected language's direction whenever it is enabled: for screens that appear after the choice.</summary>
public sealed class FixRtlUi : Behaviour
{
    protected override void OnEnabled() =>
        LanguageEntries.SetAllTextsToRTL(Localizer.SelectedLocale.Code == LanguageEntries.RightToLeftCode);
}

/// <summary>The parts of a date, as named arguments for the localised text on the same object.</summary>
public sealed class DateStructInString : Behaviour
{
    [Authored] public string year = "", month = "", day = "", hour = "", minute = "";
}
