namespace Quintar.Platform;

public enum PlayerAccessEventType { AccessLost, AccessGained, PlayerSwitched }

public sealed record PlayerAccessInfo(string PlayerId);

/// <summary>Who is signed in now, and who was before.</summary>
public sealed record PlayerAccessEvent(PlayerAccessInfo? Current, PlayerAccessInfo? Previous)
{
    public PlayerAccessEventType EventType => (Current, Previous) switch
    {
        (null, _) => PlayerAccessEventType.AccessLost,
        (_, null) => PlayerAccessEventType.AccessGained,
        _ => PlayerAccessEventType.PlayerSwitched,
    };
}

public record Profile(string PlayerID, string Handle);

/// <summary>The profile of the player who is signed in.</summary>
public record CurrentProfile(string PlayerID, string Handle, string? PreferredLanguage) : Profile(PlayerID, Handle);

/// <summary>One of several profiles that were asked for, or why it could not be had.</summary>
public sealed record ProfileResult
{
    public ProfileResult(Profile profile) => Profile = profile;
    public ProfileResult(QuorvelError error) => Error = error;

    public QuorvelError? Error { get; }
    public Profile? Profile { get; }
}
