using Quintar.Engine.Particles;
using Quintar.Engine.Physics;
using Quintar.Levels;
using Quintar.Movement;
using Quintar.Visuals;
using static Quintar.Authoring.Behave;
using static Quintar.World.CharacterState;

namespace Quintar.Content;

/// <summary>
/// Pooled templates that go with characters: shadows, dust and splashes. They share the characters' atlas, and so their batch.
/// </summary>
static class Effects
{
    const string Folder = "effects/";

    /// <summary>Seen from the camera's height, a shadow that lies flat shows about a seventh of its depth.</summary>
    public static SceneObject Shadow(ContentLibrary library) => Template(library, "P_Shadow", shadow =>
    {
        var patch = Characters.Atlas(library).Sprite("shadow", () => new Cutout(0f).Fill(Oval(0f, 0f, 0.6f, 0.66f), Ink.Night), 0.4f);
        shadow.Add(new Shadow { shadowSpriteRenderer = shadow.Add(new SpriteRenderer { Sprite = patch }), maxDistance = 2.2f });
    });

    public static SceneObject Dust(ContentLibrary library) => Template(library, "P_Dust", dust => dust.Add(new ParticleEmitter
    {
        Sprite = Puff(library), Duration = 0.1f, Bursts = [new(0f, 4)], Shape = EmitterShape.Fan(150f, 28f, (0.25f, 0.04f)),
        Lifetime = (0.35f, 0.6f), Speed = (0.5f, 1.3f), Drag = 3f, Acceleration = (0f, 0.5f), Size = (0.12f, 0.24f), Rotation = (0f, 360f),
        StartColor = Ink.Paper.WithAlpha(0.55f), SizeOverLife = Curve.Linear(0f, 0.7f, 1f, 1.5f), ColorOverLife = Vanishing,
    }));

    public static SceneObject Splash(ContentLibrary library) => Template(library, "P_Splash", splash => splash.Add(new ParticleEmitter
    {
        Sprite = Puff(library), Duration = 0.1f, Bursts = [new(0f, 14)], Shape = EmitterShape.Fan(80f, 32f, (0.45f, 0.05f)),
        Lifetime = (0.45f, 0.65f), Speed = (2.6f, 4.6f), Acceleration = (0f, -12f), Size = (0.05f, 0.11f), Streak = 0.025f,
        StartColor = new(Color.Hex("#cfe8ec"), Color.White), ColorOverLife = Vanishing,
    }));

    static Gradient Vanishing => new(Color.White, Color.White, Color.White.WithAlpha(0f));

    /// <summary>A template that any level can take from a pool. An effect's has an emitter on its root.</summary>
    public static SceneObject Template(ContentLibrary library, string name, Action<SceneObject> describe) =>
        library.Once(Folder + name, () =>
        {
            var template = library.Template(Folder + name, PoolSystem.TemplateLabel);
            describe(template);
            return template.Inactive();
        });

    public static AssetReference AddressOf(SceneObject template) => Folder + template.Name;

    /// <summary>A soft white scrap, to be tinted.</summary>
    public static Sprite Puff(ContentLibrary library) =>
        Characters.Atlas(library).Sprite("puff", () => new Cutout(0f).Fill(Lump(new(3), 0f, 0f, 0.1f, 0.1f, 7), Color.White), 0.6f);

    public static SceneObject CastsShadow(this SceneObject caster, ContentLibrary library) => caster.With(new ShadowCoordinator
    {
        _groundCastLayerMask = SceneBuilding.Mask(GroundLayer.Name),

        // Hiding a shadow switches off the object that holds it, which must not be the caster.
        _defaultShadows = [new(Shadow(library), caster.Child("Shadow holder").Transform, shadowPositionOffset: (0f, -0.07f))],
    });

    /// <summary>A puff at each footstep on the ground, together with the effect of any zone that the step falls in.</summary>
    public static SceneObject RaisesDust(this SceneObject character, ContentLibrary library) =>
        character.Run(library.Once("dust script", () => DustScript(library)));

    /// <summary>Makes an object a box in which footsteps also play an effect.</summary>
    public static SceneObject StepsPlay(this SceneObject zone, Level level, SceneObject effect, Vector2 size)
    {
        level.Builder.Pools(AddressOf(effect), 4);
        return zone.OnLayer(ZoneEffects.Layer).With(
            new BoxCollider { Size = size, IsTrigger = true },
            new VFXZoneOverride { type = ZoneEffectType.FOOTSTEP, effect = Definition(level.Library, effect) });
    }

    static Script DustScript(ContentLibrary library) => new("Dust", Repeat(While(
        Not(Any(InState(LadderUp), InState(LadderDown), InState(ClimbingTop), InState(ClimbingMedium))),
        new PlayParticlesWithZoneOverrideOnAnimationEvent
        {
            target = Own<SkeletonAnimatorCoordinator>(),
            animationEvent = AnimationEvent.FOOT_STEP,
            zoneEffectType = ZoneEffectType.FOOTSTEP,
            vfxDefinition = Definition(library, Dust(library)),
            localPosition = new Vector3(0.1f, 0.04f, -0.1f),
        })));

    static VFXDefinition Definition(ContentLibrary library, SceneObject effect) => library.Once($"definition {effect.Name}", () =>
        library.Add($"{Folder}{effect.Name} definition",
            new VFXDefinition { vfxProvider = new VFXProvider { vfxReference = AddressOf(effect) } }));
}
