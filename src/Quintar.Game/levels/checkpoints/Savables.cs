namespace Quintar.Levels;

/// <summary>Restores whether its object is switched on.</summary>
public sealed class ActivationCheckPointSavable : Behaviour, ICheckPointSavable
{
    public object GetCurrentState() => Object.ActiveSelf;

    public void SetCurrentState(GameLoop gameLoop, object? state) => gameLoop.ActiveGameObject(Object, (bool)state!);
}

/// <summary>Restores its object's world position, and stands it upright.</summary>
public sealed class PositionCheckPointSavable : Behaviour, ICheckPointSavable
{
    public object GetCurrentState() => Transform.Position;

    public void SetCurrentState(GameLoop gameLoop, object? state) =>
        gameLoop.Teleport(Transform, (Vector3)state!, Quaternion.Identity, Transform.LocalScale, withMomentum: false);
}

/// <summary>Sends its object back to its pool on a return.</summary>
public sealed class ReturnPoolCheckPointSavable : Behaviour, ICheckPointSavable
{
    public object? GetCurrentState() => null;

    public void SetCurrentState(GameLoop gameLoop, object? state)
    {
        if (Object.ActiveSelf) gameLoop.ReturnGameObject(Object);
    }
}

/// <summary>Raises an authored event on a return.</summary>
public sealed class EngineEventCheckPointSavable : Behaviour, ICheckPointSavable
{
    [Authored] internal AuthoredEvent checkPointEngineEvent = new();

    public object? GetCurrentState() => null;

    public void SetCurrentState(GameLoop gameLoop, object? state) => checkPointEngineEvent.Invoke();
}
