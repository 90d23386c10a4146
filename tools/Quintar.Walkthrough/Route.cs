using Quintar.Desktop;

namespace Quintar.Walkthrough;

/// <summary>A way through one package. It may look at the world, but acts only through the player's hands.</summary>
abstract class Route
{
    /// <summary>What "all" plays, in order: each ends by leading the game into the next.</summary>
    public static IReadOnlyList<Route> Story { get; } =
    [
        new TitleScreen(),
        new PostRoad(),
        new Depot(),
        new Lines(),
        new Ferry(),
        new Storm(),
        new Bells(),
    ];

    /// <summary>Those that are only played on their own.</summary>
    static IReadOnlyList<Route> Detours { get; } =
    [
        new Teetering(),
        new CloudSaves(),
        new Album(),
        new PauseAndSettings(),
        new Cutscenes("SP_Level11_Intro", "opening"),
        new Cutscenes("SP_Level00_BoardA", "meeting"),
        new Ferry.Resumed(),
        new Storm.Setbacks(),
        new PostRoad.FullDisk(),
    ];

    public static IEnumerable<Route> All => Story.Concat(Detours);

    /// <summary>Fails for a route that is written but in neither list, which nothing would play.</summary>
    public static void CheckAllListed()
    {
        var unlisted = typeof(Route).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Route)) && !type.IsAbstract)
            .Except(All.Select(route => route.GetType())).Select(type => type.Name).ToList();
        if (unlisted.Count > 0)
        {
            var verb = unlisted.Count == 1 ? "is" : "are";
            throw new LaunchException($"{string.Join(", ", unlisted)} {verb} in neither {nameof(Story)} nor {nameof(Detours)}: " +
                "add it to one in tools/Quintar.Walkthrough/Route.cs, in the order of the story for a level.");
        }
    }

    /// <summary>Where it begins.</summary>
    public abstract string Package { get; }

    public virtual string Name => Package;

    /// <summary>Whether it quits and continues by itself, which a resuming walkthrough then leaves to it.</summary>
    public virtual bool Relaunches => false;

    public abstract void Play(Player player);

    /// <summary>
    /// In a resuming walkthrough, just after it has continued at one of the level's save points: goes back to see that what was
    /// done before it is still done. The player is then taken back to where he quit.
    /// </summary>
    public virtual void LookBehind(Player player, int savePoint) { }
}
