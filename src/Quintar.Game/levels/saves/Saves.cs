using static Quintar.Levels.PersistentDataSystem;

namespace Quintar.Levels;

/// <summary>The game's two saves, by way of the save service. Do not keep them: choosing a slot or a player loads new ones.</summary>
public static class Saves
{
    public static PersistentDataSystem Service =>
        ServiceProvider.GetService<PersistentDataSystem>() ?? throw new InvalidOperationException("No save service is registered.");

    public static VqSavedData Game => Service.GetSavedData<VqSavedData>(PathMode.PLAYER);
    public static VqSavedData.ProgressionDatas Progression => Game.CurrentProgressionDatas;
    public static SettingsSavedData Settings => Service.GetSavedData<SettingsSavedData>(PathMode.COMMON);

    /// <summary>
    /// Writes a save where it belongs, behind the tick, and announces it once it is on the disk. False when it is refused. A full
    /// disk is logged with the file, and must not stop the story.
    /// </summary>
    public static bool Write(SavedData save)
    {
        try
        {
            return Service.SaveInBackground(save, save.Home);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{save.GetType().Name} could not be saved; the last save is intact: {exception.Message}");
            return false;
        }
    }
}
