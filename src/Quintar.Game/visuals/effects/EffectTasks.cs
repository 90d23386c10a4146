using Quintar.Graphs;
using Quintar.Movement;

namespace Quintar.Visuals;

/// <summary>Has a transform carry an effect until the task is stopped.</summary>
public sealed class PlayParticlesOnTransform : HeldRecordAction<FollowParticleData>
{
    public BBParameter1<SceneObject> particlesPrefab = new();
    public BBParameter1<Transform> target = new();

    protected override FollowParticleData MakeRecord(GameLoop gameLoop) => new(particlesPrefab.value, target.value, Vector3.Zero);
}

/// <summary>Plays an effect at an event of a character's clips.</summary>
public sealed class PlayParticlesOnAnimationEvent : AbstractAddDataOnAnimationEvent<LocalParticleData>
{
    public BBParameter1<SceneObject?> particlePrefab = new(null!);
    // A graph written before effects had definitions has no such parameter at all, and names the effect's template instead.
    public BBParameter1<VFXDefinition?>? vfxDefinition;
    public BBParameter1<Vector3> localPosition = Vector3.Zero;
    public BBParameter1<float> particleScale = 1f;
    public BBParameter1<string> vfxID = "";

    protected override void PlayDataWithZoneOverride(GameLoop gameLoop)
    {
        var (at, position, scale) = (_target!.Transform, localPosition.value, _target.Transform.Mirroring(particleScale.value));
        if (vfxDefinition is { } definition)
        {
            gameLoop.AddData(new LocalParticleData(null, at, position, scale, definition.value, vfxID.value), typeIndex);
            return;
        }
        Log.Warning($"You play VFX with an ancient method: please update {ownerObject.Name} to use VFXDefinition", ownerObject);
        gameLoop.AddData(new LocalParticleData(particlePrefab.value, at, position, scale, null, null), typeIndex);
    }
}

/// <summary>Plays an effect at an event of a character's clips, together with those of the zones that it stands in.</summary>
public sealed class PlayParticlesWithZoneOverrideOnAnimationEvent
    : AbstractAddDataWithZoneOverrideOnAnimationEvent<LocalParticleData, VFXDefinition>
{
    public BBParameter1<VFXDefinition> vfxDefinition = new();
    public BBParameter1<Vector3> localPosition = Vector3.Zero;
    public BBParameter1<float> particleScale = 1f;
    public BBParameter1<string> vfxID = "";

    protected override LocalParticleData GetDataFromOverride(IZoneEffectOverride<VFXDefinition> zoneOverride) =>
        Playing(zoneOverride.GetOverride());

    protected override LocalParticleData GetDataNoneOverride() => Playing(vfxDefinition.value);

    LocalParticleData Playing(VFXDefinition definition) =>
        new(null, _target!.Transform, localPosition.value, _target.Transform.Mirroring(particleScale.value), definition, vfxID.value);
}

internal static class EffectScale
{
    /// <summary>A uniform scale that is mirrored as the transform is.</summary>
    public static Vector3 Mirroring(this Transform transform, float scale)
    {
        var world = transform.WorldScale;
        return new Vector3(Maths.Sign(world.x), Maths.Sign(world.y), Maths.Sign(world.z)) * scale;
    }
}
