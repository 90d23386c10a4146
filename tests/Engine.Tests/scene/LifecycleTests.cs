/*
 * Records the lifecycle callbacks of components as text such as "a enabled" and compares their
 * order. Listen attaches a Listener whose callbacks go into the shared log, and Take empties the
 * log so that the next assertion sees only what is new. Some callbacks arrive inside the call that
 * causes them, others only during Step or when the host is disposed.
 */
namespace Quintar.Tests.SceneModel;

public sealed class LifecycleTests : EngineTest
{
    readonly List<string> heard = [];

    [Fact]
    public void Callbacks_come_in_order_and_the_first_two_inside_the_activating_call()
    {
        var parent = new SceneObject("a");
        parent.SetActive(false);
        Listen(parent);
        // Disabled before its object is first active, so it is created on activation but gets no
        // enabled callback.
        Listen(new SceneObject("b", parent.Transform)).Enabled = false;
        Assert.Empty(heard);

        parent.SetActive(true);
        Assert.Equal(["a created", "a enabled", "b created"], Take());
        Step(seconds: 0.05);
        // Two fixed steps fit into 0.05 seconds, and they come before the frame callback.
        Assert.Equal(["a first", "a fixed", "a fixed", "a frame", "a late"], Take());
        Host.Dispose();
        // The disabled component still hears quit and destroyed, but not disabled, as it was never
        // enabled.
        Assert.Equal(["a quit", "b quit", "a disabled", "a destroyed", "b destroyed"], Take());
    }

    /// <summary>
    /// Destruction cuts off the callbacks that would follow. The disabled callback comes only if
    /// enabled came before, so destroying in created skips both.
    /// </summary>
    [Theory]
    [InlineData("created", "a created,a destroyed")]
    [InlineData("enabled", "a created,a enabled,a disabled,a destroyed")]
    [InlineData("first", "a created,a enabled,a first,a disabled,a destroyed")]
    [InlineData("fixed", "a created,a enabled,a first,a fixed,a disabled,a destroyed")]
    public void A_component_may_destroy_its_object_in_any_callback(string when, string expected)
    {
        var subject = new SceneObject("a");
        Listen(subject, what => { if (what == when) subject.DestroyNow(); });
        // The second frame would reveal callbacks that still reach a destroyed component.
        Step(2);
        Assert.Equal(expected, string.Join(',', heard));
    }

    [Fact]
    public void An_exception_in_one_callback_is_logged_and_the_frame_goes_on()
    {
        Listen(new SceneObject("a"), what => { if (what == "frame") throw new InvalidOperationException("broken"); });
        Listen(new SceneObject("b"));
        Step();
        Assert.Contains("b frame", heard);
        AssertLogged("broken");
    }

    [Fact]
    public void A_destroyed_object_is_missing_from_the_frames_end_and_still_a_key()
    {
        var listener = Listen(new SceneObject("a"));
        IComparable held = listener;
        var map = new Dictionary<object, int> { [listener] = 1 };
        listener.Object.Destroy();
        // Destroy waits for the end of the frame, so the component still exists here.
        Assert.True(held.Exists());
        Step();
        Assert.True(held.IsMissing());
        // The lookup works only if hash and equality don't change when the component is destroyed.
        Assert.Equal(1, map[held]);
        Assert.Null(Scenes.Find<IComparable>(includeInactive: true));
    }

    [Fact]
    public void Searches_go_depth_first_skip_inactive_objects_and_lose_an_unloading_scene_at_once()
    {
        var root = new SceneObject("root", Scenes.Create("level"));
        var (left, right) = (new SceneObject("left", root.Transform), new SceneObject("right", root.Transform));
        var leaf = new SceneObject("leaf", left.Transform);
        // Attached in an order unlike the hierarchy's, so the result below can't simply be the
        // order of attachment.
        foreach (var each in (SceneObject[])[right, leaf, left, root]) Listen(each);
        Assert.Equal(["root", "left", "leaf", "right"], Scenes.FindAll<Listener>().Select(found => found.Name));

        // Deactivates the leaf below it as well, so the search upwards passes both and ends at the
        // root.
        left.SetActive(false);
        Assert.Null(left.GetInChildren<Listener>());
        Assert.Equal("root", leaf.GetInParents<Listener>()!.Name);
        Assert.Equal("leaf", leaf.GetInParents<Listener>(includeInactive: true)!.Name);

        // Must come before the unload, which would otherwise take this object with the scene.
        right.MakePersistent();
        var unloading = Scenes.Unload(root.Scene);
        // The rest is hidden from searches at once, although it is destroyed only in the following
        // step.
        Assert.Equal("right", Assert.Single(Scenes.FindAll<Listener>(includeInactive: true)).Name);
        Step();
        Assert.True(unloading.IsDone && leaf.IsDestroyed && !right.IsDestroyed);
    }

    /// <summary>
    /// The callback is set in the initialiser because created may be raised before Add returns. The
    /// entry is logged before the reaction, so it survives a reaction that throws or destroys the
    /// object.
    /// </summary>
    Listener Listen(SceneObject owner, Action<string>? react = null) => owner.Add<Listener>(listener => listener.Hear = what =>
    {
        heard.Add($"{owner.Name} {what}");
        react?.Invoke(what);
    });

    List<string> Take()
    {
        // Copied first, since clearing would also empty a list that was returned directly.
        var taken = heard.ToList();
        heard.Clear();
        return taken;
    }

    /// <summary>
    /// Implements an interface so that it can be held and searched for by something other than its
    /// class.
    /// </summary>
    sealed class Listener : Behaviour, IComparable
    {
        public Action<string> Hear = null!;

        public int CompareTo(object? obj) => 0;

        protected override void OnCreated() => Hear("created");
        protected override void OnEnabled() => Hear("enabled");
        protected override void OnFirstFrame() => Hear("first");
        protected override void OnFixedStep() => Hear("fixed");
        protected override void OnFrame() => Hear("frame");
        protected override void OnLateFrame() => Hear("late");
        protected override void OnDisabled() => Hear("disabled");
        protected override void OnDestroyed() => Hear("destroyed");
        protected override void OnQuit() => Hear("quit");
    }
}
