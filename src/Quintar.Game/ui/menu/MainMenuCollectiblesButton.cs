using Quintar.Engine.UI;
using Quintar.Levels;

namespace Quintar.UI;

/// <summary>Keeps the collection's button and its mark true to the progression, each time that is saved.</summary>
public sealed class MainMenuCollectiblesButton : Behaviour
{
    [Authored] internal Button _button = null!;
    [Authored] internal SceneObject _notification = null!;

    PersistentDataSystem? _saves;

    protected override void OnFirstFrame() => (_saves = Saves.Service).OnBeginDataSaving += Refresh;

    protected override void OnDestroyed() => _saves?.OnBeginDataSaving -= Refresh;

    void Refresh(PersistentDataSystem system, SavedData save)
    {
        if (save is not VqSavedData { CurrentProgressionDatas: var progress }) return;
        _button.Interactable = progress.HasCollectible();
        _notification.SetActive(progress.HasUnread());
    }
}

/// <summary>Wobbles a mark that asks for attention.</summary>
public sealed class NotificationAnim : Behaviour
{
    protected override void OnFrame()
    {
        // Where it stands mirrored for reading from the right, it rocks mirrored too, so that it keeps off what it kept off.
        var side = Get<ReadingSide>() is { Turned: true } ? -1f : 1f;
        Transform.LocalRotation = Quaternion.AboutZ(side * 10f * MathF.Cos(4f * (float)Time.Now));
        Transform.LocalScale = Vector3.One * (1f + 0.1f * MathF.Cos(8f * (float)Time.Now));
    }
}
