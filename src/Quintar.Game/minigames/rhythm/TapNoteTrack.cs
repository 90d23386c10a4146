using Quintar.Cinematics;
using Quintar.Engine.Audio;
using Quintar.Engine.Timeline;
using Quintar.Engine.UI;
using static Quintar.MiniGames.MusicalGameplayMaster;

namespace Quintar.MiniGames;

/// <summary>Starts a note on its way.</summary>
/// <param name="noteTime">Ticks until the moment to hit it.</param>
public record struct TapNoteCommand(int noteTime, Vector2 originPoint, Vector2 destinationPoint) : ICommand;

/// <summary>Where on the canvas a note appears, and where it is at the moment to hit it.</summary>
public sealed class MusicalNotePattern : Behaviour
{
    [Authored] internal UIRect originPoint = null!, destinationPoint = null!;
}

/// <summary>The notes that are played from one difficulty up, on the canvas that it is bound to. Each is due at its clip's end.</summary>
public sealed class TapNoteTrack : Track<SceneObject>
{
    [Authored] internal Difficulty difficulty;

    public override TrackMixer? CreateMixer(TimelineDirector director)
    {
        foreach (var clip in Clips) InitClip(clip);
        return null;
    }

    public void InitClip(Clip clip) => (clip as TapNoteAsset)?.SetDifficulty(difficulty);
}

public sealed class TapNoteAsset : Clip
{
    [Authored] internal SceneObject musicalNote = null!;
    [Authored] internal Exposed<MusicalNotePattern> pattern;

    Difficulty difficulty;

    public void SetDifficulty(Difficulty least) => difficulty = least;

    public override ClipBehaviour CreateBehaviour(TimelineDirector director) =>
        new TapNoteBehaviour(difficulty, musicalNote, pattern.Resolve(director)!);
}

public sealed class TapNoteBehaviour(Difficulty difficulty, SceneObject musicalNote, MusicalNotePattern pattern) : EffectBehaviour
{
    const double TicksPerSecond = 50.0;

    // A note is due when the beat at its clip's end is heard, which is as much later as the output holds sound queued. A decimal
    // length may fall a hair short of its last tick: 1.14 seconds are 56.999... ticks.
    int Ticks => (int)((Duration + AudioOutput.Latency) * TicksPerSecond + 1e-6);

    protected override void OnFirstFrame()
    {
        var (musicalGameplay, gameLoop) = (ServiceProvider.GetService<MusicalGameplayMaster>()!, ServiceProvider.GetService<GameLoop>()!);
        if (musicalGameplay.currentDifficulty < difficulty || Bound<SceneObject>() is not { } canvas) return;
        if (gameLoop.GetGameObject(musicalNote, null, canvas) is not { } note) return;

        var (origin, destination) = (pattern.originPoint.AnchoredPosition, pattern.destinationPoint.AnchoredPosition);
        gameLoop.AddCommand(note, new TapNoteCommand(Ticks, origin, destination));
        note.Transform.LocalScale = Vector3.One;

        // Under the notes that are due before it, so that a press where two overlap goes to the earlier.
        note.Transform.SiblingIndex = 0;
    }
}
