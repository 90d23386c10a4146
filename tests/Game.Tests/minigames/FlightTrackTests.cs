/*
 * Runs flight, collision, shooting, warning, lightning and camera clips on a real timeline and
 * checks what they do to a pattern and its flier. A test builds its scene and tracks first, then
 * calls Play, whose first call starts the graphs, hooks Note to the fliers and starts the
 * timeline. From then on Play moves director and loop together, 50 steps a second, and Note
 * gathers the commands that the fliers receive. Times given to Play add up over a test.
 */
using Quintar.Audio;
using Quintar.Authoring;
using Quintar.Engine.Rendering;
using Quintar.Engine.Timeline;
using Quintar.Engine.UI;
using Quintar.Interaction;
using Quintar.MiniGames;
using Quintar.Tasks;
using static Quintar.MiniGames.FlightMoveBehaviour.MoveType;

namespace Quintar.Tests.MiniGames;

public sealed class FlightTrackTests : SetPieceTest
{
    readonly SceneObject enemy;
    readonly TimelineBuilder timeline;
    /// <summary>
    /// Note adds to both lists throughout a test, so their order is the order in time.
    /// </summary>
    readonly List<FlyToPointCommand> flights = [];
    readonly List<(int Ticks, SceneObject Attacker)> attacks = [];

    public FlightTrackTests()
    {
        // The Decider is what Play listens through: its OnDecision hands the flier's commands to
        // Note.
        enemy = Template("Enemy").With(new SpriteRenderer { Sprite = new() }, new Decider());
        timeline = new(new SceneObject("Flight"), 10);
    }

    [Fact]
    public void Move_clips_bring_an_object_in_round_its_destinations_and_out()
    {
        var pattern = Pattern(new FlightPattern());
        timeline.Track<FlightMoveTrack>(pattern).Add(0.3, 2.3, Move(IN)).Add(2.3, 3, Move(TRANSLATION)).Add(3, 4, Move(STATIONNARY))
            .Add(4, 5, Move(TRANSLATION)).Add(5, 6, Move(OUT));

        Play(5.9);
        var flier = pattern.GetCurrentObject()!;
        // IN goes to the destination at 4; the two TRANSLATION clips go to 2 and back to 4; OUT
        // goes to the exit at -9. STATIONNARY sends no flight. Each flyTime is one tick less than
        // its clip: 2.3 - 0.3 is 2 s or 100 ticks, giving 99, and the 0.7 s clip gives 34.
        Assert.Equal([(IN, 4f, 99), (TRANSLATION, 2f, 34), (TRANSLATION, 4f, 49), (OUT, -9f, 49)],
            flights.Select(flight => (flight.moveType, flight.destinationPoint.x, flight.flyTime)));
        Assert.Equal(9f, flights[0].originPoint.x);

        // This goes from 5.9 s, inside the OUT clip, to 6.1 s, past its end at 6 s, where the
        // pattern must give up its object and switch it off.
        Play(0.2);
        Assert.Null(pattern.GetCurrentObject());
        Assert.False(flier.ActiveSelf);
    }

    [Fact]
    public void Return_to_a_checkpoint_empties_the_pattern_and_restarts_its_round()
    {
        var pattern = Pattern(new FlightPattern_Multiple { attackYOffset = 1f });
        timeline.Track<FlightValseTrack>(pattern).Add(0, 2, new FlightValseAsset { objectPrefab = enemy });
        Play(0.1);
        pattern.GetCurrentObject()!.Transform.Position = (3f, 2f, 5f);
        Play(0.1);
        // The order lasts as long as the clip, 2 s at 50 ticks a second, and is sent once although
        // several ticks have passed.
        Assert.Equal(100, Assert.Single(attacks).Ticks);
        // The attack follows the object with attackYOffset added and depth dropped: (3, 2, 5)
        // becomes (3, 2 + 1, 0).
        AssertNear((3f, 3f, 0f), pattern.AttackTransform.Position);

        pattern.SetCurrentState(Loop, pattern.GetCurrentState());
        // From here the test ticks the loop without advancing the director, so the clip is not
        // played on while the reset takes effect.
        Loop.AddCommandToAll(new ResetCommand());
        Tick(2);
        Assert.Null(pattern.GetCurrentObject());
        // 4 is the destination, the stop at which a round begins.
        Assert.Equal(4f, pattern.GetNextPoint().x);
    }

    [Fact]
    public void Colliding_object_shrinks_and_attacks_once_when_it_arrives()
    {
        var pattern = Pattern(new ObjectCollisionPattern());
        timeline.Track<ObjectCollisionTrack>(pattern).Add(0, 2, new ObjectCollisionAsset { objectPrefab = enemy })
            .Add(2, 3, new ObjectCollisionAsset { objectPrefab = enemy, moveType = STATIONNARY });
        Play(1);
        var flier = pattern.GetCurrentObject()!;
        Assert.Empty(attacks);
        // At 1 s the first clip is half over, and the scale is expected to be down to 1.5.
        Assert.Equal(1.5f, flier.Transform.LocalScale.x, 0.01f);

        // The flier is moved by hand, then time runs to 2.2 s, into the STATIONNARY clip. By then
        // it must have attacked once and been sent OUT on the background layer, even though no OUT
        // clip is on the track.
        flier.Transform.Position = (5f, 0f);
        Play(1.2);
        Assert.Same(flier, Assert.Single(attacks).Attacker);
        Assert.Equal((OUT, "GameplayBackground"), (flights[^1].moveType, flier.Get<Renderer>()!.SortingLayer));
    }

    [Theory]
    [InlineData(FlightPattern.PatternType.BACKGROUND, "GameplayBackground", 0)]
    [InlineData(FlightPattern.PatternType.COLLISION_SCREEN, "GameplayForeground", 1)]
    public void Obstacle_hurts_unless_it_is_in_the_background(FlightPattern.PatternType type, string layer, int attackCount)
    {
        var pattern = Pattern(new ObjectCollisionPattern_Permanent { patternType = type });
        timeline.Track<ObjectCollisionPermanentTrack>(pattern).Add(0, 1, new ObjectCollisionPermanentAsset { objectPrefab = enemy });
        Play(0.5);
        // After 25 ticks inside the clip there is still one attack at most, so an obstacle must
        // not send its order again in each tick.
        Assert.Equal((layer, attackCount), (pattern.GetCurrentObject()!.Get<Renderer>()!.SortingLayer, attacks.Count));
        Play(0.6);
        Assert.Null(pattern.GetCurrentObject());
    }

    [Theory]
    [InlineData(4f, 3f)]
    [InlineData(0f, 0f)]
    public void Shots_follow_the_enemy_in_proportion(float destinationX, float aimX)
    {
        var pattern = Pattern(new PlaneEnemyShootPattern());
        // The aim starts at (2, 1). With the destination at 4 and the enemy moved to 6, its x
        // becomes 2 * 6 / 4 = 3, while y stays 1. A destination of 0 leaves no proportion to take,
        // and the expected x is 0.
        pattern.destination.Position = (destinationX, 0f);
        timeline.Track<FlightMoveTrack>(pattern).Add(0, 1, Move(IN));
        timeline.Track<PlaneEnemyShootTrack>(pattern).Add(1, 2, new PlaneEnemyShootAsset());
        Play(0.5);
        pattern.GetCurrentObject()!.Transform.Position = (6f, 0f);
        Play(1);
        AssertNear((aimX, 1f, 0f), pattern.AttackTransform.Position);
        // The time is now 1.5 s, half way through the shooting clip, but the order carries the
        // clip's full length: 1 s, or 50 ticks.
        Assert.Equal(50, Assert.Single(attacks).Ticks);
    }

    [Fact]
    public void Shooting_without_a_plane_is_reported_once()
    {
        // The pattern has no move clip, so no plane was ever brought in for the shooting clip to
        // find.
        timeline.Track<PlaneEnemyShootTrack>(Pattern(new PlaneEnemyShootPattern())).Add(0, 1, new PlaneEnemyShootAsset());
        Play(0.5);
        AssertLogged("YOU SHOULD CREATE A MOVE TACK BEFORE THIS ONE");
    }

    [Theory]
    [InlineData(30f, 30f, 180f)]
    [InlineData(0f, -30f, 0f)]
    [InlineData(30f, 0f, 90f)]
    [InlineData(-30f, 0f, 270f)]
    public void Warning_sign_fills_at_the_edge_where_the_object_will_come_in(float x, float y, float degrees)
    {
        new SceneObject("Camera") { Tag = Camera.MainTag }.At((0f, 0f, -10f)).Add<Camera>();
        var (template, pattern, canvas) = (Template("Sign").With(new UIRect()), Pattern(new FlightPattern()), new SceneObject("Canvas"));
        template.Add(new Flight_WarningSign { signFill = template.Add<Image>() });
        // The angle tells the edge: 0 is the bottom, 90 the right, 180 the top and 270 the left. A
        // point beyond both the right and the top, such as (30, 30), counts as the top.
        pattern.origin.Position = (x, y);
        timeline.Track<WarningSignTrack>(canvas.Transform)
            .Add(0, 2, new WarningSignAsset { warningSignPrefab = template, pattern = timeline.Expose(pattern) }, easeOut: 2);

        Play(1);
        var sign = canvas.GetInChildren<Flight_WarningSign>()!;
        // The ease-out covers the whole 2 s clip, so at 1 s the sign is half filled.
        Assert.Equal(0.5f, sign.signFill.FillAmount, 0.01f);
        // The expected angle goes through a quaternion so that it is in the same range as the
        // angle read from the sign.
        Assert.Equal(Quaternion.AboutZ(degrees).EulerAngles.z, sign.Transform.EulerAngles.z, 0.01f);
        Assert.Equal(y == 0f ? 0.5f : y > 0f ? 1f : 0f, sign.rect.AnchorMin.y, 0.01f);
        Play(1);
        // At the clip's end the sign is kept for another use: switched off and marked available.
        Assert.True(sign.available && !sign.Object.ActiveSelf);
    }

    [Fact]
    public void Warning_sign_is_placed_by_what_the_main_camera_sees_whichever_camera_is_given()
    {
        new SceneObject("Camera") { Tag = Camera.MainTag }.At((0f, 0f, -10f)).Add<Camera>();
        var elsewhere = new SceneObject("Elsewhere").At((60f, 0f, -10f)).Add<Camera>();
        var sign = new SceneObject("Sign").With(new UIRect()).Add(new Flight_WarningSign());
        // The point at x = 30 lies to the left of the given camera at 60 but to the right of the
        // main camera at 0. An anchor of 1 and an angle of 90 mean the right edge, which only the
        // main camera's view explains.
        sign.InitializeWarning(elsewhere, (30f, 0f, 0f), null);
        Assert.Equal((1f, 90f), (sign.rect.AnchorMin.x, sign.Transform.EulerAngles.z));
    }

    [Theory]
    [InlineData(30f, false)]
    [InlineData(0f, true)]
    public void Warning_sign_goes_once_what_it_warns_of_is_in_view(float at, bool gone)
    {
        new SceneObject("Camera") { Tag = Camera.MainTag }.At((0f, 0f, -10f)).Add<Camera>();
        var (template, pattern, canvas) = (Template("Sign").With(new UIRect()), Pattern(new FlightPattern()), new SceneObject("Canvas"));
        template.Add(new Flight_WarningSign { signFill = template.Add<Image>() });
        pattern.origin.Position = (30f, 0f);
        timeline.Track<WarningSignTrack>(canvas.Transform)
            .Add(0, 4, new WarningSignAsset { warningSignPrefab = template, pattern = timeline.Expose(pattern) }, easeOut: 4);

        Play(1);
        var sign = canvas.GetInChildren<Flight_WarningSign>()!;
        // There is no move track here, so the test has the pattern bring in the enemy itself. The
        // clip lasts 4 s, so a sign that is gone at 1.1 s went because of the object in view and
        // not because its clip ended.
        pattern.GetCurrentObject(enemy).Transform.Position = (at, 0f);
        Play(0.1);
        Assert.Equal(gone, sign.available && !sign.Object.ActiveSelf);
    }

    [Theory]
    [InlineData(2.0, 1)]
    [InlineData(0.5, 0)]
    public void Lightning_strikes_once_at_the_end_of_its_charge_and_leaves_no_halo(double seconds, int strikes)
    {
        var owner = new SceneObject("Bolt");
        var bolt = owner.Add(new LightningAttack
        {
            haloOverlay = owner.Add<MeshRenderer>(), flashOverlay = owner.Add<MeshRenderer>(), chargeSFX = new(),
            attack = owner.Add(new Attack { attacksDictionary = { ["Lightning"] = new() { attackDuration = 5 } } }),
        });
        timeline.Track<LightningAttackTrack>(bolt).Add(0, 1.5, new LightningAttackAsset(), easeIn: 1);

        Play(seconds);
        // In one case the director stops after the 1.5 s clip is over, in the other at 0.5 s,
        // while the clip is still easing in. Both must stop the charge sound once and hide the
        // overlays, but only the full run may strike.
        timeline.Director.Stop();
        Tick();
        Assert.Equal(Enumerable.Repeat(5, strikes), Recorded<HitData>().Select(hit => hit.tickDuration));
        Assert.Single(SystemOf<Recorder<SoundData>>().Stopped);
        Assert.False(bolt.haloOverlay.Enabled || bolt.flashOverlay.Enabled);
    }

    [Fact]
    public void Each_camera_clip_starts_from_where_the_last_one_ended()
    {
        var owner = new SceneObject("Zoom");
        var zoom = owner.Add(new FlightZoomManager { cameraTransform = owner.Transform, ratioAdaptater = new() });
        timeline.Track<DynamicCameraTrack>(zoom).Add(0, 1, new DynamicCameraAsset { offset = (4f, 0f) })
            .Add(2, 4, new DynamicCameraAsset());
        Play(3);
        // The first clip ends at x = 4 and the second heads for 0 from 2 s to 4 s. Half way, at 3
        // s, that gives 2; a start from 0 would give 0.
        Assert.Equal(2f, zoom.GetXBoundaries().x, 0.01f);
    }

    FlightMoveAsset Move(FlightMoveBehaviour.MoveType type) => new() { objectPrefab = enemy, moveType = type };

    static T Pattern<T>(T pattern) where T : FlightPattern
    {
        var owner = new SceneObject("Pattern");
        // Each point has its own x, so a test can tell from that number alone which point a flight
        // starts from or goes to.
        Transform At(float x) => owner.Child("Point", (x, 0f)).Transform;
        (pattern.origin, pattern.destination, pattern.translationEnd, pattern.exit) = (At(9f), At(4f), At(2f), At(-9f));
        pattern.attack = owner.Child("Aim", (2f, 1f)).Child("Attack").Add(new Attack { attacksDictionary = { ["Shoot"] = new() } });
        // The pattern joins its owner last, when its points and attack are already set.
        return owner.Add(pattern);
    }

    void Play(double seconds)
    {
        // Only the first call starts things. Fliers, patterns and tracks must exist by then,
        // because the search for Deciders is not repeated; it includes inactive objects so that
        // templates are found too.
        if (Loop is null)
        {
            ServiceProvider.AddService(StartGraphs(typeof(Recorder<HitData>), typeof(Recorder<SoundData>)));
            foreach (var flier in Scenes.FindAll<Decider>(includeInactive: true)) flier.OnDecision = _ => Note(flier.Commands);
            Tick();
            timeline.Ticked().Play();
        }

        // A step is 0.02 s, so one second is 50 steps. Rounding keeps a floating-point remainder
        // from adding a step, since the loop runs while anything above zero is left.
        for (var ticks = Math.Round(seconds * 50); ticks > 0; ticks--)
        {
            // The director moves first, so the tick that follows works with the timeline's new
            // time.
            timeline.Director.Advance(0.02);
            Tick();
        }
    }

    void Note(CommandBuffer commands)
    {
        commands.GetAll(flights);
        // Just the first attack order of a tick is noted, while GetAll adds every flight command
        // to those of earlier ticks.
        if (commands.GetFirst(out AttackDataCommand order)) attacks.Add((order.attackData.attackDuration, order.attackData.attacker));
    }
}
