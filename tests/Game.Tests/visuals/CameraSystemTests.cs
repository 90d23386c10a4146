/*
 * Runs the camera system in a small scene and checks which rig is live and where the camera ends
 * up. The constructor makes the camera, a tagged hero and a main rig that follows the hero from a
 * distance of 10. A test adds its own rigs, calls Start() to bake the tags and start the loop, and
 * then steers the system with records: Push() adds one and Release() ends it, each followed by a
 * tick. The later tests check the shift that keeps people whole at the picture's edge, and the
 * camera's effects.
 */
using Quintar.Authoring;
using Quintar.Engine.Cameras;
using Quintar.Engine.Physics;
using Quintar.Engine.Rendering;
using Quintar.Interaction;
using Quintar.Visuals;
using Quintar.World;

namespace Quintar.Tests.Visuals;

public sealed class CameraSystemTests : LoopTest
{
    readonly Camera camera;
    readonly SceneObject hero;
    readonly GameplayCamera main;

    public CameraSystemTests()
    {
        Layers.Define(CameraSystem.TriggerLayer);
        camera = new SceneObject().Films(Color.Black);
        // Without blending, a change of rig shows in the camera's position after a single tick.
        camera.Get<CameraDirector>()!.BlendSeconds = 0f;
        hero = new SceneObject("Hero").Tagged(FeatureTag.MAIN_CHARACTER).With(new CharacterPresetListener());
        main = Follower(10f);
        main.Object.Tagged(FeatureTag.MAIN_CAMERA);
    }

    VqVirtualCamera Live => SystemOf<CameraSystem>().LiveRig;

    Vector3 Position => camera.Transform.Position;

    [Fact]
    public void Highest_held_switch_is_live_and_releasing_the_main_rig_keeps_its_base_entry()
    {
        var (high, low) =
            (new SceneObject().At((50f, 0f)).Overlooks(priority: 30), new SceneObject().At((-50f, 0f)).Overlooks(priority: 20));
        Start();
        // The rig with priority 30 is pushed first and must stay live although one with 20 comes
        // after it.
        var (toHigh, toLow, toMain) =
            (Push(new InstantSwitchCameraData(high)), Push(new InstantSwitchCameraData(low)), Push(new InstantSwitchCameraData(main)));
        Assert.Equal(50f, Position.x);

        Release(toHigh);
        Assert.Equal(-50f, Position.x);
        Release(toLow);
        Release(toMain);
        // Once the last switch is released, the camera must fall back to the main rig, although
        // the main rig's own record was released before.
        Release(Push(new InstantSwitchCameraData(high)));

        Assert.Equal((main, 0f), (Live, Position.x));
    }

    [Fact]
    public void Transitions_of_one_batch_blend_from_the_same_rig_and_leave_a_live_target_on()
    {
        var (far, first, second) = (Follower(30f), new SceneObject().Blends(), new SceneObject().Blends());
        var box = new SceneObject().At((10f, 0f)).Add(new BoxCollider { Size = (20f, 5f) });
        Start();
        // Added without a tick between them, so that both records are handled in the same one;
        // Push() would separate them.
        var ids = Array.ConvertAll([first, second], rig => Loop.AddData(new GameplayCameraPositionRelativeTransitionData(rig, far, box)));
        hero.At((5f, 0f));
        Tick(2);
        // The box reaches from 0 to 20, so the hero at 5 is a quarter of the way, and the distance
        // is 10 + 0.25 × 20 = 15. If the second blend started from the first one's result, it
        // would be 18.75.
        AssertNear((5f, 0f, -15f), Position);

        far.priority = 25;
        Push(new InstantSwitchCameraData(far));
        Array.ForEach(ids, Release);

        // The far rig is now live through its own record, so ending the transitions that lead to
        // it must not switch it off.
        AssertNear((5f, 0f, -30f), Position);
    }

    [Theory]
    [InlineData(VqVirtualCamera.WarpModeEnum.CUT, true)]
    [InlineData(VqVirtualCamera.WarpModeEnum.FOLLOW, false)]
    public void Warp_takes_the_camera_along_only_when_it_cuts(VqVirtualCamera.WarpModeEnum mode, bool arrives)
    {
        // With damping, following alone cannot bring the camera to 80 in one tick; only a cut can.
        main.mainCamera.Framing.Damping = Vector3.One;
        Start();
        Push(new SetCameraWarpModeData(mode));

        Push(new WarpTransformData(hero.At((80f, 0f)).Transform, Vector3.Zero, (80f, 0f)));

        Assert.Equal(arrives, Position.x > 79f);
    }

    [Fact]
    public void Rig_of_a_trigger_runs_in_the_background_only_while_the_character_is_near()
    {
        var trigger = new SceneObject { Tag = CameraSystem.cameraTriggerTag }.At((30f, 0f)).OnLayer(CameraSystem.TriggerLayer)
            .With(new BoxCollider { IsTrigger = true });
        var rig = trigger.Child("Rig").Overlooks();
        Start();
        Assert.False(rig.Object.ActiveSelf);

        hero.At((15f, 0f));
        Tick();
        // The main rig stays live, as the position of 15 shows, while the trigger's rig already
        // runs as a secondary one. The rig is off again at a distance of 30.
        Assert.Equal((true, VqVirtualCamera.CamStatus.Secondary, 15f), (rig.Object.ActiveSelf, rig.Status, Position.x));

        hero.At((0f, 0f));
        Tick();
        Assert.Equal((false, VqVirtualCamera.CamStatus.Disabled), (rig.Object.ActiveSelf, rig.Status));
    }

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1200, 900)]
    [InlineData(2100, 900)]
    public void View_keeps_its_authored_width_and_stops_at_a_blocker(int width, int height)
    {
        Screen.Resize(width, height);
        // 100 wide around 54, the blocker begins at x = 4, where the right edge of the view must
        // stop.
        new SceneObject().At((54f, 0f)).BlocksView((100f, 100f));
        Start();

        Assert.Equal(4f, camera.ViewportToWorld((1f, 0.5f, 10f)).x, 1e-3f);
        // A screen narrower than 16:9 keeps the width of 16:9; a wider one shows more. 1200 by 900
        // is therefore as wide as 1600 by 900.
        Assert.Equal(new Lens(40f, MathF.Max(16f / 9f, (float)width / height)).ViewSizeAt(10f).x, camera.ViewSizeAt(10f).x, 1e-3f);
    }

    // Someone at the picture's edge, cut by it, is brought in whole within the margin at every shape of screen; someone who only
    // shows at a wider one is brought in there, and stays out of sight at the narrower ones rather than showing cut.
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void Whoever_the_edge_would_cut_is_shown_whole(int width, int height)
    {
        Screen.Resize(width, height);
        var people = new[] { 6.2f, 9.5f, -20f }.Select(Person).ToArray();
        Start();
        // The shift comes gradually, so the view gets time to settle before it is measured.
        Tick(250);

        var view = View();
        Assert.InRange(hero.Transform.Position.x, view.XMin + 0.4f, view.XMax - 0.4f);
        foreach (var box in people.Select(person => person.Box))
        {
            var inside = box.XMin >= view.XMin + 0.4f && box.XMax <= view.XMax - 0.4f && box.YMax <= view.YMax - 0.4f;
            Assert.True(inside || !box.Overlaps(view), $"{box} is cut by {view}");
        }
        // Without this, a view that simply left everyone out of sight would pass.
        Assert.True(people[0].Box.XMax <= view.XMax, "the nearest one is shown");
    }

    [Fact]
    public void Of_two_too_far_apart_to_show_together_the_nearer_is_shown_whole_beside_the_target()
    {
        Screen.Resize(1920, 1080);
        // From one's outer edge to the other's is 14.2, more than the view's width of about 12.9,
        // so only the one at 6.2 can be brought in.
        var (left, right) = (Person(-7.4f), Person(6.2f));
        Start();
        Tick(250);

        var view = View();
        Assert.True(right.Box.XMax <= view.XMax && left.Box.XMin < view.XMin, $"{left.Box} and {right.Box} in {view}");
        Assert.InRange(hero.Transform.Position.x, view.XMin + 0.4f, view.XMax - 0.4f);
    }

    // Someone walks, a hundredth of a unit at a time, across a limit of what is brought in: out of reach past the edge, past
    // fitting beside the target, past the one pulling the other way in nearness. The shift follows without a jump at any step.
    [Theory]
    [InlineData("out of reach", 1.5f, 0f, 5.5f, 9.5f, null)]
    [InlineData("no longer fitting beside the target", 4f, -4f, 5.5f, 10f, null)]
    [InlineData("farther than one on the other side", 1.5f, 0f, 6f, 7.5f, -6.6f)]
    [InlineData("coming from the other side's nearness", 1.5f, 0f, -7.5f, -6f, 6.6f)]
    public void A_shift_never_lurches_as_someone_crosses_a_limit(string limit, float reach, float targetX, float fromX, float toX, float? otherX)
    {
        // The size of a 16:9 picture at a distance of 10 with a lens of 40 degrees.
        var view = Rect.FromCenter(Vector2.Zero, (12.94f, 7.28f));
        var target = new SceneObject().At((targetX, 0f)).Transform;
        if (otherX is { } x) Person(x);
        var walker = Person(fromX);
        // Starts from the shift at the walker's first place, so that the first step is not taken
        // for a jump.
        var (last, largest, moved) = (CamRig2DKeepInView.Shift(view, 0.44f, target, reach, 1f), 0f, 0f);
        for (var at = fromX; at <= toX; at += 0.01f)
        {
            walker.Transform.Position = (at, 0f, 0f);
            var shift = CamRig2DKeepInView.Shift(view, 0.44f, target, reach, 1f);
            (largest, moved) = (MathF.Max(largest, (shift - last).Length), MathF.Max(moved, MathF.Abs(shift.x)));
            last = shift;
        }
        // A shift that stayed at zero would never jump either, so the walker must have had an
        // effect.
        Assert.True(moved > 0.3f, $"{limit}: the walker never pulled the view");
        Assert.True(largest <= 0.08f, $"{limit}: the shift jumped by {largest} in one step");
    }

    // Warped beside someone at the picture's edge, the view lands with them already whole, as it lands on the target, instead
    // of gliding to take them in after the jump.
    [Fact]
    public void A_warp_takes_up_the_shift_for_those_beside_the_target_at_once()
    {
        Screen.Resize(1920, 1080);
        main.mainCamera.Framing.Damping = Vector3.One;
        // 6.2 from where the hero lands, the same distance as the nearest person in the test of
        // the picture's edge.
        var beside = Person(86.2f);
        Start();
        Tick(100);

        Push(new WarpTransformData(hero.At((80f, 0f)).Transform, Vector3.Zero, (80f, 0f)));
        var landed = Position;
        Tick(150);

        // The place straight after the jump must already be the one where the view rests 150 ticks
        // later.
        AssertNear(Position, landed, 0.02f);
        Assert.True(beside.Box.XMax <= View().XMax, $"{beside.Box} in {View()}");
    }

    [Fact]
    public void Shake_is_undone_once_when_the_character_goes_missing()
    {
        Start();
        // With the rig off, only the shake can move the camera, so the resting place is taken
        // after this.
        main.mainCamera.Enabled = false;
        var rest = Position;
        camera.Get<ImpulseSource>()!.Generate();
        Tick(3);
        Assert.NotEqual(rest, Position);

        hero.DestroyNow();
        Tick(5);

        // Taking the shake's offset off twice would leave the camera beyond its resting place.
        AssertNear(rest, Position);
    }

    [Fact]
    public void Grey_look_lasts_until_its_last_record_is_released()
    {
        // The copy draws layer 5 only. While the look lasts, that layer leaves the main camera's
        // mask and the copy draws it instead.
        var (copy, volume) = (camera.Child("Copy").Add(new Camera { CullingMask = 1 << 5 }), camera.Object.Add<PostVolume>());
        camera.Object.Add(new BlackAndWhiteCamera { cameraCopied = camera, cameraCopy = copy, postProcessVolume = volume });
        Start();
        var (first, second) = (Push(new BlackAndWhiteCameraData(5f)), Push(new BlackAndWhiteCameraData(5f)));
        Release(first);
        Tick(50);
        Assert.Equal((-100f, false, true), (volume.ColorGrading!.Saturation, camera.CullingMask.Contains(5), copy.IsActiveAndEnabled));

        Release(second);
        Tick(50);
        Assert.Equal((false, LayerMask.All, false), (volume.IsGlobal, camera.CullingMask, copy.IsActiveAndEnabled));
    }

    static KeptInView Person(float x) => new SceneObject().At((x, 0f)).Add(new KeptInView { Size = (0.6f, 1.9f) });

    /// <summary>
    /// Measured at a depth of 10, the main rig's distance from the hero, so that the result can be
    /// compared with people's boxes.
    /// </summary>
    Rect View()
    {
        var (min, max) = (camera.ViewportToWorld((0f, 0f, 10f)), camera.ViewportToWorld((1f, 1f, 10f)));
        return Rect.FromMinMax((min.x, min.y), (max.x, max.y));
    }

    GameplayCamera Follower(float distance) =>
        new SceneObject().Follows(hero.Transform, () => new() { Distance = distance, Damping = Vector3.Zero });

    /// <summary>
    /// Tags are baked from the scene as it stands, so tagged objects must exist before this call.
    /// The two ticks let the main rig become live.
    /// </summary>
    void Start()
    {
        new TagBaker().Bake(Scenes.Active);
        StartLoop(typeof(GameObjectTagSystem), typeof(CameraSystem));
        Tick(2);
    }

    /// <summary>
    /// The tick lets the record take effect before the caller looks; the id is what Release() needs
    /// to end it.
    /// </summary>
    int Push<T>(T record) where T : IData
    {
        var id = Loop.AddData(record);
        Tick();
        return id;
    }

    void Release(int id)
    {
        Loop.StopProcessing(id);
        Tick();
    }
}
