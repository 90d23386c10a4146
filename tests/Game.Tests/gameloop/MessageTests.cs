/*
 * Checks how commands queued for the agent's object are read once a tick has delivered them: by
 * conditions, by engine events and by value extraction. Execute queues a message or broadcast,
 * Tick makes it readable in Agent.Commands, and Holds then evaluates a condition against that
 * buffer. The axis theory stands apart and needs no tick.
 */
using static Quintar.Authoring.Behave;

namespace Quintar.Tests.Loop;

public sealed class MessageTests : GraphTest
{
    [Fact]
    public void Conditions_read_a_ticks_first_message_and_events_its_last()
    {
        List<UIMessage> raised = [];
        foreach (var awaited in new[] { UIMessage.HIDE, UIMessage.SHOW })
            Agent.Object.Add(new UIMessageEngineEvent { messageType = awaited }).OnReceiveCommand!.AddListener(() => raised.Add(awaited));
        // Both messages land in one tick, HIDE first and SHOW last, so swapping these lines would
        // reverse the expectations.
        Execute(Tell(Agent.Object, UIMessage.HIDE));
        Execute(TellAll(UIMessage.SHOW));
        Tick();
        bool Is(UIMessage message) =>
            Holds(new CheckMessageCommandValue<UIMessage> { commandBuffer = Agent.Commands, desiredMessage = message });
        Assert.Equal((true, false), (Is(UIMessage.HIDE), Is(UIMessage.SHOW)));
        Assert.False(Holds(new HasAnyMessageOfType<InputMessage> { commandBuffer = Agent.Commands }));
        Tick();
        Assert.Equal([UIMessage.SHOW], raised);
    }

    [Fact]
    public void A_locked_object_misses_broadcasts_and_extraction_then_keeps_its_outputs()
    {
        StartGraphs();
        // One instance serves all three broadcasts, because its output must outlive a failed
        // check: with the object locked, 5 is missed and runSpeed still reads 4.
        var extract = new CheckAndExtractSpeedValuesCommand { commandBuffer = Agent.Commands };
        (bool, float) AfterBroadcastOf(float speed)
        {
            Execute(new SendSpeedValuesCommandToAll { walkSpeed = 1f, runSpeed = speed });
            Tick();
            return (Holds(extract), extract.runSpeed.value);
        }

        Assert.Equal((true, 4f), AfterBroadcastOf(4f));
        Execute(new LockCommandOnGameObject { target = Agent.Object });
        Assert.Equal((false, 4f), AfterBroadcastOf(5f));
        Execute(new UnlockCommandOnGameObject { target = Agent.Object });
        Assert.Equal((true, 6f), AfterBroadcastOf(6f));
    }

    /// <summary>
    /// The value 0.9 rules out a sign test and -1.1 an open-ended comparison.
    /// </summary>
    [Theory]
    [InlineData(1f, true, false)]
    [InlineData(-1f, false, true)]
    [InlineData(0.9f, false, false)]
    [InlineData(-1.1f, false, false)]
    public void Only_a_full_axis_is_a_direction(float axis, bool positive, bool negative)
    {
        var command = new LadderInteractCommand(axis, false);
        Assert.Equal((positive, negative), (command.IsPositive(), command.IsNegative()));
    }
}
