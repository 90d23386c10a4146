using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quintar.Engine;

/// <summary>The enabled behaviours that want one recurring callback, in the order in which they were enabled.</summary>
internal sealed class CallbackList(Callback callback)
{
    public static readonly CallbackList FixedStep = new(Callback.FixedStep);
    public static readonly CallbackList Frame = new(Callback.Frame);
    public static readonly CallbackList LateFrame = new(Callback.LateFrame);

    static readonly CallbackList FirstFrame = new(Callback.FirstFrame);
    static readonly CallbackList[] All = [FixedStep, Frame, LateFrame, FirstFrame];
    static readonly Dictionary<Type, CallbackList[]> WantedByType = [];

    // A leaver's place is emptied, not closed, so that callbacks may enable and disable freely.
    readonly List<Behaviour?> members = [];
    readonly Callback callback = callback;
    bool hasGaps;

    static CallbackList() => ProcessState.OnReset(() => Array.ForEach(All, list => list.members.Clear()));

    /// <summary>A behaviour's place in each list, plus one; zero when it is not in it.</summary>
    [InlineArray(4)]
    public struct Slots
    {
        int first;
    }

    public static void Enlist(Behaviour behaviour, bool hadFirstFrame)
    {
        if (!hadFirstFrame) FirstFrame.Add(behaviour);
        else foreach (var list in Wanted(behaviour.GetType())) list.Add(behaviour);
    }

    public static void Discharge(Behaviour behaviour)
    {
        foreach (var list in All) list.Remove(behaviour);
    }

    /// <summary>
    /// Sends the first-frame callbacks that are owed, then this list's callback. Those enabled meanwhile wait for the next run.
    /// </summary>
    public void Run()
    {
        for (var i = 0; i < FirstFrame.members.Count; i++) FirstFrame.members[i]?.SendFirstFrame();
        FirstFrame.members.Clear();

        if (hasGaps) CloseGaps();
        for (int i = 0, count = members.Count; i < count; i++) members[i]?.Send(callback);
    }

    static CallbackList[] Wanted(Type type)
    {
        if (!WantedByType.TryGetValue(type, out var lists)) WantedByType[type] = lists = FindOverridden(type);
        return lists;
    }

    static CallbackList[] FindOverridden(Type type) => Array.FindAll([FixedStep, Frame, LateFrame], list =>
        type.GetMethod($"On{list.callback}", BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Behaviour));

    void Add(Behaviour behaviour)
    {
        members.Add(behaviour);
        behaviour.Slots[(int)callback] = members.Count;
    }

    void Remove(Behaviour behaviour)
    {
        ref var slot = ref behaviour.Slots[(int)callback];
        if (slot == 0) return;
        // The test spares the lists of a fresh game from a straggler of the last one.
        if (slot <= members.Count && members[slot - 1] == behaviour) members[slot - 1] = null;
        (slot, hasGaps) = (0, true);
    }

    void CloseGaps()
    {
        members.RemoveAll(static member => member is null);
        for (var i = 0; i < members.Count; i++) members[i]!.Slots[(int)callback] = i + 1;
        hasGaps = false;
    }
}
