/*
 * Checks that thumbnails and the main view, which draw the same landscape, keep separate lights.
 * CameraIn places a disabled camera in a small area lit by its own group, and Show asks the loop
 * for a panel fed by that camera. The Witness tree notes the colour it has while a camera draws
 * it, whereas Shown(tree) after a tick gives the view's colour. Ids from Show go to StopProcessing
 * to release a thumbnail.
 */
using Quintar.Authoring;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.UI;
using Quintar.Visuals;

namespace Quintar.Tests.Visuals;

public sealed class ThumbnailTests : SceneryTest
{
    readonly Witness tree;
    readonly Thumbnail panel;

    public ThumbnailTests()
    {
        tree = Land.Child("Tree").Add<Witness>();
        Land.Scene.Light("day", Color.White);
        Land.Scene.Light("cave", Color.Black);
        // Canvas and panel must be registered as templates before a test shows a thumbnail, as
        // both are instantiated by the system under test.
        Pooled(ThumbnailSystem.System_ThumbnailDisplayData.CanvasPrefabName, canvas => UIRect.Of(canvas).Object.Add<Canvas>());
        panel = Pooled("Panel", root => root.Add(new Thumbnail
        {
            _rectTransform = UIRect.Of(root).Sized((40f, 30f)),
            _renderTexture = root.Add(new SetupRenderTexture { _rawImage = root.Add<RawImage>() }),
        })).Get<Thumbnail>()!;
    }

    [Fact]
    public void Each_thumbnail_of_a_frame_has_its_own_light_while_the_view_keeps_and_changes_its_own()
    {
        var (night, dawn) = (CameraIn("night", Dim, x: 10f), CameraIn("dawn", Color.Red, x: 20f));
        StartScenery();
        Ask("day");
        Show(night, Land);
        Tick(3);
        AssertColor(Dim, tree.SeenBy[night]);
        AssertColor(Color.White, Shown(tree));

        Ask("cave", velocity: 5f);
        Tick(10);
        AssertColor(Dim, tree.SeenBy[night]);
        // At velocity 5, ten ticks take the view halfway from white to black. The thumbnail stays
        // Dim meanwhile, so its light neither follows the view nor holds up the change.
        AssertColor(Color.Gray, Shown(tree));

        Show(dawn, Land);
        Tick(15);
        AssertColor(Dim, tree.SeenBy[night]);
        AssertColor(Color.Red, tree.SeenBy[dawn]);
        AssertColor(Color.Black, Shown(tree));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_thumbnail_outside_every_group_beside_one_in_a_group_leaves_the_view_changing_at_its_own_pace(bool plainFirst)
    {
        var night = CameraIn("night", Dim, x: 10f);
        var plain = new SceneObject("Plain").At((40f, 0f, -10f)).Add(new Camera { Enabled = false });
        StartScenery();
        Ask("day");
        // Both orders are tried because the camera outside a group must not inherit or disturb
        // what the other one sets. Gray after ten ticks is the same pace as with a single
        // thumbnail.
        foreach (var camera in plainFirst ? [plain, night] : (Camera[])[night, plain]) Show(camera, Land);
        Tick(3);

        Ask("cave", velocity: 5f);
        Tick(10);
        AssertColor(Dim, tree.SeenBy[night]);
        AssertColor(Color.Gray, Shown(tree));
    }

    [Fact]
    public void View_without_a_group_lends_its_look_and_keeps_its_baked_groups()
    {
        var night = CameraIn("night", Dim, x: 10f);
        StartScenery();
        var shown = Show(night, Land);
        Tick(2);
        // No light has been asked for yet, so the thumbnail shows the view's white although its
        // camera stands in the "night" area.
        AssertColor(Color.White, tree.SeenBy[night]);

        Loop.StopProcessing(shown);
        Ask("cave");
        Tick();
        // Black is reachable only if the "cave" colours baked for the tree outlived the thumbnail.
        AssertColor(Color.Black, Shown(tree));
    }

    [Fact]
    public void Dynamic_faders_go_on_following_the_views_group()
    {
        var night = CameraIn("night", Dim, x: 10f);
        new SceneObject("Road").At((-30f, 0f)).LitBy("day", (4f, 4f));
        // The cat stands at x = 10, inside the "night" area and outside "day". It must stay
        // invisible for the view even while a thumbnail shows "night", and appear once moved to
        // the road at x = −30.
        var cat = Land.Child("Cat", (10f, 0f)).With(new DynamicFader()).Add<DynamicSpriteFader>();
        StartScenery();
        Ask("day");
        var shown = Show(night, Land);
        Tick(30);
        Assert.Equal(0f, cat.Alpha);

        Loop.StopProcessing(shown);
        Tick(2);
        cat.At((-30f, 0f));
        Tick(2);
        Assert.Equal(1f, cat.Alpha);
    }

    [Fact]
    public void Marked_object_is_left_out_unless_linked_to_the_target()
    {
        var night = CameraIn("night", Dim, x: 10f);
        tree.Object.Add<ThumbnailSpecificTargetCull_Layer>(marker => marker.gameObjectsCullInLayer = [tree.Object]);
        StartScenery();
        Ask("day");
        Show(night, Land);
        Assert.False(IsSeen());
        var link = Loop.AddData(new ThumbnailCullLinkData(Land, tree.Object));
        Assert.True(IsSeen());
        Loop.StopProcessing(link);
        Assert.False(IsSeen());
        // Whatever layer hides the object from a thumbnail, it must be back on layer 0 after the
        // tick.
        Assert.Equal(0, tree.Object.Layer);

        bool IsSeen()
        {
            Tick();
            // Removing the entry gives the answer and clears it, so a drawing from an earlier tick
            // cannot count for the next call.
            return tree.SeenBy.Remove(night);
        }
    }

    [Fact]
    public void Shared_camera_feeds_the_remaining_panel_until_the_last_is_released()
    {
        var camera = CameraIn("night", Dim, x: 10f);
        StartScenery();
        var (first, second) = (Show(camera, null), Show(camera, null));
        Tick();
        Loop.StopProcessing(second);
        Tick();
        Assert.True(camera.Enabled);
        // The later request was the one stopped, so the single image left belongs to the first,
        // and it must still show the camera's current target.
        Assert.Same(camera.Target, Assert.Single(Scenes.FindAll<RawImage>()).Texture);

        Loop.StopProcessing(first);
        Tick();
        Assert.False(camera.Enabled);
        Assert.Empty(Scenes.FindAll<Thumbnail>());
    }

    int Show(Camera camera, SceneObject? target) => Loop.AddData(new ThumbnailDisplayData(camera, panel, target));

    Camera CameraIn(string light, Color color, float x)
    {
        Land.Scene.Light(light, color);
        // The mask takes in all layers except CullOffLayer, so an object moved there vanishes from
        // this camera only.
        var mask = ~(1 << Layers.Define(ThumbnailSystem.CullOffLayer));
        return new SceneObject(light).At((x, 0f, -10f)).LitBy(light, (4f, 4f)).Child("Camera")
            .Add(new Camera { Enabled = false, CullingMask = mask });
    }

    /// <summary>In every camera's view; it notes the colour that each last drew it in.</summary>
    sealed class Witness : SpriteRenderer
    {
        public Dictionary<Camera, Color> SeenBy { get; } = [];
        /// <summary>
        /// Reaches 100 units each way from the tree, enough for the cameras at x = 10, 20 and 40.
        /// </summary>
        public override Bounds LocalBounds => new(default, (200f, 200f, 0f));

        protected internal override void Draw(Painter painter) => SeenBy[painter.Camera!] = Shown(this);
    }
}
