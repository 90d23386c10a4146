/*
 * Lets a graph play or stop a set piece, change a skin and fade a post-processing volume. Playing
 * goes through a record that carries Succeed as its callback, so the action's end comes from
 * whatever processes the record, while the fade counts its own updates and ends itself.
 */
using Quintar.Cinematics;
using Quintar.Engine.Animation;
using Quintar.Engine.Rendering;
using Quintar.Graphs;
using Quintar.Movement;

namespace Quintar.Tasks;

/// <summary>Plays a set piece from its last checkpoint, and ends when it does.</summary>
public sealed class PlayGameplayTimelineAction : HeldRecordAction<GameplayTimelineData>
{
    public BBParameter1<GameplayTimeline> gameplayTimeline = new();

    protected override GameplayTimelineData MakeRecord(GameLoop gameLoop) => new(gameplayTimeline.value, Succeed);
}

public sealed class StopGameplayTimelineAction : InstantAction
{
    public BBParameter1<GameplayTimeline> gameplayTimeline = new();

    protected override void Perform(GameLoop gameLoop) => gameplayTimeline.value.StopGameplayTimeline();
}

public sealed class SetPlaneDamageSkin : InstantAction
{
    public BBParameter1<SkeletonPlayer> skeleton = new();
    public BBParameter1<string> skinName = new();

    protected override void Perform(GameLoop gameLoop) => skeleton.value.Skeleton.SetSkin(skinName.value);
}

/// <summary>Takes a volume's weight evenly to a value in so many updates, and ends in the one after.</summary>
public sealed class FadePostProcessWeight : ActionTask
{
    public BBParameter1<PostVolume> postProcessVolume = new();
    public BBParameter1<float> endValue = new();
    public BBParameter1<int> tickCount = new();

    int chrono;
    float startValue;

    /// <summary>
    /// The weight is read anew at each start, so a fade that follows an interrupted one sets out
    /// from where that one left the volume.
    /// </summary>
    protected override void OnExecute(GameLoop gameLoop) => (chrono, startValue) = (0, postProcessVolume.value.Weight);

    protected override void OnUpdate(GameLoop gameLoop)
    {
        // With a tickCount of 4, updates one to four reach 1/4, 2/4, 3/4 and 1, and the fifth
        // writes the end value again and ends. With 0 the first update is already over, so the
        // division is not reached.
        var isOver = chrono++ >= tickCount.value;
        postProcessVolume.value.Weight = Maths.Lerp(startValue, endValue.value, isOver ? 1f : (float)chrono / tickCount.value);
        if (isOver) EndAction(gameLoop);
    }
}
