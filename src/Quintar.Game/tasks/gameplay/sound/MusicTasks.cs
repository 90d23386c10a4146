using Quintar.Audio;
using Quintar.Engine.Audio;
using Quintar.Graphs;

namespace Quintar.Tasks;

/// <summary>Moves the level's mixer to its snapshot of that name, and ends when it is there.</summary>
public sealed class TransitToAudioMixerSnapshot : ActionTask
{
    public BBParameter1<MixerSnapshot> snapshot = new();
    public BBParameter1<float> timeToReach = new();

    float _timer;

    protected override void OnExecute(GameLoop gameLoop)
    {
        if (gameLoop.audioMixer?.FindSnapshot(snapshot.value.Name) is { } own) gameLoop.audioMixer.TransitionTo(own, timeToReach.value);
        _timer = Time.Now + timeToReach.value;
    }

    protected override void OnUpdate(GameLoop gameLoop)
    {
        if (Time.Now >= _timer) EndAction(gameLoop);
    }
}

/// <summary>Ducks the running sounds with a curve that begins by falling, and restores them with any other.</summary>
public sealed class FadeAllSound : InstantAction
{
    public BBParameter1<Curve> volumeCurve = new();
    public BBParameter1<bool> fadeMusic = false, fadeSFX = false;

    protected override void Perform(GameLoop gameLoop)
    {
        var curve = volumeCurve.value;
        var state = curve.Count > 1 && curve[0].Value > curve[1].Value ? FadeAllSoundState.START : FadeAllSoundState.END;
        gameLoop.AddData(new FadeAllSoundData(curve, state, 0f, fadeSFX.value, fadeMusic.value));
    }
}

/// <summary>Moves the level's music on, if it has one.</summary>
public sealed class PlayNextPhaseOfEvolutionaryMusic : InstantAction
{
    protected override void Perform(GameLoop gameLoop) =>
        gameLoop.FindInLevel<EvolutionaryMusic>().FirstOrDefault()?.SetNextPhase(gameLoop);
}

/// <summary>Moves the level's music, if it has one, to the phase of that name.</summary>
public sealed class PlayPhaseOfEvolutionaryMusic : InstantAction
{
    public string phaseName = "";

    protected override string info => $"Play ({phaseName}) of evolutionary music";

    protected override void Perform(GameLoop gameLoop) =>
        gameLoop.FindInLevel<EvolutionaryMusic>().FirstOrDefault()?.SetPhase(gameLoop, phaseName);
}

/// <summary>Cross-fades the main music to a clip.</summary>
public sealed class PlayMusic : InstantAction
{
    public BBParameter1<AudioClip?> music = new();
    public BBParameter1<float> crossFadeSpeed = new(), volume = new();
    public bool loop;

    protected override void Perform(GameLoop gameLoop) =>
        ServiceProvider.GetService<MainMusic>()?.CrossFade(music.value, crossFadeSpeed.value, volume.value, loop);
}

/// <summary>Cross-fades the main music to one playing of a clip, unless it is on that clip already.</summary>
public sealed class PlayMusicIfDifferent : InstantAction
{
    public BBParameter1<AudioClip?> music = new();
    public BBParameter1<float> crossFadeSpeed = new(), volume = new();

    protected override void Perform(GameLoop gameLoop)
    {
        if (ServiceProvider.GetService<MainMusic>() is not { } player || player.CurrentAudioSource.Clip == music.value) return;
        player.CrossFade(music.value, crossFadeSpeed.value, volume.value, loop: false);
    }
}
