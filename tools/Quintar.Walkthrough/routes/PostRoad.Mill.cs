using Quintar.Cinematics;
using Quintar.Engine.Input;
using Quintar.Engine.Rendering;
using Quintar.Interaction;
using Quintar.Kernel;
using Quintar.Levels;
using Quintar.UI;
using Quintar.World;

namespace Quintar.Walkthrough;

sealed partial class PostRoad
{
    static void ClimbTheHill(Player player)
    {
        player.GoTo("Ladder", -0.3f).Step("foot of the ladder").Push(1f).Until(() => player.Position.y > 4f).Step("on the ladder");
        player.Push(-1f).Until(CharacterState.Idle).Expect(player.Position.y < 3.1f);
        player.Wait(0.2f).Use().Finish().Expect(player.Position.y > 6.7f)
            .Expect(!player.Shows("Lesson PickUp"), "no PickUp card at the head of the ladder, where E takes him down");
        player.RunPast(93.6f).Step("doves").Expect(Saves.Progression.HasSavePoint());
    }

    static void LeaveTheHill(Player player)
    {
        // Running on from the postbox, he is told of the parcel before he is upon it, and it lies short of the drop.
        var parcel = player.Find("Object_PostHorn").Transform.Position.x;
        player.RunPast(parcel - 1.2f).Expect(player.Shows("Lesson PickUp"), "the PickUp card up before he reaches the parcel")
            .Expect(parcel < 98f, "the parcel well short of the drop");
        player.GoTo("Object_PostHorn", -0.5f).Step("parcel").Use().Finish().Expect(Saves.Progression.HasCollectible("Object_PostHorn"));
        player.RunPast(103f).Land();
    }

    static void FindTheGateLocked(Player player)
    {
        player.GoTo(108f).Wait(0.6f).Step("the miller's wish").Expect(player.Reads("Pipe"));
        // With nothing to give him, and Fenk come to heel, E by the miller is for the miller, and so does nothing.
        if (player.UsesKeys)
        {
            player.Until(() => MathF.Abs(player.Find("Fenk").Transform.Position.x - player.Position.x) < 1.8f, 6f, what: "Fenk at heel").Wait(0.5f)
                .Use().Wait(1f).Step("nothing for him yet")
                .Expect(player.State is not (CharacterState.Petting or CharacterState.PettingLow), "Fenk not petted beside the miller");
        }
        player.RunPast(123.3f).Jump(1f).Wait(0.2f).Step("over the race").Land().RunPast(136f).Jump(1f).Land().Stop()
            .Expect(player.Position.x < 138f);
        player.Use().Until(() => player.Reads("Key")).Wait(0.4f).Step("locked").Until(CharacterState.Idle);
        player.RunPast(127.1f).Jump(-1f).Land();
    }

    static void FetchThePipe(Player player)
    {
        // Up or Down alone takes the steps from anywhere by their waymark.
        player.GoTo("Steps up", -1f).Wait(0.5f).Step("steps").Expect(player.Shows("Lesson StepsUp"));
        player.Push(1f).Wait(0.7f).Step("into the lane").Until(CharacterState.Idle);
        // A card shows only while what it names is still to be done: he has just come up, and the lever is for once.
        player.Wait(1f).Expect(player.Hero.Scene == player.Find("Lever").Scene && !player.Shows("Lesson StepsDown"));
        player.GoTo("Folding ladder").Use().Wait(0.5f).Step("out of reach").Expect(player.State == CharacterState.Idle);
        player.GoTo("Lever", -0.9f).Wait(0.5f).Expect(player.Shows("Lesson Use"));
        // The pipe up in the loft, clicked from the lane below: there is no way up yet, and he says so.
        if (!player.UsesKeys)
        {
            player.Expect(new Rect(Vector2.Zero, Screen.Size).Contains(Player.PixelOf(player.Find("Pipe").Transform.Position)), "the pipe in view");
            player.UseOn("Pipe").Until(() => Scenes.FindAll<Balloon>().Exists(balloon => balloon.Name.StartsWith("No way there")), 1f)
                .Wait(0.3f).Step("no way up yet").Until(CharacterState.Idle);
        }
        player.Use("Object_SeedTin").Finish();
        // Fenk likes to sit at the lever: a step past it, with the dog come to heel there at his back, E is for the lever.
        player.UseFromAfar("Lever", 1.2f).Until(CharacterState.Lever_Push).Wait(0.4f).Step("lever").Finish().Expect(!player.Shows("Lesson Use"))
            .Expect(player.DrawnOver("Korve", "Lever") && player.DrawnOver("Lever", "Fenk"), "Fenk behind the lever that Korve pulls");
        player.GoTo("Lever", -0.9f).Wait(0.5f).Expect(!player.Shows("Lesson Use"));
        // Past the pipe, with Fenk come to heel beside it at his back: E is for the pipe, and Fenk is not petted.
        player.Use("Folding ladder").Finish().GoTo("Pipe", 1.2f).Wait(2.5f).Step("loft")
            .Expect(MathF.Abs(player.Find("Fenk").Transform.Position.x - player.Find("Pipe").Transform.Position.x) < 0.5f
                && player.Hero.Transform.LocalScale.x > 0f, "Fenk by the pipe at his back");
        player.Type(Key.E).Until(() => player.Carries("Pipe"), 4f, meanwhile: () => player.Expect(player.State != CharacterState.Petting))
            .Finish();
        player.GoTo("Folding ladder", 0.9f).Push(-1f).Until(CharacterState.LadderDown).Wait(0.3f).Step("down with the pipe").Finish();
        // Right along the lane with the pipe, as if it went on down the hill: at its end he is shown the way back.
        player.GoTo(130.6f).Wait(0.6f).Step("the lane's end").Expect(player.Shows("Lesson BackToTheSteps"));
        player.GoTo("Steps down", 1f).Wait(0.5f).Step("back to the steps").Expect(player.Shows("Lesson StepsDown"));
        player.Push(-1f).Finish().Expect(player.Hero.Scene == player.Find("Door").Scene && !player.Shows("Lesson StepsUp"));
    }

    static void TradeForTheKey(Player player)
    {
        FallIn(player.RunPast(123f).WalkPast(124f), "Pipe");
        // A step off on his right, facing him, with Fenk at heel and the waymark of the steps at his back: it is the miller that a
        // newcomer means, not the dog nor the steps.
        player.GoTo("Miller", 2.4f).Wait(0.3f).Step("a step from the miller")
            .Expect(player.Hero.Transform.LocalScale.x < 0f);
        // Walking on at him with what he wants, Korve stops before him, at arm's length, and does not go through him.
        var miller = player.Find("Miller").Transform.Position.x;
        player.Steer((-0.35f, 0f)).Wait(2f).Stop().Step("stopped by the miller")
            .Expect(player.Position.x - miller > 0.6f, $"Korve {player.Position.x - miller:0.00} from the miller, not inside him");
        player.UseOn("Miller").Until(() => player.Reads("Thanks")).Wait(0.4f).Step("trade")
            .Expect(player.Hero.Scene != player.Find("Lever").Scene)
            .Expect(player.DrawnOver("Korve", "Miller") && player.DrawnOver("Miller", "Fenk"), "Korve, the miller and Fenk in that order");
        player.Expect(player.StateOf<DogState>(player.Find("Fenk")) != DogState.PET);
        player.Until(() => player.Carries("Key")).Until(CharacterState.Idle).Expect(!player.Carries("Pipe"));
        // With the key the puzzle is done: a quit now must not send him back to the postbox before it.
        player.Expect(SavePoint.IndexIn(player.Loop.scenePackage, Saves.Progression.SavePointID) == 3, "the trade saved");
    }

    static void FallIn(Player player, string item)
    {
        player.Until(CharacterState.Falling).LetGo();
        // Escape in the black before the next try is not lost: the game pauses as the black lifts.
        var curtain = ServiceProvider.GetService<FadeToBlack>()!;
        player.Until(() => curtain.image.Color.a > 0.95f, 5f).Type(Key.Escape)
            .Until(() => Scenes.Find<UI_InGame>()!.IsPaused, 8f).Wait(0.3f).Step("paused after the black")
            .Expect(curtain.image.Color.a < 0.95f).Type(Key.Escape).Wait(0.2f).Expect(!Scenes.Find<UI_InGame>()!.IsPaused);
        player.Until(() => player.Position.x < 115f).Wait(1.2f);
        player.Step($"back with the {item}").Expect(player.Carries(item));
    }

    static void LeaveByTheGate(Player player)
    {
        Unlock(player);

        // The last checkpoint is from before that, so he has the key again and the gate is shut.
        FallIn(player.RunPast(127.4f).WalkPast(126.4f), "Key");
        player.Expect(player.StateOf<DoorState>(player.Find("Door")) == DoorState.CLOSE);
        Unlock(player).Step("unlocked");
        // His hands are empty again, but nothing is left to do here: no hint sends him back for the key.
        player.Wait(21f).Expect(!player.Shows("Hint Mill1"));
        player.RunPast(143f).Step("on to the depot").RunPast(146.5f).Until(() => player.Loop.IsLoadingNextLevel).LetGo();
    }

    static Player Unlock(Player player) => player.RunPast(123.3f).Jump(1f).Land().RunPast(136f).Until(CharacterState.Idle)
        .Use().Finish().Wait(0.6f).Expect(!player.Carries("Key"));
}
