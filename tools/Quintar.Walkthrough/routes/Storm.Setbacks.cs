using Quintar.Engine.Input;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.Walkthrough;

sealed partial class Storm
{
    /// <summary>Pauses in the air, is struck down with the camera drawn back, and quits after each of the two postboxes.</summary>
    public sealed class Setbacks : Route
    {
        public override string Package => Level;
        public override string Name => "storm-setbacks";

        public override void Play(Player player)
        {
            ComeToTheField(player);
            WaitByTheSteps(player);
            TakeOff(player);
            var pilot = new Pilot(player, "Over the river").Holds(3, (Home, 0f)).HasStamps(1);
            // The row of postmarks keeps out of the pause menu, as the pause seal does.
            player.LetGo().Type(Key.Escape).Wait(2f).Step("paused")
                .Expect(player.Find("Postmarks").Get<CanvasGroup>()!.Alpha == 0f, "the postmarks hidden under the pause").Type(Key.Escape).Wait(1f)
                .Expect(player.Find("Postmarks").Get<CanvasGroup>()!.Alpha == 1f, "the postmarks back once flying again");
            pilot.IsInStepWithTheMusic(since: 3);
            FlyOverTheRiver(player);

            pilot = new Pilot(player, "Into the storm");
            // Struck down by the first bolts and the squall, before the stretch's half-way, it begins the stretch again, and is spared a while there
            // too, as after a loss beyond it.
            pilot.Holds(4.8, (1f, 0f)).HasHearts(2).Holds(6.8, (0f, 0f)).HasHearts(1).Holds(11.5, (-1f, -2.5f))
                .GoesDown("Struck down", "Down! The storm struck the plane.");
            FlyBetweenTheFirstBolts(pilot);
            var distance = Camera.Main!.Transform.Position.z;
            // A loss goes back to the checkpoint of the last postmark, which stays stamped as the plane goes down.
            pilot.StaysInSight(20.4, (-4.5f, 0f)).HasHearts(2).Holds(22.8, (Home, 0f)).HasHearts(1).Holds(24.6, (Home, -0.5f)).HasStamps(4)
                .GoesDown("Flew into something", "Down! You flew into geese or a balloon.");
            pilot.Holds(17.2, (-2f, 0f), "storm again").HasHearts(3).HasStamps(4).IsInStepWithTheMusic(since: 16);
            player.Expect(MathF.Abs(Camera.Main.Transform.Position.z - distance) < 0.01f);
            FlyOutOfTheStorm(player, pilot);

            // Whatever his lag, up to a second to see a shadow and another to go on after its burst, whether he runs straight in or
            // first stands at the edge of the shelling for a while, one who does as the hint says gets through its first stretch on
            // his first try.
            var lags = (float[])[0f, 0.5f, 1f];
            foreach (var standing in (float?[])[null, 0f, 1f, 2f, 3f])
            {
                var through = lags.Select(lag =>
                {
                    Relaunch(player.RunPast(69f), at: 67f);
                    if (standing is { } seconds) player.GoTo(70f).Wait(seconds);
                    return FollowsTheHint(player, lag, until: 92f);
                }).ToList();
                var arrival = standing is null ? "running in" : $"standing {standing} s at the edge";
                Console.WriteLine($"the hint, {arrival}, at a lag of {string.Join(", ", lags.Zip(through, (lag, ok) =>
                    $"{lag} s: {(ok ? "through" : "knocked down")}"))}");
                player.Expect(through.TrueForAll(ok => ok), $"through at every lag, {arrival}");
            }

            // And so, a second behind, through every stretch of the field, in two tries at most. Every shell shows plainly for
            // long enough to be seen and stopped for, and once it has burst its crater stays clear for long enough to be run past.
            Relaunch(player.RunPast(69f), at: 67f);
            var watch = new ShellWatch(77f, 82f, 87f, 99f, 102.4f, 105.8f, 112.2f, 115.6f, 124f, 129f, 134f, 139f);
            foreach (var (from, to) in (ReadOnlySpan<(float, float)>)[(67f, 93f), (93f, 109f), (109f, 118f), (118f, 146f)])
            {
                var tries = 1;
                for (; !FollowsTheHint(player, lag: 1f, until: to + 0.5f, watch); tries++)
                {
                    player.Expect(tries < 2, $"through the shells from {from} to {to}, a second behind, in two tries");
                    StartAgain(player, at: from, "Shelled", "A shell burst on you!");
                    watch.Forget();
                }
                Console.WriteLine($"the shells from {from} to {to}, a second behind: through in {tries} {(tries == 1 ? "try" : "tries")}");
            }
            Console.WriteLine($"the shells plain at least {watch.LeastWarning:0.00} s before they burst; craters clear at least {watch.LeastClear:0.00} s");
            player.Expect(watch.LeastWarning >= 1.5f && watch.LeastClear >= 1.5f,
                $"every shell plain 1.5 s before it bursts, not {watch.LeastWarning:0.00} s, and its crater clear 1.5 s after, not {watch.LeastClear:0.00} s");

            CrossTheShelling(Relaunch(player.RunPast(69f), at: 67f), waits: true);
            OutrunTheWhirlwind(Relaunch(player.RunPast(152.5f), at: 151f));
        }

        /// <summary>A newcomer who lingers gets the hint, but not at the steps, where the card says the same.</summary>
        static void WaitByTheSteps(Player player)
        {
            player.GoTo(8f).Until(() => player.Shows("Hint Airfield1"), 25f).Step("a hint on the field");
            player.GoTo("Plane steps", -1f).Wait(0.6f).Expect(player.Shows("Lesson Board") && !player.Shows("Hint Airfield1"));
            player.Wait(20f).Step("at the steps").Expect(player.Shows("Lesson Board") && !player.Shows("Hint Airfield1"));
        }

        static Player Relaunch(Player player, float at)
        {
            player.Stop().Wait(1f).Game.Launch(Level);
            player.Arrive(Level);
            return player.Wait(1.5f).Step("resumed").Expect(MathF.Abs(player.Position.x - at) < 0.1f);
        }
    }
}
