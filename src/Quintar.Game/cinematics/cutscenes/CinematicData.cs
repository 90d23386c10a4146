using Quintar.Levels;

namespace Quintar.Cinematics;

/// <summary>Asks for an instance of a cutscene, placed and ready to play. The callback gets null when there is none to be had.</summary>
public record struct LoadCinematicData(
    CinematicDefinition? cinematicDefinition, Action<CutsceneHandler?>? onCinematicLoaded, LoadPriority threadPriority = LoadPriority.Low)
    : IData;

/// <summary>Plays a loaded cutscene. The callback comes when it has been stopped and released.</summary>
public record struct PlayCinematicData(CutsceneHandler? cutsceneHandler, Action? onCinematicCompleted) : IData;

public enum CinematicStatus { LOADING, LOADED, RUNNING, UNLOADED }

public record struct Cinematic(AssetReference cinematicReference);

/// <summary>Chooses the template of a cutscene.</summary>
public interface ICinematicProvider
{
    bool GetCinematic(out Cinematic cinematic);

    /// <summary>Appends every template that it might choose.</summary>
    void GetTemplateReferences(List<AssetReference> references);
}

/// <summary>Always the same template.</summary>
public sealed class CinematicProvider : ICinematicProvider
{
    [Authored] public AssetReference cinematicReference;

    public bool GetCinematic(out Cinematic cinematic)
    {
        cinematic = new(cinematicReference);
        return cinematicReference.IsSet;
    }

    public void GetTemplateReferences(List<AssetReference> references) => references.Add(cinematicReference);
}

/// <summary>How graphs and pools name a cutscene without loading it.</summary>
public sealed class CinematicDefinition : Asset
{
    [Authored] public ICinematicProvider? cinematicProvider;

    public bool GetCinematic(out Cinematic cinematic)
    {
        cinematic = default;
        return cinematicProvider?.GetCinematic(out cinematic) ?? false;
    }

    public void GetTemplateReferences(List<AssetReference> references) => cinematicProvider?.GetTemplateReferences(references);
}

/// <summary>The cutscenes whose templates a level loads ahead.</summary>
public sealed class CinematicPoolData : ScenePackagePool.IPoolData
{
    [Authored] public List<CinematicDefinition?> data = [];

    public bool OnValidate() => data.RemoveAll(definition => definition.IsMissing()) > 0;

    public List<string> GetAllAssetGUID()
    {
        var references = new List<AssetReference>(data.Count);
        foreach (var definition in data) definition?.GetTemplateReferences(references);
        return references.ConvertAll(reference => reference.Key);
    }
}

/// <summary>The addresses of a level's cutscenes, by name.</summary>
public sealed class LevelCinematicsData : Asset
{
    [Authored] public List<Cinematic> ISC = [], NC = [], RTC = [];

    public enum CinematicType { ALL, NC, RTC, ISC }

    public string? GetCinematicAddress(string cName, CinematicType cinematicType) => cinematicType switch
    {
        CinematicType.NC => Find(NC, cName),
        CinematicType.RTC => Find(RTC, cName),
        CinematicType.ISC => Find(ISC, cName),
        CinematicType.ALL => Find(NC, cName) is { Length: > 0 } narrated ? narrated
            : Find(RTC, cName) is { Length: > 0 } realTime ? realTime
            : Find(ISC, cName),
        _ => throw new ArgumentOutOfRangeException(nameof(cinematicType)),
    };

    static string? Find(List<Cinematic> cinematics, string name) => cinematics.Find(each => each.Name == name).AssetReference;

    public record struct Cinematic(string Name, string? AssetReference);
}
