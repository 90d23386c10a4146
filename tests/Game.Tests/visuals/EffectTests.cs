/*
 * Tests the visual effects of a level: pooled particles, shaking and wiggling objects, the water
 * mesh and its drawing, and streamed sprites. Content is set up first, then StartScenery runs the
 * level, and tasks or loop data trigger the effect. Results are read from live scene objects after
 * a number of ticks. Land, from the base class, serves as the object that effects follow, move or
 * draw on.
 */
using Quintar.Authoring;
using Quintar.Engine.Particles;
using Quintar.Engine.Rendering;
using Quintar.Graphs;
using Quintar.Tasks;
using Quintar.Visuals;

namespace Quintar.Tests.Visuals;

public sealed class EffectTests : SceneryTest
{
    /// <summary>
    /// Finds active emitters only. One that has gone back to its pool is inactive, so an empty list
    /// means that nothing is still playing.
    /// </summary>
    static List<ParticleEmitter> Playing => Scenes.FindAll<ParticleEmitter>();

    /// <summary>
    /// The burst count doubles as the number of emitters expected to play. One burst lives for at
    /// most 0.1 + 0.2 seconds, while a looping emitter with no bursts can never emit and must be
    /// gone after the first tick.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Effect_that_has_nothing_more_to_give_goes_back_to_its_pool_and_serves_again(bool loops, int bursts)
    {
        var puff = Effect("Puff",
            new() { Loops = loops, Duration = 0.1f, Lifetime = 0.2f, Bursts = [.. Enumerable.Repeat(new Burst(0f, 3), bursts)] });
        // The effect takes only the mirroring from this scale: its size comes from particleScale,
        // so the result is (-2, 2, 2) and not a product with 4.
        Land.At((3f, 1f)).Scaled(-4f);
        StartScenery();
        for (var i = 0; i < 2; i++)
        {
            Execute(new SpawnParticleAtTransform { transform = Land.Transform, particlePrefab = puff, particleScale = 2f });
            Tick();
            Assert.Equal(bursts, Playing.Count(each =>
                each.Transform.Position == new Vector3(3f, 1f) && each.Transform.LocalScale == new Vector3(-2f, 2f, 2f)));
            Tick(15);
            Assert.Empty(Playing);
        }
        // Inactive objects count here, so a single emitter proves that the second spawn reused the
        // first one.
        Assert.Single(Scenes.FindAll<ParticleEmitter>(includeInactive: true));
    }

    [Fact]
    public void Followed_effect_runs_until_released_and_stays_for_its_last_particles()
    {
        var smoke = Effect("Smoke", new() { Loops = true, Rate = 50f, Lifetime = 0.5f });
        StartScenery();
        var carry = new PlayParticlesOnTransform { particlesPrefab = smoke, target = Land.Transform };
        Execute(carry);
        Tick(100);
        // Ending the action stops new particles, but those alive have up to 0.5 seconds left. The
        // emitter therefore still hangs on Land after 10 ticks and is gone after 30.
        carry.EndAction(Loop);
        Tick(10);
        Assert.Same(Land.Transform, Assert.Single(Playing).Transform.Parent);
        Tick(20);
        Assert.Empty(Playing);
    }

    /// <summary>
    /// An empty or unlisted entity falls back to the default provider. A listed entity whose
    /// provider is empty plays nothing, which differs from not being listed.
    /// </summary>
    [Theory]
    [InlineData("", "Dust0")]
    [InlineData("stranger", "Dust0")]
    [InlineData("dog", "Paws0")]
    [InlineData("ghost", null)]
    public void Definition_chooses_the_variant_of_an_entity(string entity, string? played)
    {
        VFXProvider Provider(string name) => new() { vfxReference = Effect(name, new()).Name };
        var steps = new VFXDefinition
        {
            vfxProvider = Provider("Dust"), vfxProviderPerEntities = new() { ["dog"] = Provider("Paws"), ["ghost"] = new VFXProvider() },
        };
        StartScenery();
        Loop.AddData(new LocalParticleData(null, Land.Transform, default, Vector3.One, steps, entity));
        Tick();
        Assert.Equal(played, Playing.SingleOrDefault()?.Object.Name);
    }

    [Fact]
    public void Shake_follows_its_curves_and_wiggle_its_noise_and_both_put_the_object_back()
    {
        StartScenery();
        var home = Land.At((1f, 1f)).Transform.Position;
        var shake = new ShakeObject
        {
            objectViewTransform = Land.Transform,
            shakeObjectCommand = new ShakeObjectCommand(Curve.Linear(0f, 0f, 1f, 2f), Curve.Constant(3f), 0.2f),
        };
        Execute(shake);
        Tick(5);
        // Halfway through the 0.2 seconds the linear curve gives 1 and the constant one 3. From
        // (1, 1) that leads to (4, 2), so the first curve moves y and the second x.
        AssertNear((4f, 2f), Land.Transform.Position, 0.01f);
        Tick(7);
        // Tuple elements are evaluated left to right, so the position is read after the finished
        // shake has been executed again.
        Assert.Equal((Status.Success, home), (Execute(shake), Land.Transform.Position));

        var wiggle = new WigglePositionAction { objectToWiggle = Land.Transform };
        Execute(wiggle);
        // The second call comes while the object may already be displaced; ending must still
        // restore the position from before the first.
        Execute(wiggle);
        Assert.NotEqual(home, Land.Transform.Position);
        wiggle.EndAction(Loop);
        Assert.Equal(home, Land.Transform.Position);
    }

    [Fact]
    public void Water_is_built_a_pair_a_column_its_edges_move_by_each_others_amplitude_and_debris_rides_the_materials_wave()
    {
        var sheet = Land.Add(new MeshRenderer { Material = new Material().With("_Amplitude", 0.5f).With("_WavesLength", 1f) });
        Land.Add(new WaterSplineAnimation { _meshFilter = sheet, _length = 9f, _height = 2f, _amplitude = 0f, _amplitudeLow = 0.3f });
        var log = new SceneObject().At((MathF.PI, 0f)).Add(new WaterDebris { waterSplineRenderer = sheet });
        StartScenery();
        // Vertex 3 is the lower one of column 1. It must stay put because _amplitude, which moves
        // the lower edge, is 0.
        var bottom = sheet.Mesh!.Positions[3];
        Assert.Equal(Enumerable.Range(0, 10).Select(i => (float)i), sheet.Mesh.Positions.ToArray().Where((_, i) => i % 2 == 0).Select(v => v.x));
        Tick(20);

        // A length of 9 gives 10 columns of two vertices, and the 9 quads between them take 6
        // indices each, hence 20 and 54.
        Assert.Equal((20, 54, bottom), (sheet.Mesh.Positions.Length, sheet.Mesh.Triangles.Length, sheet.Mesh.Positions[3]));
        Assert.Equal([0, 2, 1, 2, 3, 1], sheet.Mesh.Triangles[..6].ToArray());
        AssertNear((1f, 0.3f * MathF.Sin((Loop.Time * 2f + 1f) / 5f)), sheet.Mesh.Positions[2]);
        AssertNear((MathF.PI, 5.5f), log.Transform.Position);
    }

    [Fact]
    public void The_water_drawing_fades_its_top_edge_out_over_a_pixel_and_a_quarter_without_touching_the_mesh()
    {
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.At((4.5f, 0f, -10f)).Add<Camera>();
        var sheet = Land.Add(new WaterRenderer { Material = new Material { Name = "Water" } });
        Land.Add(new WaterSplineAnimation { _meshFilter = sheet, _length = 9f, _height = 2f });
        StartScenery();
        var frame = Drawing.Frame.Vertices;

        Assert.Equal((20, 40), (sheet.Mesh!.Positions.Length, frame.Length));
        var pixel = camera.PixelSizeAt(Vector3.Zero);
        for (var column = 0; column < 10; column++)
        {
            // The frame holds the 20 mesh vertices first, then a pair for each column: the opaque
            // top edge and the transparent fringe above it. Alpha sits in the highest 8 bits of
            // the colour.
            var (top, fringe) = (frame[20 + 2 * column], frame[21 + 2 * column]);
            Assert.Equal((top.X, 255u, 0u), (fringe.X, top.Color >> 24, fringe.Color >> 24));
            Assert.Equal(WaterRenderer.FringePixels * pixel, fringe.Y - top.Y, 1e-4f);
            Assert.Equal(sheet.Mesh.Positions[2 * column].y, top.Y, 1e-4f);
        }
    }

    [Fact]
    public void Streamed_scenery_is_stored_empty_filled_by_address_and_released_with_the_level()
    {
        var library = new ContentLibrary();
        var (root, oak) = (library.Scene("Wood").Place("Root"), new Sprite { Name = "Oak" });
        for (var i = 0; i < 3; i++) root.Child("Tree").Add(new SpriteRenderer { Sprite = oak });
        library.Streams(root);
        Assets.Mount(library.Compile());
        var trees = Scenes.Load("Wood").Wait()!.FindAll<SpriteRenderer>();
        Assert.All(trees, tree => Assert.Null(tree.Sprite));
        // Destroyed before streaming starts, this tree must take no handle. The two left take one
        // each, although they show the same sprite.
        trees[0].Object.DestroyNow();

        // Counted after the load, so that only handles taken by streaming show up in the
        // difference.
        var handles = Assets.HandleCount;
        StartScenery();
        Tick();
        Assert.All(trees[1..], tree => Assert.Equal("Oak", tree.Sprite?.Name));
        Assert.Equal(handles + 2, Assets.HandleCount);
        Loop.ReleaseMemory();
        Assert.Equal(handles, Assets.HandleCount);
    }

    SceneObject Effect(string name, ParticleEmitter emitter) => Pooled(name, root => root.Add(emitter));
}
