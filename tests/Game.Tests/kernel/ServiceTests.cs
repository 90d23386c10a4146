/*
 * Checks the engine's shared services: the service locator, singletons, the coroutine host, the
 * time scale, stored preferences and the type scanner. Several of them keep state beyond a single
 * call, so the order of calls within a test is part of what it checks. Restart stands for a new
 * session, in which stored values remain but permissions given in code do not.
 */
using System.Runtime.Serialization;

namespace Quintar.Tests.Kernel;

public sealed class ServiceTests : EngineTest
{
    [Fact]
    public void Exact_type_wins_over_an_heir_and_the_earliest_registration_over_later_ones()
    {
        var (heir, first, second) = (new Heir(), new Service(), new Service());
        // They are added as plain objects, so lookup has to go by their actual type. The first
        // service is added twice, yet one removal below is enough to be rid of it.
        foreach (var service in new[] { heir, first, second, first }) ServiceProvider.AddService<object>(service);

        Assert.Same(first, ServiceProvider.GetService<Service>());
        ServiceProvider.RemoveService(first);
        Assert.Same(second, ServiceProvider.GetService<Service>());
        ServiceProvider.RemoveService(second);
        Assert.Same(heir, ServiceProvider.GetService<Service>());
        // The heir answers a request for one service but is not listed among those of exactly that
        // type. The list is empty for a type that was once registered and null for one that never
        // was.
        Assert.Empty(ServiceProvider.GetServices<Service>()!);
        Assert.Null(ServiceProvider.GetServices<Behaviour>());
    }

    [Fact]
    public void Service_destroyed_before_its_subscriber_still_leaves_the_locator()
    {
        var service = new SceneObject().Add<Service>();
        var subscriber = service.Object.Add(new ServiceSubscriber { service = service });
        Assert.Same(service, ServiceProvider.GetService<Service>());

        // The order is the point: the subscriber goes last, when its service is already destroyed,
        // and the locator must still end up without it.
        service.DestroyNow();
        subscriber.DestroyNow();

        Assert.Null(ServiceProvider.GetService<Service>());
    }

    [Fact]
    public void Missing_settings_asset_warns_and_is_asked_for_again()
    {
        Assert.False(BuildInfos.HasAsset);
        Assert.Null(BuildInfos.Instance);
        AssertLogged("Can't load singleton at BuildInfos");

        // The failed attempt above must not be remembered, otherwise the asset registered now
        // would not be found.
        Assets.Register(Assets.SettingsFolder + nameof(BuildInfos), new BuildInfos { BuildVersion = "7" });
        Assert.Equal("7", BuildInfos.Instance!.BuildVersion);
    }

    [Fact]
    public void Auto_singleton_is_made_once_and_never_after_quitting()
    {
        Assert.Same(Scenes.Persistent, Lonely.Instance!.Object.Scene);
        Assert.Same(Lonely.Instance, Lonely.Instance);
        // Once the host is disposed, asking again gives null and does not create a new instance
        // during shutdown.
        Host.Dispose();
        Assert.Null(Lonely.Instance);
    }

    [Fact]
    public void Routines_without_a_home_share_one_plainly_named_host_that_outlives_scenes()
    {
        var first = CoroutineStarter.Start(Forever());
        CoroutineStarter.Start(Forever());
        var host = Assert.Single(Scenes.Persistent.FindAll<CoroutineStarter>());
        Assert.Equal(new SceneObject().Name, host.Object.Name);
        // Stopping nothing is allowed. Stopping the first routine must leave the host in place, as
        // the second one still runs on it.
        CoroutineStarter.Stop(null);
        CoroutineStarter.Stop(first);
        Assert.Same(host, Assert.Single(Scenes.Persistent.FindAll<CoroutineStarter>()));

        static System.Collections.IEnumerator Forever()
        {
            while (true) yield return null;
        }
    }

    [Fact]
    public void Pauses_nest_and_a_speed_set_meanwhile_waits_for_the_last_to_end()
    {
        TimeScale.Pause();
        TimeScale.Pause();
        // The speed is only noted while paused. Two pauses need two calls of Play, so after the
        // first the scale is still 0 and a lerp may not start.
        TimeScale.Set(2f);
        TimeScale.Play();
        Assert.Equal(0f, Time.Scale);
        Assert.Throws<InvalidOperationException>(TimeScale.StartLerp);

        TimeScale.Play();
        // One Play more than there were pauses has no effect; the lerp that follows starts
        // normally.
        TimeScale.Play();
        TimeScale.StartLerp();
        // The factor applies to the speed set during the pause, 0.25 * 2 = 0.5, and ending the
        // lerp restores the full 2.
        TimeScale.Lerp(0.25f);
        Assert.Equal(0.5f, Time.Scale);
        TimeScale.EndLerp();
        Assert.Equal(2f, Time.Scale);
    }

    [Fact]
    public void Saved_value_writes_nothing_until_assigned_and_survives_a_restart()
    {
        var lives = new SavedInt("lives", 5);
        // Reading gives the default without storing it, so a later change of default would still
        // reach players who never had a value saved.
        Assert.Equal(5, lives.Value);
        Assert.False(Preferences.Has("lives"));

        lives.Value = 7;
        Restart();
        Assert.Equal(7, new SavedInt("lives", 5).Value);
    }

    [Fact]
    public void Stored_graph_loads_only_while_its_type_is_allowed()
    {
        PreferenceStoreSerializer.Allow(typeof(Note));
        PreferenceStoreSerializer.Save("note", new Note { Text = "hello" });
        Assert.Equal("hello", ((Note)PreferenceStoreSerializer.Load("note")!).Text);

        Restart();
        // The restart forgets which types are allowed but not the stored data, so loading fails
        // with an exception. A key that was never saved gives null instead.
        Assert.Throws<SerializationException>(() => PreferenceStoreSerializer.Load("note"));
        Assert.Null(PreferenceStoreSerializer.Load("absent"));
    }

    [Fact]
    public void Registered_processor_runs_in_one_scan_only_and_a_nested_scan_just_joins_it()
    {
        var (seen, done) = (0, new List<string>());
        // The second argument picks the assemblies to leave out: it is false for the one that
        // contains Note, and that one is scanned.
        AssemblyScanner.Register(Count, assembly => assembly != typeof(Note).Assembly);

        AssemblyScanner.Scan(() => done.Add("outer"));
        AssemblyScanner.Scan(() => done.Add("second"));

        Assert.Equal(1, seen);
        // The nested callback comes after the outer one, so it waits its turn in the running scan.
        // It appears once, because the second scan does not run the processor again.
        Assert.Equal(["outer", "nested", "second"], done);

        void Count(Type type)
        {
            // Counts the visit and starts another scan from within the running one. The comparison
            // holds at each visit, so a second run would show in both the count and the list.
            if (type == typeof(Note) && ++seen > 0) AssemblyScanner.Scan(() => done.Add("nested"));
        }
    }

    public sealed class Note
    {
        public string Text { get; set; } = "";
    }

    class Service : Behaviour;

    sealed class Heir : Service;

    sealed class Lonely : AutoSingleton<Lonely>;
}
