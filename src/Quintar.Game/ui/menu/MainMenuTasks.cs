using Quintar.Engine.UI;
using Quintar.Graphs;
using Quintar.Levels;
using Quintar.Tasks;

namespace Quintar.UI;

/// <summary>Finds the package that the saved story goes on with, and lets the button be pressed only when there is one.</summary>
public sealed class ConfigureContinueButton : ActionTask
{
    public BBParameter1<Button> button = new();
    public BBParameter1<ScenePackage?> outScenePackage = new();

    protected override void OnExecute(GameLoop gameLoop)
    {
        if (ServiceProvider.GetService<PersistentDataSystem>() is not null)
        {
            var manifest = ScenePackageManifest.Instance;
            outScenePackage.value = PackageOf(manifest is null ? Saves.Progression.lastPlayedLevel : Story.ToContinue(Saves.Progression, manifest).Level);
            button.value.Interactable = outScenePackage.value is not null;
        }
        EndAction(gameLoop);
    }

    // The manifest holds every package, so there is nothing to load. Only a level can be continued: the menu, say, is loaded
    // already, and loading it again would leave the loading screen up for ever.
    static ScenePackage? PackageOf(string level)
    {
        if (level == "") return null;
        var manifest = ScenePackageManifest.Instance;
        var name = manifest?.GetScenePackage(level) is null ? null : manifest.GetConnectedLevel(level);
        var package = manifest?.AllPackages.FirstOrDefault(each => each.Name == name);
        if (package is null) Log.Error($"The story cannot be continued: there is no level \"{level}\".");
        return package;
    }
}

/// <summary>Whether a story has been begun, which a new one would wipe out: also one told to its end, with nothing to continue.</summary>
public sealed class HasBegunAStory : ConditionTask
{
    protected override bool OnCheck(GameLoop gameLoop) => ServiceProvider.GetService<PersistentDataSystem>() is not null &&
        (Saves.Progression.lastPlayedLevel != "" || Saves.Progression.maxPlayedLevel != "");
}

/// <summary>Opens the collection once something is in it, and marks it while something is unread.</summary>
public sealed class ConfigureCollectiblesButton : InstantAction
{
    public BBParameter1<Button> button = new();
    public BBParameter1<SceneObject> notificationIcon = new();

    protected override void Perform(GameLoop gameLoop)
    {
        var progress = ServiceProvider.GetService<PersistentDataSystem>() is null ? null : Saves.Progression;
        button.value.Interactable = progress?.HasCollectible() ?? false;
        notificationIcon.value.SetActive(button.value.Interactable && progress!.HasUnread());
    }
}
