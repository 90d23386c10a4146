using SDL;

namespace Quintar.Desktop;

/// <summary>The user's language as a platform profile names it.</summary>
internal static unsafe class SystemLanguage
{
    /// <summary>The language alone, as in "ar"; only Spanish from outside Spain keeps its region.</summary>
    public static string Code
    {
        get
        {
            using var locales = SDL3.SDL_GetPreferredLocales();
            if (locales is not { Count: > 0 }) return "en";
            var (language, region) = (SDL3.PtrToStringUTF8(locales[0].language) ?? "en", SDL3.PtrToStringUTF8(locales[0].country));
            return language == "es" && region is not (null or "ES") ? $"{language}-{region}" : language;
        }
    }
}
