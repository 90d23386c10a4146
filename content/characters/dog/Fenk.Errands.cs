/*
 * Builds the markers by which the player sends the dog on errands, and the trees that carry those
 * errands out. BarkingSpot and FetchedBy each make a command and hand it to Mark, whose marker
 * sends it when clicked or picked by key. Rules in Conduct turn the command into MustGo or
 * MustFetch, and a free state then runs GoAndBark or Fetch. What he has fetched is handed over
 * later by Give, once he rests near the hero. The first mark in a level also runs TakesErrands,
 * which offers the button for his view.
 */
using Quintar.UI;
using Quintar.Engine.Physics;
using Quintar.Engine.UI;
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Loop;
using Quintar.Movement;
using Quintar.Tasks;
using Quintar.Visuals;
using Quintar.World;
using Trellwork.Tasks.Conditions;
using static Quintar.Authoring.Behave;
using static Quintar.Content.Footwork;
using static Quintar.Content.Wayfinding;

namespace Quintar.Content;

// In his view of the world the player picks a marker, which broadcasts the errand.
static partial class Fenk
{
    /// <summary>
    /// Names the sense for guards that WithFenk gives him and that Distract asks, so the two must
    /// agree.
    /// </summary>
    const string Earshot = "earshot";

    // An errand waits until he is free.
    static readonly Var<bool> MustFetch = new("mustFetch"), MustGo = new("mustGo");
    static readonly Var<SendDogCommand> Order = new("order");
    static readonly Var<SceneObject> Spot = new("spot"), Find = new("find"), Listener = new("listener");
    static readonly Var<IPickable> Wanted = new("wanted");
    static readonly Var<DistractCommand> Distraction = new("distraction");
    static readonly Var<DogState> Afterwards = new("afterwards");
    static readonly Var<SceneObject> Marker = Given<SceneObject>("marker");
    static readonly Var<ICommand> Errand = Given<ICommand>("errand");

    /// <summary>A spot to send him to. He barks there until the hero comes, and any guard in earshot has eyes only for him.</summary>
    public static SceneObject BarkingSpot(this Level level, SceneObject dog, SplineTerrain on, float x)
    {
        var spot = on.Stand("Barking spot", x);
        // GoAndBark takes the spot and the final state, BARK, from this command, and he holds that
        // state while he waits for the hero.
        Mark(level, dog, spot, new SendDogCommand(spot, DogState.RUN, DogState.BARK, DirectionData.Direction.LEFT));
        return spot;
    }

    /// <summary>Lets him be sent for an item, which he brings to the hero.</summary>
    public static PickableObject FetchedBy(this PickableObject item, Level level, SceneObject dog)
    {
        // The item's own picture goes on the layer that keeps its colours in his view. It has to
        // exist, as Outline draws the likeness from it.
        var picture = item.GetInChildren<SpriteRenderer>()!.OnLayer(ScentLayer);
        // The position is read at this call, so the item should be in its place by now. Fetch asks
        // for the position again when he sets out.
        Outline(Mark(level, dog, item.Object, new GoToPickCommand(item, item.Transform.Position)), picture);
        return item;
    }

    static FenkMarker Mark(Level level, SceneObject dog, SceneObject place, ICommand errand)
    {
        // Every mark comes through here, but the key, one for each level package, lets the button
        // and the dog's extra scripts be set up a single time.
        level.Library.Once($"errands in {level.Package.Name}", () => TakesErrands(level, dog));
        var marker = place.Child("Marker", (0f, 1.05f, -0.6f));
        var picture = marker.Show(Characters.Atlas(level.Library).Sprite("paw marker", PawMarker)).OnLayer(ScentLayer);
        picture.Object.Add(new Engine.Animation.Animator { Controller = Beckoning });

        // A click sends the errand and then CHARACTER_INPUT, which closes his view. PickedByKey
        // does the same two things for the key, so a change to one belongs in the other.
        var target = marker.Child("Target").Sized((2f, 2.6f)).With(
            new Canvas { Mode = CanvasMode.World }, new NonDrawingGraphic(),
            new GameLoopClickCommand { commandToSend = [errand, new MessageCommand<InputMessage>(null, InputMessage.CHARACTER_INPUT)] });
        return marker.Run(PickedByKey(), Marker.Is(picture.Object), Errand.Is(errand), Dog.Is(dog))
            .Add(new FenkMarker { fenkMarker = picture, fenkCollider = target.Add(new CircleCollider { Radius = 1f, IsTrigger = true }) });
    }

    /// <summary>A larger, shining likeness that shows with the marker. It is taken anew each time that his view comes on.</summary>
    static void Outline(FenkMarker marker, SpriteRenderer item)
    {
        var canvas = marker.fenkCollider.Child("Outline").OnLayer(ScentLayer).Sized(Vector2.One).Scaled(1.7f)
            .Add(new Canvas { Mode = CanvasMode.World });
        var outline = item.Object.Add(new RendererOutline
        {
            renderers = [item], outlineCanvas = canvas, textureSize = new(128, 128), _bounds = new((0f, 0.2f), (0.8f, 0.8f)),
            outlineImage = canvas.Panel("Likeness").Object.Add(new RawImage { Material = Dressing.Light, CatchesPointer = false }),
        });
        // Disabled, so it does not draw by itself. FENK_INPUT, the message that opens his view,
        // calls Render for this one outline.
        var lens = marker.Child("Outline camera").Add(new Camera
        {
            Enabled = false, Orthographic = true, Near = -1f, Background = default, CullingMask = SceneBuilding.Mask("Outline"),
        });
        lens.Object.Add(new InputMessageCommandEngineEvent { messageType = InputMessage.FENK_INPUT })
            .OnReceiveCommand!.Calls(lens.Object.Add(new CameraOutline { _camera = lens }).Render, outline);
    }

    static SceneObject TakesErrands(Level level, SceneObject dog)
    {
        level.FenkButton.Offer();
        // This script runs apart from Conduct, so it fills Jaws itself before UpdateFenkMarkers
        // reads it.
        return dog
            .Run(new Script("Reach of markers", Sequence(
                new GetInventoryBuffer { target = Self, outInventoryBuffer = Jaws },
                new UpdateFenkMarkers
                {
                    agentGameObject = Self, agentType = AgentType.DOG, inventoryBuffer = Jaws, dogState = DogState.IDLE,
                })))
            .Run(new Script("Look ahead for Fenk",
                StoneThrow.LooksAhead(Told(InputMessage.FENK_INPUT), Told(InputMessage.CHARACTER_INPUT))),
                StoneThrow.WideShot.Is(level.Rig.throwCamera.Object));
    }

    /// <summary>Without a pointer, the key that uses things picks a marker that is in view.</summary>
    static Script PickedByKey() => new("Marker", Repeat(Sequence(
        new GetMainCamera { outCamera = Eye },
        WaitFor(All(
            new GameObjectIsActive { gameObject = Marker },
            new CheckObjectVisibleOnCam { camera = Eye, target = Marker },
            new Condition_ButtonInput { inputName = "Interact" })),
        Do(new AddCommandData<ICommand> { commandDataReceiver = Dog, data = Errand }, TellAll(InputMessage.CHARACTER_INPUT)))));

    /// <summary>
    /// The check also moves the item from the command into Wanted, so the rule in Conduct has to
    /// keep the outcome in MustFetch until he is free to act on it.
    /// </summary>
    static ConditionTask IsSentToFetch() =>
        new CheckAndExtractGoToPickCommand { commandBuffer = OwnCommands, outPickable = Wanted };

    static ConditionTask Carries() => new HasAnyItem { target = Jaws };

    /// <summary>
    /// The flag is cleared first, so that an order given on the way is kept for afterwards. The
    /// item is checked again on arrival, because it may have gone while he ran; the sequence then
    /// fails before he picks anything up. Legs are run to their end here, unlike in CatchUp, since
    /// he needs the very place and not just its ground.
    /// </summary>
    static Tree Fetch() => Sequence(
        Do(Set(MustFetch, false), Sfx.Bark.Play(), new GetPositionFromComponent<IPickable> { component = Wanted, outPosition = Goal }),
        FindWay(Goal, AgentType.DOG, TravelLeg()),
        new IsPickableAvailable { pickable = Wanted },
        Do(Sfx.Sniff.Play(), Wait(15), new PickObjectAction { pickable = Wanted, outInstantiatedItem = Find },
            new AddItemToInventory { target = Self, item = Find }, Wait(10)));

    /// <summary>
    /// Looks for the BACKHAND tag because that is the slot WithFenk makes in his jaws; an item
    /// without it would not be found here.
    /// </summary>
    static Tree Give() => Do(
        Become(DogState.GIVE), Sfx.Bark.Play(), Wait(25),
        new GetFirstItemWithMinimumTag<InventoryTag>
        {
            target = Jaws, tagTypes = new List<InventoryTag> { InventoryTag.BACKHAND }, outItem = Find,
        },
        new AddItemToInventory { target = Master, item = Find }, Sfx.Give.Play(), Wait(15));

    /// <summary>
    /// MustGo has to be cleared before the barking, which ends when that flag is true: left set, it
    /// would stop him at once. Set again, it means a newer order, which he takes up from Stand. He
    /// also stops for a fetch, when the hero comes within 1.2, or when he is left too far behind.
    /// </summary>
    static Tree GoAndBark() => Sequence(
        Do(Set(MustGo, false), new GetSendDogCommandData { sendCommand = Order, outDestinationPoint = Spot, outFinalState = Afterwards },
            new GetPositionFromGameObject { gameObject = Spot, outPosition3D = Goal }),
        FindWay(Goal, AgentType.DOG, TravelLeg()),
        Do(TurnTo(Master), new SetStateAction<DogState> { state = Afterwards }),
        RunUntil(Any(IsNear(Master, 1.2f), IsLost(), IsTrue(MustFetch), IsTrue(MustGo)),
            Repeat(Sequence(Sfx.Bark.Play(), Try(Distract()), Wait(45)))));

    /// <summary>
    /// Fails when no guard is in earshot, which is why GoAndBark wraps it in Try and barks on. A
    /// guard's attention lasts 110 ticks and starts afresh with each command, so a bark about every
    /// 45 holds him.
    /// </summary>
    static Tree Distract() => Sequence(
        Detects(Earshot, Listener),
        new GetDistractCommandData { gameObject = Self, outData = Distraction },
        new AddCommandData<DistractCommand> { commandDataReceiver = Listener, data = Distraction });

    /// <summary>
    /// The scale follows a sine: 1.08 at t = 0.25, 1 at 0.5, 0.92 at 0.75 and 1 again at 1.
    /// </summary>
    static Engine.Animation.AnimatorController Beckoning { get; } = new ControllerBuilder("Marker")
        .States(Clips.Loop("Beckon", 1.1f, (pose, t) => pose.Scale("", 1f + 0.08f * MathF.Sin(t * MathF.Tau)))).Build();

    /// <summary>
    /// A disc with a point below it. The triangle's upper corners lie about 0.39 from the centre,
    /// inside the disc's 0.42, so the two join without a gap.
    /// </summary>
    static Cutout PawMarker() => FenkButton.Paw(
        new Cutout(0.03f).Sheet(Oval(0f, 0f, 0.42f) + Polygon((-0.2f, -0.33f), (0f, -0.62f), (0.2f, -0.33f)), Ink.Ochre), Ink.Night, 0.55f);
}
