using Quintar.Engine.Rendering;
using Quintar.Engine.Input;
using Quintar.Engine.Physics;
using Quintar.Interaction;
using Quintar.Movement;
using Quintar.Tasks;
using Quintar.Visuals;
using Quintar.World;

namespace Quintar.Walkthrough;

sealed class Lines : Route
{
    public override string Package => "SP_Level01_BoardA";

    /// <summary>The hero's box that finds a guard he can strike.</summary>
    const string ArmsLength = "arm's length";

    /// <summary>How far he slides on once let go at a walk, and how far short of the stun's reach he is to stand.</summary>
    const float SlideWhenStopping = 0.1f, ShortOfTheEdge = 0.025f;

    const float FirstPicketsFarEnd = 14f, SecondPicketsNearEnd = 51f, SecondReturn = 44f, Hushed = 22.5f, Battery = 2.75f, Sight = 4f;

    public override void Play(Player player)
    {
        PatTheDog(player);
        SlipPastThePickets(player);
        LureTheSentry(player);
        StunTheLookout(player);
        CrossTheField(player);
        FireTheGun(player);
    }

    static float X(Player player, string name) => player.Find(name).Transform.Position.x;

    static bool InView(Player player, string name) =>
        Camera.Main!.WorldToViewport(player.Find(name).Transform.Position + Vector3.Up).x is > 0f and < 1f;

    /// <summary>How far Korve is before a guard's face; less than 0 behind his back.</summary>
    static float Ahead(Player player, string guard)
    {
        var watcher = player.Find(guard).Transform;
        return MathF.Sign(watcher.LocalScale.x) * (player.Position.x - watcher.Position.x);
    }

    /// <summary>How far a noise carries to either side, as its box reaches; a guard hears it when it reaches his ear.</summary>
    static float Reach(Transform noise) => noise.Object.Get<BoxCollider>()!.Size.x / 2f;

    static float Ear(SceneObject guard) => guard.Get<SoundDetector>()!.detectorScale.x / 2f;

    static GuardState Mood(Player player, string guard) => player.StateOf<GuardState>(player.Find(guard));

    /// <summary>The pooled things of that name that are out: noises, and the marks of an aim.</summary>
    static List<Transform> Out(string name) => Scenes.FindAll<Transform>().Where(each => each.Name.StartsWith(name)).ToList();

    /// <summary>Walks, as near a sentry who would hear him run, and stands still there.</summary>
    static Player Sneak(Player player, float x) => player.WalkPast(x - Maths.Sign(x - player.Position.x) * 0.12f).Stop();

    /// <summary>How far the firing zone's glare has faded in.</summary>
    static float Glare(SceneObject zone) =>
        zone.GetAllInChildren<SpriteRenderer>(includeInactive: true).Single(each => each.Name == "Glare").Color.a;

    static DogState Dog(Player player) => player.StateOf<DogState>(player.Find("Fenk"));

    static void PatTheDog(Player player)
    {
        // Out of the wood, before any lantern can reach him, he is told how to keep out of its light.
        player.Watch().Wait(0.5f).Step("night").Expect(player.Shows("Lesson Hide")).GoTo(2f).Until(() => Dog(player) == DogState.SIT_DOWN).Wait(0.1f);
        player.UseOn("Fenk").Until(() => Dog(player) == DogState.PET, 3f).Wait(1.2f).Step("good dog").Until(CharacterState.Idle);

        // Sent where there is nothing for him, Fenk stays, and a note says why the world has gone grey.
        (player.UsesKeys ? player.Type(Key.Q) : player.Click("Call Fenk")).Wait(1f).Step("nothing for Fenk")
            .Expect(player.Shows("Hint NothingForFenk"));
        (player.UsesKeys ? player.Type(Key.Q) : player.Click("Dismiss Fenk")).Wait(0.8f).Expect(!player.Shows("Hint NothingForFenk"));
    }

    static void SlipPastThePickets(Player player)
    {
        // All of his round is in view from the edge of the wood, so he needs no inset; and he is in view whenever Korve is within
        // the four units that his lantern reaches.
        var framesOutOfView = 0;
        void Watch() => framesOutOfView += Ahead(player, "First picket") is < 0f or > 4.5f
            || InView(player, "First picket") && Scenes.Find<Thumbnail>() is null ? 0 : 1;
        player.Expect(InView(player, "First picket") && Scenes.Find<Thumbnail>() is null).Step("someone is coming");

        // On purpose, as a newcomer would: he walks straight on, and has the sentry in view all the while.
        player.Steer((1f, 0f)).Until(() => player.State == CharacterState.Detected, meanwhile: Watch).LetGo();
        player.Expect(framesOutOfView == 0, "to have had the first picket in view until he saw Korve");
        // It says what caught him, through the curtain and a while after, and then what to do differently.
        player.ReadsSlip("Caught by a sentry", "A sentry saw you!", 0.5f).Step("seen").ReadsSlip("Caught by a sentry", "A sentry saw you!", 2.5f)
            .ReadsNote("Hint After Caught by a sentry", 3.5f);
        player.Until(() => player.Position.x < 1f).Wait(1.2f).Step("back at the edge of the wood");
        player.Expect(X(player, "First picket") > 12f && MathF.Abs(X(player, "Fenk") - player.Position.x) < 2f);

        // As a newcomer told to hide would, and slowly, for the first sentry waits for him: 22 seconds after he is back, with the
        // sentry at the warning sign, into the first gorse, and, as the hint says, on with plain Right once the sentry has stopped
        // for his supper, 32 seconds after. (A minute's wait at either gets past too.)
        player.Expect(X(player, "First picket") > 13.8f, "the first picket to stand at the warning sign as Korve comes back")
            .Wait(22f).Expect(X(player, "First picket") > 13.8f, "the first picket to wait at the sign until Korve has hidden");
        Hide(player, 8.5f).Until(() => Ahead(player, "First picket") < 0f, 30f, meanwhile: Watch).Step("his back is turned");
        player.Until(() => X(player, "First picket") < 7.4f, 30f, meanwhile: Watch).Wait(32f).Step("at his supper");
        void Unseen() => player.Expect(player.State != CharacterState.Detected, "to get past the pickets while their backs are turned");

        // Up to here the heath is soft, and running makes no noise that anyone hears.
        void Quiet() => player.Expect(player.Position.x > Hushed || Out("P_Steps").Count == 0, "no noise of steps where none is heard");
        player.Steer((1f, 0f)).Until(() => player.Position.x > FirstPicketsFarEnd + 4f, meanwhile: () => { Watch(); Unseen(); Quiet(); })
            .LetGo();

        // Past the far end of the first picket's beat, the hint about him has nothing more to say.
        var frames = 0;
        player.Until(() => ++frames > 1300 || player.Shows("Hint Pickets1"), 30f);
        player.Expect(!player.Shows("Hint Pickets1"), "no hint about the first picket once Korve is past him");

        // Beyond it, out of every sentry's hearing, the game shows that running is heard before any sentry hears it: rings spread
        // from his steps as far as they carry, and a card says what they mean.
        var (ringsSeen, taught, firstNoise) = (false, false, float.NaN);
        void Heard()
        {
            if (float.IsNaN(firstNoise) && Out("P_Steps") is [var first, ..]) firstNoise = first.Position.x - Reach(first);
            ringsSeen |= Out("P_Steps").Any(noise => noise.Position.x > Hushed && MathF.Abs(noise.Position.x - player.Position.x) < 3f);
            taught |= ringsSeen && player.Shows("Lesson Quietly");
        }
        player.Steer((1f, 0f)).Until(() => player.Position.x > 30f, meanwhile: () => { Watch(); Unseen(); Quiet(); Heard(); })
            .Step("running is heard").Expect(ringsSeen && taught, "rings and a card to show that running is heard, past the first picket");
        // However soon he runs, the first noise falls well short of anywhere the first picket can hear, even at the end of his beat.
        var farthest = player.Find("First picket's beat").Get<Patrol>()!.rightLimit.x + Ear(player.Find("First picket"));
        player.Expect(firstNoise > farthest + 2f, $"the first noise of running to carry no nearer than {farthest + 2f:F1}, not to {firstNoise:F1}");
        player.Steer((0.35f, 0f)).Until(() => !player.Shows("Lesson Quietly"), 3f).Wait(1f)
            .Expect(Out("P_Steps").Count == 0, "walking to make no noise");
        player.Steer((1f, 0f)).Until(() => player.Position.x > 44f, meanwhile: () => { Watch(); Unseen(); })
            .Step("behind his back").Expect(framesOutOfView == 0);

        // On purpose, as a newcomer would: he walks straight on into the second picket, who says where his beat turns back.
        player.Steer((0.35f, 0f)).Until(() => player.State == CharacterState.Detected, 40f).LetGo()
            .ReadsSlip("Caught by the second picket", "A sentry saw you!", 0.5f).Step("seen by the second picket")
            .ReadsNote("Hint After Caught by the second picket", 5.5f).Step("where his beat turns");
        // He is back a short walk from the gorse, but out of the reach of the lantern wherever on his beat the sentry stands, and
        // sees him with his back turned at the far end of it for a good while before he comes this way.
        var nearestBeam = SecondPicketsNearEnd - Sight;
        player.Expect(MathF.Abs(player.Position.x - SecondReturn) < 0.1f && nearestBeam - player.Position.x > 2f,
            $"Korve back more than 2 out of the second picket's reach, not {nearestBeam - player.Position.x:F1}");
        var backTurned = 0;
        player.Until(() => player.Find("Second picket").Transform.LocalScale.x < 0f, 15f, () => backTurned++);
        player.Expect(backTurned * Time.FixedStep > 4f, $"the second picket's back turned for more than 4 s, not {backTurned * Time.FixedStep:F1}");

        // On purpose, as a newcomer might: he runs after him once his back is turned. He hears Korve before he sees him, and the
        // slip says so.
        player.Until(() => player.Find("Second picket").Transform.LocalScale.x > 0f, 30f).Steer((1f, 0f)).Until(() => player.State == CharacterState.Detected, 30f).LetGo()
            .ReadsSlip("Heard by a sentry", "A sentry heard you run!", 0.5f).Step("heard running");
        DragsFromTheSlip(player, "Heard by a sentry");
        player.ReadsNote("Hint After Heard by a sentry", 5.5f);
        // A step back from where he was put does not change the view: it neither comes nearer nor draws back.
        var distance = Camera.Main!.Transform.Position.z;
        player.GoTo(SecondReturn - 3f).Wait(1.5f);
        player.Expect(MathF.Abs(Camera.Main!.Transform.Position.z - distance) < 0.05f,
            $"the camera as far off behind the return point as at it, {distance:F2}, not {Camera.Main!.Transform.Position.z:F2}");
        player.GoTo(SecondReturn).Until(() => player.Find("Second picket").Transform.LocalScale.x < 0f, 15f);
        player.GoTo(46f);

        // From the brazier all of the second picket's beat is in view. As a newcomer would: he sets off for the gorse a moment
        // after the picket has turned his back at the near end of his beat, and on again a moment after he has turned it there again.
        var secondOutOfView = 0;
        void WatchSecond()
        {
            secondOutOfView += InView(player, "Second picket") && Scenes.Find<Thumbnail>() is null ? 0 : 1;
            Unseen();
        }
        // He would hear Korve run, so Korve walks behind him, to the gorse and on out of his hearing.
        TurnsHisBack(player, "Second picket", WatchSecond).Wait(0.6f);
        Hide(player, 55f, walking: true);
        TurnsHisBack(player, "Second picket", WatchSecond, fromTheGorse: true).Step("second picket");
        player.Expect(secondOutOfView == 0, "to have had the second picket in view from the brazier to the gorse");
        Sneak(player.Wait(0.6f), X(player, "Object_Whistle")).Use().Finish().RunPast(72f);
    }

    static void DragsFromTheSlip(Player player, string name)
    {
        var slip = player.Find($"Slip {name}");
        var curtain = Scenes.Find<Quintar.Cinematics.FadeToBlack>()!;
        player.Until(() => player.Position.x < SecondReturn + 1f, 5f).Until(() => curtain.image.Color.a == 0f, 3f, what: "the curtain open");
        player.Expect(slip.ActiveInHierarchy, "the slip still up once the curtain has opened");
        var (from, x) = (Quintar.Engine.UI.UIRect.Of(slip.Transform.Find("Words")!.Object).ScreenRect.Center, player.Position.x);
        player.Press(from).Sweep(from, from + new Vector2(-Screen.Width * 0.1f, 0f), 0.2f).Wait(0.3f);
        var moved = MathF.Abs(player.Position.x - x);
        player.Lift().Expect(moved > 0.3f, $"a drag begun on the slip to move Korve, not by {moved:F2}");
    }

    /// <summary>Waits until a sentry stands at the near end of his beat, and then, unless Korve is beyond him, turns away.</summary>
    static Player TurnsHisBack(Player player, string guard, Action meanwhile, bool fromTheGorse = false)
    {
        bool FacesLeft() => player.Find(guard).Transform.LocalScale.x < 0f;
        return player.Until(() => FacesLeft() && X(player, guard) < SecondPicketsNearEnd + 0.5f, 40f, meanwhile)
            .Until(() => fromTheGorse || !FacesLeft(), 10f, meanwhile);
    }

    static Player Hide(Player player, float x, bool walking = false) =>
        (walking ? player.WalkPast(x - 0.25f) : player.RunPast(x - 0.25f)).LetGo().Until(CharacterState.Frighting, 2f);

    static void LureTheSentry(Player player)
    {
        player.Use("Stones").Finish().Expect(player.Carries("Stone")).Wait(0.4f)
            .Expect(player.Shows("Lesson Throw"), "the throw taught where Korve first holds a stone");
        if (player.UsesKeys) TurnWhileAiming(player);
        Hide(player, 79.8f).Wait(0.8f).Step("the sentry");
        var arcEnd = Throw(player, (0.7f, -0.35f), "aim");

        // He turns to the noise, and stands so, with a mark over him, for long enough to be seen before he goes to look.
        player.Until(() => Mood(player, "Sentry") == GuardState.SOUND_DETECTING, 3f).Wait(0.25f).Step("what was that");
        var turnedAt = Time.FrameCount;
        bool Sets() => player.StateOf<CharacterState>(player.Find("Sentry")) == CharacterState.Walk_Investigate;
        player.Until(Sets, 4f);
        var held = (Time.FrameCount - turnedAt) * Time.FixedStep + 0.25f;
        player.Expect(held > 1.2f, $"the sentry to stand turned to the noise for longer than 1.2 s, not {held:F1} s");
        bool Searching() => player.StateOf<CharacterState>(player.Find("Sentry")) == CharacterState.Investigating;
        player.Use("Stones").Finish().Until(Searching);
        player.Expect(MathF.Abs(X(player, "Sentry") - arcEnd) < 0.5f);
        var searchFrom = Time.FrameCount;
        // Out of his hearing he runs, and near him he walks.
        Sneak(player.RunPast(81f), 86.3f).Step("while he looks").Push(1f).Until(() => player.Position.y > 3.3f).Land();
        // Long enough for a newcomer who sets off from the gorse only once he is there.
        player.Until(() => !Searching(), 15f);
        var searched = (Time.FrameCount - searchFrom) * Time.FixedStep;
        player.Expect(searched > 7.5f, $"the sentry to search for longer than 7.5 s, not {searched:F1} s");
        FetchTheMug(player);
        player.RunPast(92f).Step("over his head");

        // Up here nothing is left of what the hints below were about, however long he stays.
        player.Stop();
        for (var second = 0; second < 22; second++) player.Expect(!player.Shows("Hint Trench1") && !player.Shows("Hint Throw1")).Wait(1f);
    }

    // Back at his post, the sentry faces away from the ladder.
    static void FetchTheMug(Player player)
    {
        player.Stop().Until(() => X(player, "Sentry") < 85.6f, 30f).Wait(1f).Push(-1f).Finish();
        Sneak(player, X(player, "Object_Mug")).Use().Finish().Step("behind the sentry");
        Sneak(player, 86.7f).Push(1f).Until(() => player.Position.y > 3.3f).Land();
    }

    /// <summary>
    /// As a newcomer would, aims the way that Korve does not face: the arrow that points there turns him round, arc and all. The
    /// stone goes back over the wood, out of every sentry's hearing, and he takes another.
    /// </summary>
    static void TurnWhileAiming(Player player)
    {
        bool FacesLeft() => player.Hero.Transform.LocalScale.x < 0f;
        float ArcEnd() => Scenes.FindAll<SpriteRenderer>().Where(dot => dot.Name.StartsWith("P_ArcDot"))
            .Select(dot => dot.Transform.Position.x - player.Position.x).MaxBy(MathF.Abs);
        void Turn(bool left)
        {
            var arrow = left ? Key.Left : Key.Right;
            player.Hold(arrow, true).Until(() => FacesLeft() == left, 3f).Hold(arrow, false).Wait(0.3f)
                .Expect(ArcEnd() < 0f == left, "the arc to go the way that Korve has turned");
        }
        var wasLeft = FacesLeft();
        player.Hold(Key.F, true).Until(CharacterState.Aiming);
        Turn(!wasLeft);
        Turn(wasLeft);
        if (!wasLeft) Turn(true);
        player.LetGo().Until(CharacterState.Throwing, 1f).Use("Stones").Finish().Expect(player.Carries("Stone"));
    }

    /// <summary>Holds still, moves the aim by so much of its range, and lets go. Gives the x at which the arc ended.</summary>
    static float Throw(Player player, Vector2 aim, string step)
    {
        var start = Screen.Size * new Vector2(0.5f, 0.5f);
        if (player.UsesKeys)
        {
            player.Hold(Key.F, true).Until(CharacterState.Aiming).Hold(Key.Right, true).Hold(Key.Down, true).Wait(-aim.y * 0.8f);
            player.Hold(Key.Down, false).Wait((aim.x + aim.y) * 0.8f).Hold(Key.Right, false);
        }
        else
        {
            // The aim's range is half the width of the window: the same share of it aims as far at any shape.
            var range = Screen.Width * 0.5f;
            player.Press(start).Until(CharacterState.Aiming).Wait(0.1f);

            // On to the roof beyond the ladder, far above the sentry's hearing: the aim says that he would not hear it land there.
            player.Sweep(start, start + Roof * range, 0.4f).Wait(0.6f).Step("aim at the roof")
                .Expect(Landing() is { y: > 3.2f }, "the aim to land on the roof")
                .Expect(HeardBy(player, "Sentry") == 0, "no mark over the sentry");

            // Every step of a drag takes the aim farther, to the edge of the window.
            var half = start + aim * 0.5f * range;
            player.Sweep(start + Roof * range, half, 0.4f).Wait(0.3f);
            var nearer = ArcEnd();
            player.Sweep(half, start + aim * range, 0.4f).Wait(0.3f).Expect(ArcEnd() > nearer + 0.5f, "a longer drag to throw farther");
        }
        player.Wait(1f).Step(step);
        var end = ArcEnd();

        // It lands over there, where he would hear it.
        player.Expect(Landing() is { } landing && MathF.Abs(landing.x - end) < 0.6f, "a mark where the stone will land")
            .Expect(HeardBy(player, "Sentry") == 1, "a mark over the sentry, who would hear it land");
        player.LetGo().Until(CharacterState.Throwing, 1f);
        return end;
    }

    static readonly Vector2 Roof = new(0.9f, 0.6f);

    static float ArcEnd() =>
        Scenes.FindAll<SpriteRenderer>().Where(dot => dot.Name.StartsWith("P_ArcDot")).Max(dot => dot.Transform.Position.x);

    static Vector3? Landing() => Out("P_Landing") is [var mark] ? mark.Position : null;

    /// <summary>How many marks of hearing stand over a guard.</summary>
    static int HeardBy(Player player, string guard) =>
        Out("P_Heard").Count(mark => Vector3.Distance(mark.Position, player.Find(guard).Transform.Position) < 0.2f);

    static void StunTheLookout(Player player)
    {
        // On purpose, as a newcomer would: he walks on to the lookout, whose catch is said as his own, and then what to do instead.
        player.GoTo(105.5f).Wait(0.8f).Steer((0.35f, 0f)).Until(() => player.State == CharacterState.Detected, 30f).LetGo();
        player.ReadsSlip("Caught by the lookout", "The lookout saw you!", 0.5f).Step("seen by the lookout")
            .ReadsSlip("Caught by the lookout", "The lookout saw you!", 2.5f)
            .ReadsNote("Hint After Caught by the lookout", 3.5f)
            .Until(() => player.Position.x < 103f).Wait(1f);

        // Back at the postbox the card says to send Fenk, and from there his view finds the place behind the lookout.
        player.Until(() => player.Shows("Lesson Fenk"), 3f).Step("the lookout");
        SendFenk(player, "Barking spot", "as Fenk sees it").Until(() => Mood(player, "Lookout") == GuardState.DISTRACTED).Wait(0.6f)
            .Step("barking");
        // The card to stun him comes exactly where a strike reaches him. Just short of that, where the arm's length does not find his
        // body, no card comes; a step on, it does, and once it can be read, a strike there lands.
        var arm = player.Hero.Get<Vision>()!;
        var (length, body) = (arm.GetDetector(ArmsLength).offset.x + arm.GetDetector(ArmsLength).size.x / 2f,
            player.Find("Lookout").Get<BoxCollider>()!.Size.x / 2f);
        var edge = X(player, "Lookout") - body - length;
        player.WalkPast(edge - ShortOfTheEdge - SlideWhenStopping).Stop().Wait(0.8f);
        var shortBy = edge - player.Position.x;
        player.Expect(shortBy is > 0f and < 0.05f, $"Korve just short of the reach at {edge:F2}, not {shortBy:F3} short")
            .Expect(!arm.IsDetecting(ArmsLength), "the lookout out of reach short of it")
            .Expect(!player.Shows("Lesson Stun"), $"no card to stun him {shortBy:F3} short of the reach, where a strike does nothing");
        player.Steer((0.35f, 0f)).Until(() => arm.IsDetecting(ArmsLength), 2f, what: "the lookout within reach").LetGo()
            .ReadsNote("Lesson Stun", 2f).Step("within reach").Use()
            .Until(() => Mood(player, "Lookout") == GuardState.STUNNED, 2f, what: "the lookout stunned where the card says").Wait(1.2f)
            .Step("stunned");
    }

    static Player SendFenk(Player player, string place, string step)
    {
        var marker = player.Find(place).GetInChildren<FenkMarker>()!.fenkMarker;
        (player.UsesKeys ? player.Type(Key.Q) : player.Click("Call Fenk")).Until(() => marker.Object.ActiveSelf, 3f);
        // The mark stays where it first shows, for the time that a player takes to put the pointer on it.
        var (seen, frames) = (Player.PixelOf(marker.Transform.Position), 0);
        player.Until(() => ++frames > 30, 1f, () => player.Expect(Vector2.Distance(Player.PixelOf(marker.Transform.Position), seen) < 3f,
            "the mark to stay where it was first shown")).Wait(0.9f).Step(step).Expect(!player.Shows("Hint NothingForFenk"));
        return player.UsesKeys ? player.Type(Key.E) : player.Click(seen);
    }

    static void CrossTheField(Player player)
    {
        // The spare stone is left behind by a player who has quit at the postbox.
        var (zone, hadStone) = (player.Find("Firing zone"), player.Carries("Stone"));
        player.RunPast(120f).Land().GoTo(125.5f).Until(() => player.StateOf<FiringState>(zone) == FiringState.Aiming).Wait(0.5f)
            .Step("they take aim");

        // On purpose.
        player.Steer((0.35f, 0f)).Until(CharacterState.Hit).LetGo().ReadsSlip("Shot", "The riflemen's volley hit you!", 0.4f).Step("shot at")
            .ReadsSlip("Shot", "The riflemen's volley hit you!")
            .Until(() => player.Position.x < 124f).Wait(1f);
        player.Expect(player.Carries("Stone") == hadStone && player.Find("Lookout").Transform.LocalScale.x < 0f
            && Mood(player, "Lookout") == GuardState.PATROLLING);

        // From where he was put back, as from each sandbag to the next, one who sets off a second after a volley is in cover
        // before the next.
        foreach (var x in (float[])[133.5f, 140f, 146.5f])
        {
            // Hide waits for him to be in cover, and a volley that found him in the open would have sent him back.
            Hide(AfterAVolley(player, zone).Wait(1f), x);
            if (x != 140f) continue;

            // The glare goes out with a volley, and builds up again while they aim.
            var halfway = false;
            AfterAVolley(player, zone).Until(() => player.StateOf<FiringState>(zone) == FiringState.Firing,
                meanwhile: () => halfway |= Glare(zone) is > 0.1f and < 0.9f);
            player.Expect(halfway && Glare(zone) > 0.9f).Wait(0.6f).Step("under cover");
        }
        AfterAVolley(player, zone).RunPast(156f);
    }

    static Player AfterAVolley(Player player, SceneObject zone) => player
        .Until(() => player.StateOf<FiringState>(zone) == FiringState.Firing)
        .Until(() => player.StateOf<FiringState>(zone) == FiringState.Reloading).Expect(Glare(zone) == 0f);

    static void FireTheGun(Player player)
    {
        player.RunPast(160.4f).Land().Use("Cannon", -1.6f).Wait(0.7f).Step("no shell").Until(CharacterState.Idle);
        SendFenk(player, "Shell", "under the platform").Until(() => Dog(player) == DogState.CRAWL).Wait(2.5f).Step("crawling");

        // As a newcomer might, he goes down to wait on the open ground by the end of the planks, and Fenk brings it out to him there.
        player.GoTo(158.5f).Until(() => Dog(player) == DogState.GIVE, 30f).Wait(0.2f).Step("fetched").Until(() => player.Carries("Shell"));
        player.GoTo(162.4f).Expect(player.Position.y > Battery - 0.1f, "to be back up by the gun");
        player.RunPast(169f).Until(CharacterState.Idle).Expect(player.Position.x < 170f && !HasPathPastBarricade(player));

        var barricade = player.Find("Barricade").Get<MiniGames.DestroyableEngineEvent>()!;
        player.UseFromAfar("Cannon").Until(() => barricade.destroyed).Wait(0.15f).Step("fire").Wait(1.5f)
            .Expect(HasPathPastBarricade(player));
        player.GoTo(178f).Until(() => X(player, "Fenk") > 175f).Wait(0.5f).Step("the way is open").RunPast(185.2f).LetGo();
    }

    /// <summary>Only a question to the path finder: nobody sets off.</summary>
    static bool HasPathPastBarricade(Player player)
    {
        var (gun, path) = (player.Find("Cannon"), new PathCommand());
        var beyond = player.Find("Barricade").Transform.Position + Vector3.Right * 4f;
        player.Loop.AddData(new AgentPathToPositionRequestData(gun, gun.Transform.Position, beyond, AgentType.DOG, 0f, path, false, null));
        player.Wait(0.1f);
        return path.succeed;
    }
}
