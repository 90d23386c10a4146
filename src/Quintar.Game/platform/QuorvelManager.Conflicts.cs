using Quintar.Levels;

namespace Quintar.Platform;

// A conflict of the progression waits until the player is in the main menu, and can be asked.
public sealed partial class QuorvelManager
{
    public const string ConflictWindow = "SaveConflictCanvas";

    readonly Conflict?[] _currentConflict = new Conflict?[2];
    Conflict? _inResolutionConflict;

    /// <summary>Why the player's last choice could not be carried out, which the window says when it asks again.</summary>
    public enum ChoiceFailure { None, NotKeptAside, NotTakenByThePlatform }

    ChoiceFailure _choiceFailure;

    // The slot whose cloud copy the player chose, while it is read again: that copy wins whatever its date.
    int? _cloudCopyChosen;
    SceneObject? _conflictWindow;

    /// <summary>
    /// The player's choice between the cloud's copy and the device's. The one not chosen is kept aside; the one chosen is sent up, so
    /// that the cloud holds it too. A choice that cannot be carried out changes nothing, and is asked again.
    /// </summary>
    public void ResolveSaveConflict(bool keepRemote, int slotNumber)
    {
        var remote = _inResolutionConflict?.Remote?.Blob;
        _choiceFailure = !SetAsideTheOther(keepRemote, remote, slotNumber) ? ChoiceFailure.NotKeptAside
            : !TakenByThePlatform(keepRemote, slotNumber) ? ChoiceFailure.NotTakenByThePlatform
            : ChoiceFailure.None;
        if (_choiceFailure != ChoiceFailure.None)
        {
            (_currentConflict[slotNumber], _inResolutionConflict, _conflictWindow) = (_inResolutionConflict, null, null);
            return;
        }
        if (keepRemote)
        {
            _cloudCopyChosen = slotNumber;
            try
            {
                ReadAllSave(out _);
            }
            finally
            {
                _cloudCopyChosen = null;
            }
            ReloadUIOnSaveChanged();
        }
        else
        {
            KeepChosenLocal(remote, slotNumber);
            if (!IsCurrentlyInMenu) ResumeGame();
        }
        _persistentDataSystem.SetPlayerSlot(0);
        (_inResolutionConflict, _conflictWindow) = (null, null);
    }

    /// <summary>Why the last choice failed, told once: the window that asks again says it, and the next one asks as before.</summary>
    public ChoiceFailure TakeChoiceFailure()
    {
        var failure = _choiceFailure;
        _choiceFailure = ChoiceFailure.None;
        return failure;
    }

    protected override void OnFrame()
    {
        if (!_isInitialized || _currentConflict[ProgressionSlot] is null || !_isReallyInMenu || !IsCurrentlyInMenu) return;
        Log("Conflict of save detected !! Attempting to display according window");
        if (_inResolutionConflict is not null) return;
        (_inResolutionConflict, _currentConflict[ProgressionSlot]) = (_currentConflict[ProgressionSlot], null);
        _conflictWindow = Loop!.GetGameObjectByPrefabName(ConflictWindow, (window, _) =>
        {
            Log($"Searching for SaveConflictCanvas gameobject : {window}");
            window.SetActive(true);
            PauseGame();
        });
    }

    // Once resolved, the platform holds only the chosen copy; the other must be safe on the disk first, or the player is asked again.
    bool SetAsideTheOther(bool keepRemote, byte[]? remote, int slotNumber)
    {
        var local = keepRemote ? _persistentDataSystem.OwnFile<VqSavedData>(PersistentDataSystem.PathMode.PLAYER, slotNumber) : null;
        var (other, beside) = keepRemote ? (local?.Content, local?.Path ?? "") : (remote, Path.Combine(GetQuorvelSaveDataPath, RemoteMirror));
        if (other is not { Length: > 0 }) return true;
        if (PutAside(other, beside))
        {
            Log($"The player chose {(keepRemote ? "the cloud's copy of the progression" : "this device's progression")}; "
                + $"the other is kept aside as {AsidePath(beside, other)} before the platform is told.");
            return true;
        }
        LogError($"The player chose {(keepRemote ? "the cloud's copy of the progression" : "this device's progression")}, but the other "
            + $"could not be kept aside as {AsidePath(beside, other)}. Nothing is resolved, and the player is asked again.");
        return false;
    }

    // Read again, an unresolved conflict would give the platform's copy for this device, which is neither choice.
    bool TakenByThePlatform(bool keepRemote, int slotNumber)
    {
        if (QuorvelResolve(keepRemote, slotNumber)) return true;
        LogError("The platform did not take the player's choice between the two copies of the progression. Nothing is changed, "
            + "and the player is asked again.");
        return false;
    }

    void KeepChosenLocal(byte[]? remote, int slotNumber)
    {
        _inResolutionConflict = null;
        if (_persistentDataSystem.OwnFile<VqSavedData>(PersistentDataSystem.PathMode.PLAYER, slotNumber) is not { } local) return;
        var story = $"The cloud's copy of the progression gives way to this device's, {Describe(local.Save)}, since {Chosen}";
        if (remote is not { Length: > 0 } || KeepAside(remote, Path.Combine(GetQuorvelSaveDataPath, RemoteMirror), story))
        {
            Upload(local.Content, slotNumber);
        }
    }

    // It shows one player's saves, and its buttons would decide for the next.
    void DismissConflictWindow()
    {
        if (_conflictWindow.Exists()) Loop?.ReturnGameObject(_conflictWindow);
        (_inResolutionConflict, _conflictWindow) = (null, null);
    }
}
