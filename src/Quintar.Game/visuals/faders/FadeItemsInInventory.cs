/*
 * Starts a fade on every fader under each carried item, then waits by tick count instead of by
 * callbacks, so it also ends when no item has a fader.
 */
using Quintar.Graphs;
using Quintar.Interaction;

namespace Quintar.Visuals;

/// <summary>Fades everything that a character carries, and ends when the time is up.</summary>
public sealed class FadeItemsInInventory : ActionTask
{
    const int TicksPerSecond = 50;

    public BBParameter1<InventoryBuffer> inventoryBuffer = new();
    public BBParameter1<bool> fade = new();
    public BBParameter1<float> fadeTimeSeconds = new();

    float timer;

    protected override void OnExecute(GameLoop gameLoop)
    {
        // The tick at which to end, not a countdown: starting at tick 200 with 0.5 seconds gives
        // 225.
        timer = TickCount(gameLoop) + fadeTimeSeconds.value * TicksPerSecond;
        foreach (var item in inventoryBuffer.value.itemsInInventory.Keys)
        {
            foreach (var fader in item.Under<IFader>())
            {
                if (fade.value) fader.FadeIn(fadeTimeSeconds.value);
                else fader.FadeOut(fadeTimeSeconds.value);
            }
        }
    }

    protected override void OnUpdate(GameLoop gameLoop)
    {
        // With a time of 0 this holds at the first update.
        if (timer <= TickCount(gameLoop)) EndAction(gameLoop);
    }
}
