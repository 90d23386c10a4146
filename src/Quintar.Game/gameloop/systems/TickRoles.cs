namespace Quintar.Loop;

/// <summary>Told who decided in this tick. The list is emptied right after the call.</summary>
public interface IDecisionalHandler
{
    void OnDecisionalsTakeDecision(List<IDecisional> decisionals);
}

/// <summary>Does its work once a tick, after the records have been processed.</summary>
public interface ISimulationSystem
{
    void Simulate(GameLoop gameLoop);
}

/// <summary>Sees the tick's motion of the transforms that it asks for, before that motion is committed.</summary>
public interface IContinuousIntegrator
{
    void GetTransforms(HashSet<Transform> outTransforms);

    void Integrate(GameLoop gameLoop, Dictionary<Transform, ContinuousIntegrationData> movingTransforms);

    public readonly record struct ContinuousIntegrationData(Vector3 displacement);
}

/// <summary>May amend the next poses, once the transforms show them.</summary>
public interface IMovementCorrector
{
    void CorrectMovements(GameLoop gameLoop);
}

public interface ITeleportationHandler
{
    void HandleTeleportation(Transform transform);
}

/// <summary>A system that is updated in every rendered frame, before the views.</summary>
public interface IViewSystem
{
    void UpdateView(GameLoop gameLoop, float deltaTime);
}
