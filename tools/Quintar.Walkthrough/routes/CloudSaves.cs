using Quintar.Desktop;
using Quintar.Engine.UI;
using Quintar.Levels;
using Quintar.Platform;
using Quintar.UI;
using static Quintar.Walkthrough.TitleScreen;

namespace Quintar.Walkthrough;

/// <summary>Both answers to a conflict with another device, and a change of player in the middle of a level.</summary>
sealed class CloudSaves : Route
{
    const string SecondLevel = "SP_Level00_BoardA";

    public override string Package => Menu;
    public override string Name => "cloud-saves";

    public override void Play(Player player)
    {
        Open(player).Click("New game").Arrive(FirstLevel);
        Diverge(player);
        player.Wait(1.5f).Step("conflict").Expect(!Scenes.FindAll<Label>().Exists(label => label.Overflows || label.Text == "-"))
            .Expect(player.SeesPaper(ConflictSheet())).KeepsMargins();

        // A choice that the platform does not take changes nothing, and the question that comes back says so instead of its body.
        var sdk = player.Game.Platform.Sdk;
        sdk.Failing = LocalSdk.Operation.Resolve;
        player.Game.Excused = message => message.Contains("ResolveConflict status") || message.Contains("did not take the player's choice");
        player.Click("Keep cloud").Wait(0.5f).Step("a choice not taken").Expect(Says("Not taken") && !Says("Body"))
            .Expect(!Scenes.FindAll<Label>().Exists(label => label.Overflows)).KeepsMargins();
        (sdk.Failing, player.Game.Excused) = (LocalSdk.Operation.None, null);
        Open(player.Click("Keep local")).Click("Continue").Arrive(FirstLevel);

        Diverge(player);
        Open(player.Click("Keep cloud")).Click("Continue").Arrive(SecondLevel);

        player.Wait(1f).Game.Platform.Sdk.SwitchTo("guest");
        player.Wait(0.5f).Step("another player").Click(QuorvelManager.AbandonButton);
        Open(player).Expect(!CanContinue(player));

        // The guest's new game is already fading in, and must not wipe the story of the player who comes back.
        player.Click("New game").Game.Platform.Sdk.SwitchTo(LocalSdk.UsualPlayer);
        Open(player.Wait(0.1f)).Expect(CanContinue(player) && Saves.Progression.lastPlayedLevel == SecondLevel);
    }

    /// <summary>
    /// Another device gets as far as the second level, while this one is offline in the first. Then the game is launched again.
    /// </summary>
    static void Diverge(Player player)
    {
        var sdk = player.Wait(0.5f).Game.Platform.Sdk;
        var blob = sdk.Cloud[LocalSdk.UsualPlayer, QuorvelManager.GetSaveName(QuorvelManager.ProgressionSlot)];
        player.Game.Launch(Menu);
        var here = blob.OnDevice;
        blob.InCloud = Edited(here, progress => progress.Reach(SecondLevel, ScenePackageManifest.Instance!));
        blob.OnDevice = Edited(here, progress => progress.SetMaxPlayedLevel(FirstLevel));
        player.Arrive(Menu);
    }

    static bool Says(string line) => Scenes.Find<SaveConflict_UI>()?.Object.GetAllInChildren<Label>()
        .Exists(label => label.Transform.Name == line) == true;

    static UIRect ConflictSheet() =>
        Scenes.Find<SaveConflict_UI>()?.Transform.Find("Sheet")?.Get<UIRect>() ?? throw new StuckException("no save conflict is asked");

    static byte[] Edited(byte[] blob, Action<VqSavedData.ProgressionDatas> edit)
    {
        var save = (VqSavedData)SaveFile.Read(new(), blob, automatic: false, typeof(VqSavedData)).Save!;
        edit(save.CurrentProgressionDatas);
        save.timestamp++;
        return SaveFile.ToBytes(save, []);
    }
}
