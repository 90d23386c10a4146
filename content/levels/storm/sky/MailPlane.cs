/*
 * Builds the player's plane and runs it as a machine of three states: Ready puts it in place,
 * Flying steers it and counts its hits, Falling takes it down. Add makes the objects, then binds
 * them to the Given variables that the script's tasks read. In Flying, Steering goes on without
 * end beside TakingHits, so the state ends with the last hit or when the plane is told to go down.
 * A reset leads back to Ready from any state. Rig draws a skin for each count of hearts, and
 * SkinOf names them both there and in Dress, so the two always agree.
 */
using Quintar.Engine.Animation;
using Quintar.Engine.Particles;
using Quintar.Engine.Physics;
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Loop;
using Quintar.MiniGames;
using Quintar.Tasks;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

/// <summary>
/// Orvil's plane, as the player flies it. It trails a paper heart for each hit that it can take, and a hit tears the last of them
/// off, to flutter away behind it.
/// </summary>
static class MailPlane
{
    /// <summary>The physics layer on which it is hit.</summary>
    public const string Layer = "Hit";

    /// <summary>What it is told, and what it tells everyone when it has taken its last hit.</summary>
    public const string Mend = "mend", GoDown = "go down", Downed = "downed";

    /// <summary>
    /// An offset from the sky's origin: Add uses it as the child's place, and Ready adds it to the
    /// sky's position.
    /// </summary>
    public static readonly Vector3 Start = (-3.5f, 0f);

    /// <summary>What hits it, each of its own kind, so that the slip names what brought it down.</summary>
    public const HitType Collision = HitType.Default, Shellfire = HitType.Explosion, Gunfire = HitType.Shoot, Storm = HitType.LightHit;

    /// <summary>
    /// The skins, heart places and bindings follow Hearts, but TakingHits spells out its three hits
    /// by number, so a change here needs one there too.
    /// </summary>
    const int Hearts = 3, DashTicks = 14;
    const float Cruise = 6.5f;

    /// <summary>
    /// Each Given variable is bound in the list that Add passes to Run; a new one needs its entry
    /// there.
    /// </summary>
    static readonly Var<SceneObject> Picture = Given<SceneObject>("picture"), Puff = Given<SceneObject>("puff"),
        TornHeart = Given<SceneObject>("tornHeart");
    /// <summary>
    /// Counted from 0, heart0 to heart2, while the child objects are called Heart 1 to Heart 3.
    /// </summary>
    static readonly Var<Transform>[] HeartPlaces = [.. Enumerable.Range(0, Hearts).Select(i => Given<Transform>($"heart{i}"))];
    static readonly Var<Transform> Tilted = Given<Transform>("tilted");
    static readonly Var<FlightZoomManager> Area = Given<FlightZoomManager>("area");
    static readonly Var<FlyCommand> Stick = new("stick");
    /// <summary>
    /// Written by GetDeathTrajectoryAction and flown by the task after it in Falling.
    /// </summary>
    static readonly Var<FlyToPointCommand> Fall = new("fall");
    /// <summary>
    /// Top speed for steering, which the dash branch raises for a moment and then sets back.
    /// </summary>
    static readonly Var<float> Speed = new("speed", Cruise);

    /// <summary>
    /// Builds the plane under the sky and starts its script. The sky's position is read once, here,
    /// so a sky moved later would not move the place that Ready returns to.
    /// </summary>
    public static SceneObject Add(Level level, SceneObject sky, FlightZoomManager area)
    {
        // The box sits on the plane itself and not on Tilt, so it stays level while the picture
        // leans. It spans -0.65 to 0.85 across and -0.2 to 0.4 up.
        var plane = sky.Child("Plane", Start).OnLayer(Layer).Tagged("Plane").EntersZones().InPlayOnly()
            .With(new BoxCollider { Size = (1.5f, 0.6f), Offset = (0.1f, 0.1f), IsTrigger = true }, new CharacterPresetListener());
        // Whatever should lean with the plane hangs under this: the picture, the smoke and the
        // places of the hearts.
        var tilted = plane.Child("Tilt");
        var picture = tilted.Child("Picture")
            .With(new Skeleton { Data = Rig(level), InitialSkin = SkinOf(Hearts) }, new SkeletonPlayer { InitialAnimation = "Flying" });
        Seat(level, picture, Cast.Orvil, 0.28f);
        Seat(level, picture, Cast.Korve, -0.39f);
        picture.Get<Skeleton>()!.AnchorOn("body")
            .Show(level.Land.Art("head of Fenk", (_, _) => DogRig.Head()), (-0.24f, 0.16f, 0.01f), 0.85f);
        // Takes the common smoke but makes it thicker and shorter-lived, and keeps it off until
        // Smoking plays it.
        var smoke = tilted.Child("Smoke", (0.6f, -0.1f, 0.05f)).Add(Smoke(level, (-6f, 0.6f)));
        (smoke.PlaysOnActivation, smoke.Rate, smoke.Lifetime) = (false, 26f, (0.5f, 0.8f));

        // Where each heart hangs on its string, as the plane flies level.
        var places = Enumerable.Range(0, Hearts)
            .Select(i => HeartPlaces[i].Is(tilted.Child($"Heart {i + 1}", Aircraft.Tail + Aircraft.HeartOnString(i)).Transform));

        Controls.Drive(plane, Controls.Flight);
        // The query for the heart places is lazy: its children are made as it is spread into this
        // list, so going through it a second time would make them twice.
        return plane.Run(Script(sky.Transform.Position), [Picture.Is(picture), Tilted.Is(tilted.Transform), Area.Is(area),
            Puff.Is(Weather.Splinters(level)), TornHeart.Is(TornOff(level)), .. places,
            .. Downings.Select(downing => downing.Slip.Is(level.Slip(downing.Name, downing.Words, downing.Advice)))]);
    }

    /// <summary>
    /// Drift is a velocity: its length becomes the speed and its direction the angle of the fan.
    /// For (-6, 0.6) that is a speed of about 6 at about 174 degrees, backward and slightly up.
    /// </summary>
    public static ParticleEmitter Smoke(Level level, Vector2 drift) => new()
    {
        Sprite = Effects.Puff(level.Library), Loops = true, Prewarms = true, InWorldSpace = true, Rate = 5f, Lifetime = (2f, 3f),
        Speed = drift.Length,
        Shape = EmitterShape.Fan(MathF.Atan2(drift.y, drift.x) * Maths.RadiansToDegrees, 9f), Size = (0.2f, 0.4f), Rotation = (0f, 360f),
        SizeOverLife = Curve.Linear(0f, 0.7f, 1f, 2.2f), StartColor = Color.Hex("#3a3148").WithAlpha(0.7f),
        ColorOverLife = Weather.Vanishing,
    };

    static Script Script(Vector3 middle)
    {
        // Shows the picture and the level flight again, since a plane that fell is still in its
        // shaken motion. The hearts come back when Flying starts TakingHits afresh.
        var ready = State("Ready", new TeleportToPosition { target = Self, position = middle + Start }, Activate(Picture), Show("Flying"),
            Wait(1));
        // Told to mend, it begins TakingHits again from three hearts. Only when TakingHits runs to
        // its end is Downed told to everyone, and that also ends the race and the state.
        var flying = State("Flying", Race(Steering(), Sequence(RestartWhen(Told(Mend), TakingHits()), TellAll(Downed))));
        // The path has to be worked out before it can be flown, so those two steps run in order
        // while smoke and leaning go on beside them. The fall ends 10 below the middle of the sky.
        var falling = State("Falling", AllOf(Smoking(), Leaning(), Do(
            Sfx.Sputter.Play(),
            new GetDeathTrajectoryAction
            {
                target = Own<Transform>(), trajectoryCurve = new Curve(new(0f, 0f), new(1f, 1f, 2f)), trajectoryTime = 85, xRange = 2f,
                yDestination = middle.y - 10f, outFlyCommand = Fall,
            },
            new FlyFromOriginToDestinationAction { target = Self, flyCommand = Fall })));

        ready.To(flying);
        // Two ways down: at once when told GoDown, which cuts the state off before it can tell
        // Downed, or when the state ends by itself after the last hit.
        flying.To(falling, Told(GoDown)).To(falling);
        return new("Plane", new Machine(ready).FromAny(ready, Footwork.Got<ResetCommand>()));
    }

    /// <summary>
    /// Each branch starts over when it ends, so this never ends by itself. The dash branch sets the
    /// speed to Cruise, waits for a dash, then allows 2.1 times 6.5, or 13.65, for at most 14 ticks
    /// before it comes round to Cruise again. Setting Cruise first also clears a dash that was cut
    /// off by a fall.
    /// </summary>
    static Tree Steering() => RepeatEach(
        While(All(Footwork.Got(Stick), new IsPlaneInBoundaries { target = Self, flyCommand = Stick, zoomManager = Area }),
            new FlyInDirectionCommand { target = Self, flyCommand = Stick, maxSpeed = Speed }),
        Sequence(Set(Speed, Cruise), WaitFor(Footwork.Got<FlyDashCommand>(), Do(Sfx.Gust.Play(), Set(Speed, 2.1f * Cruise))),
            Race(new ComputeFlyDashAction { flyCommand = Stick, dashTime = DashTicks }, Wait(DashTicks))),
        new ReplacePlaneIfNecessary { target = Self, zoomManager = Area },
        // A return to a checkpoint has Korve, down on the ground, choose his own controls again.
        new ChangeInputMapAction { mapName = Controls.Flight },
        Sfx.Propeller.Loop(),
        Leaning());

    /// <summary>
    /// Turns Tilted and shifts the bones of the motor and tail according to the plane's own
    /// transform. It is shared by Steering and Falling, so the plane leans on its way down too.
    /// </summary>
    static Tree Leaning() => AllOf(
        new InclinePlane
        {
            viewTransform = Tilted, objectTransform = Own<Transform>(), maxRotationAngle = 18f, rotationLerpSpeed = 0.15f,
            inverseRotationTime = 0.4f,
            easeCurve = Curve.EaseInOut(0f, 0f, 1f, 1f),
        },
        new OffsetPlaneParts
        {
            skeletonAnimator = Own<SkeletonPlayer>(), objectTransform = Own<Transform>(), offsetFactor = 0.7f,
            easeCurve = Curve.EaseInOut(0f, 0f, 1f, 1f),
        });

    /// <summary>
    /// Ends with the last hit, which says on a slip what brought it down. After any other it blinks for a while, and nothing can
    /// touch it.
    /// </summary>
    static Tree TakingHits() => Sequence(
        Do(Dress(Hearts), Activate(Picture), Show("Flying")),
        Hit(left: 2), Blink(hearts: 2),
        Race(Smoking(), Sequence(Hit(left: 1), Blink(hearts: 1), Hit(left: 0, Select([.. Downings
            .Select(downing => If(Blows.Struck(downing.By), Level.Say(downing.Slip))), Level.Say(Downings[0].Slip)])))));

    /// <param name="saying">Done in the tick of the hit, while what struck is still known.</param>
    static Tree Hit(int left, Tree? saying = null)
    {
        // The number of hearts left is also the index of the one lost: with 2 left, the heart at
        // index 2, the third, is torn off. So left must lie between 0 and Hearts - 1.
        var shaken = Do(Dress(left), Show("Shaken"), Sfx.Tear.Play(), Sfx.Thud.Play(), StormWords.Shake(0.2f, 0.15f),
            new SpawnParticleAtTransform { transform = Tilted, particlePrefab = Puff },
            new SpawnParticleAtTransform { transform = HeartPlaces[left], particlePrefab = TornHeart });
        // A hit counts only while this waits for it. During Blink no Hit is waiting, which is what
        // spares the plane for 4 times 18, or 72, ticks.
        return WaitFor(Footwork.Got<HitCommand>(), saying is null ? shaken : AllOf(saying, shaken));
    }

    /// <summary>What can bring the plane down, and what the slip says of each: the first is also said of anything else.</summary>
    static readonly (HitType By, string Name, Phrase Words, Phrase Advice, Var<SceneObject> Slip)[] Downings =
    [
        (Collision, "Flew into something", new("Down! You flew into geese or a balloon.", "¡Derribados! Chocasteis con gansos o un globo.",
                "Abatidos! Vocês bateram em gansos ou num balão.", "سقطنا! اصطدمنا بإوز أو بمنطاد."),
            new("Again from the last postmark. What flies in comes where the sign at the edge points: leave that height before it comes.",
                "Otra vez desde el último matasellos. Lo que entra volando llega por donde apunta la señal del borde: deja esa altura antes.",
                "De novo desde o último carimbo. O que chega voando vem de onde aponta o sinal na borda: saia dessa altura antes.",
                "من جديد من آخر ختم. ما يطير نحوك يأتي من حيث تشير العلامة على الحافة: غادر ذلك الارتفاع قبل وصوله."),
            Given<SceneObject>("collisionSlip")),
        (Shellfire, "Shelled down", new("Down! A shell burst by the plane.", "¡Derribados! Un obús estalló junto al avión.",
                "Abatidos! Uma granada explodiu junto ao avião.", "سقطنا! انفجرت قذيفة بجانب الطائرة."),
            new("Again from the last postmark. A shell bursts where a ring is drawn: keep out of the rings.",
                "Otra vez desde el último matasellos. Un obús estalla donde se dibuja un anillo: no entres en los anillos.",
                "De novo desde o último carimbo. Uma granada explode onde aparece um anel: fique fora dos anéis.",
                "من جديد من آخر ختم. تنفجر القذيفة حيث تظهر حلقة: ابقَ خارج الحلقات."),
            Given<SceneObject>("shellSlip")),
        (Gunfire, "Shot down", new("Down! The patrol plane shot you.", "¡Derribados! El avión patrulla os disparó.",
                "Abatidos! O avião de patrulha atirou em vocês.", "سقطنا! أطلقت طائرة الدورية النار علينا."),
            new("Again from the last postmark. The patrol sweeps the row where its sight turns: fly out of that row before it fires.",
                "Otra vez desde el último matasellos. La patrulla barre la fila donde gira su mira: sal de esa fila antes de que dispare.",
                "De novo desde o último carimbo. A patrulha varre a fileira onde gira a mira: saia dessa fileira antes que atire.",
                "من جديد من آخر ختم. تمسح الدورية الصف الذي يدور فيه منظارها: اخرج من ذلك الصف قبل أن تطلق النار."),
            Given<SceneObject>("gunSlip")),
        (Storm, "Struck down", new("Down! The storm struck the plane.", "¡Derribados! La tormenta alcanzó al avión.",
                "Abatidos! A tempestade atingiu o avião.", "سقطنا! ضربت العاصفة الطائرة."),
            new("Again from the last postmark. Lightning comes down a column of light, a squall where its sign points: keep clear of both.",
                "Otra vez desde el último matasellos. El rayo baja por una columna de luz, la borrasca por donde apunta su señal: evita ambos.",
                "De novo desde o último carimbo. O raio desce por uma coluna de luz, a borrasca por onde aponta o sinal: evite os dois.",
                "من جديد من آخر ختم. ينزل البرق في عمود من الضوء، وتأتي العاصفة من حيث تشير علامتها: ابتعد عن كليهما."),
            Given<SceneObject>("stormSlip")),
    ];

    /// <summary>A heart torn off its string: it tumbles away behind the plane and fades, so that the one lost is seen going.</summary>
    static SceneObject TornOff(Level level) => level.Pooled("P_Torn heart", 2, heart => heart.Add(new ParticleEmitter
    {
        Sprite = level.Land.Art("torn heart", (_, _) => new Cutout(0.016f).At(default, Aircraft.Heart), sharpness: 1.3f),
        Duration = 0.1f, Bursts = [new(0f, 1)], InWorldSpace = true, Shape = EmitterShape.Fan(200f, 20f),
        Lifetime = 1.3f, Speed = (2.5f, 3f), Acceleration = (0f, -2.5f), Size = 0.5f, Rotation = (-20f, 20f), Spin = (-200f, 200f),
        SizeOverLife = Curve.Linear(0f, 1.3f, 1f, 0.8f), ColorOverLife = Weather.Vanishing,
    }));

    // It blinks pale, never out: a plane that vanished for a frame would be lost to the player who steers it.
    static Tree Blink(int hearts) =>
        Sequence(Repeat(4, Do(Wait(12), Dress(hearts, pale: true), Wait(6), Dress(hearts))), Show("Flying"));

    /// <summary>
    /// Own finds the emitter by its type, here the smoke that Add hangs under Tilt. It is raced or
    /// run beside other work because the emitter loops.
    /// </summary>
    static ActionTask Smoking() => new PlayParticles { particles = Own<ParticleEmitter>() };

    /// <summary>
    /// The name must be one of the skins that Rig has drawn, so hearts runs from 0 to Hearts.
    /// </summary>
    static ActionTask Dress(int hearts, bool pale = false) =>
        new SetPlaneDamageSkin { skeleton = Own<SkeletonPlayer>(), skinName = SkinOf(hearts, pale) };

    /// <summary>
    /// Both motions are loops, so Shaken lasts until Flying is shown: at the end of Blink, or after
    /// the last hit only once the plane is made ready again.
    /// </summary>
    static ActionTask Show(string motion) => new SetMarrowAnimationAction { skeletalAnimation = Own<SkeletonPlayer>(), animName = motion };

    /// <summary>
    /// The one source of skin names, such as "2 hearts, pale"; Rig, Add and Dress all go through
    /// it.
    /// </summary>
    static string SkinOf(int hearts, bool pale = false) => pale ? $"{hearts} hearts, pale" : $"{hearts} hearts";

    /// <summary>
    /// Fixes a head and a scarf to the body bone, so that they rock with it. The outfit must have a
    /// scarf, as its value is read without a check.
    /// </summary>
    static void Seat(Level level, SceneObject picture, Outfit who, float x)
    {
        var seat = picture.Get<Skeleton>()!.AnchorOn("body");
        seat.Show(level.Land.Art($"head of {who.Name}", (_, _) => Tailor.Head(who)), (x, 0.2f, 0.02f), 0.85f);
        // The scarf flutters between -20 and -4 degrees, four times a second.
        seat.Show(level.Land.Art($"scarf of {who.Name}", (_, _) => Tailor.ScarfEnd(who.Scarf!.Value)), (x - 0.05f, 0.26f, 0.03f), 0.85f)
            .Repeats(0.25f, (pose, t) => pose.Rotation("", -12f + 8f * MathF.Sin(t * MathF.Tau)));
    }

    /// <summary>
    /// Makes the bones, the slots and eight skins: 0 to 3 hearts, each in the plain and the pale
    /// livery.
    /// </summary>
    static SkeletonData Rig(Level level)
    {
        // These names come from OffsetPlaneParts because that task shifts the two bones; with
        // names of our own it would not find them.
        const string motor = OffsetPlaneParts.MotorBone, tail = OffsetPlaneParts.TailBone;
        var rig = new SkeletonData { Name = "Plane" }
            .Bone("body", null).Bone(motor, "body", Aircraft.Nose).Bone("propeller", motor, (0.31f, 0f))
            .Bone(tail, "body", Aircraft.Tail).Bone("hearts", tail, Aircraft.HeartsBone)
            .SlotsOn("hearts", tail, "body").Slot("wings", "body").SlotsOn(motor, "propeller");

        Sprite Part(string name, Action<Cutout> draw) =>
            level.Land.Art($"plane {name}", (_, _) => new Cutout(0.016f).At(default, draw), sharpness: 1.3f);
        foreach (var (pale, livery) in (ReadOnlySpan<(bool, Aircraft.Livery)>)[(false, Aircraft.Post), (true, Aircraft.Post.Paled())])
        {
            var look = pale ? " pale" : "";
            // One more than Hearts, since the plane that has lost them all needs a skin as well.
            foreach (var hearts in Enumerable.Range(0, Hearts + 1))
            {
                var skin = SkinOf(hearts, pale);
                // The hearts and the propeller use the same picture in both liveries, so they keep
                // their colour while the rest blinks. The wings are given the hits taken instead:
                // 1 heart left means 2.
                rig.Dress(skin, "hearts", Part(SkinOf(hearts), paper => Aircraft.Hearts(paper, hearts)))
                    .Dress(skin, tail, Part($"rudder{look}", paper => Aircraft.Rudder(paper, livery)))
                    .Dress(skin, "body", Part($"fuselage{look}", paper => Aircraft.Fuselage(paper, livery)))
                    .Dress(skin, "wings", Part($"wings {hearts}{look}", paper => Aircraft.Wings(paper, livery, Hearts - hearts)))
                    .Dress(skin, motor, Part($"motor{look}", paper => Aircraft.Motor(paper, livery)))
                    .Dress(skin, "propeller", Part("propeller", Aircraft.Propeller));
            }
        }

        return rig.Plays(Motion("Flying", 1.6f, rock: 1.2f), Motion("Shaken", 0.4f, rock: 9f));
    }

    /// <summary>
    /// Here t is the share of the loop that has passed. Seconds times 2.5 and times 7.5 must be
    /// whole numbers, or hearts and propeller would jump at the seam: 1.6 seconds gives 4 and 12
    /// turns, 0.4 seconds gives 1 and 3.
    /// </summary>
    static AnimationClip Motion(string name, float seconds, float rock) => Clips.Loop(name, seconds, (pose, t) => pose
        .Move("body", 0f, 0.05f * MathF.Sin(t * MathF.Tau)).Turn("body", rock * MathF.Cos(t * MathF.Tau))
        .Turn("hearts", 5f * MathF.Sin(t * seconds * 2.5f * MathF.Tau))
        .Stretch("propeller", 1f, MathF.Cos(t * seconds * 7.5f * MathF.Tau)));
}
