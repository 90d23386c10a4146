/*
 * Checks the sound tasks of behaviour graphs by the records that they send, not by what is heard.
 * A Recorder for the expected type of record is started with the graphs; a task is executed, a
 * tick lets the recorder take the record, and its fields are compared. No sound system is needed.
 */
using Quintar.Audio;
using Quintar.Authoring;
using Quintar.Engine.Physics;
using Quintar.Graphs;
using Quintar.Tasks;
using Quintar.Visuals;
using Quintar.World;

namespace Quintar.Tests.Audio;

public sealed class SoundTaskTests : GraphTest
{
    /// <summary>
    /// Has no clip and is not played; it serves only to recognise the definition in a record.
    /// </summary>
    readonly SoundDefinition bell = new();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Loop_belongs_to_its_owner_and_stops_with_its_action(bool ownLayerOnly)
    {
        Agent.Object.Tagged(SoundTag.GAMEPLAY_ONLY);
        StartGraphs(typeof(Recorder<SoundData>));
        var hum = new PlayContinuousSoundOnTarget
        {
            target = Agent.Object, soundDefinition = bell,
            onlyPlayIfOnSameLayerThanPlayer = ownLayerOnly
        };
        Assert.Equal(Status.Running, Execute(hum));
        Tick();
        var record = Assert.Single(Recorded<SoundData>());
        // The tag on the owner makes the record gameplay-only. The scene name is filled in only
        // when the task is limited to its own layer; null leaves the sound unbound to one.
        Assert.Equal((true, true, ownLayerOnly ? Agent.Object.Scene.Name : null), (record.loop, record.isGameplayOnly, record.sceneName));

        hum.Interrupt(Loop);
        Tick();
        Assert.Single(SystemOf<Recorder<SoundData>>().Stopped);
    }

    [Theory]
    [InlineData(ZoneEffectType.LANDING, 2, false)]
    [InlineData(ZoneEffectType.CLIMB, 1, true)]
    public void Zones_underfoot_replace_the_sound_of_their_kind(ZoneEffectType wanted, int sounds, bool own)
    {
        // Both zones stand in the same place and are of the landing kind, so a landing finds two
        // and a climb none.
        for (var i = 0; i < 2; i++)
        {
            new SceneObject("Puddle").OnLayer(ZoneEffects.Layer)
                .With(new BoxCollider { IsTrigger = true }, new AudioZoneOverride { type = ZoneEffectType.LANDING, effect = new() });
        }
        StartGraphs(typeof(Recorder<PositionSoundData>));
        Execute(new PlaySoundAtTargetWithZoneOverride { target = Agent.Object, soundDefinition = bell, zoneEffectType = wanted });
        Tick();
        // Compares number and origin at once. For a landing it expects two records, neither with
        // the bell, as each zone sends its own effect; for a climb, a single one with the bell.
        Assert.Equal(Enumerable.Repeat(own, sounds), Recorded<PositionSoundData>().Select(record => record.soundDefinition == bell));
    }

    [Theory]
    [InlineData(1f, 0f, FadeAllSoundState.START)]
    [InlineData(0f, 1f, FadeAllSoundState.END)]
    public void Falling_curve_starts_a_fade_and_a_rising_one_ends_it(float from, float to, FadeAllSoundState state)
    {
        StartGraphs(typeof(Recorder<FadeAllSoundData>));
        // The task is given no state, so it has to derive it from the curve: 1 to 0 is a start, 0
        // to 1 an end.
        Execute(new FadeAllSound { volumeCurve = Curve.Linear(0f, from, 1f, to) });
        Tick();
        Assert.Equal(state, Assert.Single(Recorded<FadeAllSoundData>()).state);
    }

    [Fact]
    public void Isolation_settings_survive_being_stored_in_a_graph()
    {
        // Runs the task from a script and not through Execute, so its nested settings must come
        // through the graph intact.
        Agent.Object.Run(new Script("Toll", new PlaySoundAtTargetPosition
        {
            target = Behave.Self,
            soundDefinition = bell,
            fadeSoundHelper = new() { fadeSound = true, fadeVolume = 0.25f },
        }));
        StartGraphs(typeof(Recorder<IsolateSoundData>));
        Tick(2);
        var record = Assert.Single(Recorded<IsolateSoundData>());
        // The fade settings turn the play into an isolation record. It carries a sound at a
        // position, hence false for isSoundData.
        Assert.Equal((false, bell, 0.25f), (record.isSoundData, record.positionSoundData.soundDefinition, record.fadeVolume));
    }
}
