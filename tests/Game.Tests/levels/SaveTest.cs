/*
 * Gives save tests a running service, short ways to write and read the level, and a relaunch that
 * forgets what is in memory. Scrapbook is sample data with lists, nulls and nested objects.
 */
using Quintar.Levels;

namespace Quintar.Tests.Levels;

/// <summary>A save service on slot 0 of the automatic player.</summary>
public abstract class SaveTest : LoopTest
{
    protected const PersistentDataSystem.PathMode Player = PersistentDataSystem.PathMode.PLAYER,
        Common = PersistentDataSystem.PathMode.COMMON;

    protected SaveTest() => StartSaves();

    protected static PersistentDataSystem Service => Saves.Service;
    protected static string Level => Saves.Progression.lastPlayedLevel;
    /// <summary>
    /// The folder is asked of the service at each read, so the path follows its current selection,
    /// while the file name is fixed.
    /// </summary>
    protected static string SavePath => Path.Combine(Service.GetDirectoryPath<VqSavedData>(Player)!, "0.cpds");

    protected static void SaveLevel(string level)
    {
        Saves.Progression.SetLastPlayedLevel(level);
        Service.SaveData(Saves.Game, Player, triggerSaveEvent: true);
    }

    protected void Relaunch(int dataVersion = 0)
    {
        Restart();
        StartSaves(dataVersion);
    }
}

/// <summary>A save that leaves its payload to the service.</summary>
public sealed class Scrapbook : SavedData, IMergeable
{
    public List<Page?> pages = [];
    public int[] scores = [];
    public byte[]? picture;

    /// <summary>
    /// Counts constructions over the whole test run, so a test should compare differences or set it
    /// back first.
    /// </summary>
    public static int Made { get; set; }

    public Scrapbook() => Made++;

    /// <summary>
    /// Appends the other version's pages to this object and returns it. Scores and picture stay as
    /// they are here, and another type throws.
    /// </summary>
    public object Merge(object otherVersion)
    {
        pages.AddRange(((Scrapbook)otherVersion).pages);
        return this;
    }

    public sealed class Page
    {
        public string title = "";
        public ESaveOrigin origin;
        public Vector2 place;
        public Page? next;
    }
}
