namespace Quintar.Engine.Localization;

/// <summary>A language, or a language as spoken in one region: "es", "es-US". Locales of one code are equal.</summary>
public sealed record Locale
{
    public Locale() { }
    public Locale(string code) => Code = code;

    [Authored] public string Code { get; init; } = "";

    /// <summary>The code without its region.</summary>
    public string Language => Code.IndexOf('-') is >= 0 and var dash ? Code[..dash] : Code;

    public bool IsRightToLeft => Language is "ar" or "fa" or "he" or "ur";

    /// <summary>The digit zero of the language's own script; the other nine follow it.</summary>
    public char Zero => Language == "ar" ? '\u0660' : '0';

    public override string ToString() => Code;
}
