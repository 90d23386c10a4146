/*
 * Holds one pooled shadow for each accepted request and updates it in every view update. Take
 * borrows the instance and places it, UpdateView mirrors, places and grows it, and StopProcessing
 * hands it back. The entries live in workingDatas, keyed by the id of the request, and the update,
 * the teleport handler and the processor share them. Place runs before Grow in each path that uses
 * both.
 */
using Quintar.Engine.Physics;

namespace Quintar.Visuals;

/// <summary>
/// Keeps every requested shadow on the ground under its caster: turned to the slope, and fainter the higher the caster is.
/// </summary>
public sealed partial class ShadowSystem : ISystem, IViewSystem, IProcessingSystem<ShadowData>, ITeleportationHandler
{
    const int MostHits = 5;
    const float TurningRate = 5f, LongestLag = 1f;

    readonly CastHit[] _groundHits = new CastHit[MostHits];
    readonly System_ShadowData system_ShadowData = new();

    public AbstractProcessingSystem system => system_ShadowData;

    public void UpdateView(GameLoop gameLoop, float deltaTime)
    {
        foreach (var (id, held) in system_ShadowData.workingDatas)
        {
            // Tested first because Place reads the caster; an entry without one is left as it is
            // until its id is stopped.
            if (held.initialData.transformToFollow.IsMissing()) continue;
            if (held.IsLost)
            {
                // Removing an entry does not upset the dictionary's running enumeration, which
                // adding one would.
                gameLoop.StopProcessing(id);
                continue;
            }
            KeepMirrored(held.shadow.Transform);
            // At 0.02 seconds a frame the fraction is 0.1 of the turn that remains, so the shadow
            // eases into a new slope.
            Place(held.initialData, held.shadow, _groundHits, deltaTime * TurningRate);
            Grow(held, deltaTime);
        }
    }

    public void HandleTeleportation(Transform transform)
    {
        foreach (var held in system_ShadowData.workingDatas.Values)
        {
            var (caster, reference) = (held.initialData.transformToFollow, ReferenceOf(held.initialData));
            if (!held.initialData.canBeTeleported || caster.IsMissing() || held.IsLost || !reference.IsWithin(transform)) continue;
            // A reference at x 10 with its caster at x 3 is 7 apart, so the caster is brought
            // along; a gap of 1 or less is left.
            if (MathF.Abs(reference.Position.x - caster.Position.x) > LongestLag)
            {
                caster.Position = caster.Position.XValue((reference.Parent ?? reference).Position.x);
            }
            Place(held.initialData, held.shadow, _groundHits, turn: 0f);
            Grow(held, 0f);
        }
    }

    internal static float OpacityIn(GameLoop gameLoop) => gameLoop.scenePackage?.ShadowTypeData?.AlphaPercentage ?? 0f;

    // The picture stays the same way round, whichever way its caster faces.
    static void KeepMirrored(Transform shadow)
    {
        if (shadow.WorldScale.x > 0f) shadow.LocalScale = shadow.LocalScale.XValue(-shadow.LocalScale.x);
    }

    static void Grow(System_ShadowData.WorkingData held, float deltaTime)
    {
        var duration = held.initialData.shadowScalingDuration;
        // A duration of 0 ends here, before the division. With 0.5, an elapsed 0.4 and a step of
        // 0.2 are capped at 0.5, which gives scale 1.
        if (held.elapsedTime >= duration) return;
        held.elapsedTime = MathF.Min(held.elapsedTime + deltaTime, duration);
        held.shadow.Transform.LocalScale = Vector3.One * (held.elapsedTime / duration);
    }

    sealed class System_ShadowData : RecordProcessor<ShadowData>
    {
        public readonly Dictionary<int, WorkingData> workingDatas = [];

        readonly CastHit[] _groundHits = new CastHit[MostHits];

        public override void StopProcessing(GameLoop gameLoop, int dataID)
        {
            if (workingDatas.Remove(dataID, out var held) && held.shadow.Exists()) gameLoop.ReturnGameObject(held.shadow.Object);
        }

        protected override void Take(GameLoop gameLoop, int id, ShadowData record)
        {
            // A refused request leaves no entry, so stopping its id later does nothing here.
            if (gameLoop.IsLoadingNextLevel || workingDatas.ContainsKey(id) || record.transformToFollow.IsMissing()) return;
            if (gameLoop.GetGameObject(record.shadowPrefab) is not { } instance) return;
            var shadow = instance.Get<Shadow>() ?? throw new InvalidOperationException($"'{record.shadowPrefab.Name}' is no shadow.");
            workingDatas.Add(id, new(record, shadow));
            shadow.SetAlpha(OpacityIn(gameLoop));

            // An instance that has served before may have been given back half grown.
            shadow.Transform.LocalScale = record.shadowPrefab.Transform.LocalScale;
            // The parent must be set before Place, which puts a dynamic shadow without a reference
            // at local zero.
            shadow.Transform.SetParent(record.transformToFollow);
            shadow.Transform.Rotation = LyingOn(Vector2.Up);
            Place(record, shadow, _groundHits, turn: 1f);
        }

        public sealed class WorkingData(ShadowData request, Shadow instance)
        {
            public readonly ShadowData initialData = request;
            public readonly Shadow shadow = instance;
            public float elapsedTime;

            public bool IsLost => shadow.IsMissing() || shadow.shadowSpriteRenderer.IsMissing();
        }
    }
}
