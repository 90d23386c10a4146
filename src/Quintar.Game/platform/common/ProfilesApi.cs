namespace Quintar.Platform;

public abstract class ProfilesApi : IProfilesApi
{
    public abstract QuorvelResult<CurrentProfile> GetCurrentProfile();
}

/// <summary>
/// A profile that can also fetch its older credentials. They are methods, so that printing the record never shows a token.
/// </summary>
public sealed record CurrentProfileImpl : CurrentProfile
{
    readonly Func<QuorvelResult<string>> _legacyProfileIdDelegate, _gamerAccessTokenDelegate;

    public CurrentProfileImpl(CurrentProfile profile, Func<QuorvelResult<string>> legacyProfileId, Func<QuorvelResult<string>> accessToken)
        : base(profile) => (_legacyProfileIdDelegate, _gamerAccessTokenDelegate) = (legacyProfileId, accessToken);

    public QuorvelResult<string> LegacyGamerProfileID() => _legacyProfileIdDelegate();
    public QuorvelResult<string> LegacyGamerAccessToken() => _gamerAccessTokenDelegate();
}
