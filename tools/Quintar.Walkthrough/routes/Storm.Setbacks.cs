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
            FlyBetweenTheFirstBolts(pilot);
            var distance = Camera.Main!.Transform.Position.z;
            // A loss goes back to the checkpoint of the last postmark, which stays stamped as the plane goes down.
            pilot.StaysInSight(20.4, (-4.5f, 0f)).HasHearts(2).Holds(22.8, (Home, 0f)).HasHearts(1).Holds(24.6, (Home, -0.5f)).HasStamps(4)
                .GoesDown();
            pilot.Holds(17.2, (-2f, 0f), "storm again").HasHearts(3).HasStamps(4).IsInStepWithTheMusic(since: 16);
            player.Expect(MathF.Abs(Camera.Main.Transform.Position.z - distance) < 0.01f);
            FlyOutOfTheStorm(player, pilot);

            // Whatever his lag, whether he runs straight in or first stands at the edge of the shelling for a while, one who does
            // as the hint says gets through its first stretch on his first try.
            var lags = (float[])[0f, 0.2f, 0.4f, 0.6f, 0.8f];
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

            CrossTheShelling(Relaunch(player.RunPast(69f), at: 67f));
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
