namespace Quintar.Desktop;

/// <summary>
/// Each player's blobs, three times over: in the "cloud", on the device, and as they were when the two last agreed. Two data folders
/// that share their cloud folder behave like two devices.
/// </summary>
public sealed class LocalCloud(string folder)
{
    public Blob this[string player, string name] => new(folder, Path.Combine(Escaped(player), Escaped(name)));

    static string Escaped(string name) => Uri.EscapeDataString(name).Replace(".", "%2E");

    /// <summary>One blob. A copy that does not exist is empty; one that cannot be read fails, and is never taken for empty.</summary>
    public sealed class Blob(string folder, string path)
    {
        public byte[] InCloud { get => Read("cloud"); set => Write("cloud", value); }
        public byte[] OnDevice { get => Read("device"); set => Write("device", value); }

        byte[] Agreed { get => Read("agreed"); set => Write("agreed", value); }

        /// <summary>Carries a change over to the other side. False, with nothing done, when both sides have changed.</summary>
        public bool Sync()
        {
            var (cloud, device, agreed) = (InCloud, OnDevice, Agreed);
            var (cloudChanged, deviceChanged) = (!cloud.SequenceEqual(agreed), !device.SequenceEqual(agreed));
            if (cloudChanged && deviceChanged && !cloud.SequenceEqual(device)) return false;
            if (cloudChanged || deviceChanged) Resolve(keepRemote: cloudChanged);
            return true;
        }

        /// <summary>If it is cut short, the two copies are already equal, which is no conflict.</summary>
        public void Resolve(bool keepRemote) => Agreed = keepRemote ? OnDevice = InCloud : InCloud = OnDevice;

        // An empty copy would be carried over to the other side, in place of the one that could not be read.
        byte[] Read(string side)
        {
            try
            {
                return File.ReadAllBytes(Path.Combine(folder, side, path));
            }
            catch (Exception exception) when (exception is FileNotFoundException
                || exception is DirectoryNotFoundException && !File.Exists(Path.Combine(folder, side)))
            {
                return [];
            }
        }

        void Write(string side, byte[] bytes) => AtomicFile.Write(Path.Combine(folder, side, path), bytes);
    }
}
