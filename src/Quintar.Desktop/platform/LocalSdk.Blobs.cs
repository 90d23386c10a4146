namespace Quintar.Desktop;

public sealed partial class LocalSdk
{
    static PlainObject Container(byte[] blob) => new() { ["base64String"] = Convert.ToBase64String(blob) };

    static PlainObject Synced(LocalCloud.Blob blob) => Success(blob.Sync()
        ? new() { ["blobContainer"] = Container(blob.OnDevice) }
        : new() { ["conflict"] = new PlainObject { ["local"] = Container(blob.OnDevice), ["remote"] = Container(blob.InCloud) } });

    PlainObject Read(string name) => ForPlayer(player => Refusal(Operation.Read) ?? Synced(cloud[player, name]));

    // The device's copy is written even when the cloud is out of reach. Otherwise the next read would bring back older progress.
    PlainObject Write(string name, string base64) => ForPlayer(player =>
    {
        var blob = cloud[player, name];
        blob.OnDevice = Convert.FromBase64String(base64);
        return Refusal(Operation.Write) ?? Synced(blob);
    });

    PlainObject Resolve(string name, bool keepRemote) => ForPlayer(player =>
    {
        if (Refusal(Operation.Resolve) is { } refusal) return refusal;
        cloud[player, name].Resolve(keepRemote);
        return Success([]);
    });
}
