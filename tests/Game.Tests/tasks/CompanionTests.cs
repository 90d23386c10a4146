/*
 * Checks what is shown for the dog: a button governed by flags and a lock, and markers governed by
 * reachability and the camera's view. A marker changes in two steps: UpdateFenkMarkers or
 * SetIsReachable settles whether it can be reached, then RendererIfNeeded turns its picture on or
 * off. Levels are run before the graphs start, and those with terrain are baked first.
 */
using Quintar.Authoring;
using Quintar.Engine.Physics;
using Quintar.Engine.Rendering;
using Quintar.Interaction;
using Quintar.Movement;
using Quintar.Tasks;
using Quintar.Visuals;
using Quintar.World;

namespace Quintar.Tests.Tasks;

public sealed class CompanionTests : GraphTest
{
    [Fact]
    public void The_button_shows_only_when_both_flags_are_set_and_never_again_once_locked()
    {
        var button = new SceneObject("Button").Inactive().Add<FenkButtonVisibilityLogic>();
        button.SetDogAvailability(true);
        button.SetVisibility(true);
        Assert.False(button.Object.ActiveSelf);

        button.SetGameLoopModTag(true);
        Assert.True(button.Object.ActiveSelf);

        // Hidden before the lock, the button would come back with the next SetVisibility(true) if
        // the lock had no effect.
        button.SetVisibility(false);
        Execute(new LockFenkButton());
        button.SetVisibility(true);
        Assert.False(button.Object.ActiveSelf);
    }

    [Fact]
    public void Only_markers_that_he_can_get_to_and_is_not_on_his_way_to_are_shown()
    {
        var level = new Scene("Level");
        var road = level.Terrain((0f, 0f), (20f, 0f));
        var (tunnel, island) = (road.Then((30f, 0f)).OfType(SplineTerrainType.LOW_CLEARANCE), level.Terrain((50f, 0f), (60f, 0f)));
        var dog = Spot(road, 3f);
        // The road runs from 0 to 20 and joins the low tunnel, which ends at 30; the island starts
        // at 50, so no ground leads to it. The last marker stands where the dog already is.
        FenkMarker[] markers = [Marker(Spot(road, 10f)), Marker(Spot(island, 55f)), Marker(Spot(tunnel, 25f)), Marker(dog)];
        Scenes.Run(level.Baked());
        StartGraphs([.. MovementSystems.InOrder]);
        var survey = new UpdateFenkMarkers
        {
            agentGameObject = dog, agentType = AgentType.DOG, inventoryBuffer = new InventoryBuffer(dog, 0, []), dogState = DogState.RUN,
        };
        Assert.Equal([true, false, true, false], Shown());

        (survey.inGoToPositionState.value, survey.currentTargetPosition.value) = (true, (24f, 0f));
        // His target of 24 lies beside the tunnel marker at 25, which is therefore hidden although
        // he can still get there.
        Assert.Equal([true, false, false, false], Shown());

        IEnumerable<bool> Shown()
        {
            // The survey runs in 20 successive ticks before the pictures are refreshed and read,
            // so the result is a settled state and not a step on the way.
            for (var tick = 0; tick < 20; tick++, Tick()) Execute(survey);
            foreach (var marker in markers) marker.RendererIfNeeded();
            return markers.Select(marker => marker.fenkMarker.Object.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(true, 3f, true)]
    [InlineData(true, 30f, false)]
    [InlineData(false, 3f, false)]
    public void His_view_has_a_mark_in_sight_only_while_one_is_drawn_within_the_frame(bool drawn, float x, bool inSight)
    {
        var camera = new SceneObject("Camera").At(new(0f, 0f, -10f)).Add(new Camera { Orthographic = true, OrthographicSize = 5f });
        var level = new Scene("Level");
        var marker = Marker(level.Place("Spot").At(new(x, 0f, 0f)));
        Scenes.Run(level);
        StartGraphs();
        Tick();
        // Setting the picture directly leaves reachability out, so the result turns on the picture
        // and its x: 3 is within the frame, 30 is not.
        marker.fenkMarker.Object.SetActive(drawn);

        Assert.Equal(inSight, Holds(new IsAnyFenkMarkerInView { camera = camera }));
    }

    // While his view pans out the marks wait, undrawn, so that none slides from under the pointer; they are in sight all the same,
    // and the note that there is nothing for him does not come up meanwhile.
    [Fact]
    public void A_mark_waits_undrawn_while_the_view_moves_and_still_counts_as_in_sight()
    {
        var camera = new SceneObject("Camera").At(new(0f, 0f, -10f)).Add(new Camera { Orthographic = true, OrthographicSize = 5f });
        var level = new Scene("Level");
        var marker = Marker(level.Place("Spot").At(new(3f, 0f, 0f)));
        Scenes.Run(level);
        StartGraphs();
        Tick();
        marker.SetIsReachable(true);
        marker.RendererIfNeeded(viewHoldsStill: false);
        Assert.Equal((false, true), (marker.IsShown, Holds(new IsAnyFenkMarkerInView { camera = camera })));
        marker.RendererIfNeeded(viewHoldsStill: true);
        Assert.True(marker.IsShown);
    }

    /// <summary>
    /// The target and the picture are children of the spot and siblings of the marker, so they
    /// share the spot's place in the level.
    /// </summary>
    static FenkMarker Marker(SceneObject spot) => spot.Child("Marker").Add(new FenkMarker
    {
        fenkCollider = spot.Child("Target").Add(new CircleCollider { IsTrigger = true }), fenkMarker = spot.Child("Picture")
            .Add<SpriteRenderer>(),
    });

    static SceneObject Spot(SplineTerrain on, float x) => on.Object.Scene.Place("Spot").On(on, x);
}
