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

/// <summary>Flips a picture that points along the line of reading while the language is read from the right.</summary>
public sealed class MirroredInRtl : Behaviour
{
    protected override void OnEnabled()
    {
        Localizer.SelectedLocaleChanged += Face;
        Face(Localizer.SelectedLocale);
    }

    protected override void OnDisabled() => Localizer.SelectedLocaleChanged -= Face;

    void Face(Locale locale) =>
        Transform.LocalScale = Transform.LocalScale with { x = MathF.Abs(Transform.LocalScale.x) * (locale.IsRightToLeft ? -1f : 1f) };
}
