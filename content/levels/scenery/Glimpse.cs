using Quintar.Cinematics;
using Quintar.Engine.Animation;
using Quintar.Engine.Text;
using Quintar.Engine.UI;
using Quintar.Graphs;
using Quintar.UI;
using Quintar.Visuals;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

/// <summary>A view of another place, shown on a postage stamp in a corner of the screen.</summary>
sealed class Glimpse
{
    const int CanvasOrder = 2;

    static readonly Vector2 StampSize = new(620f, 390f), FromCorner = new(-170f, -50f);

    // In a film the stamp goes below the strip along the top of the picture, and below the Skip tag in the corner.
    static readonly Vector2 FromFilmCorner = new(-170f, -152f);
    static readonly Var<Camera> Lens = Given<Camera>("glimpseCamera");
    static readonly Var<Thumbnail> Stamp = Given<Thumbnail>("glimpseStamp");
    static readonly Var<SceneObject> Subject = Given<SceneObject>("glimpseSubject");

    readonly Level level;

    /// <param name="subject">What it looks at. That stands in the lower middle of the picture.</param>
    /// <param name="light">Multiplies the landscape round the subject; without one, it looks as it does in the main view.</param>
    /// <param name="height">How many units of the world the picture is high.</param>
    public Glimpse(Level level, string name, SceneObject subject, Color? light = null, float height = 6.5f)
    {
        this.level = level;
        var offset = new Vector3(0f, height * View.EyeHeight / View.ScreenHeight, -View.Distance * height / View.ScreenHeight);
        var stand = subject.Scene.Place(name, subject.Transform.Position + offset);
        Camera = CameraOn(stand.Child("Camera"), level);

        // Only just round the camera, so that nobody walks into it.
        if (light is { } color) stand.LitBy(level.Light(name, color, (Color.White, subject)), (0.02f, 0.02f));
        Values = [Lens.Is(Camera), Stamp.Is(StampFor(level)), Subject.Is(subject)];
    }

    public Camera Camera { get; }

    /// <summary>What the owner of a script needs in order to <see cref="Show"/> this one.</summary>
    public VarValue[] Values { get; }

    /// <summary>Shows the owner's glimpse until it is interrupted.</summary>
    public static ActionTask Show() => new ShowThumbnailAction { camera = Lens, thumbnail = Stamp, specificTarget = Subject! };

    /// <summary>Shows it whenever the hero is within a box that stands on a place.</summary>
    public SceneObject ShownWithin(Vector3 place, float width) =>
        level.Direct("Glimpse", Repeat(While(Sees("hero"), Show())), Values).At(place).WatchesHero((width, 8f), (0f, 2f));

    /// <summary>Makes an object a camera that only draws for a stamp.</summary>
    public static Camera CameraOn(SceneObject owner, Level level) => owner.Add(new Camera
    {
        Enabled = false, FieldOfView = View.FieldOfView, Background = level.Land.Palette.Sky[0], Order = -1f,
        CullingMask = ~(1 << Layers.Define(ThumbnailSystem.CullOffLayer)),
    });

    /// <summary>The stamp, pooled in that level.</summary>
    /// <param name="inFilm">For a cutscene: it stays inside the picture, clear of the bars and of the Skip tag.</param>
    public static Thumbnail StampFor(Level level, bool onLeft = false, bool inFilm = false)
    {
        var (canvas, stamp) = (CanvasTemplate(level.Library), StampTemplate(level.Library, onLeft, inFilm));
        level.Builder.Pools(Effects.AddressOf(canvas), 1).Pools(Effects.AddressOf(stamp), 1);
        return stamp.Get<Thumbnail>()!;
    }

    static SceneObject CanvasTemplate(ContentLibrary library) =>
        Effects.Template(library, ThumbnailSystem.System_ThumbnailDisplayData.CanvasPrefabName,
            root => Stationery.Screen(root, CanvasOrder).Get<Canvas>()!.TakesPointers = false);

    static SceneObject StampTemplate(ContentLibrary library, bool left, bool inFilm) =>
        Effects.Template(library, $"P_Thumbnail{(left ? "_Left" : "")}{(inFilm ? "_Film" : "")}", root =>
    {
        var corner = inFilm ? FromFilmCorner : FromCorner;
        var panel = UIRect.Of(root)
            .Pinned(left ? Alignment.TopLeft : Alignment.TopRight, left ? (-corner.x, corner.y) : corner, StampSize);
        if (inFilm) root.Add(new BelowTheTopBar { offset = panel.AnchoredPosition });
        var stamp = new Stationery(library).Stamp(root, "Stamp", StampSize, Ink.Night).Turned(-2f);
        // In its corner it is one of the pieces that balloons go round, so that none is cut by it.
        Tutorials.GivesWay(stamp.Object, inCorner: true);
        var picture = stamp.Panel("Picture").Sized(StampSize - Vector2.One * (2f * Stationery.StampMargin)).Object;
        var stick = Clips.Once("Stick", (0f, pose => pose.Scale("Stamp", 0f)), (0.16f, pose => pose.Scale("Stamp", 1.05f)),
            (0.25f, pose => pose.Scale("Stamp", 1f)));
        root.With(
            new Animator { Controller = new ControllerBuilder("Thumbnail", 0f).States(stick).Build() },
            new Thumbnail
            {
                _rectTransform = panel, _initialPosition = panel.AnchoredPosition,
                _renderTexture = picture.Add(new SetupRenderTexture { _rawImage = picture.Add(new RawImage()) }),
            });
    });
}
