/*
 * Keeps a stack of the modes to return to, while the system processor holds the current one.
 * Pushing or popping switches the processor inside the call and only raises a flag for the
 * objects. FollowModeChange reads that flag and rebuilds the rate tables, tag states and view list
 * from the members filed per mode. Several changes before that refresh therefore cost one rebuild,
 * against the mode that is current by then.
 */
namespace Quintar.Loop;

// A change of mode reaches the systems at once, and the objects in one refresh at the start of the next tick.
public sealed partial class GameLoop
{
    readonly Stack<GameLoopMode> _stackedGameLoopMode = new();
    readonly ModeMembers<IDecisional> _decisionalPerGameLoopType = new();
    readonly ModeMembers<IView> _viewPerGameLoopType = new();
    readonly Roster<GameLoopModeTag> _inGameLoopTags = new();
    readonly HashSet<GameLoopModeTag> _currentInGameLoopTags = [];
    bool _mustUpdateObjectListeningToModeChange;

    public GameLoopMode GameLoopMode => currentSystemProcessor.GameLoopMode;

    /// <summary>Enters a mode until the matching pop. The id that it gives is always 0: pops undo pushes in order.</summary>
    public int StackNewGameLoopMode(GameLoopMode newMode, Action? onStackNewGameLootType = null)
    {
        _stackedGameLoopMode.Push(GameLoopMode);
        currentSystemProcessor.PushToNextProcessor(this, newMode);
        currentSystemProcessor.GameLoopMode = newMode;
        _mustUpdateObjectListeningToModeChange = true;
        onStackNewGameLootType?.Invoke();
        return 0;
    }

    /// <exception cref="InvalidOperationException">No mode is stacked.</exception>
    public void PopGameLoopMode(int stackID = 0, Action? onPop = null)
    {
        // Pop comes first, so an empty stack throws before anything has changed; the mode being
        // left is read here because the assignment below overwrites it.
        var (restored, previous) = (_stackedGameLoopMode.Pop(), GameLoopMode);
        currentSystemProcessor.PopToLastProcessor(this, restored);
        currentSystemProcessor.GameLoopMode = restored;
        currentSystemProcessor.ResumeProcessor(this, previous);
        _mustUpdateObjectListeningToModeChange = true;
        onPop?.Invoke();
    }

    /// <summary>
    /// An object without a tag takes part in whatever mode is current.
    /// </summary>
    bool TakesPart(SceneMember member) => member.Get<GameLoopModeTag>() is not { } tag || Includes(tag);

    bool Includes(GameLoopModeTag tag) => (tag.gameLoopType & GameLoopMode) != 0;

    /// <summary>Files an element under the modes of its object's tag, and says whether the current one is among them.</summary>
    bool ReferenceElementInGameLoopType<T>(T element, SceneObject owner, ModeMembers<T> elements) where T : class
    {
        elements.Add(element, owner.Get<GameLoopModeTag>()?.gameLoopType);
        return TakesPart(owner);
    }

    void EnterCurrentProcessor(GameLoopModeTag tag)
    {
        _inGameLoopTags.Add(tag);
        if (!Includes(tag)) return;
        tag.EnterGameLoop(this);
        _currentInGameLoopTags.Add(tag);
    }

    void FollowModeChange()
    {
        if (!_mustUpdateObjectListeningToModeChange) return;
        // Lowered before the refresh, so that a mode change made during it asks for another.
        _mustUpdateObjectListeningToModeChange = false;
        UpdateObjectListeningToModeChange();
    }

    void UpdateObjectListeningToModeChange()
    {
        ReadmitPoses();
        RescheduleDecisionals();
        ExitAndEnterTags();
        RelistViews();
    }

    void RescheduleDecisionals()
    {
        // The tables fill again only through the move queue, from which ApplyMoves places each
        // decision maker; those asleep for good or on inactive objects stay out.
        EmptyRateTables();
        foreach (var decisional in _decisionalPerGameLoopType[GameLoopMode])
        {
            if (decisional.gameObject.ActiveInHierarchy && !_foreverSleepingDecisionals.Contains(decisional)) QueueMove(decisional, 0);
        }
    }

    void ExitAndEnterTags()
    {
        // Exits run before entries. Remove and Add also tell whether the tag was in, so a tag that
        // covers both the old and the new mode hears neither call, nor does any tag when a push is
        // popped before the refresh.
        foreach (var tag in _inGameLoopTags)
        {
            if (!Includes(tag) && _currentInGameLoopTags.Remove(tag)) tag.ExitGameLoop(this);
        }
        foreach (var tag in _inGameLoopTags)
        {
            if (Includes(tag) && _currentInGameLoopTags.Add(tag)) tag.EnterGameLoop(this);
        }
    }

    void RelistViews()
    {
        _views.Clear();
        foreach (var view in _viewPerGameLoopType[GameLoopMode])
        {
            if (view is Behaviour { IsActiveAndEnabled: true }) _views.Add(view);
        }
    }
}
