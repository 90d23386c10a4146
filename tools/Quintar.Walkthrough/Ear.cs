using Quintar.Audio;
using Quintar.Engine.Audio;
using Quintar.Kernel;
using Quintar.Levels;
using Quintar.Loop;

namespace Quintar.Walkthrough;

/// <summary>
/// Records the mix of a walkthrough, measures how loud it is, and notices sources that are kept from their pool with nothing
/// to play.
/// </summary>
sealed class Ear(bool keepsTheMix)
{
    const int FramesBetweenLooks = 150;

    // A sound that ends in a frame's mix is given back by the next frame's view update; these frames are to spare.
    const int FramesToGiveBack = 3;

    List<AudioSource> suspects = [];
    int framesIdle;

    public Meter Meter { get; } = new(keepsTheMix ? new() : null);

    public void Attach() => AudioOutput.Device = Meter;

    /// <summary>
    /// A source that is seen idle at a look is watched over the next frames. Looking at one moment and again many frames later
    /// would take a source that was given back and lent out again in between, and has just ended once more, for one kept back.
    /// </summary>
    public void EndFrame()
    {
        if (Time.FrameCount % FramesBetweenLooks != 0 && suspects.Count == 0) return;
        if (Time.Scale == 0f || ServiceProvider.GetService<IsolatedMusicLevelTransition>().OrNull()?.hasControl == true)
        {
            suspects = [];
            return;
        }
        var idle = Scenes.FindAll<GameLoop>().Where(loop => loop is { started: true, scenePackage: not null }).SelectMany(IdleSourcesOf);
        suspects = suspects.Count == 0 ? idle.ToList() : idle.Intersect(suspects).ToList();
        framesIdle = suspects.Count == 0 ? 0 : framesIdle + 1;
        if (framesIdle > FramesToGiveBack) throw new StuckException($"{suspects[0].Name} was not returned after {suspects[0].Clip?.Name}");
    }

    /// <summary>Saves the mix, says how loud it is, and gives whether a completed level is as loud as a level's must be.</summary>
    public bool Judge(Route? route, string file, bool completed)
    {
        Meter.Capture?.SaveWave(file);
        var (name, loudness) = (route?.Name ?? "all", Meter.Loudness);
        Console.WriteLine($"{name}: the mix is at {loudness.IntegratedLufs:0.0} LUFS, over a range of {loudness.LoudnessRangeLu:0.0} LU, " +
            $"and peaks at {loudness.TruePeakDbtp:0.0} dBTP");
        var isLevel = route is not null && Route.Story.Contains(route) && route.Package.StartsWith("SP_Level", StringComparison.Ordinal);
        if (!completed || !isLevel || Meter.Fault() is not { } fault) return completed;
        Console.Error.WriteLine($"{name}: FAILED: {fault}");
        return false;
    }

    // A music keeps both of its sources, and a zone its own until it is left, even when a cutscene has silenced them.
    static IEnumerable<AudioSource> IdleSourcesOf(GameLoop loop) => Scenes.FindAll<AudioSource>(includeInactive: true)
        .Where(source => loop.CanBeReturnedToPool(source.Object) && source is { IsPlaying: false, IsPaused: false })
        .Except(Scenes.FindAll<EvolutionaryMusic>().SelectMany(music => new[] { music.CurrentAudioSource, music.PreviousAudioSource })
            .Concat(Scenes.FindAll<AbstractAudioBoxZone>().Select(zone => zone.CurrentAudioSource))
            .OfType<AudioSource>());
}
