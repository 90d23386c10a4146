/*
 * Gives graphs a condition that looks for a hit type among the hit commands in a buffer, and an
 * action that makes a particle record at the point a hitting command carries.
 */
using Quintar.Graphs;
using Quintar.Movement;
using Quintar.Visuals;

namespace Quintar.MiniGames;

/// <summary>True when the tick brought a hit of exactly this type, or of exactly this combination of types.</summary>
public sealed class CheckHasAnyHitOfType : ConditionTask
{
    public BBParameter1<CommandBuffer> commandBuffer = new();
    public BBParameter1<HitType> hitType = new();

    readonly List<HitCommand> hitCommands = [];

    protected override bool OnCheck(GameLoop gameLoop)
    {
        var found = false;
        commandBuffer.value.GetAll(hitCommands);
        // Equality, not a flag test: a hit of Explosion and LightHit together is 18, which does
        // not match Explosion, 2.
        foreach (var hit in hitCommands) found |= hit.hitType == hitType.value;
        hitCommands.Clear();
        return found;
    }
}

public sealed class SpawnParticleAtHittingCommand : OneShotRecordAction<ParticleData>
{
    public BBParameter1<HittingCommand> hittingCommand = new();
    public BBParameter1<SceneObject> particlePrefab = new();

    protected override ParticleData MakeRecord(GameLoop gameLoop) =>
        new(particlePrefab.value, hittingCommand.value.hitPosition, null, Vector3.One);
}
