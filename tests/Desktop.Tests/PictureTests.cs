/*
 * Draws small scenes with the real renderer and checks chosen pixels, counted from the bottom
 * left. Show and Patch put a sprite or a coloured rectangle in front of the camera, and Shoot
 * packs the atlas, steps once and takes the picture. A test may call Shoot repeatedly, changing
 * the scene in between, to see that the change reaches the picture. Expected colours follow from
 * the geometry and the blending, within the tolerance of AssertColor.
 */
using Quintar.Authoring;
using Quintar.Desktop;
using Quintar.Engine.Rendering;

namespace Quintar.Tests.Desktop;

/// <summary>Art and effects as the real renderer draws them. The camera shows one unit as 100 pixels, the origin at (200, 150).</summary>
public class PictureTests : EngineTest
{
    readonly Atlas atlas = new("test", pixelsPerUnit: 150f);
    readonly Camera camera;

    public PictureTests()
    {
        Screen.Resize(400, 300);
        camera = NewCamera(Color.White);
    }

    [Fact]
    public void A_sprite_stands_on_its_pivot_the_right_way_up_and_casts_a_shadow()
    {
        Show(atlas.Sprite("post", () => new Cutout { Box = new(-1.5f, 0f, 3f, 1.4f) }
            .Sheet(Paths.Box(-0.2f, 0f, 0.4f, 1f), Color.Blue).Fill(Paths.Box(-0.2f, 0.5f, 0.4f, 0.5f), Color.Red)));
        var shot = Shoot();

        // These pixels are the points (-0.18, 0.97) in the red half, (0.17, 0.02) at the blue foot
        // and (0, 1.2) above the post. An upside-down or shifted sprite would miss them.
        AssertColor(Color.Red, shot[182, 247]);
        AssertColor(Color.Blue, shot[217, 152]);
        AssertColor(Color.White, shot[200, 270]);
        // At x -0.23 this lies 0.03 outside the post's left edge, where white darkened a little
        // means shadow.
        Assert.InRange(shot[177, 200].g, 0.75f, 0.95f);
    }

    // A picture taken in a window once left the thread with no context, and the window drew nothing from then on; and it was
    // drawn on a device of its own, which sent every texture of the frame again and kept them.
    [Fact]
    public void A_picture_leaves_the_context_that_was_current_and_in_a_window_is_drawn_with_the_windows_own_textures()
    {
        var post = Show(atlas.Sprite("post", () => new Cutout { Box = new(-1.5f, 0f, 3f, 1.4f) }.Fill(Paths.Box(-0.2f, 0f, 0.4f, 1f), Color.Red)));
        using var window = new GlSurface(offscreen: true, default);
        // With no window registered, the picture needs a context of its own, after which the
        // window's must be current again.
        AssertColor(Color.Red, Shoot()[200, 200]);
        Assert.True(window.IsCurrent, "the window's context is current again");

        var presenter = new Presenter(window.Gl);
        Screenshot.Window = new(window.Gl, presenter);
        try
        {
            AssertColor(Color.Red, Shoot()[200, 200]);
            Assert.True(presenter.Holds(post.Sprite!.Texture!), "drawn by the window's presenter");
        }
        finally
        {
            // Static, so it is cleared before the window is disposed and later tests take
            // pictures.
            Screenshot.Window = null;
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.13f)]
    public void Tiles_show_neither_seams_nor_their_neighbours_in_the_atlas(float scale)
    {
        // The red tile shares the atlas, so sampling beyond the wall's own area would show as red.
        Tile("neighbour", 0.41f, Color.Red);
        var wall = Show(Tile("wall", 0.37f, Color.Blue));
        (wall.Fit, wall.Size, wall.Transform.LocalScale) = (SpriteFit.Tiled, new Vector2(3f, 1f) / scale, Vector3.One * scale);
        // Size and scale cancel out, so the wall covers x 50 to 350 in both cases. At 0.13 a tile
        // is under 5 pixels wide, which tests the shrunken texture as well.
        var shot = Shoot();

        // Blue all over, the wall has to be drawn as opaque, without blending.
        Assert.Equal(Compositing.Replace, Drawing.Frame.Batches[0].Compositing);
        for (var x = 52; x < 348; x++) AssertColor(Color.Blue, shot[x, 150]);
    }

    [Fact]
    public void Fine_stripes_drawn_small_become_an_even_grey()
    {
        // At the atlas's 150 pixels a unit, each stripe is 2 pixels black and 2 clear, and 75 such
        // pairs fill the 2 units. At scale 0.23 a pair takes about 0.6 of a screen pixel, so only
        // averaging gives an even half black over white.
        var stripes = string.Concat(Enumerable.Range(0, 75).Select(i => Paths.Box(i * 4f / 150f - 1f, -1f, 2f / 150f, 2f)));
        var sprite = atlas.Sprite("stripes", () => new Cutout { Box = new(-1f, -1f, 2f, 2f), Cropped = true }.Fill(stripes, Color.Black));
        Show(sprite).Transform.LocalScale = Vector3.One * 0.23f;
        var shot = Shoot();
        for (var x = 185; x < 215; x++) AssertColor(Color.Gray, shot[x, 150]);
    }

    [Theory]
    [InlineData(BlendMode.Alpha, 0.75f, 0.25f)]
    [InlineData(BlendMode.Additive, 1f, 0.5f)]
    [InlineData(BlendMode.Multiply, 0.5f, 0.25f)]
    public void Half_clear_red_blends_with_grey(BlendMode blend, float red, float others)
    {
        camera.Background = Color.Gray;
        // With grey at 0.5, alpha gives red 0.5 * 1 + 0.5 * 0.5 = 0.75 and the others 0.25.
        // Additive adds 0.5 to red alone. Multiply goes half way from 0.5 to 0.5 times the colour,
        // so red stays and the others halve.
        Patch(new(-1f, -1f, 2f, 2f), Color.Red.WithAlpha(0.5f)).Material = new() { Blend = blend };
        AssertColor(new(red, others, others), Shoot()[200, 150]);
    }

    [Fact]
    public void A_concave_shape_is_filled_inside_only_and_its_edge_is_soft()
    {
        new SceneObject().Add(new ShapeRenderer
        {
            Fill = ShapeFill.Closed, Smooth = false, FillColor = Color.Black,
            Points = [(-1f, -1f), (1f, -1f), (1f, 1f), (0f, 0.1f), (-1f, 1f)],
        });
        var shot = Shoot();

        // The notch reaches down to (0, 0.1). The point (0.85, 0.7) is under its slope and filled,
        // while (0, 0.5) is inside the notch and must stay clear.
        AssertColor(Color.Black, shot[285, 220]);
        AssertColor(Color.White, shot[200, 200]);
        // In this column the slope crosses at height 0.55, near pixel 205, and at least one pixel
        // there has to be partly covered.
        Assert.Contains(Enumerable.Range(160, 90), y => shot[250, y].r is > 0.1f and < 0.9f);
    }

    [Fact]
    public void A_render_texture_shows_another_camera_upright_even_when_that_camera_sees_the_texture()
    {
        var other = NewCamera(Color.Green);
        (other.Target, other.Transform.Position) = (new(100, 100), (50f, 0f, -10f));
        // The rectangle starts at height 0.6, so the other camera sees red above green; a texture
        // shown upside down would swap the two probes.
        Patch(new(45f, 0.6f, 10f, 5f), Color.Red);
        Show(Sprite.Of(other.Target));
        // This copy stands in the other camera's own view, so that camera draws the texture it is
        // rendering into.
        Show(Sprite.Of(other.Target)).Transform.Position = (50f, 0f, 0f);
        var shot = Shoot();

        AssertColor(Color.Red, shot[200, 190]);
        AssertColor(Color.Green, shot[200, 110]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(150)]
    public void Effects_change_the_picture_by_weight_and_spare_later_cameras(int requestedLines)
    {
        Screen.SetResolution(200, requestedLines);
        // The mask holds one bit per layer: 1 is layer 0, with the red patch, and 2 is layer 1,
        // with the blue one. The later camera draws blue over the finished picture without
        // clearing it, so blue must stay untouched by the effects.
        camera.CullingMask = 1;
        Patch(new(-2f, 0f, 4f, 2f), Color.Red);
        Patch(new(1f, -1f, 0.5f, 0.5f), Color.Blue).Object.Layer = 1;
        var later = NewCamera(default);
        (later.Clears, later.CullingMask, later.Order, camera.AppliesEffects) = (false, 2, 1f, true);
        var volume = new SceneObject().Add(new PostVolume { ColorGrading = new() { Saturation = -100f }, Weight = 0f });
        AssertColor(Color.Red, Shoot()[200, 200]);

        volume.Weight = 0.5f;
        // Half way from red to its grey of 0.3: (1 + 0.3) / 2 = 0.65 and (0 + 0.3) / 2 = 0.15.
        AssertColor(new(0.65f, 0.15f, 0.15f), Shoot()[200, 200]);
        AssertColor(Color.Blue, Shoot()[325, 75]);

        (volume.Weight, volume.ColorGrading) = (1f, new() { RedMix = (0f, 100f, 0f), GreenMix = (100f, 0f, 0f) });
        // Each mix takes its channel wholly from the other one, so red's full value moves to
        // green.
        AssertColor(Color.Green, Shoot()[200, 200]);

        (volume.ColorGrading, volume.Vignette) = (null, new() { Intensity = 0.45f });
        AssertColor(Color.White, Shoot()[200, 145]);
        Assert.InRange(Shoot()[2, 2].r, 0.1f, 0.45f);

        (volume.Vignette, volume.DepthOfField) = (null, new() { Aperture = 3.5f });
        // This pixel is 0.02 above the red patch's lower edge. Its green would be 0 if sharp, so a
        // value above that is white blurred in from below.
        Assert.InRange(Shoot()[200, 152].g, 0.05f, 0.45f);
    }

    [Fact]
    public void A_written_texture_is_shown_as_it_now_is()
    {
        var texture = new Texture(1, 2);
        Show(Sprite.Of(texture, pixelsPerUnit: 1f));
        AssertColor(Color.White, Shoot()[200, 240]);

        // The first picture has already used the texture, so the write must reach the copy drawn
        // from. Row 0 is the top one, which the probe at height 0.9 hits.
        texture.Write(0, 0, 1, 1, [255, 0, 0, 255]);
        AssertColor(Color.Red, Shoot()[200, 240]);
    }

    // Letting go of a texture's copy draws into a framebuffer of its own, after the frame; the picture must still be read from the frame.
    [Fact]
    public void A_picture_taken_as_a_gone_texture_is_let_go_shows_the_frame()
    {
        var texture = new Texture(1, 2);
        var shown = Show(Sprite.Of(texture, pixelsPerUnit: 1f));
        // Drawing it once gives the texture a copy to let go of later.
        AssertColor(Color.White, Shoot()[200, 240]);

        shown.Object.DestroyNow();
        texture.DestroyNow();
        Patch(new(-1f, -1f, 2f, 2f), Color.Red);
        AssertColor(Color.Red, Shoot()[200, 150]);
    }

    /// <summary>
    /// The length spans all four channels, alpha included; 0.02 is about 5 steps of 255 in a single
    /// channel.
    /// </summary>
    static void AssertColor(Color expected, Color actual) =>
        Assert.True(((Vector4)(expected - actual)).Length < 0.02f, $"{actual} is not {expected}.");

    static Camera NewCamera(Color background)
    {
        var made = new SceneObject().Add(new Camera { Orthographic = true, OrthographicSize = 1.5f, Background = background });
        made.Transform.Position = (0f, 0f, -10f);
        return made;
    }

    static SpriteRenderer Show(Sprite sprite) => new SceneObject().Add(new SpriteRenderer { Sprite = sprite });

    static MeshRenderer Patch(Rect area, Color color) => new SceneObject().Add(new MeshRenderer { Mesh = Mesh.Quad(area, color, color) });

    /// <summary>
    /// The fill is larger than the box and is cut off by it, so the colour runs right up to the
    /// tile's edges.
    /// </summary>
    Sprite Tile(string name, float side, Color color) =>
        atlas.Sprite(name, () => new Cutout { Box = new(-side / 2f, -side / 2f, side, side), Cropped = true }
            .Fill(Paths.Box(-1f, -1f, 2f, 2f), color));

    Screenshot Shoot()
    {
        // Packing comes after the test has declared its sprites and before the step that draws
        // them.
        atlas.Pack();
        Step();
        return Screenshot.Take();
    }
}
