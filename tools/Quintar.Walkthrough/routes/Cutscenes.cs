/*
 * Plays a level's first cutscene once undisturbed and takes the text lines of WorldAfter as the
 * yardstick. Compare then relaunches the level for a forgotten player, lets Pause or Skip
 * interfere at a share of the running time, and expects the same lines again. ContinueWithoutIt
 * runs after the watched pass and after the last skip, while the progress of that pass is still
 * there to continue from.
 */
using Quintar.Audio;
using Quintar.Cinematics;
using Quintar.Engine.Animation;
using Quintar.Engine.Audio;
using Quintar.Engine.Input;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.Engine.Video;
using Quintar.Kernel;
using Quintar.Loop;
using Quintar.Visuals;
using Quintar.World;

namespace Quintar.Walkthrough;

/// <summary>However a level's first cutscene is sat through, paused or skipped, it must leave the same world behind.</summary>
sealed class Cutscenes(string package, string name) : Route
{
    /// <summary>
    /// Taken off the duration so that a share of 1 is met just before the end, while the cutscene
    /// still runs: of 10 seconds, share 1 waits for 9.95 and share 0.5 for 4.975.
    /// </summary>
    const double LastFrames = 0.05;

    public override string Package => package;
    public override string Name => name;

    public override void Play(Player player)
    {
        var watched = WorldAfter(player.Watch());
        ContinueWithoutIt(player, "watched");
        // The inner call runs first, so one showing is paused at 0.2 and again at 0.7.
        Compare("pausing", cutscene => Pause(Pause(player, cutscene, share: 0.2), cutscene, share: 0.7));
        foreach (var share in (double[])[0, 0.15, 0.5, 1]) Compare($"a skip at {share}", cutscene => Skip(player, cutscene, share));
        // Follows the skip at share 1, the last of the loop, with no Forget in between.
        ContinueWithoutIt(player, "skipped");

        void Compare(string way, Action<CutsceneHandler> interrupt)
        {
            // Each time a new player, who has not seen it yet.
            player.Game.Forget();
            player.Game.Launch(package);
            player.Arrive(package);
            var cutscene = player.Cutscene();
            interrupt(cutscene);
            // A card may follow the cutscene, and play is given back after it.
            var left = WorldAfter(player.Until(() => cutscene.IsDestroyed).Until(() => player.Loop.GameLoopMode == GameLoopMode.GAMEPLAY));
            // The first bracket lists what only the watched run left, the second what only this
            // run left.
            player.Step($"after {way}")
                .Expect(left.SequenceEqual(watched),
                    $"[{string.Join("; ", watched.Except(left))}] and not [{string.Join("; ", left.Except(watched))}]");
        }
    }

    /// <summary>Quits before the first postbox and continues: play goes on from the start, and the cutscene is not shown again.</summary>
    void ContinueWithoutIt(Player player, string how)
    {
        // Launched without Forget, which would take away the progress that Continue needs.
        player.Game.Launch(TitleScreen.Menu);
        TitleScreen.Open(player).Click("Continue").Arrive(package);
        player.Wait(1.5f).Step($"continued, {how}")
            .Expect(CutsceneHandler.Current is null && player.Loop.GameLoopMode == GameLoopMode.GAMEPLAY, "play, and not the cutscene again")
            .Expect(player.Position.x < 8f, "to be back where play began");
    }

    static Player Reach(Player player, CutsceneHandler cutscene, double share) =>
        player.Until(() => cutscene.Cutscene.Time >= share * (cutscene.Cutscene.Duration - LastFrames), seconds: 60f);

    // Only narrated cutscenes have a button, and the curtain covers it at both ends. Otherwise it is done as graphs do it.
    static void Skip(Player player, CutsceneHandler cutscene, double share)
    {
        Reach(player, cutscene, share);
        // Of the shares tried, 0.15 and 0.5 can go by the button; 0 and 1 call Skip directly.
        if (player.Loop.GameLoopMode == GameLoopMode.NC && share is > 0 and < 1)
            player.Click("Skip").Wait(0.5f).Step("skip?").Click("Skip it");
        else cutscene.Skip();
        player.Expect(cutscene.Skipped).Until(() => cutscene.IsDestroyed, seconds: 1.2f);
    }

    static Player Pause(Player player, CutsceneHandler cutscene, double share)
    {
        Reach(player, cutscene, share).Type(Key.Escape).Wait(0.2f);
        var video = cutscene.GetInChildren<VideoPlayer>();
        // Without a video its time is null on both sides, so only the cutscene's clock decides;
        // with one, both must stand still for the two seconds.
        var times = (cutscene.Cutscene.Time, video?.Time);
        player.Wait(2f).Step("paused").Expect(times == (cutscene.Cutscene.Time, video?.Time));
        return player.Type(Key.Escape).Wait(0.3f).Expect(cutscene.Cutscene.IsPlaying && video?.IsPlaying != false);
    }

    /// <summary>
    /// Each entry is compared as exact text, so anything that varies from run to run must be
    /// rounded or left out.
    /// </summary>
    static List<string> WorldAfter(Player player)
    {
        player.Wait(5f).Expect(player.Hero.GetInChildren<Skeleton>()!.IsVisible);
        var music = Scenes.Find<EvolutionaryMusic>()?.CurrentAudioSource;
        return
        [
            $"mode {player.Loop.GameLoopMode}, hero {player.State}",
            $"camera {Camera.Main!.Object.Scene.Name} at {Rounded(Camera.Main.Transform.Position)}, {Camera.All.Count} in all",
            $"curtain {ServiceProvider.GetService<FadeToBlack>()!.image.Color.a}",
            $"music {music?.Clip?.Name} at {music?.Volume}",
            $"main music at {ServiceProvider.GetService<MainMusic>()!.GetAllInChildren<AudioSource>().Max(Loudness)}",
            $"light {FadeGroupSystem.GetCurrentFadeGroupID()}, {Scenes.FindAll<Thumbnail>().Count} thumbnails",
            $"texts {string.Join('/', Scenes.FindAll<Label>().Select(label => label.Text))}",
            .. Scenes.FindAll<GameObjectTag>().Where(tag => tag.tagName != "").Select(Describe),
        ];
    }

    static string Describe(GameObjectTag tag) =>
        $"{tag.tagName} at {Rounded(tag.Transform.Position)} facing {tag.Transform.WorldScale.x}, " +
        $"{tag.GetAllInChildren<Renderer>().Count(part => part.Enabled)} parts showing";

    /// <summary>
    /// A stopped source counts as silent whatever its volume, so it can't win the Max.
    /// </summary>
    static float Loudness(AudioSource source) => source.IsPlaying ? source.Volume : 0f;

    /// <summary>
    /// Steps of a twentieth of a unit absorb small drift: 1.23 and 1.26 both give 25.
    /// </summary>
    static (int, int, int) Rounded(Vector3 place) =>
        (Maths.RoundToInt(place.x * 20f), Maths.RoundToInt(place.y * 20f), Maths.RoundToInt(place.z * 20f));
}
