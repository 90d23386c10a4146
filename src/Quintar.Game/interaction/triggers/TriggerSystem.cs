using Quintar.Engine.Physics;

namespace Quintar.Interaction;

/// <summary>A component, on or above the collider of an area, that a detector sets off.</summary>
public interface ITrigger
{
    /// <summary>Once in the life of the level: a return to a checkpoint does not arm it again.</summary>
    bool isOneTimeTrigger { get; }

    void OnTrigger(GameLoop gameLoop);
}

/// <summary>Makes a body set off triggers. It must be active when the level starts.</summary>
public sealed class TriggerDetector : Behaviour
{
    [Authored] public LayerMask layerMask;
    [Authored] public Collider collider2D = null!;
}

/// <summary>Fires the triggers that lie along each moving detector's step, or that a resting one overlaps.</summary>
public sealed class TriggerSystem : ISystem, IContinuousIntegrator, IInitializable
{
    const int MostResults = 20;

    readonly List<TriggerDetector> _triggerDetectors = [];
    readonly CastHit[] _raycastHitResults = new CastHit[MostResults];
    readonly Collider[] _overlapColliderResults = new Collider[MostResults];
    readonly List<ITrigger> _triggers = [];
    readonly HashSet<ITrigger> _alreadyTriggeredTriggers = [];

    public void Initialize(GameLoop gameLoop) => gameLoop.FindObjectsOfTypeAllInLevelScenes(_triggerDetectors, includeInactive: false);

    public void GetTransforms(HashSet<Transform> outTransforms)
    {
        foreach (var detector in _triggerDetectors) outTransforms.Add(detector.Transform);
    }

    public void Integrate(GameLoop gameLoop, Dictionary<Transform, IContinuousIntegrator.ContinuousIntegrationData> movingTransforms)
    {
        foreach (var detector in _triggerDetectors)
        {
            if (movingTransforms.TryGetValue(detector.Transform, out var step)) FireAlong(gameLoop, detector, step.displacement);
            else FireAround(gameLoop, detector);
        }
    }

    void FireAlong(GameLoop gameLoop, TriggerDetector detector, Vector3 step)
    {
        var count = detector.collider2D.Raycast(step, detector.layerMask, _raycastHitResults, step.Length);
        foreach (var hit in _raycastHitResults.AsSpan(0, count)) Fire(gameLoop, hit.Collider);
    }

    void FireAround(GameLoop gameLoop, TriggerDetector detector)
    {
        var count = detector.collider2D.Overlap(detector.layerMask, _overlapColliderResults);
        foreach (var collider in _overlapColliderResults.AsSpan(0, count)) Fire(gameLoop, collider);
    }

    void Fire(GameLoop gameLoop, Collider area)
    {
        foreach (var trigger in area.GetAllInParents(includeInactive: true, _triggers))
        {
            if (!trigger.isOneTimeTrigger || _alreadyTriggeredTriggers.Add(trigger)) trigger.OnTrigger(gameLoop);
        }
    }
}
