using System.Buffers;
using System.Text;
using System.Text.Unicode;

namespace Quintar.Desktop;

/// <summary>
/// The command line as the system passed it. The runtime decodes each argument as UTF-8 and puts a stand-in character for every
/// byte that is not, so a name in another encoding would quietly become another name.
/// </summary>
internal static class RawArguments
{
    static readonly Lazy<Dictionary<string, string>> Garbled = new(() => Read(CommandLineBytes()));

    /// <summary>The argument as the system passed it, with each byte that is not UTF-8 written as \xNN; null when it is whole.</summary>
    public static string? Unreadable(string argument) => Garbled.Value.GetValueOrDefault(argument);

    /// <summary>The arguments that are not UTF-8, by what the runtime made of them.</summary>
    internal static Dictionary<string, string> Read(byte[] commandLine)
    {
        var garbled = new Dictionary<string, string>();
        foreach (var argument in commandLine.AsSpan().TrimEnd((byte)0).ToArray().Split(0))
        {
            if (!Utf8.IsValid(argument)) garbled[Encoding.UTF8.GetString(argument)] = Escaped(argument);
        }
        return garbled;
    }

    static string Escaped(ReadOnlySpan<byte> bytes)
    {
        var text = new StringBuilder();
        while (!bytes.IsEmpty)
        {
            var whole = Rune.DecodeFromUtf8(bytes, out var rune, out var length) == OperationStatus.Done;
            text.Append(whole ? rune.ToString() : $"\\x{bytes[0]:X2}");
            bytes = bytes[(whole ? length : 1)..];
        }
        return text.ToString();
    }

    // Only Linux keeps it where it can be read; elsewhere arguments reach the runtime as text.
    static byte[] CommandLineBytes()
    {
        try
        {
            return OperatingSystem.IsLinux() ? File.ReadAllBytes("/proc/self/cmdline") : [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    static IEnumerable<byte[]> Split(this byte[] bytes, byte separator)
    {
        for (var start = 0; start < bytes.Length;)
        {
            var end = Array.IndexOf(bytes, separator, start) is var found and >= 0 ? found : bytes.Length;
            yield return bytes[start..end];
            start = end + 1;
        }
    }
}
