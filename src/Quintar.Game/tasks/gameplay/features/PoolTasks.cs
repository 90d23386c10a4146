/*
 * Takes objects out of the level's pools and gives them back. The base class reads the template,
 * calls Take and writes the result to the output variable; the derived actions differ only in
 * where the instance goes: under a parent, into a named scene, or neither.
 */
using Quintar.Graphs;

namespace Quintar.Tasks;

/// <summary>Takes an instance of a template from the level's pools. It comes on after this tick's decisions.</summary>
public abstract class PoolTakingAction : InstantAction
{
    public BBParameter1<SceneObject> _originalPrefab = new();
    public BBParameter1<SceneObject> _outInstance = new(null!);

    protected abstract SceneObject? Take(GameLoop gameLoop, SceneObject template);

    /// <summary>
    /// Take may return null, and that is stored as it is, so whoever reads the output has to allow
    /// for it.
    /// </summary>
    protected sealed override void Perform(GameLoop gameLoop) => _outInstance.value = Take(gameLoop, _originalPrefab.value)!;
}

public sealed class GetGameObjectFromPool : PoolTakingAction
{
    public BBParameter1<SceneObject> optionalParentObject = new(null!);
    public bool useLocalPosition;
    public BBParameter1<Vector3> optionalLocalPosition = Vector3.Zero;

    /// <summary>
    /// The order of the arms matters: without a parent the first one matches, and useLocalPosition
    /// and the position are ignored. The last arm is left with a parent but no position.
    /// </summary>
    protected override SceneObject? Take(GameLoop gameLoop, SceneObject template) => optionalParentObject.value.OrNull() switch
    {
        null => gameLoop.GetGameObject(template),
        var parent when useLocalPosition => gameLoop.GetGameObject(template, null, parent, optionalLocalPosition.value),
        var parent => gameLoop.GetGameObject(template, null, parent),
    };
}

/// <summary>
/// The parent is passed on unchecked, where GetGameObjectFromPool turns a null one into a call
/// without a parent.
/// </summary>
public sealed class GetGameObjectFromPoolAndSetParentObject : PoolTakingAction
{
    public BBParameter1<SceneObject> _parent = new();

    protected override SceneObject? Take(GameLoop gameLoop, SceneObject template) => gameLoop.GetGameObject(template, null, _parent.value);
}

public sealed class GetGameObjectFromPoolAndSetParentScene : PoolTakingAction
{
    public BBParameter1<string> _sceneName = new();

    protected override SceneObject? Take(GameLoop gameLoop, SceneObject template) =>
        gameLoop.GetGameObject(template, null, _sceneName.value);
}

public sealed class ReturnGameObjectToPool : InstantAction
{
    public BBParameter1<SceneObject> _instance = new();

    protected override void Perform(GameLoop gameLoop) => gameLoop.ReturnGameObject(_instance.value);
}
