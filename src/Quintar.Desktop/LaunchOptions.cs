/*
 * Turns the command line into an immutable record of settings. Parse takes arguments off a queue
 * one at a time, and an option that needs a value takes the next one through ValueOf. What is not
 * named keeps the default from its property's initializer. A mistake in the arguments ends the
 * parse with a LaunchException that carries exit code 2.
 */
using System.Globalization;

namespace Quintar.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record LaunchOptions
{
    public const string Usage = """
        Usage: ./play [options]

          --size WxH        open the window at this size, such as 1280x720
          --fullscreen      fill the screen (Alt+Enter switches while playing)
          --data DIR        keep saves and settings in this folder
          --level PACKAGE   start in this level
          --content DIR     read compiled content from this folder
          --help            show this text
        """;

    const int SmallestSide = 200, LargestSide = 8192;

    public string DataFolder { get; init; } = App.UsualDataFolder("Quintar");
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");
    public Vector2Int? Size { get; init; }
    public string? Level { get; init; }
    public bool Fullscreen { get; init; }
    public bool Help { get; init; }

    public static LaunchOptions Parse(IEnumerable<string> arguments)
    {
        var options = new LaunchOptions();
        for (var left = new Queue<string>(arguments); left.TryDequeue(out var option);)
        {
            // Each option replaces the record with a changed copy, so the last of a repeated
            // option wins. --help does not end the loop: an unknown option after it still throws.
            options = option switch
            {
                "--data" => options with { DataFolder = DataFolderFrom(ValueOf(option, left)) },
                "--content" => options with { ContentFolder = Path.GetFullPath(ValueOf(option, left)) },
                "--size" => options with { Size = ParseSize(ValueOf(option, left)) },
                "--level" => options with { Level = ValueOf(option, left) },
                "--fullscreen" => options with { Fullscreen = true },
                "--help" or "-h" => options with { Help = true },
                _ => throw Misuse($"there is no option \"{option}\""),
            };
        }
        return options;
    }

    /// <summary>The folder, exactly as named.</summary>
    /// <exception cref="LaunchException">Its name is not UTF-8, and the game could only reach another folder by it.</exception>
    public static string DataFolderFrom(string argument) => RawArguments.Unreadable(argument) is { } name
        ? throw new LaunchException(
            $"the data folder \"{name}\" has a name that is not UTF-8, which the game cannot use; "
            + "rename it, or name another with --data DIR.",
            exitCode: 2)
        : Path.GetFullPath(argument);

    /// <summary>
    /// A value that starts with two dashes counts as the next option, so "--data --fullscreen" is
    /// refused instead of naming a folder "--fullscreen".
    /// </summary>
    static string ValueOf(string option, Queue<string> left) =>
        left.TryDequeue(out var value) && value != "" && !value.StartsWith("--") ? value : throw Misuse($"{option} needs a value");

    static Vector2Int ParseSize(string text)
    {
        // The pattern wants exactly two parts: "1280X720" gives 1280 and 720, while "1280x720x2"
        // splits into three and is refused.
        if (text.Split('x', 'X') is [var first, var second] && IsSide(first, out var width) && IsSide(second, out var height))
            return new(width, height);
        throw Misuse($"--size takes a width and a height from {SmallestSide} to {LargestSide}, such as 1280x720, not \"{text}\"");
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so signs and spaces fail, as does a number too large
    /// for an int. 200 and 8192 themselves pass.
    /// </summary>
    static bool IsSide(string text, out int side) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out side) && side is >= SmallestSide and <= LargestSide;

    static LaunchException Misuse(string cause) => new($"{cause}; --help lists the options.", exitCode: 2);
}
