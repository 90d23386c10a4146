using Quintar.Graphs;

namespace Quintar.World;

/// <summary>Tells an object who has seen it.</summary>
public record struct DetectionCommand(SceneObject detectedBy) : ICommand;

/// <summary>Whether any collider of the layers lies in the zone.</summary>
public sealed class IsDetecting : ConditionTask
{
    public BBParameter1<ZoneReference> zoneReference = new();
    public BBParameter1<string> zoneName = new();
    public LayerMask layerMask;

    protected override bool OnCheck(GameLoop gameLoop) => zoneReference.value.IsDetecting(zoneName.value, layerMask);
}

public sealed class CheckVision : ConditionTask
{
    public BBParameter1<Vision> vision = new();
    public string detectorName = "";

    protected override string info => detectorName == "" ? "Check Vision" : $"Check Vision ({detectorName})";

    protected override bool OnCheck(GameLoop gameLoop) => vision.value.IsDetecting(detectorName);
}

/// <summary>
/// Sends everything in view a <see cref="DetectionCommand"/> and gives the first of them. It succeeds even when there is none.
/// </summary>
public sealed class DetectGameObjectInVision : ActionTask
{
    public BBParameter1<Vision> vision = new();
    public BBParameter1<SceneObject> outDetectedGameObject = new();
    public string detectorName = "";

    readonly List<SceneObject> detectedGo = [];

    protected override string info => detectorName == "" ? "Detect GameObject in vision" : $"Detect GameObject in vision ({detectorName})";

    protected override void OnExecute(GameLoop gameLoop)
    {
        if (vision.value.GetDetectedGameObjects(detectorName, detectedGo))
        {
            foreach (var seen in detectedGo) gameLoop.AddCommand(seen, new DetectionCommand(vision.value.Object));
            outDetectedGameObject.value = detectedGo[0];
            detectedGo.Clear();
        }
        EndAction(gameLoop);
    }
}
