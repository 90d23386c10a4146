namespace Quintar.Engine;

/// <summary>Bulk bytes of an asset, such as pixels or samples. They are stored in a file of their own and read only on demand.</summary>
public sealed class Payload
{
    readonly Func<byte[]> read;

    public Payload(byte[] bytes) => read = () => bytes;

    /// <param name="read">Called at each <see cref="Read"/>, on any thread.</param>
    public Payload(Func<byte[]> read) => this.read = read;

    /// <summary>Nothing is kept: hold on to the result for as long as it is needed, and do not change it.</summary>
    /// <exception cref="ContentException">Its file cannot be read.</exception>
    public byte[] Read() => read();
}
