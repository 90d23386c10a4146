/*
 * Builds a drill-down of buttons from the manifest: the list makes folder buttons, a pressed
 * folder button opens a canvas of its packages, and a button there plays its package. Each step
 * clones a template and then hands the clone its data through an Init or Set call, which has to
 * come before the clone is pressed.
 */
using Quintar.Engine.UI;
using Quintar.Levels;

namespace Quintar.UI;

/// <summary>The developers' list of levels: a button for each folder of the manifest.</summary>
public sealed class ScenePackageCanvas : Behaviour
{
    [Authored] internal UIRect content = null!;
    [Authored] internal ScenePackageManifest? _manifest;
    [Authored] internal ScenePackageFolderButton _folderButtonPrefab = null!;
    /// <summary>
    /// Where folder canvases open, beside this list and not inside it; the menu sets it on the
    /// clone, and it must be there before the first frame passes it on.
    /// </summary>
    [Authored] internal UIRect parentCanvas = null!;

    public void OnQuitButtonPressed() => Object.Destroy();

    protected override void OnFirstFrame()
    {
        // Without a manifest the list stays empty.
        foreach (var (name, folders) in _manifest?.ScenePackageFolders ?? [])
        {
            foreach (var folder in folders)
            {
                // The title is the entry's name, not the folder's, so an entry with two folders
                // gives two buttons titled alike.
                _folderButtonPrefab.CloneUnder(content).InitWithNameAndScenePackageFolder(name, folder, parentCanvas);
            }
        }
    }
}

/// <summary>Opens one folder of that list.</summary>
public sealed class ScenePackageFolderButton : Behaviour
{
    [Authored] internal Label titleText = null!;
    [Authored] internal ScenePackageFolderCanvas folderCanvasPrefab = null!;

    ScenePackageManifest.ScenePackageFolder _folder;
    UIRect parentRectTransform = null!;

    public void InitWithNameAndScenePackageFolder(string name, ScenePackageManifest.ScenePackageFolder folder, UIRect parent) =>
        (titleText.Text, _folder, parentRectTransform) = (name, folder, parent);

    public void OnButtonPressed() => folderCanvasPrefab.CloneUnder(parentRectTransform).InitWithScenePackageFolder(_folder);
}

/// <summary>A button for each package of a folder.</summary>
public sealed class ScenePackageFolderCanvas : Behaviour
{
    [Authored] internal PlayScenePackageButton buttonPrefab = null!;
    [Authored] internal UIRect content = null!;

    public void InitWithScenePackageFolder(ScenePackageManifest.ScenePackageFolder folder)
    {
        foreach (var package in folder.scenePackages)
        {
            var button = buttonPrefab.CloneUnder(content);
            button.SetScenePackage(package);
            button.SetTitle(package.Name);
        }
    }

    public void OnQuitButtonPressed() => Object.Destroy();
}

static class Templates
{
    /// <summary>
    /// Clones the template's whole object, then finds on the copy the component of the template's
    /// own type.
    /// </summary>
    public static T CloneUnder<T>(this T template, UIRect parent) where T : Component => template.Object.Clone(parent.Transform).Get<T>()!;
}
