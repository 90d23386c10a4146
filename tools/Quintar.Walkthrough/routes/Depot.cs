using Quintar.Engine.Particles;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.Interaction;
using Quintar.MiniGames;
using Quintar.UI;
using Quintar.Visuals;
using Quintar.World;

namespace Quintar.Walkthrough;

sealed class Depot : Route
{
    public override string Package => "SP_Level00_BoardA";

    public override void Play(Player player)
    {
        // The postcard of the crane in the opening film lies inside the picture, clear of the bars, the strip and any Skip tag.
        var stampsSeen = 0;
        void StampClear() => player.Expect(FilmStampIsClear(ref stampsSeen), "the film's stamp inside the picture, clear of the Skip tag");
        player.Stepped += StampClear;
        player.Watch();
        player.Stepped -= StampClear;
        player.Expect(stampsSeen > 0, "the film's stamp seen at one of its stills at least");
        // The near bank is a strip along the foot of the screen wherever he goes, not a hill over the quay wall.
        // Looked for at each step, as a continued level is another; and only here, not in the menu that it is continued from.
        void BankLow()
        {
            if (player.Game.Package?.Name != Package) return;
            var bank = player.Find("Foreground").Transform.Children.First(part => part.Name == "Bank").Object.Get<ShapeRenderer>()!;
            var reach = ReachUpTheScreen(bank);
            player.Expect(reach < 0.16f, $"the near bank low, not {reach:0.00} of the way up");
        }
        player.Stepped += BankLow;
        player.Step("noon").GoTo(7f).Step("Tamber")
            .Expect(player.DrawnOver("Korve", "Tamber") && player.DrawnOver("Tamber", "Fenk"), "Korve, Tamber and Fenk in that order")
            .Use("Object_OilCan").Finish();
        PushTheCart(player);
        CarryTheWeight(player);
        WindTheCrane(player);
        LayTheBridge(player);
        player.GoTo("Object_Waybill", -2f).Step("waybill").Use("Object_Waybill").Finish();
        LeadTheGas(player);
        player.Step("through the works").Stepped -= BankLow;
        player.RunPast(104.5f).Until(() => player.Loop.IsLoadingNextLevel).LetGo();
    }

    /// <summary>
    /// Back over the footbridge and through the quay's gate, by the weight on its pan, from the first postbox; from the second, back through the works' gate.
    /// </summary>
    public override void LookBehind(Player player, int savePoint)
    {
        if (savePoint == 1)
        {
            var (aim, hook, trolley) = (player.Find("Aim").Transform, player.Find("Chain").GetAllInChildren<ChainPoint>()[^1].Transform,
                player.Find("Trolley").Transform);
            player.GoTo(55f).Step("back on the footbridge").Expect(player.Position.y > 3.9f, "the footbridge laid")
                .Expect(MathF.Abs(aim.Position.x - 57f) < 0.6f, "the hook left over the footbridge")
                .Expect(Vector3.Distance(hook.Position, aim.Position) < 0.3f, $"the hook on its chain, {hook.Position} for {aim.Position}")
                .Expect(MathF.Abs(trolley.Position.x - aim.Position.x) < 0.3f, "the trolley over the hook");
            player.GoTo(40.5f).Step("back through the quay's gate").Expect(player.Position.x < 41f, "the quay's gate up")
                .Expect(MathF.Abs(player.Find("Weight").Transform.Position.x - player.Find("Pan").Transform.Position.x) < 0.3f,
                    "the weight still on the pan");
        }
        if (savePoint == 2)
        {
            var gate = player.Find("Cylinder").Transform.Position.x;
            player.GoTo(gate - 1.5f).Step("back through the works' gate").Expect(player.Position.x < gate - 1f, "the works' gate up");
            // The gas still goes where he led it, and not out by the first wheel.
            player.GoTo("Wheel 1", 1f).Step("back by the first wheel");
            for (var tick = 0; tick < 75; tick++) player.Expect(player.State != CharacterState.Under_Gas, "the pipes as he left them").Wait(Time.FixedStep);
            player.GoTo(gate + 1f);
        }
    }

    static void PushTheCart(Player player)
    {
        var cart = player.Find("Cart").Transform;
        // Clicked from where he stands, the cart far up the quay: he runs to it and takes hold.
        if (player.UsesKeys) player.RunPast(15.5f).Until(CharacterState.Idle).Use();
        else player.Stop().UseOn("Cart").Wait(0.5f).Step("making for the cart").Expect(player.State == CharacterState.Running);
        // A card still going, such as the one for using what is ochre, is followed by the push card within a moment.
        player.Until(CharacterState.PushPullIdle, 8f).Until(() => player.Shows("Lesson Push"), 3f).Wait(0.3f).Step("at the cart")
            .Expect(player.NamesEveryKeyOf("Lesson Push", "Interact"));
        player.Steer((-1f, 0f)).Until(() => cart.Position.x < 16.5f).Step("pull");
        player.Steer((1f, 0f)).Until(() => cart.Position.x > 22f).Step("push")
            .Expect(!player.Shows("Lesson Push"), "the card gone once the cart moves").Until(() => cart.Position.x > 29f).Use()
            .Until(CharacterState.Idle);
        player.RunPast(27.9f).Jump(1f).LetGo().Land().Expect(player.Position.y > 1f);
        // Run on to the end by the quay wall, as a newcomer does: the gap there is too narrow to drop into, so he stops on top.
        player.Step("on the cart").RunPast(29.3f).Wait(0.6f).Stop().Step("at the quay wall")
            .Expect(player.Position.y > 1f, "still on the cart, not wedged under it");
        // A newcomer who stands there, unsure of the jump, is told how to go on, and never again to push the cart that is in place.
        var toldToPush = false;
        player.Until(() => player.Shows("Hint CartStep1"), 25f, () => toldToPush |= player.Shows("Hint Cart1")).Wait(9.5f)
            .Until(() => player.Shows("Hint CartStep1"), 25f, () => toldToPush |= player.Shows("Hint Cart1")).Step("told to climb")
            .Expect(!toldToPush, "no hint to push the cart that is against the wall");
        player.Jump(1f).Land().Stop().Step("on the quay").Expect(player.Position.y > 3.9f);
        // The cart at the wall is no step for a dog, but he gets by it and up, as he does wherever Korve climbs.
        var fenk = player.Find("Fenk").Transform;
        player.Until(() => fenk.Position.y > 3.9f, 3f).Step("Fenk on the quay").Expect(fenk.Position.y > 3.9f, $"Fenk at heel, not at {fenk.Position}");
    }

    static void CarryTheWeight(Player player)
    {
        // A body short of it, as a newcomer would stand: he steps up to it and lifts it.
        player.Use("Weight", -1.5f).Finish().Step("weight").Expect(player.Carries("Weight"));
        // The slip says what happened, and he is back on the quay with the weight beside him.
        const string dropped = "The weight fell off the quay!";
        player.RunPast(30f).Until(CharacterState.Falling).LetGo().Until(() => !player.Carries("Weight"))
            .ReadsSlip("Weight dropped", dropped, 0.5f).Step("dropped").ReadsSlip("Weight dropped", dropped, 2f).Until(CharacterState.Idle);
        // Laden, he goes at a walk: 1.7 a second.
        player.Use("Weight", -0.45f).Finish();
        PostRoad.Stops(player, push: 1f, within: 0.1f);
        player.Steer((1f, 0f)).Wait(0.5f);
        var from = player.Position.x;
        player.Wait(1f).Expect(player.Position.x - from > 1.6f, $"laden at {player.Position.x - from:0.00} a second");
        player.RunPast(36f).Step("laden").Use("Pan", -0.7f).Finish().Wait(1.6f).Step("gate up");
    }

    static void WindTheCrane(Player player)
    {
        player.Use("Console", -0.7f).Until(() => player.Reads("Crank")).Wait(0.4f).Step("not wound").Until(CharacterState.Idle);
        // Short of the crank by a body and more, facing it, with Fenk come to heel at his back: E is for the crank, not the dog.
        player.UseFromAfar("Crank").Until(CharacterState.CrankIdle).Step("the crank from afar");
        if (player.UsesKeys) WindByKeys(player);
        else WindByMouse(player);

        // A newcomer who has wound the weight up and stands about is told of the hook now, no longer of the crank.
        player.Until(() => player.Shows("Hint Hook1") || player.Shows("Hint Crane1"), 25f).Wait(0.5f).Step("wound")
            .Expect(player.Shows("Hint Hook1"));
    }

    static void WindByKeys(Player player)
    {
        for (var frame = 0; player.State != CharacterState.Idle; frame++)
        {
            player.Expect(frame < 600);
            player.Steer(Vector2.Right).Wait(Time.FixedStep);
            if (frame == 80) Cranking(player);
        }
        player.Stop();
    }

    /// <summary>
    /// As a newcomer winds it by mouse: circles round the crank itself, with the button held on past the weight's rise for two more
    /// turns. The hand that wound the crank is no walk once it is done: he stays at it.
    /// </summary>
    static void WindByMouse(Player player)
    {
        var (crank, at) = (Player.PixelOf(player.Find("Crank").Transform.Position + Vector3.Up), player.Position.x);
        var radius = 80f * Screen.Height / 1020f;
        player.Press(crank + new Vector2(0f, radius));
        for (var turn = 0; player.State != CharacterState.Idle; turn++)
        {
            player.Expect(turn < 12, "the crank wound within twelve turns");
            player.Circle(crank, radius, secondsPerTurn: 1.2f, meanwhile: frame => { if (turn == 1 && frame == 20) Cranking(player); });
        }
        player.Circle(crank, radius, secondsPerTurn: 1.2f, turns: 2f).Step("wound, still circling")
            .Expect(MathF.Abs(player.Position.x - at) < 0.3f, $"still at the crank, not at {player.Position.x:0.0}");
        player.Lift().Wait(0.5f).Expect(MathF.Abs(player.Position.x - at) < 0.3f, $"still at the crank once let go, not at {player.Position.x:0.0}");
    }

    static void Cranking(Player player) => player.Step("cranking").Expect(player.ShowsClearly("Lesson Crank"), "the weight clear of the card");

    static void LayTheBridge(Player player)
    {
        var (hook, mark) = (player.Find("Aim").Transform, player.Find("Span mark"));
        // A fall into the canal says so, as one into any pit does.
        player.RunPast(54f).Until(CharacterState.Falling).Wait(0.2f).Step("into the canal").LetGo().ReadsSlip("Fell", "You fell!", 0.5f)
            .Until(() => player.Position.x < 53f).Wait(1.2f);
        // The card of the lesson is there to be read as he takes the crane, at any shape of screen.
        player.Expect(!mark.ActiveInHierarchy).Use("Console", -0.7f).Until(CharacterState.InteractCrane).Wait(0.6f).Step("at the console")
            .Expect(player.ShowsClearly("Lesson Crane"), "the card readable");
        // The card of the lesson keeps off the trolley, the chain and the hook as they run along the rail at the top.
        player.Steer((-1f, 0f)).Until(() => hook.Position.x < 48.1f).Step("hook").Expect(player.ShowsClearly("Lesson Crane"))
            .Steer((0f, -1f)).Until(() => hook.Position.y < 6.2f);

        // Korve stands in its way: carried low, the span stops at him, and it passes over his head once it is lifted.
        player.Steer((0f, 1f)).Wait(0.2f).Steer((1f, 0f)).Wait(2f).Expect(hook.Position.x < 50f, "the span held up by Korve")
            .Expect(player.Shows("Hint SpanTooLow"), "a note that says why the span will not go on")
            // It comes home to the foot of the screen, where the card of the crane, gone there from the chain at the top, makes way.
            .Wait(1.6f).Expect(player.ShowsClearly("Hint SpanTooLow"), "the note readable, not faded under where the span must go");
        player.Steer((0f, 1f)).Until(() => hook.Position.y > 8.7f).Expect(!player.Shows("Hint SpanTooLow"));

        // A newcomer who leaves the console with the span on the hook is told to carry it, no longer to hook it.
        player.LetGo().Use().Until(CharacterState.Idle).Until(() => player.Shows("Hint Hook1") || player.Shows("Hint Carry1"), 25f)
            .Wait(0.5f).Step("hooked").Expect(player.Shows("Hint Carry1") && !player.Shows("Hint Hook1"), "the hint to carry the span");
        player.Until(() => !player.Shows("Hint Carry1"), 12f).Use("Console", -0.7f).Until(CharacterState.InteractCrane);
        player.Steer((1f, 0f)).Until(() => hook.Position.x > 54f).Step("span")
            .Expect(mark.ActiveInHierarchy && player.Shows("Lesson Crane") && StandsBackFrom(player.Find("Lesson Crane"), mark),
                "the card clear of where the span must go, or faded over it").Until(() => hook.Position.x > 55.9f);

        // Let down a body short of its mark, swinging from the run, the span hangs level from the hook, clear of the quay and the water.
        var span = Scenes.FindAll<HangsLevel>()[0].Transform;
        var tilt = 0f;
        player.Steer((0f, -1f));
        for (var tick = 0; tick < 125; tick++, player.Wait(Time.FixedStep))
            tilt = MathF.Max(tilt, MathF.Abs((span.Rotation * Vector3.Right).y));
        player.Step("off the mark").Expect(tilt < 0.02f, $"the span level, not tilted by {tilt:0.00}")
            .Expect(span.Position.y > 3.9f, $"the span above the quay, not at {span.Position.y:0.00}");
        player.Steer((0f, 1f)).Until(() => hook.Position.y > 7f).Steer((1f, 0f)).Until(() => hook.Position.x > 56.3f).LetGo().Wait(0.2f);

        // Set down a little short of the middle of the gap, as a newcomer would, it is still laid.
        player.Expect(hook.Position.x is > 56.5f and < 56.64f, $"the hook {57f - hook.Position.x:0.000} short of the middle");
        player.Steer((0f, -1f)).Until(CharacterState.Idle).Stop().Step("bridge").Expect(!mark.ActiveInHierarchy).RunPast(57f)
            .Step("crossing").RunPast(64f);
    }

    static bool FilmStampIsClear(ref int seen)
    {
        if (Scenes.FindAll<Thumbnail>().Find(stamp => stamp.IsActiveAndEnabled) is not { } shown) return true;
        seen++;
        var stamp = UIRect.Of(shown).ScreenRect;
        var masks = Scenes.FindAll<UIRect>().FindAll(rect => rect.Name is "Skip" or "Top strip" or "Top" && rect.Object.ActiveInHierarchy);
        // Films played in the level have no Skip tag; the narrated ones do.
        return masks.Count(mask => mask.Name != "Skip") == 2 && !masks.Exists(mask => mask.ScreenRect.Overlaps(stamp));
    }

    /// <summary>How far up the screen a shape reaches where it is on the screen, as a share of its height.</summary>
    static float ReachUpTheScreen(ShapeRenderer shape)
    {
        var top = 0f;
        foreach (var point in shape.Points)
        {
            var pixel = Player.PixelOf(shape.Transform.TransformPoint(point));
            if (pixel.x >= 0f && pixel.x <= Screen.Width) top = MathF.Max(top, pixel.y);
        }
        return top / Screen.Height;
    }

    static bool StandsBackFrom(SceneObject card, SceneObject place)
    {
        var keeps = card.GetInParents<KeepsClearOfPlay>()!;
        var box = PlayOnScreen.OnScreen(Camera.Main!, place.GetInChildren<SteeredTo>()!.Box);
        return keeps.IsGivingWay || box is not { } seen || !keeps.Area.Overlaps(seen);
    }

    static void LeadTheGas(Player player)
    {
        player.GoTo("Wheel 1", -0.7f).Wait(0.5f).Step("gas").Steer((1f, 0f)).Until(CharacterState.Under_Gas).LetGo()
            .ReadsSlip("Gassed", "The gas got you!", 0.3f).Step("cough").ReadsSlip("Gassed", "The gas got you!", 2f);
        // Back on his feet, he walks straight into it again before the first slip's time is out, and coughs, and the slip is said
        // again: it is up for its own time.
        player.Until(CharacterState.Idle).Steer((1f, 0f)).Until(CharacterState.Under_Gas).LetGo()
            .Wait(0.6f).ReadsSlip("Gassed", "The gas got you!", 0.3f).Step("again").ReadsSlip("Gassed", "The gas got you!", 3.5f);
        player.Until(CharacterState.Idle).Wait(1f);
        var valve = player.Find("Valve").Get<ParticleEmitter>()!;
        foreach (var wheel in (int[])[1, 2, 3, 3, 4, 3])
        {
            player.Expect(!valve.Enabled).Use($"Wheel {wheel}", -0.7f).Finish().Wait(0.9f).Step($"wheel {wheel}");
        }
        player.Until(() => valve.Enabled, 2f).Wait(1.2f);
        // What comes out at the cylinder is the gas that was led there, not a puff of steam.
        var fumes = Scenes.FindAll<Gas>(includeInactive: true)[0].Get<ParticleEmitter>()!.StartColor;
        player.Expect(valve.StartColor.Color.WithAlpha(1f) == fumes.ColorMax.WithAlpha(1f), "the cylinder puffs out the gas");
    }
}
