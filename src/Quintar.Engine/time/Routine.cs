/*
 * Runs an enumerator in stretches: Begin takes it at once to its first unmet wait, and each Resume
 * asks IsDue before Advance goes on. WaitFor records what was yielded for the next IsDue to judge.
 * Finishing, throwing and being stopped all go through Stop, which sets IsDone and has the owner
 * forget the routine.
 */
using System.Collections;

namespace Quintar.Engine;

/// <summary>An enumerator that is resumed across frames. Another routine can yield it to wait for its end.</summary>
public sealed class Routine : IWaitable
{
    readonly Stack<IEnumerator> nested = new();
    object? awaited;
    double deadline;
    int yieldedInFrame;

    internal Routine(IEnumerator body, Behaviour? owner)
    {
        (Body, Owner) = (body, owner);
        nested.Push(body);
    }

    internal enum Moment
    {
        FixedStep,
        Frame,
        EndOfFrame,
    }

    public bool IsDone { get; private set; }

    internal IEnumerator Body { get; }
    internal Behaviour? Owner { get; }

    public void Stop()
    {
        IsDone = true;
        awaited = null;
        Owner?.Forget(this);
    }

    internal void Begin() => Resume(null);

    /// <summary>Runs to the next yield if what it waits for has come about at this moment of the frame.</summary>
    internal void Resume(Moment? moment)
    {
        try
        {
            if (moment is null || IsDue(moment.Value)) Advance();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Owner);
            Stop();
        }
    }

    bool IsDue(Moment moment)
    {
        if (IsDone) return false;
        if (awaited == Until.EndOfFrame) return moment == Moment.EndOfFrame;
        if (awaited == Until.FixedStep) return moment == Moment.FixedStep;
        // A delay or plain yield never ends in the frame that made it, so even a delay of 0 costs
        // one. A waitable has no such check.
        return moment == Moment.Frame && awaited switch
        {
            IWaitable waitable => waitable.IsDone,
            Until.Delay delay => yieldedInFrame != Time.FrameCount && delay.Now >= deadline,
            _ => yieldedInFrame != Time.FrameCount,
        };
    }

    void Advance()
    {
        // Nested enumerators, their ends and waits already met cost no frame. Stop ends the loop
        // before Peek could meet an empty stack.
        while (!IsDone)
        {
            var current = nested.Peek();
            if (!current.MoveNext()) Return();
            else if (current.Current is IEnumerator inner) nested.Push(inner);
            else if (current.Current is not IWaitable { IsDone: true })
            {
                WaitFor(current.Current);
                return;
            }
        }
    }

    void Return()
    {
        nested.Pop();
        if (nested.Count == 0) Stop();
    }

    void WaitFor(object? yielded)
    {
        (awaited, yieldedInFrame) = (yielded, Time.FrameCount);
        // Yielded at 2.0, a delay of 0.5 is due at 2.5.
        if (yielded is Until.Delay delay) deadline = delay.Now + delay.Length;
    }
}
