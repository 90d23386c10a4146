/*
 * Tests fade groups, which tint the renderers of a level to the colour of the current group, and
 * the gathering and baking of the renderers they act on. Most tests start the scenery, request a
 * group through Ask, a zone, a task or loop data, tick, and compare the shown colour of the tree
 * or wall. The constructor must add its lights before StartScenery runs. Tests that force an
 * update outside a tick call SharedMaterialPropertyBlock.Update before reading colours.
 */
using Quintar.Authoring;
using Quintar.Engine.Particles;
using Quintar.Engine.Physics;
using Quintar.Engine.Rendering;
using Quintar.Levels;
using Quintar.Visuals;

namespace Quintar.Tests.Visuals;

public sealed class FadeGroupTests : SceneryTest
{
    readonly SpriteRenderer tree, wall;

    public FadeGroupTests()
    {
        (tree, wall) = (Land.Child("Tree").Add<SpriteRenderer>(), Land.Child("Wall").Add<SpriteRenderer>());
        Land.Scene.Light("day", Color.White);
        // The wall gets its own transparent colour in this group, so it fades away as a house
        // front while the tree only dims.
        Land.Scene.Light("house", Dim).Except(Color.White.WithAlpha(0f), wall);
        Land.Scene.Light("cave", Color.Black);
    }

    /// <summary>
    /// Ten ticks are half of the 0.4 seconds, so the tree is midway between white and Dim. The wall
    /// has to stay enabled until the blend is over, since it is still partly visible; only then is
    /// it switched off.
    /// </summary>
    [Fact]
    public void Walking_in_and_out_blends_from_the_seeded_colours_and_switches_the_front_off_and_on()
    {
        var zone = new SceneObject("House").LitBy("house", (2f, 2f), seconds: 0.4f);
        StartScenery();
        Ask("day");
        Tick();

        zone.OnEnter(Loop, Land);
        Tick(10);
        AssertColor(Color.Lerp(Color.White, Dim, 0.5f), Shown(tree));
        Assert.True(wall.Enabled);
        Tick(11);
        AssertColor(Dim, Shown(tree));
        Assert.False(wall.Enabled);

        // Leaving the zone withdraws its request and the earlier one for day takes over, which
        // must also enable the wall again.
        zone.OnExit(Loop, Land);
        Tick();
        AssertColor(Color.White, Shown(wall));
        Assert.True(wall.Enabled);
    }

    /// <summary>
    /// Both first requests fall into one tick, so the higher priority puts house before the later
    /// day. The cave request comes a tick later and wins in spite of its lower priority.
    /// </summary>
    [Fact]
    public void Priority_ranks_one_tick_the_newest_tick_wins_and_only_withdrawing_the_current_falls_back()
    {
        StartScenery();
        var (house, day) = (Ask("house", priority: 5), Ask("day"));
        Expect("house", Dim);
        var cave = Ask("cave");
        Expect("cave", Color.Black);
        // Day is not current, so withdrawing it changes nothing now, but it also removes it as a
        // later fallback.
        Loop.StopProcessing(day);
        Expect("cave", Color.Black);
        Loop.StopProcessing(cave);
        Expect("house", Dim);
        Loop.StopProcessing(house);
        // With no request left there is no current group, yet the last colour stays on the
        // renderers.
        Expect("", Dim);

        void Expect(string group, Color color)
        {
            Tick();
            Assert.Equal(group, FadeGroupSystem.GetCurrentFadeGroupID());
            AssertColor(color, Shown(tree));
        }
    }

    [Fact]
    public void While_a_level_is_buffered_only_requests_with_a_colour_apply()
    {
        StartScenery();
        Loop.BufferNextLevel(new(), LoadPriority.Low, ScenePackage.LoadingType.ASYNC);
        // Even at this high velocity the request is dropped while a level is buffered: the current
        // group stays empty.
        Loop.AddDataImmediate(new FadeGroupChangeData("cave", 1000f));
        Assert.Equal("", FadeGroupSystem.GetCurrentFadeGroupID());

        // The cave's own colour is black, so red can only have come from the request itself.
        Loop.AddDataImmediate(new FadeGroupChangeWithColorData("cave", 0f, 1f, Color.Red));
        Step(seconds: 0);
        AssertColor(Color.Red, Shown(tree));
    }

    [Fact]
    public void Forced_colour_closes_a_fraction_of_the_gap_at_each_frames_call_and_holds()
    {
        StartScenery();
        Ask("cave");
        Tick();
        // Each call covers half of the remaining way to white: 0 becomes 0.5, then 0.75. The step
        // in between starts a new frame, without which the second call would not blend.
        foreach (var shade in (float[])[0.5f, 0.75f])
        {
            FadeGroupSystem.ForceUpdateViewWithColor(Loop, 0.5f, Color.White);
            SharedMaterialPropertyBlock.Update();
            AssertColor(new(shade, shade, shade), Shown(tree));
            Step();
        }
        Tick(5);
        AssertColor(new(0.75f, 0.75f, 0.75f), Shown(tree));
    }

    [Fact]
    public void A_forced_update_after_another_in_the_same_frame_only_clears_the_flag_and_the_next_own_update_runs()
    {
        StartScenery();
        Ask("day");
        Tick();
        // The tiny velocity keeps the blend from getting anywhere by itself, so black can appear
        // only through a forced update with a lerp of 1.
        Loop.AddDataImmediate(new FadeGroupChangeData("cave", 0.01f));
        FadeGroupSystem.ForceUpdateView(Loop, 0f);
        // The update before it in this frame makes this call clear the flag and do nothing else,
        // so the tree stays white. The third call finds the flag cleared and applies the cave's
        // black.
        FadeGroupSystem.ForceUpdateView(Loop, lerp: 1f, 0f);
        SharedMaterialPropertyBlock.Update();
        AssertColor(Color.White, Shown(tree));
        FadeGroupSystem.ForceUpdateView(Loop, lerp: 1f, 0f);
        SharedMaterialPropertyBlock.Update();
        AssertColor(Color.Black, Shown(tree));
    }

    /// <summary>
    /// Both the colour for future particles and that of the living one must arrive, and the emitter
    /// must keep its colour mode. The disabled wall shows that the blend has ended, as it is
    /// switched off only then.
    /// </summary>
    [Theory]
    [InlineData(StartColorMode.Constant)]
    [InlineData(StartColorMode.TwoColors)]
    [InlineData(StartColorMode.Gradient)]
    [InlineData(StartColorMode.TwoGradients)]
    [InlineData(StartColorMode.Random)]
    public void Particles_of_every_mode_reach_the_light_and_do_not_hold_up_its_end(StartColorMode mode)
    {
        var smoke = Land.Child("Smoke").Add(new ParticleEmitter
        {
            Loops = true, Bursts = [new(0f, 1)], Lifetime = 9f, StartColor = new(mode, Color.White, Color.White, new(), new()),
        });
        StartScenery();
        Ask("house", velocity: 10f);
        Tick(12);

        Assert.Equal(mode, smoke.StartColor.Mode);
        AssertColor(Dim, smoke.StartColor.Sample());
        AssertColor(Dim, smoke.Particles[0].StartColor);
        Assert.False(wall.Enabled);
    }

    [Fact]
    public void Gradient_target_keeps_its_key_times_when_blended_from_a_plain_colour()
    {
        var gradient = new Gradient { ColorKeys = [new(Color.Red, 0.2f), new(Color.Blue, 0.7f), new(Color.Green, 0.9f)] };
        var smoke = Land.Child("Smoke").Add(new ParticleEmitter { Loops = true, StartColor = new(gradient) });
        StartScenery();
        // Set after the start, so the authored gradient remains the target while the blend begins
        // from a plain colour without keys.
        smoke.StartColor = Color.Black;
        Ask("day", velocity: 50f);
        Tick();

        Assert.Equal([0.2f, 0.7f, 0.9f], smoke.StartColor.Gradient!.ColorKeys.Select(key => key.Time));
        // One tick at this velocity covers half the gap, so the blue key at 0.7 reads 0.5 when
        // coming from black.
        AssertColor(new(0f, 0f, 0.5f), smoke.StartColor.Sample(0.7f));
    }

    [Fact]
    public void Dynamic_fader_shows_only_in_a_zone_of_the_current_group_also_after_snapshots()
    {
        new SceneObject("House").LitBy("house", (4f, 4f));
        new SceneObject("Cave").At((20f, 0f)).LitBy("cave", (4f, 4f));
        var cat = Land.Child("Cat").With(new DynamicFader());
        var fader = cat.Add(new DynamicSpriteFader { _spriteRenderers = [cat.Add<SpriteRenderer>()] });
        StartScenery();
        Ask("house");
        Tick();
        Assert.Equal(1f, fader.Alpha);

        // The cat is now in the cave's zone while house is still the current group, so it must be
        // hidden.
        cat.At((20f, 0f));
        Tick();
        Assert.Equal(0f, fader.Alpha);

        // Out of every zone it cannot be found again, so only the map remembers where it belongs.
        cat.At((50f, 0f));
        // The state goes to a spare system and back twice, so an entry lost in either direction
        // would leave the cat hidden when cave becomes current.
        var (system, spare) = (FadeGroupSystem.FadeGroup!, new FadeGroupSystem());
        for (var i = 0; i < 2; i++)
        {
            system.WriteToFadeGroupSystem(spare, recompute: true, "house");
            system.ReadFromFadeGroupSystem(spare, "house");
        }
        Ask("cave");
        Tick();
        Assert.Equal(1f, cat.Get<SpriteRenderer>()!.Color.a);
    }

    [Fact]
    public void Tasks_force_a_group_white_and_switch_its_zone()
    {
        var zone = new SceneObject("Cave").LitBy("cave", (2f, 2f));
        StartScenery();
        Ask("cave");
        Tick();
        // The cave's colour is black, so a white tree proves that the forcing overrides the
        // group's light.
        Execute(new ForceFadeGroup { fadeGroupID = "cave" });
        Execute(new SetActiveFadeGroup { fadeGroupID = "cave", isActive = false });
        Tick();

        AssertColor(Color.White, Shown(tree));
        Assert.False(zone.Get<Collider>()!.Enabled);
    }

    /// <summary>
    /// Hidden is disabled, Cat fades dynamically and Note is tagged EditorOnly, so none of them may
    /// be listed. Forced is disabled too, but its ForceIntoFadeGroup brings it in. Door lies in an
    /// element nested in another and must still appear once.
    /// </summary>
    [Fact]
    public void Baker_lists_each_renderer_once_in_every_group_and_its_seed_survives_storage()
    {
        var scene = new Scene("Street");
        var street = scene.Place("Street");
        street.AsScenery();
        street.Child("Sky").Add(new MeshRenderer { Material = new Material().With("_Color", Color.Red) });
        street.Child("Hidden").Add(new MeshRenderer { Enabled = false });
        street.Child("Forced").With(new MeshRenderer { Enabled = false }, new ForceIntoFadeGroup());
        street.Child("Cat").With(new DynamicFader(), new SpriteRenderer());
        street.Child("Note").With(new SpriteRenderer()).Tag = "EditorOnly";
        street.Child("Glass").Add(new SpriteRenderer { Material = new Material().With("_Tint", Color.White) });
        var house = street.Child("House");
        house.Child("Door").With(new SpriteRenderer()).AsScenery();
        street.Child("Bats", (9f, 0f)).With(new FadeGroupUniqueGroup(), new SpriteRenderer());
        scene.Place("Cave", (9f, 0f)).LitBy("cave", (2f, 2f));
        scene.Light("dusk", Dim).Except(Color.Green, house);
        scene.Light("cave", Color.Gray);

        var pack = new ContentPack();
        pack.Add("Street", scene.Baked());
        Restart(pack.Write());
        scene = Scenes.Load("Street").Wait()!;

        Assert.All(scene.Stored<FadeGroupSystem.InSceneData>()!.fadeGroupsRuntime, group => Assert.Equal(
            ["Bats", "Door", "Sky", "Forced", "Glass"],
            group.sprites.Concat(group.meshRenderer).Concat(group.tintedRenderer).Select(fade => fade.renderer.Object.Name)));
        Color ShownOn(string name) => Shown(scene.Find(name)!.Get<Renderer>()!);
        // No tick is run after the load, so these colours come from storage. Sky multiplies its
        // own red by the light, Door takes the exception made for its parent House, and Bats is
        // transparent.
        Assert.Equal([Color.Red * Dim, Color.Green, Dim.WithAlpha(0f)], [ShownOn("Sky"), ShownOn("Door"), ShownOn("Bats")]);
        Assert.Empty(TakeLogged(LogLevel.Warning));
    }

    [Fact]
    public void Colour_that_is_neither_white_nor_the_previewed_tint_counts_as_the_authors_own()
    {
        var element = Land.Get<FadeGroupElement>()!;
        element.UpdateIfNecessary();
        // Dim equals the previewed tint and the last colour is white but for its alpha, so both
        // are recorded as plain white. Only red is kept as forced.
        foreach (var (color, forced) in ((Color, bool)[])[(Dim, false), (Color.Red, true), (Color.White.WithAlpha(0f), false)])
        {
            tree.Color = color;
            element.UpdateForcedTint(Dim);
            Assert.Equal(new(tree, forced ? color : Color.White, forced), Assert.Single(element.fadeGroupElementData.spriteRenderers));
        }
    }

    [Fact]
    public void A_shape_coloured_tinted_and_lit_is_only_a_shape_and_a_lost_sprite_waits_for_the_next_gathering()
    {
        // The material has properties that would also fit other kinds of renderer, so the shape
        // could be listed more than once.
        var hill = Land.Child("Hill").Add(new ShapeRenderer
        {
            Points = [(0f, 0f), (1f, 1f), (2f, 0f)], Fill = ShapeFill.Closed,
            Material = new Material().With("_Color", Color.White).With("_Tint", Color.White).With("_Lightness", Color.White),
        });
        var element = Land.Get<FadeGroupElement>()!;
        element.UpdateIfNecessary();
        var data = element.fadeGroupElementData;
        Assert.Equal(hill, Assert.Single(data.spriteShapeRenderers).spriteShapeRenderer);
        Assert.Empty(data.lightedRenderers);

        var sprites = data.spriteRenderers.Count;
        tree.Object.DestroyNow();
        // Updating the tint works on the list as it stands and must cope with the destroyed tree
        // in it. The entry goes only when UpdateIfNecessary gathers the renderers anew.
        element.UpdateForcedTint(Dim);
        Assert.Equal(sprites, element.fadeGroupElementData.spriteRenderers.Count);
        element.UpdateIfNecessary();
        Assert.Equal(sprites - 1, element.fadeGroupElementData.spriteRenderers.Count);
        Assert.All(element.fadeGroupElementData.spriteRenderers, entry => Assert.True(entry.spriteRenderer.Exists()));
    }
}
