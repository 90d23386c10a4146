/*
 * Tests how commands reach the buffers of decision makers: directly, over links, by broadcast and
 * in a scene that is preloaded. Deciders are created before StartLoop, which gives them their
 * buffers; a command added afterwards can be read once the next tick has passed. Counts are
 * compared per decider, so that a command delivered twice shows up as well as a lost one.
 */
using Quintar.Authoring;
using Quintar.Levels;

namespace Quintar.Tests.Loop;

public sealed class CommandTests : LoopTest
{
    [Fact]
    public void A_buffer_holds_one_tick_of_commands_by_exact_type()
    {
        var decider = new SceneObject().Add<Decider>();
        StartLoop();
        var note = new LongNote();
        Loop.AddCommand(decider.Object, new Shove(1));
        // Passed as Note and ICommand, yet found as LongNote and Shove: the buffer files a command
        // under its runtime type, not the type argument.
        Loop.AddCommand<Note>(decider.Object, note);
        Loop.AddCommand<ICommand>(decider.Object, new Shove(2));
        Tick();

        // The list starts with one entry to show that GetAll appends and does not clear it.
        var (buffer, shoves) = (decider.Commands, new List<Shove> { new(0) });
        Assert.True(buffer.GetAll(shoves) && buffer.GetLast<Shove>(out var last) && last.Distance == 2);
        Assert.Equal([new(0), new(1), new(2)], shoves);
        Assert.True(buffer.GetFirst<LongNote>(out var received) && received == note);
        Assert.Equal((3, false, true), (buffer.Count, buffer.Contains<Note>(), buffer.ExistOtherCommandThan<Shove>()));

        Loop.AddCommand(decider.Object, new Shove(3));
        Tick();
        // The same buffer object is kept from tick to tick; only its contents are replaced.
        Assert.Equal((1, false, false), (buffer.Count, buffer.Contains<LongNote>(), buffer.ExistOtherCommandThan<Shove>()));
        Tick();
        Assert.False(buffer.GetFirst<Shove>(out _));
    }

    [Fact]
    public void A_command_follows_links_past_locks_once_round_a_cycle_and_not_to_an_object_that_left()
    {
        var ring = Enumerable.Range(0, 3).Select(_ => new SceneObject().Add<Decider>()).ToList();
        // A link passes on to its holder what the linked object receives, so a command travels
        // from 0 to 1 to 2 and back to 0, where it must stop.
        for (var i = 0; i < 3; i++) ring[(i + 1) % 3].Object.Add(new CommandLink { linkedGameObjects = [ring[i].Object] });
        StartLoop();
        Loop.LockCommand(ring[1].Object);
        // The locked object gets nothing itself but still passes the command on to the third.
        Assert.Equal([1, 0, 1], Send());

        Loop.UnLockCommand(ring[1].Object);
        Loop.RemoveFromGameLoop(ring[2].Object);
        // The link is removed while its object is out of the loop; once back, the object is no
        // longer reached through the ring.
        ring[2].Get<CommandLink>()!.DestroyNow();
        Loop.IntegrateInLoop(ring[2].Object);
        Assert.Equal([1, 1, 0], Send());

        List<int> Send()
        {
            Loop.AddCommand(ring[0].Object, new Shove());
            Tick();
            return ring.ConvertAll(decider => decider.Commands.Count);
        }
    }

    [Fact]
    public void A_broadcast_reaches_each_decision_maker_of_the_active_objects_once()
    {
        var (twins, hidden, doomed) = (new SceneObject(), new SceneObject(), new SceneObject());
        List<Decider> deciders = [twins.Add<Decider>(), twins.Add<Decider>(), hidden.Add<Decider>(), doomed.Add<Decider>()];
        hidden.SetActive(false);
        StartLoop();
        Loop.AddCommandToAll(new Shove());
        // Destroyed between the broadcast and its delivery, so the tick has to cope with a
        // receiver that is gone.
        doomed.DestroyNow();
        Tick();
        Assert.Equal([1, 1, 0, 0], deciders.Select(decider => decider.Commands.Count));
        // This decider was made after the loop started and was never integrated, so it has no
        // buffer: the answer is null and an error is logged.
        Assert.Null(Loop.GetCommandBuffer(new SceneObject().Add<Decider>()));
        AssertLogged("[Tech] No command buffer");
    }

    [Fact]
    public void Preloading_is_not_finished_while_any_scene_still_waits_for_its_next_frame()
    {
        StartLoop();
        var (system, slow, spent) = (new CommandSystem(), Scenes.Create("Slow"), new ScenePackageAsyncLoadingHelper());
        var decider = new SceneObject("Late", slow).With(new CommandLink()).Add<Decider>();
        spent.Init(ScenePackage.LoadingType.ASYNC);
        Step();
        Assert.False(system.PreloadingSceneFinished);

        system.PreloadScene(Loop, slow, spent);
        // The second scene has no objects to wait for; its completion must not be taken for that
        // of the first, which still is waiting.
        system.PreloadScene(Loop, Scenes.Create("Empty"), spent);
        Assert.False(system.PreloadingSceneFinished);
        StepUntil(() => system.PreloadingSceneFinished);
        Assert.NotNull(system.GetCommandBuffer(decider));
    }

    class Note : ICommand;

    /// <summary>
    /// Derives from Note so that a lookup by the base type can be shown to find nothing.
    /// </summary>
    sealed class LongNote : Note;
}
