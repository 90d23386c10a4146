/*
 * Checks what lowers sounds from outside: a fade of all sounds, the isolation of one sound, and a
 * change of the layer that the player is in. The tests start sounds through Hum, send the request
 * as a record, wait past its curve or duration, and compare the volumes of the sources. A volume
 * seen here is the sound's own multiplied by the fade's, and the tests watch above all that it
 * comes back whole afterwards.
 */
using Quintar.Audio;
using Quintar.Authoring;
using Quintar.Interaction;

namespace Quintar.Tests.Audio;

public sealed class DuckingTests : SoundTest
{
    /// <summary>
    /// Duck goes down to half in 0.2 s and Restore climbs back from there, so a sound set to 0.8
    /// settles at 0.4 and returns to 0.8.
    /// </summary>
    static readonly FadeAllSoundData Duck = new(Curve.Linear(0f, 1f, 0.2f, 0.5f), FadeAllSoundState.START, fadeSFX: true);
    static readonly FadeAllSoundData Restore = new(Curve.Linear(0f, 0.5f, 0.2f, 1f), FadeAllSoundState.END);

    [Fact]
    public void Fade_holds_sounds_down_until_its_end_even_those_that_have_faded_in()
    {
        Start();
        // An end with no start before it must not touch the sounds that follow.
        Send(Restore);
        Hum("hum", new() { volume = 0.8f, fadeInVelocity = 10f });
        Send(new SoundData { soundDefinition = Define("scene"), comeFromTimeline = true });
        Wait(0.2f);

        Send(Duck);
        Wait(1f);
        Assert.Equal(0.4f, SourceOf("hum").Volume, 1e-4f);
        Assert.Equal(1f, SourceOf("scene").Volume);
        Send(Restore);
        Wait(1f);
        Assert.Equal(0.8f, SourceOf("hum").Volume, 1e-4f);
    }

    [Fact]
    public void Main_music_comes_all_the_way_back_from_two_fades()
    {
        Start();
        MainMusic.CrossFade(Clip("theme"), 100f, 0.8f, loop: true);
        Wait(0.1f);
        // The second Duck has to work from the music's own 0.8 and not from the lowered 0.4, or it
        // would end at 0.2.
        foreach (var request in new[] { Duck, Duck, Restore })
        {
            Send(request);
            Wait(0.5f);
            Assert.Equal(request == Duck ? 0.4f : 0.8f, MainMusic.CurrentAudioSource.Volume, 1e-4f);
        }
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void Isolated_sound_stands_out_and_the_others_return_as_it_ends(float lead)
    {
        Start();
        Hum("hum");
        Send(Isolation(Define("bell", 4f)) with { fadeInDurationBeforeSound = lead });
        Wait(1.2f);
        Hum("late");
        Assert.Equal((0.25f, 1f, 0f), (SourceOf("hum").Volume, SourceOf("bell").Volume, SourceOf("late").Volume));

        Send(Isolation(Define("second")));
        AssertLogged("another one is already isolated");
        // With a lead of 0.5 s the bell sounds from 0.5 to 4.5 s, and the next check falls just
        // before 4 s. The 1 s fade-out ends 0.5 s after the bell, so it begins at 4 s and is over
        // by the last check, at about 5.3 s. With no lead it all comes 0.5 s sooner.
        Wait(lead + 2.2f);
        Assert.Equal(0.25f, SourceOf("hum").Volume);
        Wait(1.3f);
        Assert.Equal((1f, 1f), (SourceOf("hum").Volume, SourceOf("late").Volume));
    }

    [Fact]
    public void Isolation_with_nothing_to_play_ends_and_does_not_block_the_next()
    {
        Start();
        Hum("hum");
        // A template but no provider: there is no clip whose end could end the isolation, so it
        // must run out by itself.
        var empty = Isolation(new() { audioSourcePrefab = Template(Flat) });
        empty.soundData.isGameplayOnly = true;
        Send(empty);
        Wait(2.2f);
        Assert.Equal(1f, SourceOf("hum").Volume);

        Send(Isolation(Define("bell")));
        Wait(1f);
        Assert.True(SourceOf("bell").IsPlaying);
    }

    [Fact]
    public void Only_the_layer_that_the_player_is_in_is_heard()
    {
        var echo = Yard.Place("Echo").With(new ReverbZone2D());
        Start();
        // At 0.1 per second this is still fading in when the layer changes, so the change must win
        // over the sound's own fade.
        Hum("street", new() { fadeInVelocity = 0.1f }, "Street");
        Hum("yard", new() { volume = 0.6f }, "Yard");
        Hum("both", new() { volume = 0.7f });
        Assert.Equal(0f, SourceOf("yard").Volume);
        Assert.False(echo.ActiveSelf);

        Hero.Transform.SetParent(Yard.Place("Root").Transform);
        Send(new ChangeLayerData(Street, Yard));
        Wait(2f);
        Assert.Equal((0f, 0.6f, 0.7f), (SourceOf("street").Volume, SourceOf("yard").Volume, SourceOf("both").Volume));
        Assert.True(echo.ActiveSelf);
    }

    [Fact]
    public void Fade_between_layers_does_not_reach_the_next_user_of_a_source()
    {
        Start();
        var id = Hum("street", scene: "Street");
        Send(new ChangeLayerData(Street, Yard));
        // The source goes back to its pool right after the layer change began to lower it, and
        // "next" may be handed the same one.
        Stop(id);
        Hum("next");
        Wait(1f);
        Assert.Equal(1f, SourceOf("next").Volume);
    }

    static IsolateSoundData Isolation(SoundDefinition sound) => new()
    {
        isSoundData = true,
        soundData = new() { soundDefinition = sound },
        fadeSFX = true,
        fadeVolume = 0.25f,
        fadeInDuration = 1f,
        fadeInDurationBeforeSound = 0.5f,
        fadeOutDuration = 1f,
        fadeOutDurationAfterSound = 0.5f,
    };

    /// <summary>
    /// Without a scene name the sound belongs to no layer and is heard in both. The id returned is
    /// the one that Stop takes.
    /// </summary>
    int Hum(string name, SoundProvider? values = null, string? scene = null) =>
        Send(new SoundData { soundDefinition = Define(name, values: values), loop = true, sceneName = scene });
}
