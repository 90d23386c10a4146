/*
 * Keeps a cloned skeleton in step with a character elsewhere. SetupGameObject fills the pair list
 * and the ghost object, and OnFrame then moves the ghost by the character's displacement since the
 * first frame and passes on the original's current state.
 */
namespace Quintar.Visuals;

/// <summary>A copy of a character, somewhere else, that moves and acts as the character does: for a thumbnail to look at.</summary>
public sealed class ThumbnailGhostNPC : Behaviour
{
    [Authored] internal SceneObject _npc = null!;
    [Authored] internal List<PairedSkeletonAnimatorCoordinator> _pairedSkeletonAnimatorCoordinators = [];
    [Authored] internal SceneObject? _ghostGameObject;

    Vector3 _originalPosition;
    GameLoop? loop;

    /// <summary>Makes the copy, when the level is authored.</summary>
    public void SetupGameObject()
    {
        // Clearing first keeps a repeated setup from adding a second pair and ghost.
        ClearGameObject();
        var original = _npc.GetInChildren<SkeletonAnimatorCoordinator>()
            ?? throw new InvalidOperationException($"'{_npc.Name}' has no skeleton.");
        _ghostGameObject = new("ghost", Transform);
        var copy = original.Object.Clone(_ghostGameObject.Transform);
        copy.Transform.LocalPosition = Vector3.Zero;
        _pairedSkeletonAnimatorCoordinators.Add(new(original, copy.Get<SkeletonAnimatorCoordinator>()!));
    }

    public void ClearGameObject()
    {
        _pairedSkeletonAnimatorCoordinators.Clear();
        _ghostGameObject = null;
        // Removes every child of this object, whether or not it belongs to the ghost.
        Object.DestroyAllChildren();
    }

    protected override void OnFirstFrame() => _originalPosition = _npc.Transform.Position;

    protected override void OnFrame()
    {
        if (_npc.IsMissing() || _ghostGameObject.IsMissing()) return;
        // A character that began at x 10 and stands at x 12 puts the ghost at local x 2.
        _ghostGameObject.Transform.LocalPosition = _npc.Transform.Position - _originalPosition;
        // The loop is searched for only while none is held.
        if ((loop = loop.OrNull() ?? Scenes.Find<GameLoop>()) is null) return;
        foreach (var (original, ghost) in _pairedSkeletonAnimatorCoordinators)
        {
            if (original.CurrentState is { } state) ghost.HandleNewState(loop, state);
        }
    }

    public record struct PairedSkeletonAnimatorCoordinator(
        SkeletonAnimatorCoordinator originalAnimatorCoordinator, SkeletonAnimatorCoordinator skeletonAnimatorCoordinator);
}
