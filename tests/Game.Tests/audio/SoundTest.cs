/*
 * Sets up what the sound tests share: templates for the pooled sources, two scenes that serve as
 * layers, a hero with a listener, and the main music. The constructor builds the world but does
 * not start the loop, so a test can still place zones or fill pool data before it calls Start.
 * After that, Send, Stop and Wait move time on in whole ticks, while Taken and SourceOf show which
 * sources are in use.
 */
using Quintar.Audio;
using Quintar.Authoring;
using Quintar.Engine.Audio;
using Quintar.Levels;

namespace Quintar.Tests.Audio;

/// <summary>
/// A sound system with two pools of sources, a main music, and a listener at the origin whose character is in the street.
/// </summary>
public abstract class SoundTest : LoopTest
{
    protected const string Flat = "Flat", Placed = "Placed";

    protected SoundTest()
    {
        var library = new ContentLibrary();
        var effects = new AudioMixer().AddGroup("SFX");
        library.Template(Flat, PoolSystem.TemplateLabel).Inactive().Add(new AudioSource { Group = effects, Volume = 0f });
        library.Template(Placed, PoolSystem.TemplateLabel).Inactive()
            .Add(new AudioSource { Group = effects, Volume = 0f, SpatialBlend = 0.5f, MinDistance = 10f, MaxDistance = 50f });
        // Makes the two templates available as assets; Template, and through it Define, loads them
        // by name.
        Restart(library.Compile());

        (Street, Yard) = (Scenes.Create("Street"), Scenes.Create("Yard"));
        Hero = Street.Place("Hero");
        var persistent = new SceneObject("Persistent", Scenes.Persistent);
        persistent.Add<VqAudioListener>().SetMainCharacter(Hero);
        ServiceProvider.AddService(persistent.Add<AudioListener>());
        // Called twice below, since a cross-fade needs the old and the new music to sound
        // together.
        AudioSource Deck() => persistent.Child("Deck").Add(new AudioSource { Volume = 0f });
        ServiceProvider.AddService(MainMusic = persistent.Add(new MainMusic
        {
            _currentAudioSource = Deck(),
            _previousAudioSource = Deck()
        }));
        ServiceProvider.AddService(Transition = persistent.Add<IsolatedMusicLevelTransition>());
    }

    protected Scene Street { get; }
    protected Scene Yard { get; }
    protected SceneObject Hero { get; }
    protected MainMusic MainMusic { get; }
    protected IsolatedMusicLevelTransition Transition { get; }

    /// <summary>The sources that are out of their pools.</summary>
    protected List<AudioSource> Taken =>
        Scenes.FindAll<AudioSource>(includeInactive: true).FindAll(each => Loop.CanBeReturnedToPool(each.Object));

    protected static AudioClip Clip(string name, float seconds = 10f) =>
        AudioClip.FromSamples(name, new float[(int)(seconds * 100)], 1, 100);
    protected static SceneObject Template(string name) => Assets.Load<SceneObject>(name).Wait()!;

    protected static SoundDefinition Define(string name, float seconds = 10f, string source = Flat, SoundProvider? values = null)
    {
        values ??= new();
        // Writes into the provider passed in, so one provider must not be shared by two
        // definitions.
        values.audioClip = Clip(name, seconds);
        return new() { audioSourcePrefab = Template(source), soundProvider = values };
    }

    protected void Start()
    {
        StartLoop(typeof(SoundSystem));
        Tick();
    }

    /// <summary>
    /// Fails unless exactly one source in use has the clip, so it also asserts that the sound is
    /// playing once and cannot find a source already returned.
    /// </summary>
    protected AudioSource SourceOf(string clip) => Assert.Single(Taken, source => source.Clip?.Name == clip);

    /// <summary>Pushes a record, and ticks once.</summary>
    protected int Send<T>(T record) where T : IData
    {
        var id = Loop.AddData(record);
        Tick();
        return id;
    }

    protected void Stop(int id)
    {
        Loop.StopProcessing(id);
        Tick();
    }

    /// <summary>
    /// Rounds to whole ticks: at 0.02 s a step, 0.5 s is 25 ticks and 0 is none. The ticks made by
    /// Send and Stop come on top.
    /// </summary>
    protected void Wait(float seconds) => Tick(Maths.RoundToInt(seconds / Time.FixedStep));
}
