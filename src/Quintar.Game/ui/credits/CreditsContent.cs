using Quintar.Engine.Localization;

namespace Quintar.UI;

/// <summary>What the credits say.</summary>
public sealed class CreditsContent : Asset
{
    [Authored] public List<CreditsSection> sections = [];
    [Authored] public SceneObject? creditsCategoryPrefab, creditsNamePrefab;

    public struct CreditsSection
    {
        [Authored] public LocalizedString categoryName;
        [Authored] public List<CreditsContentLine> categoryLines;
    }

    /// <summary>A name, which is the same in every language, or a localised text.</summary>
    public struct CreditsContentLine
    {
        [Authored] public string? lineContent;
        [Authored] public LocalizedString? localizedLineContent;
        [Authored] public bool isLocalizationKey;
    }
}

/// <summary>Records what a list of credits was laid out from. That is done while authoring, so in the game it does nothing.</summary>
public sealed class CreditsGenerator : Behaviour
{
    [Authored] public CreditsContent content = null!;
    [Authored] public float extraSpaceBetweenCategories, paddingTop, paddingBottom;
    [Authored] public bool setTextUponCreation;

    public void StartGeneration() => GenerateCredits(content);

    public void GenerateCredits(CreditsContent credits) { }
}
