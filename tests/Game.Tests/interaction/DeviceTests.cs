/*
 * Checks triggers, cranes, terrain following, firing zones, cover, shells and distraction points,
 * each on a small scene of its own. Some tasks are executed directly and read at once, while
 * others only take effect when the loop ticks, so the place of each Tick matters. Several tests
 * tick or execute again after a stop or a reset, to show that nothing of the earlier run is left.
 */
using Quintar.Authoring;
using Quintar.Engine.Animation;
using Quintar.Engine.Particles;
using Quintar.Engine.Physics;
using Quintar.Engine.Rendering;
using Quintar.Interaction;
using Quintar.Movement;
using Quintar.Tasks;
using Quintar.World;

namespace Quintar.Tests.Interaction;

public sealed class DeviceTests : InteractionTest
{
    [Fact]
    public void A_fast_detector_fires_the_thin_trigger_that_it_passes_and_a_resting_one_fires_every_tick_unless_once_only()
    {
        var runner = Thing("Runner").With(new BoxCollider { Size = (0.1f, 0.1f) }).SetsOffTriggers().Transform;
        Thing("Sitter", (0, 20)).With(new BoxCollider()).SetsOffTriggers();
        // The runner covers 20 in 4 ticks, so it stands at 5 and then at 10. The wire at 7.5 is
        // only 0.1 wide and lies between those places, so it fires only if the path is tested as
        // well as the positions.
        Thing("Wire", (7.5f, 0)).Trigger((0.1f, 2), new CoverData(Hero));
        var (once, always) = (0, 0);
        Thing("Once", (0, 20)).WhenTripped((1, 1)).AddListener(() => once++);
        // The sitter rests in this trigger and in the one before it for all 8 ticks, so the two
        // counts differ only by the one-time setting.
        var mat = Thing("Always", (0, 20));
        mat.WhenTripped((1, 1)).AddListener(() => always++);
        mat.Get<EngineEventTrigger>()!.isOneTimeTrigger = false;
        Start(typeof(Recorder<CoverData>));
        Loop.AddData(new TickedLerpData(runner, default, (20, 0), null, 4));
        Tick(8);
        Assert.Equal((1, 1, 8), (Recorded<CoverData>().Count, once, always));
    }

    [Fact]
    public void A_scaled_chain_collider_grows_round_its_load_and_is_restored_to_its_own_size()
    {
        var chain = Thing("Chain").Scaled(3).Add(new BoxCollider { Size = (1, 4), Offset = (0, -2) });
        var load = Thing("Load").With(new BoxCollider { Size = (1, 0.5f) }, new BoxCollider { Size = (0.6f, 1.5f) });
        var link = new LinkObjectToCraneAction { pickedObject = load, craneChainCollider = chain };
        Execute(link);
        // The load's two boxes together measure 1 by 1.5. The chain's height goes from 4 to 5.5,
        // and the scale of 3 does not enter into it.
        AssertNear((2, 5.5f), chain.Size);
        // Half of 5.5 is 2.75, so the top edge stays at 0 and the collider grows downwards.
        AssertNear((0, -2.75f), chain.Offset);
        Execute(new SetBoundsOfBoxCollider2DAction { boxCollider2D = chain, bounds = link.outPreviousBounds.value });
        // The comparison is exact: the old size and offset must come back without rounding.
        Assert.Equal((new Vector2(1, 4), new Vector2(0, -2)), (chain.Size, chain.Offset));
    }

    [Fact]
    public void A_crane_head_rolls_to_its_hook_and_lets_go_even_after_a_restart_within_a_tick()
    {
        var head = Thing("Head").With(new Skeleton { Data = new SkeletonData().Bone("wheel_L", null).Bone("wheel_R", "wheel_L") });
        var follow = new UpdateCraneAction
        {
            craneTargetTransform = Thing("Hook", (3, -2)).Transform, headTransform = head.Transform, animator = head.Add<SkeletonPlayer>(),
            wheelRotationSpeed = 5f,
        };
        Start();
        Execute(follow);
        Tick();
        // The head takes over the hook's x of 3 but keeps its own height.
        AssertNear((3, 0), head.Transform.Position);
        Assert.Equal(-10, head.Get<Skeleton>()!.FindBone("wheel_R")!.Rotation);

        follow.Interrupt(Loop);
        // No tick lies between the interruption and the next Execute, so the stop and the new
        // start meet in one step. The loop ticks after each Execute.
        for (var i = 0; i < 3; i++, Tick()) Execute(follow);
        follow.Interrupt(Loop);
        Tick(3);
        // If any following were left over, the next tick would pull the head back towards the hook
        // at 3.
        head.At((50, 0));
        Tick();
        AssertNear((50, 0), head.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_crank_check_without_its_handle_is_an_error_and_fails_even_inverted(bool inverted)
    {
        var check = new CheckCrankHandleRotationDirection { direction = DirectionData.Direction.LEFT, invert = inverted };
        // A missing handle is a failure and not a "no", so inverting the check must not turn it
        // into a success.
        Assert.False(Holds(check));
        AssertLogged("[BT] crankHandle is null in CheckCrankHandleRotationDirection");
        check.direction = DirectionData.Direction.ANY;
        // ANY needs no handle, so the check holds and inverting works as usual.
        Assert.Equal(!inverted, Holds(check));
    }

    [Fact]
    public void A_crane_without_its_wheel_bones_fails_as_it_starts_naming_the_bone()
    {
        var head = Thing("Head").With(new Skeleton { Data = new SkeletonData().Bone("wheel_L", null) });
        var follow = new UpdateCraneAction
        {
            craneTargetTransform = Thing("Hook", (3, -2)).Transform, headTransform = head.Transform, animator = head.Add<SkeletonPlayer>(),
        };
        Start();
        // The error has to come from the first Execute and name the missing bone, rather than
        // appear later while the crane runs.
        Assert.Contains("wheel_R", Assert.Throws<InvalidOperationException>(() => Execute(follow)).Message);
    }

    // The leader's terrain ends at x = 5. The other lies under a parent of its own, and begins at the x given.
    [Theory]
    [InlineData(5f, 5.5f)]
    [InlineData(5.4f, 3.8f)]
    public void The_follow_point_goes_on_to_a_terrain_that_joins_in_the_world_and_otherwise_keeps_back_from_the_end(float start,
        float expected)
    {
        var level = new Scene("Level");
        level.Terrain((0, 0), (5, 0));
        // The parent stands at start - 5 and its child 5 further on, so the terrain begins at
        // start in the world, though its own points begin at 0. Comparing local points would miss
        // the join.
        level.Place("Other", (start - 5, 0)).Child("Shifted", (5, 0)).Terrain((0, 0), (6, 0));
        var leader = level.Place("Leader", (3.5f, 0.2f));
        // The wanted point is at 3.5 + 2 = 5.5 in the world. With a join at 5 it is reached on the
        // second terrain; with a gap up to 5.4 the point stays 1.2 short of the end, at 3.8.
        var point = leader.Child("Point").Add(new FollowPoint
        {
            followPoint = leader.Child("Wanted", (2, 1)).Transform, versatilePoint = leader.Child("Kept").Transform,
            terrainLayerMask = SceneBuilding.Mask(GroundLayer.Name),
        });
        Scenes.Run(level.Baked());
        Step(2);
        AssertNear((expected, 0), point.versatilePoint.Position, 0.02f);
    }

    [Fact]
    public void A_firing_zone_sends_its_soldiers_the_last_state_of_a_tick_and_a_reset_puts_out_its_lights()
    {
        var zone = Thing("Zone").StartsIn(FiringState.Idle);
        var (lights, soldiers) = (zone.Child("Lights"), zone.Child("Soldiers"));
        var soldier = soldiers.Child("Soldier");
        zone.Add(new FiringZoneAssetLink
        {
            lightsParent = lights.Transform, charactersParent = soldiers.Transform, aimingNPCsState = CharacterState.Aiming,
            firingNPCsState = CharacterState.Attacking,
        });
        Start();
        Assert.False(lights.ActiveSelf);
        Loop.AddData(new StateData(zone, FiringState.Aiming));
        // Both states arrive before a tick, and only the later one may reach the soldier, as
        // Attacking.
        Loop.AddData(new StateData(zone, FiringState.Firing));
        Tick(2);
        Assert.Equal((CharacterState.Attacking, true), (StateOf<CharacterState>(soldier), lights.ActiveSelf));
        Assert.InRange(TickUntil(() => !lights.ActiveSelf), 10, 14);

        Loop.AddCommand(zone, new ResetCommand());
        // The check comes before each tick, and forty ticks are far more than the 10 to 14 for
        // which the lights stayed on, so a new flash would be caught.
        for (var i = 0; i < 40; i++, Tick()) Assert.False(lights.ActiveSelf);
    }

    [Fact]
    public void A_behaviour_is_switched_in_the_next_data_step_in_the_order_asked_and_an_empty_request_is_passed_over()
    {
        var vent = Thing("Vent").Add(new ParticleEmitter { Enabled = false, Loops = true });
        Start();
        // A request without a behaviour must neither throw nor hold up the one that follows.
        Execute(new EnableBehaviour<ParticleEmitter> { enabled = true });
        Execute(new EnableBehaviour<ParticleEmitter> { behaviour = vent, enabled = true });
        // The request only waits here; the switch happens in the tick.
        Assert.False(vent.Enabled);
        Tick();
        Assert.True(vent.Enabled && vent.IsPlaying);

        // Taken the other way round, the last request would leave it as it is.
        Execute(new EnableBehaviour<ParticleEmitter> { behaviour = vent, enabled = true });
        Execute(new EnableBehaviour<ParticleEmitter> { behaviour = vent, enabled = false });
        Tick();
        Assert.False(vent.Enabled);
    }

    [Fact]
    public void Cover_shelters_characters_but_not_items_and_ends_when_it_is_switched_off()
    {
        var idle = new Script("Idle", Behave.Idle());
        // Both run the same script, so the lack of a cover state on the stone comes from its being
        // an item.
        var (runner, stone) = (Thing("Runner").With(new BoxCollider()).Run(idle), Item("Stone").Run(idle));
        var cover = Thing("Wall").With(new BoxCollider { IsTrigger = true }).Add<FiringZoneCover>();
        Start(typeof(CoverSystem));
        Tick(3);
        Assert.Equal((CoverState.BehindCover, null), (StateOf<CoverState>(runner), StateOf<CoverState>(stone)));
        // The runner does not move, so its exposure can only come from the cover being switched
        // off.
        cover.SetCoverActive(false);
        Tick(3);
        Assert.Equal(CoverState.Exposed, StateOf<CoverState>(runner));
    }

    [Fact]
    public void A_shell_shrinks_along_its_arc_through_its_sorting_steps_and_is_hidden_when_it_lands()
    {
        // The gun stays inactive until its fields are filled, because the shell starts its flight
        // by itself when it is activated.
        var gun = Thing("Gun").Inactive();
        var anchor = gun.Child("Anchor");
        var shell = gun.Add(new ShellProjectile
        {
            anchor = anchor.Transform, shellRenderer = anchor.Add<SpriteRenderer>(), trail = anchor.Add<TrailRenderer>(),
            playOnAwake = true,
            endPoint = (10, 0, 8), heightCurve = Curve.Through((0, 0), (0.5f, 3), (1, 0)),
            sortingLayerSteps = [new(0, 0, 1), new(0.3f, 0, 2), new(0.7f, 0, 3)],
        });
        gun.SetActive(true);
        Step(50);
        // Halfway, x and z are half of 10 and 8, and the height is the curve's peak of 3.
        AssertNear((5, 3, 4), anchor.Transform.Position, 0.01f);
        // At 0.5 the sorting step from 0.3 holds, since the next begins only at 0.7.
        Assert.Equal((0.75f, 2), (MathF.Round(anchor.Transform.LocalScale.x, 3), shell.trail.SortingOrder));
        // The signed difference brings an angle such as 239 down to -121 before it is compared.
        Assert.Equal(-121, Maths.DeltaAngle(0, anchor.Transform.EulerAngles.z), tolerance: 3);
        // Fifty steps were half the flight, so 102 in all are just past its end.
        Step(52);
        Assert.False(anchor.ActiveSelf);
    }

    [Fact]
    public void A_distraction_point_moves_to_the_far_side_only_when_the_main_character_crosses_over()
    {
        var place = Thing("Place");
        var (can, points) =
            (place.Child("Can"), place.Add<PointReference>().Add(DistractionPoint.Left, (-1, 0)).Add(DistractionPoint.Right, (1, 0)));
        place.Child("Point").Add(new DistractionPoint { pointReference = points });
        var find = new GetDistractionDatas { distractObject = can };
        Execute(find);
        // The same task is used for all three places, because it has to remember the last side to
        // tell whether it changed.
        var keep = new ComputeDistractPosition
        {
            mainCharacter = Hero, distractObject = can, distractionPoint = find.outDistractionPoint.value,
        };
        // The point keeps to the side of the can away from the hero. The first placing counts as a
        // change, going from 5 to 2 does not, and standing level with the can at 0 already counts
        // as having crossed.
        foreach (var (x, stands, moved) in (ReadOnlySpan<(float, float, bool)>)[(5, -1, true), (2, -1, false), (0, 1, true)])
        {
            Hero.At((x, 0));
            Execute(keep);
            Assert.Equal((stands, moved), (find.outDistractPointObject.value.Transform.Position.x, keep.outDistractSideChanged.value));
        }
    }
}
