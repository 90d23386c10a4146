/*
 * Draws the predicted arcs of throws from instances that are kept between ticks. The nested
 * processor stores each incoming record in a dictionary that it shares with the system. Simulate
 * then samples each flight by raycasts, places marks and dots, returns the instances that this
 * tick did not need, and empties the dictionary. An arc therefore stays on show only while its
 * record is pushed again each tick.
 */
using Quintar.Engine.Physics;
using Quintar.Engine.Rendering;
using Quintar.Tasks;

namespace Quintar.MiniGames;

/// <summary>
/// Lays pooled dots along each thrower's arc, anew in every tick, as far as the first thing that the throw would strike; and, for a
/// throw that makes a noise, marks where it lands and everyone who would hear it there.
/// </summary>
public sealed partial class DrawThrowingCurveSystem : ISystem, ISimulationSystem, IProcessingSystem<DrawThrowingCurveData>
{
    const string HitLayer = "Hit", DotSortingLayer = "GameplayForeground";
    const int DotSortingOrder = 2;
    const float HitDotScale = 1.5f, SpacingResolution = 10f;

    /// <summary>
    /// Holds one entry for each thrower, under the id of his first record since the last Simulate.
    /// </summary>
    readonly Dictionary<int, DrawThrowingCurveData> _drawInstructions = [];
    /// <summary>
    /// Instances now on show for each template, landing and hearing marks as well as dots.
    /// </summary>
    readonly Dictionary<SceneObject, List<SceneObject>> _prefabsInstantiated = [];
    readonly Dictionary<SceneObject, HashSet<Collider>> _colliderOfThrowers = [];
    /// <summary>
    /// How many instances of each template this tick has used, which is also the index of the next
    /// one to use.
    /// </summary>
    readonly Dictionary<SceneObject, int> _prefabsCounters = [];
    readonly List<Vector2> samples = [];
    /// <summary>
    /// Stays null until a throw first needs to know who would hear it.
    /// </summary>
    List<SoundDetector>? ears;

    /// <summary>
    /// The processor works on these same two dictionaries, so they must be cleared or changed in
    /// place and not replaced.
    /// </summary>
    public DrawThrowingCurveSystem() => system = new System_DrawThrowingCurve(_drawInstructions, _prefabsInstantiated);

    public AbstractProcessingSystem system { get; }

    public void Simulate(GameLoop gameLoop)
    {
        _prefabsCounters.Clear();
        foreach (var arc in _drawInstructions.Values) DrawArc(gameLoop, arc);
        // Waits until all arcs are drawn, because several may share a template. A template that no
        // arc used counts as 0 and gives all its instances back.
        foreach (var (template, dots) in _prefabsInstantiated) ReturnSurplus(gameLoop, dots, _prefabsCounters.GetValueOrDefault(template));
        _drawInstructions.Clear();
    }

    internal void DrawArc(GameLoop gameLoop, in DrawThrowingCurveData arc)
    {
        // Sample must run before the dots are spaced, since it also refills the samples that they
        // are laid along.
        if (Sample(arc) is { IsHit: true } contact)
        {
            if (contact.Collider.Object.Layer != Layers.IndexOf(HitLayer)) DrawPoint(gameLoop, arc, contact.Point, 1f, arc.dotsColor);
            else DrawPoint(gameLoop, arc, contact.Point, HitDotScale, arc.dotsColorHitInteractable);
            MarkLanding(gameLoop, arc, contact.Point);
        }
        foreach (var point in CalculateEvenlySpacedPoints(samples, arc.spaceBetweenPoint, SpacingResolution))
        {
            DrawPoint(gameLoop, arc, point, 1f, arc.dotsColor);
        }
    }

    /// <summary>Fills the samples, and gives what ended the flight, if anything did.</summary>
    CastHit Sample(in DrawThrowingCurveData arc)
    {
        samples.Clear();
        // A step of zero would never move time forward. Leaving the samples empty also means that
        // no dots are laid.
        if (arc.spaceBetweenPoint <= 0f) return default;

        var (world, solid) = (PhysicsWorld.Of(arc.originObject), new ContactFilter(~arc.layerMaskToIgnore.Value, false));
        var (own, previous) = (CollidersOf(arc.originObject), arc.startPoint);
        // Starts one step into the flight and stops short of the limit: a step of 0.5 and a limit
        // of 2 sample 0.5, 1 and 1.5.
        for (var time = arc.spaceBetweenPoint; time < arc.maxAnticipationTime; time += arc.spaceBetweenPoint)
        {
            var next = arc.PositionAt(time);
            var contact = world.Raycast(previous, next - previous, (next - previous).Length, solid);
            // The thrower's own colliders do not end the flight, or the arc could stop inside him.
            var isStopped = contact.IsHit && !own.Contains(contact.Collider);
            // The contact point takes the place of the sample beyond it, so the curve does not run
            // on into what was struck.
            samples.Add(previous = isStopped ? contact.Point : next);
            if (isStopped) return contact;
        }
        return default;
    }

    // The same test as the hearing makes when the noise is there: its box against each ear's.
    void MarkLanding(GameLoop gameLoop, in DrawThrowingCurveData arc, Vector2 at)
    {
        if (arc.landingPrefab is { } landing) Place(gameLoop, landing, at, arc);
        // The noise's size and layer are read from the template itself, so no noise is spawned
        // while aiming.
        if (arc.heardPrefab is not { } heard || arc.noisePrefab?.Get<BoxCollider>() is not { } noise) return;

        // The listeners are the level's own, there from its start.
        ears ??= Scenes.FindAll<SoundDetector>(includeInactive: true);
        foreach (var ear in ears)
        {
            // The list is found once and includes inactive listeners, so whether each can hear now
            // is checked here every tick.
            if (ear.IsActiveAndEnabled && ear.WouldHear(at, noise.Size, noise.Object.Layer))
            {
                Place(gameLoop, heard, ear.Transform.Position, arc);
            }
        }
    }

    HashSet<Collider> CollidersOf(SceneObject thrower)
    {
        if (!_colliderOfThrowers.TryGetValue(thrower, out var own))
        {
            _colliderOfThrowers[thrower] = own = [.. thrower.GetAllInChildren<Collider>()];
        }
        return own;
    }

    internal void DrawPoint(GameLoop gameLoop, in DrawThrowingCurveData arc, Vector2 position, float size, Color color)
    {
        if (Place(gameLoop, arc.dotPrefab, position, arc) is not { } dot) return;
        // Scale, sorting and colour are set every time, because an instance that was the large hit
        // dot last tick may be an ordinary one now.
        dot.Transform.LocalScale = Vector3.One * (size * arc.spriteScale);
        var picture = dot.Get<SpriteRenderer>()!;
        (picture.SortingOrder, picture.SortingLayer, picture.Color) = (DotSortingOrder, DotSortingLayer, color);
    }

    /// <summary>Takes the template's next instance of this tick, from the pool if it has too few, and puts it at the arc's depth.</summary>
    SceneObject? Place(GameLoop gameLoop, SceneObject template, Vector2 position, in DrawThrowingCurveData arc)
    {
        if (!_prefabsInstantiated.TryGetValue(template, out var placed)) _prefabsInstantiated[template] = placed = [];
        var index = _prefabsCounters.GetValueOrDefault(template);
        // The index never exceeds the number placed. With three instances all used, the index is 3
        // and a fourth is taken. If the pool gives none, the count stays as it was.
        if (index == placed.Count)
        {
            if (gameLoop.GetGameObject(template) is not { } another) return null;
            placed.Add(another);
        }
        _prefabsCounters[template] = index + 1;

        var instance = placed[index];
        instance.Transform.SetPose(new(position.x, position.y, arc.originObject.Transform.Position.z), Quaternion.Identity);
        return instance;
    }

    /// <summary>
    /// With 12 instances and 9 used, those at 11, 10 and 9 go back to the pool and then leave the
    /// list.
    /// </summary>
    static void ReturnSurplus(GameLoop gameLoop, List<SceneObject> dots, int used)
    {
        for (var i = dots.Count - 1; i >= used; i--) gameLoop.ReturnGameObject(dots[i]);
        dots.RemoveRange(used, dots.Count - used);
    }

    sealed class System_DrawThrowingCurve(
        Dictionary<int, DrawThrowingCurveData> _refDrawInstruction, Dictionary<SceneObject, List<SceneObject>> _refPrefabsInstantiated)
        : RecordProcessor<DrawThrowingCurveData>
    {
        public override void StopProcessing(GameLoop gameLoop, int dataID) => _refDrawInstruction.Remove(dataID);

        protected override void Take(GameLoop gameLoop, int id, DrawThrowingCurveData record)
        {
            // A second record from the same thrower replaces his first, so he never has two arcs
            // in one tick.
            _refDrawInstruction[KeyOf(record.originObject) ?? id] = record;
            if (!_refPrefabsInstantiated.ContainsKey(record.dotPrefab)) _refPrefabsInstantiated[record.dotPrefab] = [];
        }

        /// <summary>
        /// Null means that the thrower has no entry yet, which keeps that case apart from any real
        /// id.
        /// </summary>
        int? KeyOf(SceneObject thrower)
        {
            foreach (var (id, held) in _refDrawInstruction)
            {
                if (held.originObject == thrower) return id;
            }
            return null;
        }
    }
}
