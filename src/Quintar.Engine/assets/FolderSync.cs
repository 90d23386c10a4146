using System.Runtime.InteropServices;
using System.Text;

namespace Quintar.Engine;

/// <summary>
/// Puts a folder's entries on the disk, so that a file renamed into it is still there after a power cut. Only the C library
/// can open a folder for that; where there is none (Windows, whose file system journals its names), it does nothing.
/// </summary>
internal static unsafe class FolderSync
{
    const int ReadOnly = 0, Unsupported = 22;

    static readonly delegate* unmanaged<byte*, int, int> open;
    static readonly delegate* unmanaged<int, int> fsync, close;

    static FolderSync()
    {
        if (OperatingSystem.IsWindows()) return;
        if (!NativeLibrary.TryLoad("libc.so.6", out var library) && !NativeLibrary.TryLoad("libc.dylib", out library)) return;
        open = (delegate* unmanaged<byte*, int, int>)NativeLibrary.GetExport(library, "open");
        fsync = (delegate* unmanaged<int, int>)NativeLibrary.GetExport(library, "fsync");
        close = (delegate* unmanaged<int, int>)NativeLibrary.GetExport(library, "close");
    }

    /// <summary>Throws an <see cref="IOException"/> when the system says the entries may not be on the disk.</summary>
    public static void Flush(string folder)
    {
        if (open is null) return;
        var name = Encoding.UTF8.GetBytes(folder + "\0");
        int handle;
        fixed (byte* text = name) handle = open(text, ReadOnly);
        if (handle < 0) throw new IOException($"The folder {folder} cannot be opened to put it on the disk.");
        var synced = fsync(handle) == 0 || Marshal.GetLastSystemError() == Unsupported;
        close(handle);

        // A file system that cannot sync a folder writes its names at once, or not reliably at all: either way, nothing is left to do.
        if (!synced) throw new IOException($"The folder {folder} could not be put on the disk.");
    }
}
