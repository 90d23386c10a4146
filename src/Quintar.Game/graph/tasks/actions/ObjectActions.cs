using Quintar.Graphs;

namespace Trellwork.Tasks.Actions;

public sealed class GetGameObjectPosition : InstantAction
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<Vector3> outPosition = new();

    protected override void Perform(GameLoop gameLoop) => outPosition.value = target.value.Transform.Position;
}

public sealed class GetGameObjectPosition2D : InstantAction
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<Vector2> outPosition = new();

    protected override void Perform(GameLoop gameLoop) => outPosition.value = target.value.Transform.Position;
}

/// <summary>Runs until the game loop has switched the object, which it does after the tick's decisions.</summary>
public sealed class SetActiveGameObject : ActionTask
{
    public BBParameter1<SceneObject> gameObject = new();
    public bool active;

    protected override void OnExecute(GameLoop gameLoop) =>
        gameLoop.ActiveGameObject(gameObject.value, active, (_, _) => EndAction(gameLoop));
}

/// <summary>Keeps the target where it is in the world; without a parent it becomes a root.</summary>
public sealed class SetParentGameObject : InstantAction
{
    public BBParameter1<SceneObject> target = new(), parent = new(null!);

    protected override void Perform(GameLoop gameLoop)
    {
        if (parent.value.IsMissing()) target.value.Transform.SetParent(null);
        else gameLoop.TeleportInParent(target.value.Transform, parent.value.Transform);
    }
}
