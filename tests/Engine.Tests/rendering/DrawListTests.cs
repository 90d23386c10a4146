/*
 * Sets up sprites, shapes and overlays, steps a frame, and reads the resulting draw list:
 * vertices, indices, batches and passes. Sprites are told apart by their red byte, which Show
 * writes and Marks reads back. The camera made in the constructor stands at z = -10 and looks
 * towards larger z, so a larger z means further away. Changes to the scene show up in
 * Drawing.Frame only after the next Step.
 */
using Quintar.Engine.Rendering;

namespace Quintar.Tests.Rendering;

public class DrawListTests : EngineTest
{
    readonly Sprite square = Sprite.Of(new Texture(100, 100));
    readonly Camera camera;

    public DrawListTests()
    {
        camera = new SceneObject("Camera") { Tag = Camera.MainTag }.Add<Camera>();
        camera.Transform.Position = (0f, 0f, -10f);
    }

    [Fact]
    public void Order_is_layer_then_order_then_distance_and_a_group_counts_as_one()
    {
        // Sprites are numbered by their expected place. Far ones come first, so 1 at z = 3
        // precedes the group at z = 2, which precedes 4 at z = 1. The order puts 5 after these,
        // and the layer puts 6 last despite its distance.
        Show(6, z: 50f).SortingLayer = "Foreground";
        Show(5, z: 20f).SortingOrder = 1;
        Show(4, z: 1f);
        var group = new SceneObject().Add<SortingGroup>();
        group.Transform.Position = (0f, 0f, 2f);
        // Within the group the same rules apply, so 2 comes before 3, but neither the UI layer nor
        // the order of -7 carries outside it.
        Show(3, z: 9f, group.Transform).SortingLayer = "UI";
        Show(2, z: 0f, group.Transform).SortingOrder = -7;
        Show(1, z: 3f);

        Step();
        Assert.Equal([1, 2, 3, 4, 5, 6], Marks(Drawing.Frame));
    }

    [Fact]
    public void Properties_and_additive_blending_show_without_breaking_the_batch()
    {
        var block = new PropertyBlock();
        block.SetFloat(ShaderProperty.Opacity, 0.5f);
        var faded = Show(200, z: 3f);
        faded.SetProperties(block);
        // Clearing and refilling the block must not reach the first sprite, so SetProperties has
        // to take a copy.
        block.Clear();
        block.SetInt(ShaderProperty.Highlight, 1);
        Show(2, z: 2f).SetProperties(block);
        Show(3, z: 1f).Material = new() { Blend = BlendMode.Additive };

        Step();
        Assert.Equal(1, Drawing.Frame.Batches.Length);
        // Colours are multiplied by opacity: red 200 becomes 100, or 0x64, and alpha becomes 0x80.
        Assert.Equal(0x80_00_00_64u, Drawing.Frame.Vertices[0].Color);
        Assert.NotEqual(0u, Drawing.Frame.Vertices[4].Shine);
        // Additive means colour with zero alpha: it adds light and hides nothing behind it, so the
        // same blend state serves and the batch holds.
        Assert.Equal(3u, Drawing.Frame.Vertices[8].Color);

        // The block now holds only the highlight. Setting it replaces the earlier properties as a
        // whole, so the opacity is gone and red is back at 200.
        faded.SetProperties(block);
        faded.GetProperties(block);
        Step();
        Assert.Equal((0f, 200), (block.GetFloat(ShaderProperty.Opacity), Marks(Drawing.Frame)[0]));
    }

    [Fact]
    public void Visibility_follows_the_view_the_mask_and_the_renderer()
    {
        var shown = Show(1, z: 0f);
        var watcher = shown.Object.Add<Watcher>();
        // The first step shows the sprite; the changes then hide and show it in turn. At x = 40 it
        // is out of view 10 units from the camera, but in view at 70, where the perspective is
        // wider.
        Action[] changes =
        [
            () => shown.Transform.Position = (40f, 0f, 0f),
            () => shown.Transform.Position = (40f, 0f, 60f),
            () => camera.CullingMask = LayerMask.None,
            () => camera.CullingMask = LayerMask.All,
            () => shown.Enabled = false,
        ];
        Step();
        foreach (var change in changes)
        {
            change();
            Step();
        }
        Assert.Equal("+-+-+-", watcher.Heard);
    }

    [Fact]
    public void Rendering_on_demand_keeps_the_scene_as_it_was_even_from_an_inactive_camera()
    {
        var shown = Show(7, z: 0f);
        camera.Target = new(64, 64);
        camera.Object.SetActive(false);
        camera.Render();
        // Comes after Render, so the picture must keep the colour of the moment it was made.
        shown.Color = Color.White;

        Step(3);
        Assert.Equal([7], Marks(camera.Target.Picture));
        Assert.Empty(Marks(Drawing.Frame));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Screen_points_agree_with_the_projection_and_lead_back(bool orthographic)
    {
        camera.Orthographic = orthographic;
        camera.Transform.EulerAngles = (5f, 10f, 20f);
        Vector3 world = (2f, -1f, 4f);
        var (screen, clip) = (camera.WorldToScreen(world), camera.WorldToClip.ProjectPoint(world));

        // Clip coordinates run from -1 to 1, so adding one and halving gives the share of the
        // screen.
        AssertNear(((Vector2)clip + Vector2.One) / 2f * Screen.Size, (Vector2)screen, 0.01f);
        // The screen point carries its depth, without which the way back would not be unique.
        AssertNear(world, camera.ScreenToWorld(screen));
        var ray = camera.ScreenRay(screen);
        AssertNear(world, ray.PointAt(Vector3.Distance(ray.Origin, world)), 1e-3f);
    }

    [Fact]
    public void A_clip_cuts_positions_and_texture_coordinates_alike()
    {
        Overlays.Add(new Overlay(painter =>
        {
            painter.Clip = new(25f, -10f, 50f, 60f);
            painter.Quad(square.Texture, new Rect(0f, 0f, 100f, 100f), square.Uv, Color.White);
        }));
        Step();

        var vertices = Drawing.Frame.Vertices.ToArray();
        // The clip spans 25 to 75 and -10 to 50; the quad starts at 0, so that is where the lower
        // edge stays.
        Assert.Equal((25f, 75f, 0f, 50f), (vertices.Min(v => v.X), vertices.Max(v => v.X), vertices.Min(v => v.Y), vertices.Max(v => v.Y)));
        Assert.All(vertices, vertex => AssertNear((vertex.X / 100f, vertex.Y / 100f), (vertex.U, vertex.V)));
    }

    /// <summary>
    /// Quads are numbered as painted: back, lettering, back, lettering. Apart, the backs can be
    /// drawn together and then the letterings, in two calls. At 50 the second back covers part of
    /// the first lettering, so the painted order must stand and takes four.
    /// </summary>
    [Theory]
    [InlineData(200f, new[] { 0, 2, 1, 3 }, 2)]
    [InlineData(50f, new[] { 0, 1, 2, 3 }, 4)]
    public void Buttons_share_their_batches_unless_one_covers_the_other(float secondAt, int[] order, int drawCalls)
    {
        var lettering = new Texture(8, 8);
        Overlays.Add(new Overlay(painter =>
        {
            foreach (var x in (float[])[0f, secondAt])
            {
                painter.Quad(square.Texture, new Rect(x, 0f, 100f, 100f), square.Uv, Color.White);
                painter.Quad(lettering, new Rect(x + 10f, 10f, 80f, 80f), square.Uv, Color.White);
            }
        }));
        Step();

        // A quad has six indices and four vertices, so its first index divided by 4 is its number.
        Assert.Equal(order, Drawing.Frame.Indices.ToArray().Chunk(6).Select(quad => quad[0] / 4));
        Assert.Equal(drawCalls, Drawing.Frame.Batches.Length);
    }

    /// <summary>
    /// At 400 the borders keep their 20. At 10 the two need 40, so they shrink to a quarter, 5
    /// each, and the middle vanishes.
    /// </summary>
    [Theory]
    [InlineData(400f, new[] { 0f, 20f, 380f, 400f })]
    [InlineData(10f, new[] { 0f, 5f, 10f })]
    public void Slicing_keeps_borders_their_size_until_they_no_longer_fit(float width, float[] cuts)
    {
        square.Border = new(20f, 0f, 20f, 0f);
        Overlays.Add(new Overlay(painter => painter.Sliced(square, new(0f, 0f, width, 50f), Color.White, 1f)));
        Step();
        Assert.Equal(cuts, Drawing.Frame.Vertices.ToArray().Select(vertex => vertex.X).Distinct().Order());
    }

    /// <summary>
    /// The coordinates are x and y pairs. Three points in a line and an outline that crosses itself
    /// still yield triangles; too few points, equal points or a NaN yield none.
    /// </summary>
    [Theory]
    [InlineData(ShapeFill.Closed, new float[] { }, false)]
    [InlineData(ShapeFill.Closed, new[] { 0f, 0f, 1f, 1f }, false)]
    [InlineData(ShapeFill.Ground, new[] { 1f, 1f, 1f, 1f }, false)]
    [InlineData(ShapeFill.Ground, new[] { 0f, 0f, float.NaN, 1f, 2f, 0f }, false)]
    [InlineData(ShapeFill.Closed, new[] { 0f, 0f, 1f, 0f, 2f, 0f }, true)]
    [InlineData(ShapeFill.Closed, new[] { 0f, 0f, 2f, 2f, 2f, 0f, 0f, 2f }, true)]
    public void Degenerate_shapes_neither_fail_nor_hang(ShapeFill fill, float[] coordinates, bool drawn)
    {
        new SceneObject()
            .Add(new ShapeRenderer { Fill = fill, Points = [.. coordinates.Chunk(2).Select(pair => new Vector2(pair[0], pair[1]))] });
        Step();
        Assert.Equal(drawn, Drawing.Frame.Indices.Length > 0);
    }

    [Fact]
    public void A_material_is_copied_with_its_properties_and_its_clock_stops_without_a_jump()
    {
        var shared = new Material().With("_Sway", 0.5f).With("_Speed", 1f);
        var grass = Show(1, z: 0f);
        grass.Material = shared;
        Step(20);
        var bent = Drawing.Frame.Vertices[2].X;

        // Changes the shared material. The sway must stay where it was, which a phase computed as
        // time times speed would not do, since it would fall back to 0.
        grass.Material.SetFloat("_Speed", 0f);
        Step(20);
        Assert.NotEqual(0.5f, bent);
        Assert.Equal(bent, Drawing.Frame.Vertices[2].X);

        // OwnMaterial gives the sprite a copy, so the shared speed stays 0 while the copy keeps
        // the sway of 0.5.
        grass.OwnMaterial.SetFloat("_Speed", 2f);
        Assert.Equal((0f, 0.5f), (shared.GetFloat("_Speed"), grass.Material.GetFloat("_Sway")));
    }

    [Fact]
    public void A_covered_screen_draws_only_the_overlays_but_still_wants_the_cameras_textures()
    {
        var watcher = Show(1, z: 0f).Object.Add<Watcher>();
        Overlays.Add(new Overlay(painter => painter.Sliced(square, new(0f, 0f, 50f, 50f), Color.White, 1f)));
        var covered = true;
        Func<bool> cover = () => covered;
        Drawing.AddCover(cover);

        Step();
        Assert.Equal([null], Drawing.Frame.Passes.ToArray().Select(pass => pass.Camera));
        // The camera's batch remains in the list although no pass draws it, and the sprite still
        // counts as visible.
        Assert.Equal(2, Drawing.Frame.Batches.Length);
        Assert.Equal("+", watcher.Heard);

        covered = false;
        Step();
        Assert.Equal([camera, null], Drawing.Frame.Passes.ToArray().Select(pass => pass.Camera));
        Drawing.RemoveCover(cover);
        // Were the cover still asked, it would hide the camera's pass again.
        covered = true;
        Step();
        Assert.Equal(2, Drawing.Frame.Passes.Length);
    }

    /// <summary>The red bytes of the quads, in drawing order.</summary>
    static int[] Marks(DrawList list) => [.. list.Vertices.ToArray().Chunk(4).Select(quad => (int)(quad[0].Color & 255))];

    SpriteRenderer Show(byte mark, float z, Transform? parent = null)
    {
        var renderer = new SceneObject("Square", parent).Add(new SpriteRenderer { Sprite = square, Color = Color.FromBytes(mark, 0, 0) });
        // A world position set after parenting, so z means the same inside a group.
        renderer.Transform.Position = (0f, 0f, z);
        return renderer;
    }

    sealed record Overlay(Action<Painter> Paint, int Order = 0) : IOverlay
    {
        public void Draw(Painter painter) => Paint(painter);
    }

    sealed class Watcher : Behaviour
    {
        public string Heard { get; private set; } = "";

        protected override void OnBecameVisible() => Heard += "+";

        protected override void OnBecameInvisible() => Heard += "-";
    }
}
