/*
 * Holds the requests to change fade group and decides which of them drives the transition. Each
 * nested processor starts a transition for the last request of a batch, then appends the batch to
 * its own list, whose last entry is the current one. On withdrawal, Withdraw tells it whether to
 * apply the entry before again. Plain and coloured requests are held apart, so neither kind falls
 * back to the other.
 */
namespace Quintar.Visuals;

// The newest request is the current one; withdrawing it goes back to the one before.
public sealed partial class FadeGroupSystem
{
    /// <summary>The id of a request that is made outside the tick. Neither it nor its withdrawal restarts the blend.</summary>
    const int ForcedID = -1;

    List<(int dataID, FadeGroupChangeWithColorData fadeGroupChangeData)> _fadeGroupChangeWithColorData = [];
    List<(int dataID, FadeGroupChangeData fadeGroupChangeData)> _fadeGroupChangeData = [];

    /// <summary>Says whether an earlier request takes over.</summary>
    static bool Withdraw<T>(List<(int dataID, T)> held, int dataID)
    {
        for (var i = 0; i < held.Count; i++)
        {
            if (held[i].dataID != dataID) continue;
            held.RemoveAt(i);
            // After the removal, i equals Count only if the last entry went. With ids 5, 7 and 9,
            // removing 9 leaves i and Count at 2, so 7 takes over; removing 7 changes no colours.
            // A lone request leaves nothing to go back to.
            return dataID != ForcedID && i == held.Count && i > 0;
        }
        return false;
    }

    sealed class System_FadeGroupChangeData(FadeGroupSystem fadeGroupSystem) : AbstractProcessingSystem1<FadeGroupChangeData>
    {
        public override void ProcessData(GameLoop gameLoop, List<(int id, FadeGroupChangeData data)> data)
        {
            // While the next level loads, requests are dropped, not held.
            if (gameLoop.IsLoadingNextLevel || data.Count == 0) return;
            // The highest priority ends up last and wins, the higher id breaking a tie. Requests
            // already held are not weighed against the batch.
            data.Sort(static (a, b) => (a.data.priority, a.id).CompareTo((b.data.priority, b.id)));
            fadeGroupSystem.SetColorTarget(data[^1].data, mustResetLerp: data[^1].id != ForcedID);
            fadeGroupSystem._fadeGroupChangeData.AddRange(data);
        }

        public override void StopProcessing(GameLoop gameLoop, int dataID)
        {
            var held = fadeGroupSystem._fadeGroupChangeData;
            if (Withdraw(held, dataID)) fadeGroupSystem.SetColorTarget(held[^1].fadeGroupChangeData, mustResetLerp: true);
        }
    }

    sealed class System_FadeGroupChangeWithColorData(FadeGroupSystem fadeGroupSystem)
        : AbstractProcessingSystem1<FadeGroupChangeWithColorData>
    {
        public override void ProcessData(GameLoop gameLoop, List<(int id, FadeGroupChangeWithColorData data)> data)
        {
            if (data.Count == 0) return;
            fadeGroupSystem.SetColorTargetWithColor(data[^1].data);
            fadeGroupSystem._fadeGroupChangeWithColorData.AddRange(data);
        }

        public override void StopProcessing(GameLoop gameLoop, int dataID)
        {
            var held = fadeGroupSystem._fadeGroupChangeWithColorData;
            // The blend goes to that request's own lerpValue, not to 0.
            if (Withdraw(held, dataID)) fadeGroupSystem.SetColorTargetWithColor(held[^1].fadeGroupChangeData);
        }
    }
}
