/*
 * These tasks let a graph switch a pickable on or off, test it, and compare it with an item
 * already held. ReleaseGameObject only sends a record that PickSystem answers with a warning.
 */
using Quintar.Graphs;
using Quintar.Movement;
using Quintar.World;

namespace Quintar.Interaction;

public sealed class ReleaseGameObject : OneShotRecordAction<ReleaseData>
{
    public BBParameter1<SceneObject> target = new();

    protected override ReleaseData MakeRecord(GameLoop gameLoop) => new(target.value);
}

public sealed class SetPickableAvailable : InstantAction
{
    public BBParameter1<IPickable> pickable = new();
    public bool value;

    /// <summary>
    /// A missing pickable is passed over here, whereas IsPickableAvailable needs one.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => pickable.value.OrNull()?.isPickable = value;
}

public sealed class IsPickableAvailable : ConditionTask
{
    public BBParameter1<IPickable> pickable = new();

    protected override bool OnCheck(GameLoop gameLoop) => pickable.value.isPickable;
}

/// <summary>True for the same name and the same values in the same order.</summary>
public sealed class ComparePickedItemAndPickableTags : ConditionTask
{
    public BBParameter1<SceneObject> pickedItem = new();
    public BBParameter1<IPickable> pickable = new();

    /// <summary>
    /// Tags are asked for, not the picked object, as that could take an instance from a pool. An
    /// item without a GameObjectTag never matches.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) => pickedItem.value.Get<GameObjectTag>() is { } tag &&
        tag.tagName == pickable.value.GetPrefabTagName() && tag.gameObjectTypes.SequenceEqual(pickable.value.GetPrefabTag());
}
