using Quintar.Levels;
using Quintar.Tasks;

namespace Quintar.UI;

/// <summary>
/// Of the ways in which a question may say where Continue will go on from, shows the one that is true each time the question is
/// put. Only a save point, as at a postbox, is written to the disk: a level is taken up at the last one passed in it, or else from
/// its start; the places to which a mishap sends him back last only as long as the level does.
/// </summary>
public sealed class SaysWhereContinueGoesOn : Behaviour
{
    public enum Where { AtAPostbox, FromTheStart, Nowhere }

    [Authored] internal SceneObject atAPostbox = null!, fromTheStart = null!;

    /// <summary>Said when Continue takes nothing up, as before the first round and after the last; by default, the start.</summary>
    [Authored] internal SceneObject? nowhere;

    public static Where Now()
    {
        if (ServiceProvider.GetService<PersistentDataSystem>() is null || ScenePackageManifest.Instance is not { } manifest) return Where.Nowhere;
        var progress = Saves.Progression;
        var (level, atSavePoint) = Story.ToContinue(progress, manifest);
        // The save point 0 is the level's start, written once its opening film has been seen.
        if (level == "") return Where.Nowhere;
        return atSavePoint && SavePoint.IndexIn(level, progress.SavePointID) > 0 ? Where.AtAPostbox : Where.FromTheStart;
    }

    protected override void OnEnabled()
    {
        var where = Now();
        if (where == Where.Nowhere && nowhere is null) where = Where.FromTheStart;
        atAPostbox.SetActive(where == Where.AtAPostbox);
        fromTheStart.SetActive(where == Where.FromTheStart);
        nowhere?.SetActive(where == Where.Nowhere);
    }
}
