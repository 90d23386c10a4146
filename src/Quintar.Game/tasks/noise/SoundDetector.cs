using Quintar.Engine.Physics;
using Quintar.Graphs;
using Quintar.Movement;

namespace Quintar.Tasks;

/// <summary>A character's hearing: a box, which does not turn with him, in which he notices noises.</summary>
public sealed class SoundDetector : Behaviour
{
    [Authored] internal Vector2 detectorScale, detectorOffset;
    [Authored] internal Color debugColor;
    [Authored] internal LayerMask layerMask;

    public SceneObject? GetDetectedGameObject() =>
        PhysicsWorld.Of(this).OverlapBox((Vector2)Transform.Position + detectorOffset, detectorScale, 0f, layerMask)?.Object;

    /// <summary>Whether a noise of this box, on this layer, made at a place, would be heard: the test that hearing it makes.</summary>
    public bool WouldHear(Vector2 at, Vector2 noiseSize, int noiseLayer)
    {
        if (!layerMask.Contains(noiseLayer)) return false;
        var apart = (Vector2)Transform.Position + detectorOffset - at;
        return MathF.Abs(apart.x) <= (detectorScale.x + noiseSize.x) / 2f && MathF.Abs(apart.y) <= (detectorScale.y + noiseSize.y) / 2f;
    }
}

public sealed class CheckSoundDetection : ConditionTask
{
    public BBParameter1<SoundDetector> soundDetector = new();
    public BBParameter1<SceneObject> outGameobject = new();

    protected override bool OnCheck(GameLoop gameLoop)
    {
        var noise = soundDetector.value.GetDetectedGameObject();
        outGameobject.value = noise!;
        return noise is not null;
    }
}

/// <summary>Makes a noise where an object is.</summary>
public sealed class EmitSound : OneShotRecordAction<EmittingSoundData>
{
    public BBParameter1<SceneObject> emittingPrefab = new(), parentObject = new();
    public BBParameter1<int> tickCount = new();

    protected override EmittingSoundData MakeRecord(GameLoop gameLoop) =>
        new(emittingPrefab.value, parentObject.value.Transform.Position, parentObject.value.Scene.Name, tickCount.value);
}
