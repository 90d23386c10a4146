/*
 * Scrolls a list by a coroutine that runs from enabling until the end has been in view for a
 * while, and then raises onScrollEnded. The vertical position goes from 1 at the top to 0 at the
 * end. Losing focus stops the coroutine, and regaining it starts a new one from the current
 * position, unless the end was already signalled.
 */
using System.Collections;
using Quintar.Engine.Input;
using Quintar.Engine.UI;

namespace Quintar.UI;

/// <summary>A list that scrolls down by itself, gathering speed, unless the player is holding it.</summary>
public sealed class AutoScrollRect : ScrollView
{
    /// <summary>In lengths of the whole list a second, and a second squared.</summary>
    [Authored] internal float scrollSpeed = 0.1f, scrollAcceleration = 0.001f;

    /// <summary>In milliseconds. With a negative <see cref="delayBeforeClose"/> the end is never signalled.</summary>
    [Authored] internal int delayBeforeScroll = 3000, restartScrollDelay = 1000, delayBeforeClose = 2000;

    Routine? scrollCoroutine;
    bool hasEnded;

    public event Action? onScrollEnded;

    /// <summary>Keeps the list's inertia, so that a fling carries on.</summary>
    public override void SetNormalizedPosition(float position, Axis axis)
    {
        // The base call may change the velocity, so it is read before and put back after.
        var velocity = Velocity;
        base.SetNormalizedPosition(position, axis);
        Velocity = velocity;
    }

    public IEnumerator DoScroll(bool skipWait)
    {
        if (!skipWait) yield return Until.RealSeconds(delayBeforeScroll / 1000f);
        var (position, speed, closeTimer) = (VerticalPosition, 0f, delayBeforeClose / 1000f);
        // The timer is refilled while the list moves and runs down only at the end. With a
        // negative delay the second condition keeps the loop going until the coroutine is stopped.
        while (closeTimer >= 0f || delayBeforeClose < 0)
        {
            yield return Until.EndOfFrame;
            // While time stands still, neither the list nor the timer moves.
            if (Time.Delta <= 0f) continue;
            var previous = position;
            position = VerticalPosition;
            if (Pointer.IsHeld(MouseButton.Left))
            {
                if (position < previous) yield return Until.RealSeconds(restartScrollDelay / 1000f);
                speed = 0f;
            }
            else if (position > 0f)
            {
                // Speed builds from zero up to the cap. With the default values a whole length
                // takes about 45 seconds, as half of 0.001 times 45 squared is about 1, and the
                // speed is then about 0.045, still under 0.1.
                speed = MathF.Min(speed + scrollAcceleration * Time.Delta, scrollSpeed);
                VerticalPosition = position - Time.Delta * speed;
                closeTimer = delayBeforeClose / 1000f;
            }
            else
            {
                closeTimer -= Time.Delta;
            }
        }
        (hasEnded, scrollCoroutine) = (true, null);
        onScrollEnded?.Invoke();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        hasEnded = false;
        this.StopAndStartCoroutine(ref scrollCoroutine, DoScroll(skipWait: false));
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        this.DestroyCoroutine(ref scrollCoroutine);
        // Back to the top for the next opening. The content may already be gone when the object is
        // being destroyed.
        if (Content.Exists()) VerticalPosition = 1f;
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (!hasFocus) this.DestroyCoroutine(ref scrollCoroutine);
        else if (!hasEnded && IsActiveAndEnabled) this.StopAndStartCoroutine(ref scrollCoroutine, DoScroll(skipWait: true));
    }
}
