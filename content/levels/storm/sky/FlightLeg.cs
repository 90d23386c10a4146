using Quintar.Engine.Particles;
using Quintar.MiniGames;
using static Quintar.MiniGames.FlightMoveBehaviour.MoveType;
using static Quintar.MiniGames.FlightPattern.PatternType;
using MoveType = Quintar.MiniGames.FlightMoveBehaviour.MoveType;

namespace Quintar.Content;

/// <summary>Fills the timeline of one stretch of a flight. Nothing that is put on it should last across a checkpoint.</summary>
sealed class FlightLeg(Flight flight, TimelineBuilder timeline)
{
    /// <summary>
    /// Out of sight on a screen of 16:9 or narrower, at any zoom. A wider one shows more to either side, so there a point in the wings
    /// is moved out with the edge of the screen (<see cref="InTheWings"/>), and a thing still comes into view, and its sign goes, as
    /// it would at 16:9.
    /// </summary>
    const float Wings = 15.5f, Cellar = -9.5f;

    Level Level => flight.Level;

    public FlightLeg Shows(SceneObject thing, double from, double to)
    {
        timeline.Show(thing, from, to);
        return this;
    }

    public FlightLeg DrawsBack(double from, double to, float distance)
    {
        timeline.Track<DynamicCameraTrack>(flight.Zoom).Add(from, to, new DynamicCameraAsset { offset = Vector3.Back * distance });
        return this;
    }

    public FlightLeg Geese(double at, float y) =>
        Obstacle(at, 3.8, y, Hazards.Geese(Level), (1.9f, 1f), Hazards.Icon(Level, "goose", paper => paper.At((0.08f, -0.1f), goose =>
            goose.At(default, Aircraft.Goose).At(default, Aircraft.GooseWing), 0.8f)));

    public FlightLeg Balloon(double at, float y) =>
        Obstacle(at, 5.6, y, Hazards.Balloon(Level), (1.4f, 2.7f),
            Hazards.Icon(Level, "balloon", paper => paper.Drawing(Aircraft.Balloon(), 0.28f)));

    /// <summary>Far off and harmless.</summary>
    public FlightLeg Airship(double from, double to, float y)
    {
        const float depth = 30f;
        var path = Pattern(new ObjectCollisionPattern_Permanent(), BACKGROUND, Far((13f, y), depth), Far((-13f, y + 0.5f), depth));
        path.Object.Add<FlightBackgroundPattern>();
        timeline.Track<ObjectCollisionPermanentTrack>(path)
            .Add(from, to, new ObjectCollisionPermanentAsset { objectPrefab = Hazards.Airship(Level) });
        return this;
    }

    /// <summary>
    /// A patrol plane comes up behind the playing layer, takes aim at one end of a row, and sweeps it. It is gone after 6.5 s.
    /// </summary>
    public FlightLeg Gunner(double at, float y)
    {
        const float depth = 7f, reach = 6.4f;
        var (height, aiming, sweep, done) =
            (y > 1f ? y - 1.9f : y + 1.9f, at + 1.5, at + 1.5 + Hazards.AimTicks * Time.FixedStep, at + 5.2);
        var path = Pattern(new PlaneEnemyShootPattern(), SHOOT, Far((Wings, height), depth), Far((reach, height), depth));
        InTheWings(path.origin);
        (path.translationEnd, path.exit) =
            (Point(path, Far((-reach, height), depth)), InTheWings(Point(path, Far((-Wings, height + 2f), depth))));

        var sight = path.Child("Aim", (reach, y)).Child("Sight").Inactive();
        path.attack = sight.Hurts(FlightPattern.AttackName, (1.3f, 1.3f), MailPlane.Gunfire, delay: Hazards.AimTicks);
        sight.Show(Target, (0f, 0f, -0.3f), 0.9f).Spins(0.3f);

        FlightMoveAsset Move(MoveType type, Curve curve) => new() { objectPrefab = Hazards.Patrol(Level), moveType = type, curve = curve };
        timeline.Track<FlightMoveTrack>(path).Add(at, aiming, Move(IN, Slowing)).Add(aiming, sweep, Move(STATIONNARY, Even))
            .Add(sweep, done, Move(TRANSLATION, Even)).Add(done, at + 6.5, Move(OUT, Even));
        timeline.Track<PlaneEnemyShootTrack>(path).Add(aiming, done, new PlaneEnemyShootAsset());
        return Shows(sight, aiming, done)
            .Warns(path, at - 0.9, at + 0.4,
                Hazards.Icon(Level, "patrol", paper => paper.Drawing(Aircraft.Whole(Aircraft.Patrol), -0.36f)));
    }

    /// <summary>A shell from below that bursts 1.7 s later at a place, which is ringed meanwhile.</summary>
    public FlightLeg Flak(double at, Vector2 place)
    {
        var path = Pattern(new ObjectCollisionPattern(), COLLISION_FRONT, (place.x, Cellar, -2f), place);
        path.exit = Point(path, Far(place, 4f));
        path.attack = path.Child("Burst").Hurts(FlightPattern.AttackName, (1.5f, 1.5f), MailPlane.Shellfire, ticks: 6);

        ObjectCollisionAsset Move(MoveType type) =>
            new() { objectPrefab = Hazards.Flak(Level), moveType = type, curve = Slowing, objectRadius = 0.2f, initialScale = 1.6f };
        timeline.Track<ObjectCollisionTrack>(path).Add(at + 0.8, at + 1.8, Move(IN)).Add(at + 1.8, at + 1.9, Move(OUT));
        return Shows(path.Show(Target, (place.x, place.y, -0.3f)).Spins(-0.3f).Inactive().Object, at, at + 1.7)
            .Warns(path, at, at + 1.1, Hazards.Icon(Level, "flak", paper => paper.At((0f, 0.42f), Aircraft.Shell, 0.8f, 180f)));
    }

    /// <summary>A knot of cloud that goes to each place in turn, 1.6 s apart, and then leaves to the left.</summary>
    public FlightLeg Squall(double at, params Vector2[] places)
    {
        const double step = 1.6;
        var path = Pattern(new FlightPattern_Multiple(), COLLISION_SCREEN, (Wings, places[0].y), places[0]);
        InTheWings(path.origin);
        (path.destinations, path.exit) =
            ([.. places.Select(place => Point(path, place))], InTheWings(Point(path, (-Wings, places[^1].y))));
        path.attack = path.Child("Eye").Hurts(FlightPattern.AttackName, (1.7f, 1.7f), MailPlane.Storm);
        for (var i = 0; i <= places.Length; i++)
        {
            timeline.Track<FlightValseTrack>(path).Add(at + i * step, at + (i + 1) * step, new FlightValseAsset
            {
                objectPrefab = Hazards.Squall(Level), moveType = i == 0 ? IN : i == places.Length ? OUT : TRANSLATION,
                curve = Curve.EaseInOut(0f, 0f, 1f, 1f),
            });
        }

        return Warns(path, at - 0.8, at + 0.7, Hazards.Icon(Level, "squall", paper => paper.At(default, Weather.Squall, 0.33f)));
    }

    /// <summary>
    /// At each place a column of light builds up from <paramref name="at"/> less <see cref="Charge"/>, and a bolt comes down it 1.6 s
    /// after <paramref name="at"/>.
    /// </summary>
    public FlightLeg Lightning(double at, params float[] places)
    {
        const float height = 17f;
        foreach (var (i, x) in places.Index())
        {
            var column = flight.Sky.Child("Lightning", (x, 0f, -0.4f));
            var halo = column.Show(Level.Land.Art("column", (_, _) => Weather.Column())).Scaled(1.5f, height);
            var flash = column.Show(Level.Land.Art("bolt", (_, chance) => Weather.Bolt(chance, height, 0.3f), i % 2, 0.5f),
                (0f, height / 2f, -0.01f));
            halo.Enabled = flash.Enabled = false;
            timeline.Track<LightningAttackTrack>(column.Add(new LightningAttack
            {
                haloOverlay = halo, flashOverlay = flash, lightningDuration = 0.4f, curve = Curve.Through((0f, 0.6f), (1f, 1f)),
                attack = column.Hurts(LightningAttack.AttackName, (1f, height), MailPlane.Storm, ticks: 6), sparkParticles = column.Add(Sparks(height)),
                chargeSFX = i == 0 ? Sfx.Crackle.Definition() : null, strikeSFX = i == 0 ? Sfx.Thunder.Definition() : null,
            })).Add(at - Charge, at + 1.8, new LightningAttackAsset(), easeIn: 1.6 + Charge);
        }

        return this;
    }

    /// <summary>
    /// Seconds that a column of light shows before the 1.6 s of its charge that the strikes were timed by. From its first showing
    /// it is plain, so that one who sees it a second late still has time to fly out of it: newcomers saw a faint column only once a
    /// bolt had come down it.
    /// </summary>
    const double Charge = 0.8;

    static Curve Even => Curve.Linear(0f, 0f, 1f, 1f);
    static Curve Slowing => new(new(0f, 0f, 2f, 2f), new(1f, 1f));

    Sprite Target => Level.Land.Art("target", (_, _) => Weather.Target());

    /// <summary>The point at a depth that looks as if it were at a place on the playing layer.</summary>
    static Vector3 Far(Vector2 place, float depth) => (Vector3)(place * View.Shrink(depth)) + Vector3.Forward * depth;

    static Transform Point(FlightPattern path, Vector3 at) => path.Child("Point", at).Transform;

    /// <summary>Keeps a point as far beyond the edge of a screen wider than 16:9 as it lies beyond the edge of one of 16:9.</summary>
    static Transform InTheWings(Transform point)
    {
        var x = point.LocalPosition.x;
        point.Object.Add(new TransformAdapterWithRatio { target = point, xPos = Curve.Linear(16f / 9f, x, 32f / 9f, 2f * x) });
        return point;
    }

    ParticleEmitter Sparks(float height) => new()
    {
        Sprite = Effects.Puff(Level.Library), Loops = true, PlaysOnActivation = false, Rate = 70f,
        Shape = EmitterShape.Fan(90f, 180f, (1.1f, height)),
        Lifetime = (0.12f, 0.3f), Speed = (1f, 4f), Size = 0.05f, Streak = 0.05f, StartColor = Weather.Spark,
    };

    T Pattern<T>(T path, FlightPattern.PatternType type, Vector3 from, Vector3 to) where T : FlightPattern
    {
        timeline.Director.Child(typeof(T).Name).Add(path);
        (path.patternType, path.origin, path.destination) = (type, Point(path, from), Point(path, to));
        return path;
    }

    FlightLeg Obstacle(double at, double seconds, float y, SceneObject template, Vector2 size, Sprite icon)
    {
        var path = Pattern(new ObjectCollisionPattern_Permanent(), COLLISION_SCREEN, (Wings, y, -0.2f), (-Wings, y, -0.2f));
        InTheWings(path.origin);
        InTheWings(path.destination);
        path.attack = path.Child("Reach", (Wings, y)).Hurts(FlightPattern.AttackName, size, MailPlane.Collision);
        timeline.Track<ObjectCollisionPermanentTrack>(path)
            .Add(at, at + seconds, new ObjectCollisionPermanentAsset { objectPrefab = template });
        return Warns(path, at - 0.7, at + 0.2 * seconds, icon);
    }

    FlightLeg Warns(FlightPattern path, double from, double to, Sprite icon)
    {
        var sign = new WarningSignAsset { warningSignPrefab = Hazards.Sign(Level), pattern = timeline.Expose(path), warningIcon = icon };
        timeline.Track<WarningSignTrack>(flight.Signs).Add(from, to, sign, easeOut: to - from);
        return this;
    }
}
