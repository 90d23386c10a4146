namespace Quintar.Kernel;

/// <summary>The version text of this build.</summary>
public sealed class BuildInfos : ScriptableObjectSingleton<BuildInfos>
{
    [Authored] public string BuildVersion { get; set; } = "";

    public void SetBuildVersion(string buildVersion) => BuildVersion = buildVersion;
}
