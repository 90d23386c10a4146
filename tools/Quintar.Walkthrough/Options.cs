/*
 * Turns the words of the command line into one immutable record of settings, which the player's
 * code then reads, for instance to choose between keys and mouse. Parse starts from the defaults
 * and takes the words left to right, replacing the record with a changed copy at each, so a later
 * word overrides an earlier one. An option that needs a value takes the word after it, and small
 * helpers turn that text into a number, a pair or a route. Whatever cannot be understood ends the
 * parse with a LaunchException that says why.
 */
using Quintar.Desktop;

namespace Quintar.Walkthrough;

/// <summary>What the command line asks for.</summary>
sealed record Options
{
    /// <summary>
    /// The option names and the defaults are written out again here, apart from the switch in Parse
    /// and the initial values below, so a change to either has to be made in both places.
    /// </summary>
    public const string Usage = """
        usage: ./walkthrough PACKAGE|all [options]

        Plays a level, or the whole story from a first launch, as a player would.
          --window       show it, in real time
          --hurry        with --window: as fast as frames can be drawn
          --size WxH     the size of the screen (default 1280x720)
          --language L   the language of the player's profile (default en)
          --keyboard     play with the keys, not the mouse
          --resume       quit at every save point, and continue from the menu
          --random SEED  ten minutes of random input, taking over from the route at ten of its steps
          --shots DIR    save a picture at each step
          --stats FILE   write timings, counts and the mix's loudness as JSON
          --bytes-a-frame N  fail when the median frame in play allocates more than N bytes
          --sound FILE   write the mix as a WAV, and check that its sources are given back and that a level is as loud as the rest
          --kills SEED   kill the game twenty times while it saves, and continue each time from the menu
          --lane N       with --kills: only the Nth fifth of the kills
          --data DIR     keep the saves in this folder, and leave them there
          --die-at S.N   kill the game at step N of its save S of the progression
          --clock DAYS   set the game's calendar so many days ahead, or behind when negative
          --list         name the walkthroughs
        """;

    /// <summary>Null for the whole story.</summary>
    public Route? Route { get; init; }
    public Vector2Int Size { get; init; } = new(1280, 720);
    /// <summary>
    /// Compared with exactly "en" when a slip is read: there the words must match the English ones,
    /// and under any other value they must differ from them.
    /// </summary>
    public string Language { get; init; } = "en";
    public string? ShotsFolder { get; init; }
    public string? StatsFile { get; init; }
    public int? MostBytesAFrame { get; init; }
    public string? SoundFile { get; init; }
    /// <summary>
    /// Null means not asked for, so a seed of 0 still counts as random input.
    /// </summary>
    public int? RandomSeed { get; init; }
    public bool Resume { get; init; }
    public int? KillSeed { get; init; }
    public int? Lane { get; init; }
    public string? DataFolder { get; init; }
    public (int Save, int Step)? DieAt { get; init; }
    public int ClockDays { get; init; }
    public bool Window { get; init; }
    public bool Hurry { get; init; }
    public bool Keyboard { get; init; }
    public bool List { get; init; }
    public bool Help { get; init; }

    /// <summary>
    /// Random input hides the rest: with a seed set, neither the keyboard nor resuming is
    /// mentioned. Without one, Keyboard and Resume together give "keyboard, resuming".
    /// </summary>
    public string Manner => RandomSeed is not null ? "random input" : (Keyboard ? "keyboard" : "mouse") + (Resume ? ", resuming" : "");

    public static Options Parse(string[] arguments)
    {
        // Since "all" leaves Route null, just as naming nothing does, named keeps the two apart.
        var (options, rest, named) = (new Options(), new Queue<string>(arguments), false);
        while (rest.TryDequeue(out var word))
        {
            // Takes the next word whatever it looks like, so "--clock -3" reads as three days
            // behind. A word taken here never reaches the switch, nor counts as a package.
            string Value() => rest.TryDequeue(out var value) ? value : throw new LaunchException($"{word} needs a value; see --help.");
            named |= !word.StartsWith('-');
            // The order of the arms matters: known options come before the pattern for any other
            // word with a leading dash, and only what is left is looked up as a route.
            options = word switch
            {
                "--window" => options with { Window = true },
                "--hurry" => options with { Hurry = true },
                "--keyboard" => options with { Keyboard = true },
                "--resume" => options with { Resume = true },
                "--random" => options with { RandomSeed = Number(word, Value()) },
                "--size" => options with { Size = LaunchOptions.Parse([word, Value()]).Size!.Value },
                "--language" => options with { Language = Value() },
                "--shots" => options with { ShotsFolder = Value() },
                "--stats" => options with { StatsFile = Value() },
                "--bytes-a-frame" => options with { MostBytesAFrame = Number(word, Value()) },
                "--sound" => options with { SoundFile = Value() },
                "--kills" => options with { KillSeed = Number(word, Value()) },
                "--lane" => options with { Lane = Number(word, Value()) },
                "--data" => options with { DataFolder = LaunchOptions.DataFolderFrom(Value()) },
                "--die-at" => options with { DieAt = Moment(word, Value()) },
                "--clock" => options with { ClockDays = Number(word, Value()) },
                "--list" => options with { List = true },
                "--help" or "-h" => options with { Help = true },
                "all" => options with { Route = null },
                ['-', ..] => throw new LaunchException($"there is no option {word}; see --help."),
                _ => options with { Route = Find(word) },
            };
        }
        // Listing, help and a kill seed do without a package; Route then stays null.
        return named || options.List || options.Help || options.KillSeed is not null ? options : throw new LaunchException("name a package, or \"all\"; see --help.");
    }

    /// <summary>
    /// A sign is accepted; a number too large for an int, such as 2147483648, is refused with the
    /// same message as a word.
    /// </summary>
    static int Number(string option, string text) =>
        int.TryParse(text, out var number) ? number : throw new LaunchException($"{option} takes a whole number, not \"{text}\".");

    /// <summary>
    /// "2.3" gives (2, 3). "2" and "2.3.4" do not split into two parts and fail here, while "2.x"
    /// fails in Number.
    /// </summary>
    static (int, int) Moment(string option, string text) => text.Split('.') is [var save, var step]
        ? (Number(option, save), Number(option, step))
        : throw new LaunchException($"{option} takes the number of a save and of a step in it, such as 2.3, not \"{text}\".");

    static Route Find(string name)
    {
        // The name must match exactly, capitals included. The check of the list runs only on a
        // miss, before the message names the routes.
        if (Route.All.FirstOrDefault(route => route.Name == name) is { } found) return found;
        Route.CheckAllListed();
        throw new LaunchException(
            $"there is no walkthrough \"{name}\"; there are: all, {string.Join(", ", Route.All.Select(route => route.Name))}.");
    }
}
