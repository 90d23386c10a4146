/*
 * Checks where shadows land, how they look and when they are replaced. Requests reach the loop in
 * three ways: through a ShowShadow task, as ShadowData added directly, or from a
 * ShadowCoordinator. The constructor prepares the shared ground, caster and "Round" template; each
 * test then starts the scenery and ticks, and reads the result through Cast.
 */
using Quintar.Authoring;
using Quintar.Engine.Physics;
using Quintar.Engine.Rendering;
using Quintar.Visuals;
using Quintar.World;

namespace Quintar.Tests.Visuals;

public sealed class ShadowTests : SceneryTest
{
    readonly SceneObject ground, caster, round;

    public ShadowTests()
    {
        Package.ShadowTypeData = new() { alphaPercentage = 0.5f };
        // Size 2 with an offset of −1 puts the top of the ground at y = 0. That surface passes
        // through the object's origin, so turning the ground still leaves it at (0, 0).
        ground = new SceneObject("Ground").With(new BoxCollider { Size = (40f, 2f), Offset = (0f, -1f) });
        (caster, round) = (new SceneObject("Caster"), Template("Round"));
    }

    /// <summary>
    /// Searches anew on each use and fails unless exactly one shadow exists, so it also catches a
    /// leftover or doubled one.
    /// </summary>
    static Shadow Cast => Assert.Single(Scenes.FindAll<Shadow>());

    /// <summary>
    /// The first two rows fit 0.5 × (2.9 − height) / 3, where 0.5 is alphaPercentage: 0.5 × 2.7 / 3
    /// = 0.45 and 0.5 × 1 / 3 = 1/6. At 3.5 that would be negative, and the expected opacity is 0.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.45f)]
    [InlineData(1.9f, 1f / 6f)]
    [InlineData(3.5f, 0f)]
    public void Shadow_of_a_task_stays_on_the_ground_and_fades_with_height(float height, float opacity)
    {
        StartScenery();
        var show = new ShowShadow { prefab = round, followTarget = caster, layerMask = LayerMask.All };
        Execute(show);
        Tick();
        caster.At((0f, height));
        Tick();

        AssertColor(Color.White.WithAlpha(opacity), Shown(Cast.shadowSpriteRenderer));
        AssertNear(Vector3.Zero, Cast.Transform.Position);
        show.EndAction(Loop);
        Tick();
        Assert.Empty(Scenes.FindAll<Shadow>());
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Shadow_lies_along_the_slope_under_what_takes_none_whichever_way_its_caster_faces(float facing)
    {
        ground.Turned(20f);
        // The mesh hangs between caster and ground. The disabler sits on its parent, so it must
        // count for colliders further down too.
        new SceneObject("Net").With(new ShadowDisabler()).Child("Mesh", (0f, 1f)).Add(new BoxCollider { Size = (4f, 0.2f) });
        StartScenery();
        Loop.AddData(new ShadowData(round, caster.At((0f, 2f)).Transform, null, default, LayerMask.All));
        Tick();
        caster.Scaled(facing);
        Tick(120);

        AssertNear(Vector3.Zero, Cast.Transform.Position);
        var along = Cast.Transform.TransformVector(Vector3.Right);
        // The ratio stays the same when both parts change sign, so one expected slope, tan 20° or
        // about 0.364, serves both facings.
        Assert.Equal(MathF.Tan(20f * Maths.DegreesToRadians), along.y / along.x, 0.01f);
    }

    [Fact]
    public void Shadow_grows_and_a_reused_one_is_whole()
    {
        StartScenery();
        var request = new ShadowData(round, caster.Transform, null, default, LayerMask.All);
        var growing = Loop.AddData(request with { shadowScalingDuration = 0.1f });
        Tick(2);
        AssertNear(Vector3.One * 0.4f, Cast.Transform.LocalScale);

        // Stops the shadow while it is still at 0.4 of its size. The next request has no scaling
        // duration, so a scale left over from the first use would show.
        Loop.StopProcessing(growing);
        Tick();
        Loop.AddData(request);
        Tick();
        Assert.Equal(1f, Cast.Transform.LocalScale.y, 0.001f);
    }

    [Fact]
    public void Teleported_reference_fetches_a_lagging_caster_and_a_dynamic_shadow_keeps_its_height()
    {
        var feet = new SceneObject("Body").Child("Feet");
        StartScenery();
        Loop.AddData(
            new ShadowData(round, caster.At((0f, 5f)).Transform, feet.Transform, default, default, isDynamic: true, canBeTeleported: true));
        Tick();
        Loop.Teleport(feet.Transform.Parent!, (10f, 2f), Quaternion.Identity, Vector3.One);
        // No tick comes between the teleport and this check, so the shadow must have moved within
        // the call, to the feet and not to the caster.
        AssertNear((10f, 2f), Cast.Transform.Position);
    }

    [Fact]
    public void Coordinator_swaps_shadows_by_state_and_keeps_them_when_the_state_is_set_again()
    {
        var coordinator = caster.Add(new ShadowCoordinator
        {
            _defaultShadows = [new(round)], _shadowsPerStates = [new(CharacterState.Running, [new(Template("Long"))])],
        });
        StartScenery();
        // Running comes twice in a row: the repeat must neither remove "Long" nor add a second
        // one, which Cast would reject.
        foreach (var (state, shadow) in ((CharacterState, string)[])
            [(CharacterState.Idle, "Round"), (CharacterState.Running, "Long"), (CharacterState.Running, "Long"),
                (CharacterState.Idle, "Round")])
        {
            coordinator.HandleNewState(Loop, state);
            Tick();
            Assert.StartsWith(shadow, Cast.Object.Name);
        }
    }

    SceneObject Template(string name) => Pooled(name, root => root.Add(new Shadow { shadowSpriteRenderer = root.Add<SpriteRenderer>() }));
}
