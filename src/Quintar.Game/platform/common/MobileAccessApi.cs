/*
 * Hands platform events from the thread that receives them to the one that calls Tick.
 * AddQuorvelEvent parses only the outer envelope and queues it; Tick empties the queue in order of
 * arrival and raises the event that matches each id. The message inside is parsed at dispatch, and
 * only for a change of player. Subclasses supply the button and the sign-in request.
 */
using System.Collections.Concurrent;

namespace Quintar.Platform;

/// <summary>Queues the platform's events on the thread that brings them, and raises them on the main one.</summary>
public abstract class MobileAccessApi(PlatformSdk sdk) : IAccessApi
{
    readonly ConcurrentQueue<EventParser.QuorvelEvent> eventQueue = new();

    public event Action? OnQuorvelUIShown, OnQuorvelUIHidden;
    public event Action<PlayerAccessEvent>? OnPlayerAccessChanged;

    protected PlatformSdk _sdk => sdk;

    public abstract void ShowQuorvelAccessButton();
    public abstract void HideQuorvelAccessButton();
    public abstract Task<QuorvelResult<PlayerAccessInfo>> RequestPlayerAccess();

    /// <summary>
    /// Text that cannot be parsed throws here, to the caller, and nothing is queued.
    /// </summary>
    public void AddQuorvelEvent(string eventText)
    {
        var quorvelEvent = EventParser.Parse<EventParser.QuorvelEvent>(eventText);
        QvLog.Log("Enqueue quorvelEvent " + quorvelEvent.eventId);
        eventQueue.Enqueue(quorvelEvent);
    }

    /// <summary>
    /// Handlers run on the calling thread, so this must be called from the main one.
    /// </summary>
    public void Tick() => DispatchEventsToGameApp();

    // An event that throws is dropped, and those behind it wait for the next frame.
    void DispatchEventsToGameApp()
    {
        // Each event leaves the queue before it is handled, so one that throws is not tried again.
        // Events added meanwhile are handled in the same call.
        while (eventQueue.TryDequeue(out var next))
        {
            if (next.eventId == "onQuorvelUiHidden") EmitUIHiddenEvent();
            else if (next.eventId == "onUserStateChange") EmitPlayerAccessChanged(EventParser.EventFromString(next.eventMsg));
            else if (next.eventId == "onQuorvelUiVisible") EmitUIVisibleEvent();
            else throw new NotImplementedException($"The platform sent the unknown event \"{next.eventId}\".");
        }
    }

    void EmitUIHiddenEvent()
    {
        QvLog.Log("OnQuorvelUIHidden");
        OnQuorvelUIHidden?.Invoke();
    }

    void EmitUIVisibleEvent()
    {
        QvLog.Log("OnQuorvelUIShown");
        OnQuorvelUIShown?.Invoke();
    }

    void EmitPlayerAccessChanged(PlayerAccessEvent change)
    {
        QvLog.Log("OnPlayerAccessChanged " + change.EventType);
        OnPlayerAccessChanged?.Invoke(change);
    }
}
