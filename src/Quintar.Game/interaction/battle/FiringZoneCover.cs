/*
 * Gives characters a CoverData record in the game loop when they enter a trigger, and stops it
 * when they leave or the cover is switched off. The dictionary ties each covered character to the
 * id of its record, which is needed to stop it.
 */
using Quintar.Engine.Physics;
using Quintar.Graphs;
using Quintar.Movement;

namespace Quintar.Interaction;

/// <summary>A trigger area in which characters, but not items, are behind cover.</summary>
public sealed class FiringZoneCover : Behaviour, IInitializable, ITriggerListener
{
    [Authored] internal bool _canCover = true;

    readonly Dictionary<SceneObject, int> _trackedObjects = [];
    GameLoop? gameLoop;

    public void Initialize(GameLoop gameLoop) => this.gameLoop = gameLoop;

    public bool IsCoverActive() => _canCover;

    /// <summary>Whoever is inside when it comes back on is not covered until they enter again.</summary>
    public void SetCoverActive(bool value)
    {
        _canCover = value;
        if (value) return;
        foreach (var (_, id) in _trackedObjects) gameLoop?.StopProcessing(id);
        _trackedObjects.Clear();
    }

    public void OnTriggerEntered(Collider other)
    {
        if (!_canCover || gameLoop is null || OwnerOf(other) is not { } character) return;
        // A character with several colliders can enter more than once; the check keeps the first
        // id from being overwritten, after which its record could not be stopped.
        if (!_trackedObjects.ContainsKey(character) && character.Get<PickableObject>() is null)
            _trackedObjects[character] = gameLoop.AddData(new CoverData(character));
    }

    public void OnTriggerExited(Collider other)
    {
        // Items, and those who entered while the cover was off, have no entry, so nothing is
        // stopped for them.
        if (OwnerOf(other) is { } character && _trackedObjects.Remove(character, out var id)) gameLoop?.StopProcessing(id);
    }

    static SceneObject? OwnerOf(Collider collider) => collider.GetInParents<GraphOwner>(includeInactive: true)?.Object;
}
