using Quintar.Cinematics;
using Quintar.Engine.Cameras;
using Quintar.Engine.Particles;
using Quintar.Engine.UI;
using Quintar.Graphs;
using Quintar.Levels;
using Quintar.MiniGames;
using Quintar.Tasks;
using Quintar.Visuals;
using Quintar.World;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

/// <summary>
/// A flight, on a stage far above the level. The plane stays where it is and the sky streams past. Places on the stage are measured
/// from the middle of the screen, which shows 8 to either side and 4.5 up and down.
/// </summary>
sealed partial class Flight
{
    /// <summary>High enough that neither sky shows in the other's picture.</summary>
    const float Altitude = 800f;

    /// <summary>How far the camera can draw back with the scenery still filling the screen.</summary>
    public const float FullZoom = 5f;

    /// <summary>
    /// How far the plane's picture reaches ahead of its middle, propeller and all, below it, wheels and all, and above it, with
    /// the nose up: as its figure is measured for the cards that give way to it, which a plane that grazed one at the ceiling
    /// would send to and fro between the top and the foot of the screen, too faded to be read.
    /// </summary>
    const float Nose = 1.35f, Wheels = 0.9f, Wings = 1.45f;

    /// <summary>How far down from the top of the screen a lesson's card reaches, with the room that it keeps round it.</summary>
    const float CardRoom = 1.9f;

    /// <summary>How deep the signs at the edges of the screen stand, on any screen while the camera is not drawn back.</summary>
    const float SignRoom = 1.5f;

    static readonly Var<SceneObject> Stage = Given<SceneObject>("stage"), Flier = Given<SceneObject>("plane");
    static readonly Var<VqVirtualCamera> Shot = Given<VqVirtualCamera>("shot");
    static readonly Var<CheckPoint> Aloft = Given<CheckPoint>("aloft");
    static readonly Var<PostVolume> Gloom = Given<PostVolume>("gloom");

    readonly List<(Var<GameplayTimeline> Leg, float Gloom)> legs = [];
    readonly CheckPoint checkPoint;

    public Flight(Level level)
    {
        (Level, Sky) = (level, level.Root.Child("Flight", (0f, Altitude)).Inactive());
        checkPoint = level.Root.Child("Aloft").AsCheckPoint();
        Signs = Sky.Child("Warning signs").With(new UIRect(), new Canvas { SortingOrder = -50 }, new CanvasScaler()).Transform;
        Zoom = Film();
        Paint();

        var gloom = Sky.Add(new PostVolume { Weight = 0f, Vignette = new() { Intensity = 0.28f, Color = level.Land.Palette.Foreground } });
        Values.AddRange(Stage.Is(Sky), Flier.Is(MailPlane.Add(level, Sky, Zoom)), Aloft.Is(checkPoint), Gloom.Is(gloom));
    }

    public Level Level { get; }

    /// <summary>The stage. It is switched on only for the flight.</summary>
    public SceneObject Sky { get; }

    public Transform Signs { get; }
    public FlightZoomManager Zoom { get; }

    /// <summary>For the object that runs <see cref="Play"/>.</summary>
    public List<VarValue> Values { get; } = [];

    /// <summary>
    /// Adds a stretch that lasts as long as its music, with a checkpoint at its start and another half-way, each with its postmark.
    /// </summary>
    /// <param name="gloom">How far the picture darkens, from 0 to 1.</param>
    public FlightLeg Leg(string name, Piece music, float gloom = 0f)
    {
        var seconds = music.Metre!.Seconds;
        var timeline = new TimelineBuilder(Sky.Child(name), seconds);
        var setPiece = timeline.AsSetPiece(Music.AsSound(music), checkPoint, Time.FixedStep / 2, seconds / 2);
        setPiece.zoomManager = Zoom;
        StampsAlong(timeline, legs.Count, seconds);
        legs.Add((Given<GameplayTimeline>(name), gloom));
        Values.Add(legs[^1].Leg.Is(setPiece));
        return new(this, timeline);
    }

    /// <summary>Begins and ends with the curtain closed. The plane is left as the main character.</summary>
    public Tree Play() => Sequence(
        Do(Activate(Stage), new SetGameObjectAsMainCharacter { target = Flier }, Wait(2)),
        Level.Reach(Aloft),
        Race(
            new AddDataAction<InstantSwitchCameraData>()
                .Linking(nameof(InstantSwitchCameraData.TargetCamera), (BBParameter1<VqVirtualCamera>)Shot),
            Sequence(Wait(5), Race(Curtain.Open(), Wait(40)), Idle()),
            Sequence(
            [
                .. legs.Select(leg => AllOf(new FadePostProcessWeight { postProcessVolume = Gloom, endValue = leg.Gloom, tickCount = 150 },
                    Fly(leg.Leg))),
                Do(Sfx.Thunder.Play(Flier), Tell(Flier, MailPlane.GoDown), Wait(70)),
                Race(Curtain.Close(), Wait(25)),
            ])),
        Deactivate(Stage));

    static Tree Fly(Var<GameplayTimeline> leg) => Sequence(
        Tell(Flier, MailPlane.Mend),
        Retry(Select(
            While(Not(Told(MailPlane.Downed)), new PlayGameplayTimelineAction { gameplayTimeline = leg }),
            // The plane has said on its slip what brought it down.
            Sequence(Do(new StopGameplayTimelineAction { gameplayTimeline = leg }, Wait(55)), Level.TryAgain(), Fail()))),
        new StopGameplayTimelineAction { gameplayTimeline = leg });

    FlightZoomManager Film()
    {
        var camera = Level.Root.Child("Flight camera", (0f, Altitude, -View.Distance)).Tagged(CameraTag.STATIC_CAMERA)
            .Add(new VirtualCamera { FieldOfView = View.FieldOfView, Priority = 0, BlendInSeconds = 0f });
        Values.Add(Shot.Is(camera.Object.Add(new StaticCamera { priority = 20, virtualCamera = camera })));

        // A screen narrower than 16:9 is made to show as much to either side.
        var fit = Sky.Add(new CameraRatioAdaptater
        {
            cam = camera, zReference = -View.Distance,
            zPosition = Curve.Through((4f / 3f, -View.Distance / 3f), (1.6f, -View.Distance / 9f), (16f / 9f, 0f)),
        });
        // The plane keeps its nose and its wheels short of the signs on the right and at the foot. An edge at a distance from the
        // middle moves out in proportion as the camera draws back from where it stood: across, the narrowest screen stands furthest
        // back, so its sides move out the least; up and down, every screen is alike.
        Curve Widening(float edge, float distance) => Curve.Linear(-FullZoom, edge * FullZoom / distance, 0f, 0f);
        // Up and down, it keeps below the cards that say how to fly, so that a player who climbs aboard with Up held still reads them.
        const float ahead = 8f - SignRoom - Nose, above = 4.5f - SignRoom - Wheels, overhead = 4.5f - CardRoom - Wings;
        return Sky.Add(new FlightZoomManager
        {
            cameraTransform = camera.Transform, ratioAdaptater = fit, checkPoint = checkPoint,
            xBoundariesRef = (-5.6f, ahead), yBoundariesRef = (Altitude - above, Altitude + overhead),
            xBoundariesEvolutionWithZoomFactor = Widening(ahead + Nose, View.Distance * 4f / 3f),
            yBoundariesEvolutionWithZoomFactor = Widening(above + Wheels, View.Distance),
        });
    }
}
