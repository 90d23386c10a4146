namespace Quintar.Visuals;

/// <summary>Plays a pooled effect at a place in the world. The actor only says which scene it is drawn in.</summary>
public record struct ParticleData(SceneObject particlePrefab, Vector3 position, SceneObject? actor, Vector3 scale) : IData;

/// <summary>Plays a pooled effect at a point of a transform, and leaves it there. A definition, if given, chooses the effect.</summary>
public record struct LocalParticleData(
    SceneObject? particlePrefab, Transform transform, Vector3 localPosition, Vector3 scale, VFXDefinition? vfxDefinition, string? vfxID)
        : IData;

/// <summary>Plays a pooled effect that a transform carries along.</summary>
public record struct FollowParticleData(SceneObject particlePrefab, Transform transformToFollow, Vector3 localPosition) : IData;
