/*
 * Keeps the live hit volumes and applies what they touch. Simulate drops those that have run out
 * or lost their attacker, and Integrate then tests the rest, by a sweep if the attacker moves and
 * by an overlap if not. Both lead to Strike, which takes life points, destroys what has none left
 * and queues commands for both sides. The destroyed components gather over the whole pass and go
 * to the handlers at its end. The record of who was hurt by which attack is shared with the nested
 * processor, which clears it when a hit stops.
 */
using Quintar.Engine.Physics;

namespace Quintar.MiniGames;

/// <summary>Tests every live hit volume against its scene in each tick, along the way that its attacker moves.</summary>
public sealed class HitSystem : ISystem, IProcessingSystem<HitData>, IContinuousIntegrator, IInitializable, ISimulationSystem
{
    const int MostContacts = 20;

    readonly List<IDestroyableHandler> destroyableHandlers = [];
    readonly System_HitData _system_HitData = new();
    /// <summary>
    /// The two result buffers are reused by every query, so only the first count entries belong to
    /// the current volume.
    /// </summary>
    readonly CastHit[] raycastHitResults = new CastHit[MostContacts];
    readonly Collider[] overlapColliderResults = new Collider[MostContacts];
    readonly List<IDestroyable> destroyables = [], currentlyDestroyed = [];
    /// <summary>
    /// Keyed by the attack's currentID, not by the record's id, so records that carry the same
    /// currentID share one set.
    /// </summary>
    readonly Dictionary<int, HashSet<HitLifePoint>> _hitLifePointHitByAttack = [];
    readonly List<int> _dataToRemove = [];

    public AbstractProcessingSystem system => _system_HitData;

    /// <summary>Whether a live hit volume tests the layer, so that whatever stands on it can be struck now.</summary>
    public bool Threatens(int layer)
    {
        foreach (var hit in _system_HitData.hits.Values)
        {
            // The shift binds before the mask: layer 3 gives 1 << 3 = 8, which is tested against
            // the mask's bits.
            if ((hit.hitData.layer.Value & 1 << layer) != 0) return true;
        }
        return false;
    }

    public void Initialize(GameLoop gameLoop)
    {
        gameLoop.GetSystems(destroyableHandlers);
        // Both sides must hold the same dictionary, or StopProcessing would clear a set that
        // TryHurt never reads.
        _system_HitData.hitLifePointHitByAttack = _hitLifePointHitByAttack;
    }

    public void Simulate(GameLoop gameLoop)
    {
        foreach (var (id, hit) in _system_HitData.hits)
        {
            // The ids are gathered first, because StopProcessing removes entries from the
            // dictionary being walked here.
            if (hit.timer < gameLoop.SystemTickCount || hit.hitData.attacker.IsMissing()) _dataToRemove.Add(id);
        }
        foreach (var id in _dataToRemove) _system_HitData.StopProcessing(gameLoop, id);
        _dataToRemove.Clear();
    }

    public void GetTransforms(HashSet<Transform> outTransforms)
    {
        foreach (var hit in _system_HitData.hits.Values) outTransforms.Add(hit.hitData.attacker.Transform);
    }

    public void Integrate(GameLoop gameLoop, Dictionary<Transform, IContinuousIntegrator.ContinuousIntegrationData> movingTransforms)
    {
        foreach (var (hit, _) in _system_HitData.hits.Values)
        {
            Vector2 centre = hit.attacker.Transform.TransformPoint(hit.localOffset);
            // A moving attacker is swept along its whole displacement, so that a fast one cannot
            // skip over a thin collider between two ticks.
            if (movingTransforms.TryGetValue(hit.attacker.Transform, out var motion)) Sweep(gameLoop, hit, centre, motion.displacement);
            else Overlap(gameLoop, hit, centre);
        }
        // The handlers are called even when nothing was destroyed. The list is cleared straight
        // after, so a handler must not keep it, and a component reached through two colliders can
        // be in it twice.
        foreach (var handler in destroyableHandlers) handler.HandleDestroy(currentlyDestroyed);
        currentlyDestroyed.Clear();
    }

    void Sweep(GameLoop gameLoop, in HitData hit, Vector2 centre, Vector3 displacement)
    {
        var (world, filter) = (PhysicsWorld.Of(hit.attacker), new ContactFilter(hit.layer, true));
        var count = hit.isRectangleDetection
            ? world.BoxCast(centre, hit.rectangleSize, 0f, displacement, displacement.Length, filter, raycastHitResults)
            : world.CircleCast(centre, hit.radius, displacement, displacement.Length, filter, raycastHitResults);
        foreach (var contact in raycastHitResults.AsSpan(0, count)) Strike(gameLoop, hit, contact.Collider, contact.Point);
    }

    void Overlap(GameLoop gameLoop, in HitData hit, Vector2 centre)
    {
        var (world, filter) = (PhysicsWorld.Of(hit.attacker), new ContactFilter(hit.layer, true));
        var count = hit.isRectangleDetection
            ? world.OverlapBox(centre, hit.rectangleSize, 0f, filter, overlapColliderResults)
            : world.OverlapCircle(centre, hit.radius, filter, overlapColliderResults);
        // An overlap yields no contact point, so the collider's point nearest to the centre stands
        // for it.
        foreach (var collider in overlapColliderResults.AsSpan(0, count)) Strike(gameLoop, hit, collider, collider.ClosestPoint(centre));
    }

    void Strike(GameLoop gameLoop, in HitData hit, Collider collider, Vector2 point)
    {
        var struck = collider.Object;
        // The shield is sought on the struck collider's own object, while life points may sit on a
        // parent. A shielded hit costs no life and destroys nothing, but both commands below are
        // still sent.
        if (struck.Get<HitShield>()?.Stops(hit.hitType) != true)
        {
            var life = struck.GetInParents<HitLifePoint>(includeInactive: true);
            // A second contact by the same attack ends here, without commands. An object with no
            // life points has no such memory, so it is destroyed and reported at each contact.
            if (life is not null && !TryHurt(life, hit.currentID)) return;
            if (life is null or { lifePointCount: 0 }) Destroy(gameLoop, struck, hit.attacker);
        }
        gameLoop.AddCommand(struck, new HitCommand(hit.attacker, point, hit.hitType));
        gameLoop.AddCommand(hit.attacker, new HittingCommand(struck, new(point.x, point.y, struck.Transform.Position.z)));
    }

    /// <summary>False when this attack has hurt it before.</summary>
    bool TryHurt(HitLifePoint life, int attackId)
    {
        if (!_hitLifePointHitByAttack.TryGetValue(attackId, out var hurt)) _hitLifePointHitByAttack[attackId] = hurt = [];
        if (!hurt.Add(life)) return false;
        // One assignment, so the setter raises its events once. From 1 it goes to 0 and Strike
        // then destroys the object; at 0 it stays 0, and a new attack destroys it again.
        life.lifePointCount = Math.Max(life.lifePointCount - 1, 0);
        return true;
    }

    void Destroy(GameLoop gameLoop, SceneObject struck, SceneObject attacker)
    {
        // Components on the struck object and its parents all react, before the command is queued.
        struck.GetAllInParents(includeInactive: true, destroyables);
        foreach (var destroyable in destroyables) destroyable.Destroy(gameLoop);
        currentlyDestroyed.AddRange(destroyables);
        destroyables.Clear();
        gameLoop.AddCommand(struck, new DestroyCommand(attacker));
    }

    sealed class System_HitData : RecordProcessor<HitData>
    {
        public readonly Dictionary<int, Hit> hits = [];
        public Dictionary<int, HashSet<HitLifePoint>> hitLifePointHitByAttack = [];

        public override void StopProcessing(GameLoop gameLoop, int dataID)
        {
            // Forgetting the attack's set here keeps the dictionary from growing with each attack.
            // An unknown id does nothing.
            if (hits.Remove(dataID, out var hit)) hitLifePointHitByAttack.Remove(hit.hitData.currentID);
        }

        /// <summary>
        /// A duration of 3 taken at tick 100 gives a timer of 103, and Simulate drops the hit at
        /// tick 104. The sum is made in long because int.MaxValue plus the tick count would
        /// overflow an int.
        /// </summary>
        protected override void Take(GameLoop gameLoop, int id, HitData record) =>
            hits[id] = new(record, (long)(record.tickDuration <= 0 ? int.MaxValue : record.tickDuration) + gameLoop.SystemTickCount);

        /// <summary>The timer is the last tick in which it is tested.</summary>
        public readonly record struct Hit(HitData hitData, long timer);
    }
}
