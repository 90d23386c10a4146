namespace Quintar.Cinematics;

/// <summary>Advances a set piece's timeline for as long as the record lives, and calls back at its end.</summary>
public record struct GameplayTimelineData(GameplayTimeline gameplayTimeline, Action? onEnd = null) : IData;

/// <summary>Plays the current phase of a rhythm game, and calls back at its end.</summary>
public record struct MusicalGameplayTimelineData(MusicalGameplayTimeline musicalGameplayTimeline, Action? onEnd = null) : IData;

/// <summary>A timeline that is part of play, and so moves with the simulation instead of the frames.</summary>
interface ITickedTimeline
{
    bool HasEnded { get; }

    void UpdateTimeline(float deltaTime);
}

/// <summary>Advances gameplay timelines by one fixed step a tick.</summary>
public sealed class PlayableDirectorSystem
    : ISystem, ISimulationSystem, IProcessingSystem<GameplayTimelineData>, IProcessingSystem<MusicalGameplayTimelineData>
{
    readonly System_GameplayTimelineData system = new();
    readonly System_MusicalGameplayTimelineData system_Musical = new();

    AbstractProcessingSystem IProcessingSystem<GameplayTimelineData>.system => system;

    AbstractProcessingSystem IProcessingSystem<MusicalGameplayTimelineData>.system => system_Musical;

    public void Simulate(GameLoop gameLoop)
    {
        system.Advance();
        system_Musical.Advance();
        system.EndFinished();
        system_Musical.EndFinished();
    }

    abstract class TimelineProcessor<T> : RecordProcessor<T> where T : IData
    {
        protected readonly Dictionary<int, (ITickedTimeline Timeline, Action? OnEnd)> timelineToProcess = [];

        readonly List<int> timelineToRemove = [];

        public override void StopProcessing(GameLoop gameLoop, int dataID) => timelineToProcess.Remove(dataID);

        public void Advance()
        {
            foreach (var (id, (timeline, _)) in timelineToProcess)
            {
                timeline.UpdateTimeline(Time.FixedStep);
                if (timeline.HasEnded) timelineToRemove.Add(id);
            }
        }

        public void EndFinished()
        {
            foreach (var id in timelineToRemove)
            {
                if (timelineToProcess.Remove(id, out var finished)) finished.OnEnd?.Invoke();
            }
            timelineToRemove.Clear();
        }
    }

    sealed class System_GameplayTimelineData : TimelineProcessor<GameplayTimelineData>
    {
        protected override void Take(GameLoop gameLoop, int id, GameplayTimelineData record)
        {
            timelineToProcess.Add(id, (record.gameplayTimeline, record.onEnd));
            record.gameplayTimeline.InitializeGameplayTimeline();
        }
    }

    sealed class System_MusicalGameplayTimelineData : TimelineProcessor<MusicalGameplayTimelineData>
    {
        protected override void Take(GameLoop gameLoop, int id, MusicalGameplayTimelineData record)
        {
            timelineToProcess.Add(id, (record.musicalGameplayTimeline, record.onEnd));
            record.musicalGameplayTimeline.PlayGameplayTimeline();
        }
    }
}
