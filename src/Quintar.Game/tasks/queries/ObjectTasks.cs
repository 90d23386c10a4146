/*
 * Graph tasks that look up something about an object in the scene and hand it on through
 * parameters, so that a later node can use it. Inputs are read and results stored through the
 * `value` of BBParameter1 fields, the results in those whose names start with `out`. Conditions
 * answer from OnCheck, while the instant actions do their work in a single Perform. ShowOrHide is
 * the one that changes an object instead of reading it. Apart from CheckInteractableType, the
 * tasks use their inputs without a null check, so a graph must fill those first.
 */
using Quintar.Engine.Rendering;
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Levels;

namespace Quintar.Tasks;

/// <summary>True when the interactable's own object has a T. Both outputs are written either way.</summary>
public sealed class CheckInteractableType<T> : ConditionTask where T : class
{
    public BBParameter1<Interactable> currentInteractable = new();
    public BBParameter1<T> outInteractableType = new();
    public BBParameter1<SceneObject> outInteractableObject = new();

    protected override bool OnCheck(GameLoop gameLoop)
    {
        // With no interactable the owner is null, so `found` is null too and the check is false
        // without throwing. An owner that merely lacks a T is still written out, so a filled
        // outInteractableObject does not mean that the check passed.
        var owner = currentInteractable.value.OrNull()?.Object;
        var found = owner?.Get<T>();
        (outInteractableType.value, outInteractableObject.value) = (found!, owner!);
        return found is not null;
    }
}

/// <summary>It writes its output when it starts, and then keeps running until it is stopped.</summary>
public sealed class GetGameObjectOnComponent : ActionTask
{
    public BBParameter1<Component> component = new();
    public BBParameter1<SceneObject> outGameObject = new();

    protected override void OnExecute(GameLoop gameLoop) => outGameObject.value = component.value.Object;
}

public sealed class GetMainCamera : InstantAction
{
    public BBParameter1<Camera> outCamera = new();

    /// <summary>
    /// A null Camera.Main is passed on as it is; the `!` only quiets the compiler.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => outCamera.value = Camera.Main!;
}

public sealed class GetPositionFromTransform : InstantAction
{
    public BBParameter1<Transform> target = new();
    public BBParameter1<Vector2> outVector2 = new();
    public BBParameter1<Vector3> outVector3 = new();

    /// <summary>
    /// Assignments run from right to left: the 3D output is written first, and its value is then
    /// converted for the 2D one.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => outVector2.value = outVector3.value = target.value.Position;
}

public sealed class GetPositionFromGameObject : InstantAction
{
    public BBParameter1<SceneObject> gameObject = new();
    public BBParameter1<Vector3> outPosition3D = new();
    public BBParameter1<Vector2> outPosition2D = new();

    protected override void Perform(GameLoop gameLoop) => outPosition2D.value = outPosition3D.value = gameObject.value.Transform.Position;
}

public sealed class GetPositionFromComponent<T> : InstantAction where T : class
{
    public BBParameter1<T> component = new();
    public BBParameter1<Vector3> outPosition = new();

    /// <summary>
    /// T may be an interface, which the compiler will not cast straight to Component, hence the
    /// step through object. A value that is not a Component throws here.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => outPosition.value = ((Component)(object)component.value).Transform.Position;
}

public sealed class GetSceneNameOfGameObject : InstantAction
{
    public BBParameter1<SceneObject> gameObject = new();
    public BBParameter1<string> outSceneName = new();

    protected override void Perform(GameLoop gameLoop) => outSceneName.value = gameObject.value.Scene.Name;
}

public sealed class ShowOrHide<T> : InstantAction where T : Renderer
{
    public BBParameter1<bool> showSprite = new();
    public BBParameter1<T> renderer = new();

    protected override string info => $"Set {typeof(T).Name} to {(showSprite.value ? "visible" : "not visible")}";

    /// <summary>
    /// Only the renderer is switched, so the object and its other components keep running.
    /// </summary>
    protected override void Perform(GameLoop gameLoop) => renderer.value.Enabled = showSprite.value;
}

/// <summary>True when the player has a game to continue.</summary>
public sealed class SaveExistCondition : ConditionTask
{
    /// <summary>
    /// Saved data alone is not enough, since a last played level must be recorded as well. Exists
    /// is asked first, and the progression is not read when it says no.
    /// </summary>
    protected override bool OnCheck(GameLoop gameLoop) =>
        ServiceProvider.GetService<PersistentDataSystem>().Exists() && Saves.Progression.lastPlayedLevel != "";
}
