using Quintar.Cinematics;
using Quintar.Graphs;
using Quintar.Movement;

namespace Quintar.MiniGames;

/// <summary>Goes back to the first phase; from the second time on, the score starts over too.</summary>
public sealed class InitMusicalTimeline : InstantAction
{
    public BBParameter1<MusicalGameplayTimeline> musicalGameplayTimeline = new();

    protected override void Perform(GameLoop gameLoop) => musicalGameplayTimeline.value.InitializeTimeline();
}

/// <summary>Plays the current phase, and succeeds at its end. Its music goes on until it is stopped.</summary>
public sealed class PlayMusicalGameplayTimelineAction : HeldRecordAction<MusicalGameplayTimelineData>
{
    public BBParameter1<MusicalGameplayTimeline> gameplayTimeline = new();

    protected override MusicalGameplayTimelineData MakeRecord(GameLoop gameLoop) => new(gameplayTimeline.value, Succeed);
}

public sealed class StopMusicalGameplayTimelineAction : InstantAction
{
    public BBParameter1<MusicalGameplayTimeline> musicalGameplayTimeline = new();

    protected override void Perform(GameLoop gameLoop) => musicalGameplayTimeline.value.StopGameplayTimeline();
}

/// <summary>Moves on to the next phase whenever it answers true, so ask it once.</summary>
public sealed class HasNextMusicalPhase : ConditionTask
{
    public BBParameter1<MusicalGameplayTimeline> musicalGameplayTimeline = new();

    protected override bool OnCheck(GameLoop gameLoop) => musicalGameplayTimeline.value.HasNextPhase();
}

/// <summary>Tells the master how a note went, and shows it. The note then returns to its pool by itself.</summary>
public abstract class NoteVerdict : InstantAction
{
    public BBParameter1<MusicalNote> musicalNote = new();
}

public sealed class PlayNote : NoteVerdict
{
    protected override void Perform(GameLoop gameLoop) => musicalNote.value.PlayNote();
}

public sealed class FailNote_Early : NoteVerdict
{
    protected override void Perform(GameLoop gameLoop) => musicalNote.value.FailNote(timeout: false);
}

public sealed class FailNote_Timeout : NoteVerdict
{
    public BBParameter1<bool> timeoutBool = false;

    protected override void Perform(GameLoop gameLoop)
    {
        musicalNote.value.FailNote(timeout: true);
        timeoutBool.value = true;
    }
}

/// <summary>Brings a note in, one step an update, and succeeds when the time allowed for a late tap has passed too.</summary>
public sealed class ProcessNote : ActionTask
{
    public BBParameter1<MusicalNote> musicalNote = new();
    public BBParameter1<TapNoteCommand> noteCommand = new();
    public BBParameter1<int> toleranceTime = new();
    public BBParameter1<float> outNoteRatio = new();

    int timer, toleranceTimer;

    protected override void OnExecute(GameLoop gameLoop) => (timer, toleranceTimer) = (0, 0);

    protected override void OnUpdate(GameLoop gameLoop)
    {
        var (noteTime, origin, destination) = noteCommand.value;
        if (timer <= noteTime)
        {
            var ratio = outNoteRatio.value = (float)++timer / noteTime;
            musicalNote.value.ProcessNote(ratio, origin, destination);
        }
        else if (toleranceTimer <= toleranceTime.value) toleranceTimer++;
        else EndAction(gameLoop);
    }
}
