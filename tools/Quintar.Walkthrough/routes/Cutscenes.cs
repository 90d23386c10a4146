using Quintar.Audio;
using Quintar.Cinematics;
using Quintar.Engine.Animation;
using Quintar.Engine.Audio;
using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.Kernel;
using Quintar.Loop;
using Quintar.Visuals;
using Quintar.World;

namespace Quintar.Walkthrough;

/// <summary>However a level's first cutscene is sat through, paused or skipped, it must leave the same world behind.</summary>
sealed class Cutscenes(string package, string name) : Route
{
    public override string Package => package;
    public override string Name => name;

    public override void Play(Player player)
    {
        var watched = WorldAfter(player.Watch());
        Compare("pausing", cutscene => Pause(Pause(player, cutscene, share: 0.2), cutscene, share: 0.7));
        foreach (var share in (double[])[0, 0.5, 0.99]) Compare($"a skip at {share}", cutscene => Skip(player, cutscene, share));

        void Compare(string way, Action<CutsceneHandler> interrupt)
        {
            player.Game.Launch(package);
            player.Arrive(package);
            var cutscene = player.Cutscene();
            interrupt(cutscene);
            var left = WorldAfter(player.Until(() => cutscene.IsDestroyed));
            player.Step($"after {way}")
                .Expect(left.SequenceEqual(watched),
                    $"[{string.Join("; ", watched.Except(left))}] and not [{string.Join("; ", left.Except(watched))}]");
        }
    }

    static Player Reach(Player player, CutsceneHandler cutscene, double share) =>
        player.Until(() => cutscene.Cutscene.Time >= share * cutscene.Cutscene.Duration, seconds: 60f);

    static void Skip(Player player, CutsceneHandler cutscene, double share) => Reach(player, cutscene, share).Cutscene().Skip();

    static Player Pause(Player player, CutsceneHandler cutscene, double share)
    {
        Reach(player, cutscene, share).Loop.AddCommandToAll(new MessageCommand<LevelManagerMessage>());
        var time = player.Wait(0.2f).Cutscene().Cutscene.Time;
        player.Wait(2f).Expect(cutscene.Cutscene.Time == time).Loop.AddCommandToAll(new MessageCommand<LevelManagerMessage>());
        return player;
    }

    static List<string> WorldAfter(Player player)
    {
        player.Wait(5f).Expect(player.Hero.GetInChildren<Skeleton>()!.IsVisible);
        var music = Scenes.Find<EvolutionaryMusic>()?.CurrentAudioSource;
        return
        [
            $"mode {player.Loop.GameLoopMode}, hero {player.State}",
            $"camera {Camera.Main!.Object.Scene.Name} at {Rounded(Camera.Main.Transform.Position)}, {Camera.All.Count} in all",
            $"curtain {ServiceProvider.GetService<FadeToBlack>()!.image.Color.a}",
            $"music {music?.Clip?.Name} at {music?.Volume}, main {ServiceProvider.GetService<MainMusic>()!.GetAllInChildren<AudioSource>().Max(Loudness)}",
            $"light {FadeGroupSystem.GetCurrentFadeGroupID()}, {Scenes.FindAll<Thumbnail>().Count} thumbnails",
            $"texts {string.Join('/', Scenes.FindAll<Label>().Select(label => label.Text))}",
            .. Scenes.FindAll<GameObjectTag>().Where(tag => tag.tagName != "").Select(Describe),
        ];
    }

    static string Describe(GameObjectTag tag) =>
        $"{tag.tagName} at {Rounded(tag.Transform.Position)} facing {tag.Transform.WorldScale.x}, {tag.GetAllInChildren<Renderer>().Count(part => part.Enabled)} parts showing";

    static float Loudness(AudioSource source) => source.IsPlaying ? source.Volume : 0f;

    static (int, int, int) Rounded(Vector3 place) =>
        (Maths.RoundToInt(place.x * 20f), Maths.RoundToInt(place.y * 20f), Maths.RoundToInt(place.z * 20f));
}
