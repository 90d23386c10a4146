using Quintar.Engine.Localization;

namespace Quintar.Content;

/// <summary>A text in every language that has no name yet, for words that name their own texts.</summary>
sealed record Phrase(string En, string Es, string Pt, string Ar, string EsUS = AsEs)
{
    public LocalizedString Named(ContentLibrary library, string name) => library.Text(name, En, Es, EsUS, Pt, Ar);
}
