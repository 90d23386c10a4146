/*
 * Runs the rescue at the jetty, from four people in the river to four occupied seats on shore.
 * Rescue builds a Station on each side and gives each person a tree whose main branch is
 * BeRescued. A swimmer takes the Waiting point and calls; the post of that side offers its ring
 * and, once it is thrown, sends the swimmer a command naming the Landing point, from which they
 * climb out and go to their Seat. Occupied points are the shared state: they admit one swimmer at
 * a time to each side, tell the post whom to haul, and their count in Saved ends the rescue.
 */
using Quintar.Engine.Animation;
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Levels;
using Quintar.MiniGames;
using Quintar.Movement;
using Quintar.Tasks;
using Quintar.UI;
using Quintar.World;
using static Quintar.Authoring.Behave;
using static Quintar.Content.Footwork;
using static Quintar.World.CharacterState;
using Side = Quintar.Movement.DirectionData.Direction;

namespace Quintar.Content;

// People cling on at each end of the jetty, and come within a throw of its two life rings one at a time.
static partial class Ferry
{
    /// <summary>
    /// Passengers must match both the places in Seats and the people made in Rescue, or
    /// EveryoneIsAshore compares against the wrong count. The throw and haul times are shared by
    /// the post's tree, Korve's ability and the ring's clip, which stay in step only while all
    /// three derive from them.
    /// </summary>
    const int Passengers = 4, ThrowTicks = 44, HaulTicks = 100, ThanksTicks = 75;
    /// <summary>
    /// The first distances add up outwards from the middle: the posts stand 3.6 away (36.9 and
    /// 44.1), swimmers are hauled to 3.6 + 1.75 = 5.35, and they wait for the ring at 3.6 + 4.2 =
    /// 7.8. Swimming is a depth, not a height.
    /// </summary>
    const float JettyMiddle = 40.5f, StationOffset = 3.6f, ThrowReach = 4.2f, Alongside = 1.75f, Swimming = -0.12f;

    /// <summary>Just behind the turf, which hides the hems of those who sit.</summary>
    const float Seated = Landscape.Earth + 0.1f;
    const float FarmersSeat = 59.8f, WeaversSeat = 62.6f, MillersSeat = 66.2f, PellinesSeat = 70f;

    static readonly Goods Line = new("Coil", ItemTag.LIFESAVER, Riverside.Coil);
    static readonly Var<RescuePointCollection> Saved = Given<RescuePointCollection>("saved");
    /// <summary>
    /// Bound per tree to the points of one side: the post's own, or those of the side from which
    /// the swimmer comes. Each of these collections holds a single point.
    /// </summary>
    static readonly Var<RescuePointCollection> Waiting = Given<RescuePointCollection>("waiting"),
        Landing = Given<RescuePointCollection>("landing");
    static readonly Var<RescuePointCollection> FarWaiting = Given<RescuePointCollection>("farWaiting"),
        FarLanding = Given<RescuePointCollection>("farLanding");
    /// <summary>
    /// Place means different things in different trees: for a swimmer it is the Waiting point, with
    /// NextPlace the landing, while a post keeps the landing it has picked in Place.
    /// </summary>
    static readonly Var<RescuePoint> Place = new("place"), NextPlace = new("nextPlace"), Seat = Given<RescuePoint>("seat");
    static readonly Var<Side> OwnSide = Given<Side>("side"), CalledSide = new("calledSide");
    static readonly Var<SceneObject> Swimmer = new("swimmer"), Rope = new("rope");
    static readonly Var<MoveToRescuePointCommand> Come = new("come");
    static readonly Var<Vector3> From = new("from"), To = new("to");
    static readonly Var<Balloon> Wish = Given<Balloon>("wish");

    /// <summary>Above the head of one who stands: in the water only the shoulders show, and balloons come lower.</summary>
    static readonly Var<Transform> Standing = Given<Transform>("standing");
    static readonly Var<RescueZone> Ring = new("ring");

    /// <summary>
    /// The order matters, because Rescue looks seats up by index: 0 is the farmer's, 1 the
    /// weaver's, 2 the miller's and 3 Pelline's.
    /// </summary>
    static RescuePointCollection Seats(Level level) => Points(level, RescuePointType.Saved,
        (FarmersSeat, 0f, Seated), (WeaversSeat, 0f, Seated), (MillersSeat, 0f, Seated), (PellinesSeat, 0f, Seated));

    static (SceneObject Weaver, SceneObject Miller, SceneObject Pelline, Interactable[] Rings) Rescue(Level level, SplineTerrain shore,
        RescuePointCollection saved)
    {
        var (left, right) = (Station(level, shore, Side.LEFT), Station(level, shore, Side.RIGHT));
        level.Land.Put(Level.ProfileOf(shore), JettyMiddle, "barrel", (palette, _) => Wayside.Barrel(palette), depth: 0.2f);
        level.Item(shore, JettyMiddle, Line, above: 0.92f);

        Oversee(level, saved);

        Passenger(Cast.Farmer, 0, right, left, queue: 0, CharacterState.Idle);
        // The farmer is made above without being returned, as only the other three are handed on
        // to be treated. Each side gets two people, with queue 0 in front and queue 1 behind.
        return (Passenger(Cast.Weaver, 1, left, right, queue: 0, Stunned), Passenger(Cast.Miller, 2, left, right, queue: 1, Stunned),
            Passenger(Cast.Pelline, 3, right, left, queue: 1, Rescued), [left.Ring, right.Ring]);

        SceneObject Passenger(Outfit who, int seat, Berth own, Berth other, int queue, CharacterState ashore)
        {
            // Multiplying by way points outwards from the middle of the jetty, so one formula
            // serves both sides: queue 0 starts 9.8 from the middle and queue 1 starts 11.7. When
            // play resumes at AllAshore the swim is skipped and the person is put on the seat in
            // one tick, but Take(Seat) still runs, so that the count in Saved is reached and the
            // story can go on.
            var (way, place) = ((int)own.Side, saved.rescuePoints[seat]);
            var person = Characters.Person(level.Library, level.Root, who, Buoyed);
            return person.Moves(Bedside.Patient).Speaks(1.05f).InPlayOnly().Scaled(-way)
                .At((JettyMiddle + way * (StationOffset + ThrowReach + 2f + 1.9f * queue), Waterline, Swimming))
                .Watches("hero", (200f, 2f), (0f, 2f), Characters.Layer, FeatureTag.MAIN_CHARACTER)
                .Run(new($"{who.Name} in the river", Sequence(
                        new GetSavePointID { outSavePointID = ResumedAt },
                        If(new IsAtSavePointIndex { savePointID = ResumedAt, index = AllAshore }, Travel(Seat, 1),
                            BeRescued(own, queue, place)),
                        Do(Face(1), Become(ashore), Take(Seat)))),
                    Seat.Is(place), Saved.Is(saved), OwnSide.Is(own.Side), Wish.Is(Balloons.Of(level, "Ring", Riverside.Ring)),
                    Thanks.Is(Balloons.Thanks(level)), Standing.Is(person.Child("Balloon anchor ashore", (0f, 2.15f, -0.3f)).Transform),
                    Waiting.Is(own.Waiting), Landing.Is(own.Landing), FarWaiting.Is(other.Waiting), FarLanding.Is(other.Landing));
        }
    }

    /// <summary>While the rescue lasts, the camera looks down to the water. When it is over, Korve leaves his rope.</summary>
    static void Oversee(Level level, RescuePointCollection saved)
    {
        var low = new Engine.Cameras.Framing { Distance = View.Distance, ScreenX = 0.5f, ScreenY = 0.35f, Damping = (1.2f, 1.2f, 1.5f) };
        // The music changes only at the first sight of the hero, while the inner Repeat lets the
        // camera come back each time he returns to the zone. The bag has to be fetched before the
        // rope can be looked up in it, and the rope before it can be added here.
        var story = Sequence(
            RunUntil(EveryoneIsAshore(),
                Sequence(WaitFor(Sees("hero"), Music.Ferry.To("crossing")), Repeat(While(Sees("hero"), Filming())))),
            Do(new GetInventoryBuffer { target = Korve, outInventoryBuffer = Handling.Bag },
                new GetFirstItemWithName { target = Handling.Bag, name = Line.Name, outItem = Rope },
                new AddItemToInventory { target = Self, item = Rope }));
        level.Direct("Jetty", story, Shot.Is(Following(level, level.Hero, low)), Saved.Is(saved), Korve.Is(level.Hero))
            .At(((QuayEdge + ShoreEdge) / 2f - 0.5f, 1f)).WatchesHero((ShoreEdge - QuayEdge - 1f, 3f));
    }

    static Tree BeRescued(Berth berth, int queue, RescuePoint seat)
    {
        // The climb ends at deck, on the planks, and begins at foot, which is lower by the height
        // of the ledge and further out by the advance of the climbing motion. That puts foot at
        // the same x as the Landing point.
        var deck = new Vector3(berth.X + (int)berth.Side * (Alongside - Motions.ClimbAdvance), 0f, Swimming);
        var foot = deck + new Vector3((int)berth.Side * Motions.ClimbAdvance, -Repertoire.HighLedge);
        // The wait of 1 or 51 ticks lets the one in front take the only Waiting point first. It is
        // taken before the swim towards it and kept until the haul ends, so nobody else sets out
        // for it meanwhile; the landing is likewise held until the climb is over. The two climbing
        // glides together last exactly as long as the ClimbingTop motion. The last journey is
        // timed by its distance, so that everyone jogs at the same speed whichever seat is theirs.
        return Sequence(
            WaitFor(Sees("hero"), Wait(1 + 50 * queue)),
            // One behind another keeps back until the one before is out and has given thanks, so that a rescue is seen to be one,
            // and is not taken for a miss by someone else coming in to the same place.
            WaitFor(All(new HasFreeRescuePoint { rescurePointCollection = Waiting }, HasRoomAshore()), Sequence(
                queue > 0 ? Do(Wait(Repertoire.Ticks(ClimbingTop) + ThanksTicks)) : Succeed(),
                Do(new GetRandomFreeRescuePoint { rescuePointCollection = Waiting, outRescuePoint = Place }, Take(Place),
                    Become(Drowning)))),
            Travel(Place, 110 + 60 * queue),
            Become(BuoyedAskingForHelp),
            RunUntil(new CheckAndExtractMoveToRescuePointCommand { commandBuffer = OwnCommands, outRescuePoint = NextPlace },
                AllOf(Balloons.Show(Wish), Sfx.Call.Every(2.6f), CallOut())),
            Do(Take(NextPlace), Become(Buoyed), Sfx.Splash.Play()),
            Travel(NextPlace, HaulTicks),
            Do(Leave(Place), Become(ClimbingTop), Sfx.Splash.Play()),
            Glide(foot, 6),
            Glide(deck, Repertoire.Ticks(ClimbingTop) - 6),
            // Out on the jetty beside Korve, plainly saved, before going to the fire.
            Do(Leave(NextPlace), Face(-(int)berth.Side), Become(Jumping_OnHold)),
            Race(new DisplayBalloon { prefab = Thanks, anchor = Standing, followRoughness = 0.35f }, Wait(ThanksTicks)),
            Do(Face(1), Become(RunningSlow)),
            Travel(Seat, Maths.RoundToInt((seat.Transform.Position.x - deck.x) / Motions.Jog.PerTick)));

        // Of two who call in one tick only the first is heard, so each keeps calling at uneven times.
        static Tree CallOut() => Repeat(Do(new NotifyDrowningToAll { sailor = Self, side = OwnSide }, Wait(15, 30)));

        // The left slots take the swimmer's own side and the right slots the other one, whichever
        // side of the jetty that really is.
        static ConditionTask HasRoomAshore() => new CanSpawnNewMarin
        {
            saved = Saved, leftStationary = Waiting, leftRescue = Landing, rightStationary = FarWaiting, rightRescue = FarLanding,
        };
    }

    static ConditionTask EveryoneIsAshore() => new CompareOccupiedRescuePoint { rescurePointCollection = Saved, value = Passengers };

    /// <summary>
    /// Recording Self as the occupier is what lets the post find the swimmer to whom it must send
    /// its command.
    /// </summary>
    static ActionTask Take(Var<RescuePoint> point) =>
        new SetRescuePointOccupied { rescuePoint = point, occupiedBy = Self!, occupied = true };

    static ActionTask Leave(Var<RescuePoint> point) => new SetRescuePointOccupied { rescuePoint = point };

    static Tree Travel(Var<RescuePoint> to, int ticks) =>
        Sequence(new GetRescuePointPosition { rescuePoint = to, outPosition = To }, Glide(To, ticks));

    /// <summary>
    /// The start is read when the glide begins, so it carries on from wherever the owner then is.
    /// The end may be a fixed point or a variable, such as the To that Travel fills just before.
    /// </summary>
    static Tree Glide(BBParameter1<Vector3> to, int ticks) => Do(
        new GetPositionFromGameObject { gameObject = Self, outPosition3D = From },
        new TickedLerp { target = Own<Transform>(), startPosition = From, endPosition = to, tickDuration = ticks });

    /// <summary>
    /// The hauling motion is cued 30 ticks after the throw starts, 14 before the ring is due to
    /// land. The waits add up to 30 + 114 = 144 ticks, the whole of the throw and the haul, so
    /// Korve is free while the ring is still being hung up.
    /// </summary>
    static Ability ThrowingTheRing() => new("Rescue", () => Handling.Uses(Ring), () => Sequence(
        Handling.Approach(),
        Tell(Handling.Thing, InteractableState.USED),
        Do(Become(Throwing), Wait(ThrowTicks - 14), Cue(Own<Animator>(), Bedside.Haul), Wait(HaulTicks + 14))));

    /// <summary>A post with a life ring, which can be thrown while someone on its side is calling.</summary>
    static Berth Station(Level level, SplineTerrain shore, Side side)
    {
        var (way, x) = ((int)side, JettyMiddle + (int)side * StationOffset);
        var berth = new Berth(side, x,
            Points(level, RescuePointType.Stationary, (x + way * ThrowReach, Waterline, Swimming)),
            Points(level, RescuePointType.Rescue, (x + way * Alongside, Waterline, Swimming)));
        var post = shore.Stand($"Ring on the {side.ToString().ToLowerInvariant()}", x);
        post.Show(level.Land.Art("ring post", Riverside.RingPost), (0f, 0f, 0.25f));
        post.Child("Line", (0f, 0f, -0.2f)).Scaled(0f).Show(level.Land.Art("line", (_, _) => Riverside.SlackLine()));
        var ring = post.Child("Ring").Show(level.Land.Art("ring", (_, _) => Riverside.Ring()));
        // The ring starts out withheld, and only the post's tree below offers it. Korve stands on
        // the side of the post nearer the middle of the jetty.
        var zone = post.Lights(ring).Usable(new RescueZone(), standAt: -0.45f * way, reach: 1.1f).Needs(Line.Name, Balloons.Of(level, Line))
            .Withheld();
        // The clip's t is turned back into ticks, so that PoseRing can work on the same scale as
        // the waits: 44 + 100 + 24 = 168.
        post.Enacts<InteractableState>(
            Clips.Hold(nameof(InteractableState.UNUSED), pose => PoseRing(pose, way, 0f)),
            Clips.Once(nameof(InteractableState.USED), (ThrowTicks + HaulTicks + 24) * Time.FixedStep, (pose, t) =>
                PoseRing(pose, way, t * (ThrowTicks + HaulTicks + 24))));
        // Calls reach both posts, so one from the other side is taken out of the buffer and then
        // turned down by the comparison. The ring is withdrawn as soon as it is touched, and the
        // command goes out after 44 ticks, when the ring lands. The swimmer gives up the Waiting
        // point about 100 ticks later, before the wait of 124 is over, so the next round does not
        // find the same person there.
        post.Run(new("Life ring", Repeat(Sequence(
            WaitFor(new HasOccupiedRescuePoint { collection = Waiting, outOccupier = Swimmer }),
            WaitFor(All(new CheckAndExtractDrowningSailorCommand { commandBuffer = OwnCommands, outSide = CalledSide },
                Equal(CalledSide, OwnSide))),
            Offer(Own<Interactable>()),
            WaitFor(Props.Touched(), Do(
                Offer(Own<Interactable>(), available: false), Become(InteractableState.USED), Sfx.Throw.Play(), Wait(ThrowTicks),
                new GetRandomFreeRescuePoint { rescuePointCollection = Landing, outRescuePoint = Place },
                new CreateMoveToRescuePointCommand { rescuePoint = Place, side = OwnSide, outCommand = Come },
                new AddCommandData<MoveToRescuePointCommand> { commandDataReceiver = Swimmer, data = Come },
                Wait(HaulTicks + 24), Become(InteractableState.UNUSED)))))),
            OwnSide.Is(side), Waiting.Is(berth.Waiting), Landing.Is(berth.Landing));
        // The tree above needs the points before the ring is ready, so Ring is null until this
        // copy is made.
        return berth with { Ring = zone };
    }

    /// <summary>
    /// The ring flies from its hook, comes in with the swimmer, and is hung up again. The line runs to it from Korve's hands.
    /// </summary>
    static void PoseRing(Pose pose, int way, float ticks)
    {
        // The flight lasts from tick 6 to 44 and the haul from 46 to 144; hanging up takes the 22
        // ticks after that, within the 24 that the clip leaves for it.
        var (flown, hauled) = (Maths.InverseLerp(6f, ThrowTicks, ticks), Maths.InverseLerp(ThrowTicks + 2f, ThrowTicks + HaulTicks, ticks));
        var (hook, hands) = (new Vector2(0f, 1.2f), new Vector2(-0.25f * way, 0.98f));
        var afloat = new Vector2(way * (Maths.Lerp(ThrowReach, Alongside, hauled) - 0.3f), Waterline + 0.1f);
        // Away is 0 on the hook and 1 on the water. At tick 25 flown is 19 / 38 = 0.5, so the ring
        // is halfway there and the arc adds its full 1.9 of height.
        var away = flown - Maths.SmoothStep(0f, 1f, Maths.InverseLerp(ThrowTicks + HaulTicks, ThrowTicks + HaulTicks + 22f, ticks));
        var at = Vector2.Lerp(hook, afloat, away) + Vector2.Up * (1.9f * MathF.Sin(flown * MathF.PI));
        // Flipping x measures the span outwards on either side, so the angle is worked out once
        // and then mirrored by way in both rotation and scale. The line is stretched to reach the
        // ring, and its thickness falls to nothing as away nears 0, which hides it while the ring
        // hangs.
        var span = (at - hands) * new Vector2(way, 1f);
        pose.On<Transform>("Ring").Set(ring => ring.LocalPosition, new Vector3(at.x, at.y, Maths.Lerp(0.22f, -0.22f, 8f * away)))
            .Scale("Ring", 1f + 0.2f * away, 1f - 0.4f * away)
            .Position("Line", hands).Rotation("Line", way * MathF.Atan2(span.y, span.x) / Maths.DegreesToRadians)
            .Scale("Line", way * span.Length / Riverside.LineLength, Maths.Clamp01(10f * away));
    }

    /// <summary>
    /// The points keep the order of the places given, which callers may rely on as indices.
    /// </summary>
    static RescuePointCollection Points(Level level, RescuePointType type, params Vector3[] places)
    {
        var group = level.Root.Child($"{type} points");
        return group.Add(new RescuePointCollection
        {
            rescuePoints = [.. places.Select(at => group.Child("Point", at).Add(new RescuePoint { type = type }))],
        });
    }

    /// <summary>One end of the rescue: where a swimmer waits for the ring, and where they are hauled to.</summary>
    sealed record Berth(Side Side, float X, RescuePointCollection Waiting, RescuePointCollection Landing)
    {
        /// <summary>Offered while someone on its side is calling.</summary>
        public Interactable Ring { get; init; } = null!;
    }
}
