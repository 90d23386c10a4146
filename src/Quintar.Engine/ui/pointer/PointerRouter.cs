/*
 * Keeps one PointerData in Fingers for each press, from its Down event until its Up event. Update
 * takes the queued events in order: Press finds the targets, and Follow adds up movement and ends
 * the press on Up. Movement is then sent on by Drag, at most once per finger in the closing loop,
 * and Hover runs last. The targets are fixed at the press, and BeginDrag may clear the press and
 * click targets.
 */
using Quintar.Engine.Input;
using static Quintar.Engine.UI.PointerDispatch;

namespace Quintar.Engine.UI;

/// <summary>
/// Turns what the fingers and the mouse did into events on the canvases, at the start of each frame and at any time scale.
/// </summary>
public static partial class PointerRouter
{
    const int DefaultDragThreshold = 10;

    static readonly List<PointerData> Fingers = [];

    static PointerRouter() => ProcessState.OnReset(() =>
    {
        Fingers.Clear();
        Hovered.Clear();
        DragThreshold = DefaultDragThreshold;
    });

    /// <summary>How many pixels a finger must travel before its press becomes a drag.</summary>
    public static int DragThreshold { get; set; } = DefaultDragThreshold;

    internal static void Update()
    {
        for (var i = 0; i < Pointer.Events.Count; i++)
        {
            var next = Pointer.Events[i];
            if (next.Phase == PointerPhase.Down) Press(next);
            else if (Find(next.TouchId) is { } finger) Follow(finger, next);
        }
        // Comes after all events so that several moves in one frame reach the listener as one
        // summed Delta.
        foreach (var finger in Fingers) Drag(finger);
        Hover();
    }

    static PointerData? Find(int touchId)
    {
        foreach (var finger in Fingers)
        {
            if (finger.TouchId == touchId) return finger;
        }
        return null;
    }

    static void Press(PointerEvent down)
    {
        var hit = Canvases.Pick(down.Position);
        var finger = new PointerData
        {
            TouchId = down.TouchId, Button = down.Button, Position = down.Position, PressPosition = down.Position, Hit = hit,
            PressCamera = hit.Camera,
            ClickTarget = FindListener<IPointerClickListener>(hit.Object), DragTarget = FindListener<IDragListener>(hit.Object),
        };
        // Where nothing listens for the press itself, the click target stands in, so that it can
        // still hear the pointer lift.
        finger.PressTarget = FindListener<IPointerDownListener>(hit.Object) ?? finger.ClickTarget;
        Fingers.Add(finger);
        Send<IPointerDownListener>(finger.PressTarget, finger, static (listener, data) => listener.OnPointerDown(data));
        Send<IDragPrepareListener>(finger.DragTarget, finger, static (listener, data) => listener.OnPrepareDrag(data));
    }

    static void Follow(PointerData finger, PointerEvent next)
    {
        // Must be worked out before Position is overwritten.
        finger.Delta += next.Position - finger.Position;
        finger.Position = next.Position;
        if (next.Phase != PointerPhase.Up) return;
        // Release takes the finger out of the list that Update loops over, so its last movement
        // has to be sent here.
        Drag(finger);
        Release(finger);
    }

    static void Drag(PointerData finger)
    {
        if (finger.Delta == Vector2.Zero || finger.DragTarget is null) return;
        // The distance is measured from the press, and Delta is kept while it is too short. With a
        // threshold of 10, two moves of 6 in one direction start the drag on the second, with a
        // Delta of 12.
        if (!finger.IsDragging && finger.UsesDragThreshold && (finger.Position - finger.PressPosition).Length < DragThreshold) return;
        finger.Hit = Canvases.Pick(finger.Position);
        if (!finger.IsDragging) BeginDrag(finger);
        Send<IDragListener>(finger.DragTarget, finger, static (listener, data) => listener.OnDrag(data));
        finger.Delta = Vector2.Zero;
    }

    static void BeginDrag(PointerData finger)
    {
        finger.IsDragging = true;
        Send<IDragBeginListener>(finger.DragTarget, finger, static (listener, data) => listener.OnBeginDrag(data));

        // A list that starts to scroll takes the press away from the button in it.
        if (finger.ClickTarget != finger.DragTarget) finger.ClickTarget = null;
        // The pressed object hears its release now, since the drag belongs to another object.
        if (finger.PressTarget != finger.DragTarget) LetGo(finger);
    }

    static void Release(PointerData finger)
    {
        Fingers.Remove(finger);
        finger.Hit = Canvases.Pick(finger.Position);
        // A click needs the same listener under the release as under the press. A drag that
        // cleared ClickTarget gives null here, and Send then does nothing.
        var clicked = FindListener<IPointerClickListener>(finger.Hit.Object) == finger.ClickTarget ? finger.ClickTarget : null;
        // Listeners hear the release first, then the click, then the end of the drag.
        LetGo(finger);
        Send<IPointerClickListener>(clicked, finger, static (listener, data) => listener.OnPointerClick(data));
        if (finger.IsDragging) Send<IDragEndListener>(finger.DragTarget, finger, static (listener, data) => listener.OnEndDrag(data));
    }

    static void LetGo(PointerData finger)
    {
        Send<IPointerUpListener>(finger.PressTarget, finger, static (listener, data) => listener.OnPointerUp(data));
        // Cleared so that Release does not send a second release after BeginDrag has sent one.
        finger.PressTarget = null;
    }
}
