/*
 * Graph nodes that search a named zone for objects whose GameObjectTag carries a set of enum
 * values. One action lists the matches, another gives the closest, and the condition gives the
 * closest and also tells whether there was one. The actions take the zone, its name and the layer
 * mask from ZoneQueryAction; the condition has another base class, so it declares its own.
 */
using Quintar.Graphs;
using Quintar.World;

namespace Quintar.Tasks;

/// <summary>Lists the objects that carry all the values: those on the facing side first, and on each side the farthest first.</summary>
[Category("Vq")]
public sealed class GetAllGameObjectTagsInZoneSortedByDistanceAndFacingPriority<T> : ZoneQueryAction, IOnGraphOwnerChanged where T : Enum
{
    public BBParameter1<List<T>> tags = new();
    public BBParameter1<int> facingDirection = new();
    public BBParameter1<List<SceneObject>> outObjects = new();

    /// <summary>
    /// Gives each new owner a list of its own, which Perform needs because it clears the list
    /// without checking for null.
    /// </summary>
    public void OnGraphOwnerChanged(GameLoop gameLoop, IDecisional decisional) => outObjects.value = [];

    protected override void Perform(GameLoop gameLoop)
    {
        // The same list is reused on each run, so a reader who wants to keep the results must copy
        // them.
        outObjects.value.Clear();
        interactZoneReference.value.GetAllObjectsSortedByDistanceAndFacingPriority(
            tags.value, outObjects.value, interactZoneName, interactLayerMask, facingDirection.value);
    }
}

[Category("Vq")]
public sealed class GetClosestGameObjectWithTag<T> : ZoneQueryAction where T : Enum
{
    public BBParameter1<List<T>> tags = new();
    public BBParameter1<SceneObject> outObject = new();
    /// <summary>
    /// Built on the first run and then kept, which saves an allocation each time. It reads
    /// tags.value whenever it is called, so later changes to the tags still count.
    /// </summary>
    Predicate<GameObjectTag>? filter;

    protected override void Perform(GameLoop gameLoop) => outObject.value = interactZoneReference.value
        .GetClosestComponent(interactZoneName, interactLayerMask, filter ??= tag => tag.HasMinimumTags<T>(tags.value))?.Object!;
}

/// <summary>With none in the zone it is false, and empties its output.</summary>
[Category("Vq")]
public sealed class CheckClosestGameObjectWithTag<T> : ConditionTask where T : Enum
{
    public BBParameter1<List<T>> tags = new();
    public LayerMask interactLayerMask;
    public BBParameter1<ZoneReference> interactZoneReference = new();
    public string interactZoneName = "";
    public BBParameter1<SceneObject> outObject = new();
    Predicate<GameObjectTag>? filter;

    /// <summary>
    /// The output is assigned first and the assigned value is then tested, so the answer and the
    /// output cannot disagree.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) => (outObject.value = interactZoneReference.value
        .GetClosestComponent(interactZoneName, interactLayerMask,
            filter ??= tag => tag.HasMinimumTags<T>(tags.value))?.Object!) is not null;
}
