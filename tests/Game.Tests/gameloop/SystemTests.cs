/*
 * Checks which systems of a level run, in what order, and how records reach them. Tests pass
 * system types to StartLoop, add records and tick; Recorder systems keep what arrives, Relay
 * passes on the record carried inside a Ping, and Named and Loader write to the static list Heard.
 * Other tests cover refused records, containers that push records, and the volume scale.
 */
using System.Collections;
using Quintar.Authoring;
using Quintar.Engine.Audio;
using Quintar.Engine.Particles;
using Quintar.Levels;

namespace Quintar.Tests.Loop;

public sealed class SystemTests : LoopTest
{
    /// <summary>
    /// Static because Named and Loader are handed to the loop as types, leaving a test no instance
    /// to give a list to. It must be cleared for each test, which the constructor does, as xUnit
    /// builds a new instance every time.
    /// </summary>
    static readonly List<string> Heard = [];

    public SystemTests() => Heard.Clear();

    [Fact]
    public void The_asset_orders_initialisation_and_processors_and_masks_leave_only_loaders()
    {
        var order = SystemProcessingOrderScriptable.Of(typeof(Named<int>), typeof(Named<long>), typeof(Named<byte>));
        order.processingSystemTypes.AddRange([new(typeof(Named<bool>), GameLoopMode.RTC), new(typeof(Loader), GameLoopMode.PAUSE)]);
        order.initializationOrder = [typeof(Named<byte>), typeof(Named<long>)];
        // Named<byte> is missing here and yet is served first, whereas Named<int>, missing from
        // initializationOrder, is initialised last. Named<bool> is masked out entirely, and Loader
        // preloads without being initialised.
        order.dataProcessingOrder = [new(typeof(Ping), [typeof(Named<long>), typeof(Named<int>)])];
        StartLoop((SystemProcessingOrderScriptable)order.Copy());
        Loop.AddData(new Ping());
        Tick();
        Assert.Equal(["preload", "init Byte", "init Int64", "init Int32", "Byte", "Int64", "Int32"], Heard);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 2)]
    [InlineData(2, 1)]
    public void A_record_queued_by_a_processor_is_served_in_the_same_tick_only_if_its_type_comes_later(int type, int tick)
    {
        StartLoop(typeof(Recorder<Early>), typeof(Relay), typeof(Recorder<Ping>), typeof(Recorder<Late>));
        IData[] records = [new Early(), new Ping(), new Late()];
        Loop.AddData(new Ping(records[type]));
        // The total is 2 once the outer Ping and the record inside it have both been recorded.
        // Late is processed after Ping and makes it in tick 1; Early has had its turn and an inner
        // Ping waits too, so both need tick 2.
        Assert.Equal(tick, TickUntil(() => Recorded<Early>().Count + Recorded<Ping>().Count + Recorded<Late>().Count == 2));
    }

    [Fact]
    public void Ids_count_up_and_one_released_while_others_are_stopped_is_delivered_in_the_next_tick()
    {
        StartLoop(typeof(Relay), typeof(Recorder<Late>));
        Assert.Equal((0, 1), (Loop.AddData(new Late()), Loop.AddDataImmediate(new Ping(new Late()))));
        Loop.StopProcessing(Relay.Leader);
        Tick();
        // Relay releases Follower while Leader is being stopped, so Follower is missing here and
        // arrives later, just once.
        Assert.Equal([Relay.Leader], SystemOf<Recorder<Late>>().Stopped);
        Tick(2);
        Assert.Equal([Relay.Leader, Relay.Follower], SystemOf<Recorder<Late>>().Stopped);
        Assert.Equal(2, Recorded<Late>().Count);
    }

    [Fact]
    public void A_record_without_a_system_is_refused_by_name_and_one_that_fails_is_not_served_again()
    {
        StartLoop(typeof(Relay));
        Assert.Contains("Early", Assert.Throws<ArgumentOutOfRangeException>(() => Loop.AddData(new Early())).Message);
        Assert.False(Loop.GetData<string>(out _));
        // The refused Early used up no id, so this one is still 0. Relay meets the same refusal
        // inside the tick, where it is logged instead of thrown.
        Assert.Equal(0, Loop.AddData(new Ping(new Early())));
        Tick(3);
        AssertLogged("No system of this level processes Early");
    }

    [Fact]
    public void Containers_push_their_records_when_initialised_invoked_or_bursting()
    {
        var owner = new SceneObject().With(new InitializableGameLoopEvent { _dataToAdd = [new Early(), new Early()] });
        var invoked = owner.Add(new GameLoopEvent { _dataToAdd = [new Late()] });
        var emitter = owner.Add(new ParticleEmitter { Lifetime = 0.2f });
        owner.Add(new GameLoopParticleBurst { particleSystem = emitter, frameRate = 0, _dataToAdd = [new Ping()] });
        // Invoked before the loop starts, this pushes nothing, so the single Late comes from the
        // later Invoke.
        invoked.Invoke();
        StartLoop(typeof(Recorder<Early>), typeof(Recorder<Late>), typeof(Recorder<Ping>));
        for (var burst = 0; burst < 3; burst++)
        {
            emitter.Emit(5);
            // Twenty ticks last 0.4 s, past the lifetime of 0.2 s, so each burst dies out before
            // the next. Three Pings for fifteen particles show one record per burst.
            Tick(20);
        }
        invoked.Invoke();
        Tick();
        Assert.Equal((2, 1, 3), (Recorded<Early>().Count, Recorded<Late>().Count, Recorded<Ping>().Count));
    }

    /// <summary>
    /// The level is 30 * log10(volume): 0.1 gives 30 * -1 = -30, and 0 gives negative infinity,
    /// with no lower limit.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.1f, -30f)]
    [InlineData(0f, float.NegativeInfinity)]
    public void Volumes_fall_thirty_decibels_a_decade(float volume, float decibels)
    {
        var mixer = new AudioMixer();
        mixer.Expose(GameLoop.UI_SFX_AUDIO_MIXER_VOLUME_PROPERTY, mixer.Master);
        new GameLoop { audioMixer = mixer }.SetSFXVolume(volume);
        Assert.True(mixer.TryGetParameter(GameLoop.UI_SFX_AUDIO_MIXER_VOLUME_PROPERTY, out var set));
        Assert.Equal(decibels, set, 1e-3f);
    }

    public record struct Early : IData;

    public record struct Ping(IData? Then) : IData;

    public record struct Late : IData;

    public sealed class Relay : RecordProcessor<Ping>, ISystem, IProcessingSystem<Ping>
    {
        public const int Leader = 70, Follower = 71;

        public AbstractProcessingSystem system => this;

        public override void StopProcessing(GameLoop gameLoop, int dataID)
        {
            if (dataID == Leader) gameLoop.StopProcessing(Follower);
        }

        protected override void Take(GameLoop gameLoop, int id, Ping record)
        {
            if (record.Then is { } next) gameLoop.AddData(next);
        }
    }

    /// <summary>
    /// T carries no data; it just makes distinct system types whose names can be told apart in
    /// Heard.
    /// </summary>
    public sealed class Named<T> : RecordProcessor<Ping>, ISystem, IProcessingSystem<Ping>, IInitializable
    {
        public AbstractProcessingSystem system => this;

        public void Initialize(GameLoop gameLoop) => Heard.Add("init " + typeof(T).Name);

        protected override void Take(GameLoop gameLoop, int id, Ping record) => Heard.Add(typeof(T).Name);
    }

    public sealed class Loader : ISystem, IPreloader, IInitializable
    {
        public bool PreloadingSystemFinished => true;
        public bool PreloadingSceneFinished => true;

        public void PreloadSystem(GameLoop gameLoop) => Heard.Add("preload");
        public void Initialize(GameLoop gameLoop) => Heard.Add("init loader");
        public IEnumerator PreloadSceneCoroutine(GameLoop gameLoop, Scene scene, ScenePackageAsyncLoadingHelper helper) =>
            Array.Empty<int>().GetEnumerator();
    }
}
