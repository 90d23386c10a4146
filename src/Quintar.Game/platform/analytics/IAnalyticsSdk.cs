namespace Quintar.Platform;

/// <summary>Records events and uploads them in its own time. A host that has one registers it as a service.</summary>
public interface IAnalyticsSdk
{
    LogLevel LoggingLevel { set; }
    string ClientVersion { set; }
    bool IsUploading { get; }

    /// <summary>Whether a privacy law of the player's region asks for consent.</summary>
    void IsRegionalConsentRequired(Action<bool> answer);
    void SetRegionalConsent(bool dataUse, bool dataExport);
    void Start();
    void Record(string eventName, params (string Name, string Value)[] parameters);
    void Upload();
}
