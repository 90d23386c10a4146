namespace Quintar.Platform;

public enum ConflictResolution { KeepLocal, KeepRemote }

/// <summary>The bytes of one cloud save.</summary>
public sealed record BlobContainer(byte[]? Blob, string? ServerSyncTimestamp = null);

/// <summary>The device's copy and the server's, when both have changed since they last agreed.</summary>
public sealed record Conflict(BlobContainer? Local, BlobContainer? Remote);

/// <summary>A blob or a conflict, never both.</summary>
public sealed record ReadPlayerBlobResult
{
    public ReadPlayerBlobResult(BlobContainer container) => BlobContainer = container;
    public ReadPlayerBlobResult(Conflict conflict) => Conflict = conflict;

    public BlobContainer? BlobContainer { get; }
    public Conflict? Conflict { get; }
}

public sealed record WritePlayerBlobResult(Conflict? Conflict);

public sealed record DeletePlayerBlobResult(Conflict? Conflict);
