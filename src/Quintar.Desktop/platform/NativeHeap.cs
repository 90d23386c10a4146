using System.Runtime.InteropServices;

namespace Quintar.Desktop;

/// <summary>
/// The C library's heap, from which the OpenGL driver takes its textures and buffers, and SDL and the text libraries their own
/// memory. Left alone, it raises the size from which a block is given pages of its own whenever such a block is freed, so that
/// after the first texture is let go the next ones of its size land among small blocks, and their pages stay with the process
/// after they too are freed. The heap is told the size once, and between levels gives back the pages that nothing uses.
/// </summary>
internal static partial class NativeHeap
{
    // Frame buffers, atlases and the halved copies of large ones are this size or more; the vertices of a frame are far less.
    const int OwnPagesFrom = 4 << 20;
    const int MmapThreshold = -3;
    const string Library = "libc.so.6";

    static bool configured, unavailable = !OperatingSystem.IsLinux();

    /// <summary>Before the device is made, so that its first textures already have pages of their own.</summary>
    public static void Configure()
    {
        if (configured || unavailable) return;
        configured = true;
        Call(() => SetOption(MmapThreshold, OwnPagesFrom));
    }

    /// <summary>Gives back to the system the free pages of every arena. It takes a few milliseconds, so only after a load.</summary>
    public static void Trim()
    {
        if (!unavailable) Call(() => TrimHeap(0));
    }

    /// <summary>The bytes the heap has taken from the system, and those of them in use; none where it cannot tell.</summary>
    public static (long Taken, long InUse)? Sizes()
    {
        if (unavailable) return null;
        try
        {
            var info = Info();
            return ((long)(info.Arena + info.Mapped), (long)(info.InUse + info.Mapped));
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    // Another C library may lack either call; then the heap is left as it is.
    static void Call(Func<int> call)
    {
        try
        {
            call();
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport(Library, EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport(Library, EntryPoint = "mallinfo2")]
    private static partial MallocInfo Info();

    // The C library's own record, in its order; only the sizes read above are named.
    [StructLayout(LayoutKind.Sequential)]
    private struct MallocInfo
    {
        public nuint Arena, FreeChunks, FastChunks, MappedChunks, Mapped, MaxTotal, FastFree, InUse, Free, Releasable;
    }

    [LibraryImport(Library, EntryPoint = "malloc_trim")]
    private static partial int TrimHeap(nuint pad);
}
