using Quintar.Audio;
using Quintar.Engine.Audio;
using Quintar.Loop;

namespace Quintar.Walkthrough;

/// <summary>Records the mix of a walkthrough, and notices sources that are kept from their pool with nothing to play.</summary>
sealed class Ear
{
    const int FramesBetweenLooks = 150;

    readonly AudioCapture capture = new();
    List<AudioSource> idleAtLastLook = [];

    public void Attach() => AudioOutput.Device = capture;

    public void EndFrame()
    {
        if (Time.FrameCount % FramesBetweenLooks != 0 || Time.Scale == 0f) return;
        var idle = Scenes.FindAll<GameLoop>().Where(loop => loop is { started: true, scenePackage: not null }).SelectMany(IdleSourcesOf)
            .ToList();
        if (idle.Intersect(idleAtLastLook).FirstOrDefault() is { } kept)
        {
            throw new StuckException($"{kept.Name} was not returned after {kept.Clip?.Name}");
        }
        idleAtLastLook = idle;
    }

    public void Save(string file) => capture.SaveWave(file);

    // A music keeps both of its sources, and a zone its own until it is left, even when a cutscene has silenced them.
    static IEnumerable<AudioSource> IdleSourcesOf(GameLoop loop) => Scenes.FindAll<AudioSource>(includeInactive: true)
        .Where(source => loop.CanBeReturnedToPool(source.Object) && source is { IsPlaying: false, IsPaused: false })
        .Except(Scenes.FindAll<EvolutionaryMusic>().SelectMany(music => new[] { music.CurrentAudioSource, music.PreviousAudioSource })
            .Concat(Scenes.FindAll<AbstractAudioBoxZone>().Select(zone => zone.CurrentAudioSource))
            .OfType<AudioSource>());
}
