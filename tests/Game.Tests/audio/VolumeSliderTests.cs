using Quintar.Engine.Audio;
using Quintar.UI;

namespace Quintar.Tests.Audio;

/// <summary>The settings' sliders, heard: a tune through the music's groups and a hum through the effects', mixed as in the game.</summary>
public sealed class VolumeSliderTests : LoopTest
{
    const int Rate = AudioOutput.SampleRate;
    const float TuneHz = 220f, HumHz = 1250f, Seconds = 0.2f;

    readonly AudioCapture capture = new();
    readonly AudioMixer mixer = new();
    readonly MixerGroup music, effects;

    public VolumeSliderTests()
    {
        // As the game's mixer is laid out: the settings hold the groups above those that the sounds play into.
        (music, effects) = (mixer.AddGroup("Music", Exposed("Score", GameLoop.MUSIC_AUDIO_MIXER_VOLUME_PROPERTY)),
            mixer.AddGroup("SFX", Exposed("World", GameLoop.SFX_AUDIO_MIXER_VOLUME_PROPERTY)));
        StartLoop();
        Loop.audioMixer = mixer;
        if (ServiceProvider.GetService<GameLoop>() is null) ServiceProvider.AddService(Loop);
        AudioOutput.Device = capture;
    }

    // The saved volumes were tuned against 30 dB a decade: half way is 9 dB down, not 6.
    [Theory]
    [InlineData(0.5f, 0.35355)]
    [InlineData(0.1f, 0.03162)]
    [InlineData(0.001f, 0.0)]
    [InlineData(0f, 0.0)]
    public void The_music_slider_scales_the_music_by_its_curve_and_leaves_the_effects_alone(float slider, double heard)
    {
        var full = Render(music: 1f);
        var moved = Render(music: slider);

        Assert.Equal(heard, moved.Tune / full.Tune, 1e-3);
        Assert.Equal(1.0, moved.Hum / full.Hum, 1e-3);
        Assert.InRange(full.Tune, 0.2, 0.3);
    }

    [Fact]
    public void The_effects_slider_scales_the_effects_and_leaves_the_music_alone()
    {
        var (full, half) = (Render(music: 1f), Render(music: 1f, effects: 0.5f));
        Assert.Equal(0.35355, half.Hum / full.Hum, 1e-3);
        Assert.Equal(1.0, half.Tune / full.Tune, 1e-3);
    }

    /// <summary>The same moment of the same two sounds, given the sliders' values, and how loud each is in it.</summary>
    (double Tune, double Hum) Render(float music, float effects = 1f)
    {
        Settings_UI.OnMusicVolumeChanged(music);
        Settings_UI.OnSfxVolumeChanged(effects);
        var sources = new[] { Play(TuneHz, this.music), Play(HumHz, this.effects) };
        Step(5);
        capture.Clear();
        Step(Maths.RoundToInt(Seconds / 0.02f));
        foreach (var source in sources) source.Object.Destroy();
        Step();
        var left = capture.Channel(0)[..(int)(Seconds * Rate)];
        return (Amplitude(left, TuneHz), Amplitude(left, HumHz));
    }

    static AudioSource Play(float hertz, MixerGroup group)
    {
        var tone = AudioClip.FromSamples(
            $"{hertz} Hz", [.. Enumerable.Range(0, Rate).Select(i => 0.25f * MathF.Sin(MathF.Tau * hertz * i / Rate))]);
        return new SceneObject($"{hertz} Hz").Add<AudioSource>(source => (source.Clip, source.Group, source.Loop, source.PlayOnEnable) =
            (tone, group, true, true));
    }

    // Over a whole number of periods of both, each tone's share of the mix is found apart from the other's.
    static double Amplitude(float[] heard, float hertz)
    {
        var (sine, cosine) = (0.0, 0.0);
        for (var i = 0; i < heard.Length; i++)
        {
            sine += heard[i] * Math.Sin(Math.Tau * hertz * i / Rate);
            cosine += heard[i] * Math.Cos(Math.Tau * hertz * i / Rate);
        }
        return 2.0 * Math.Sqrt(sine * sine + cosine * cosine) / heard.Length;
    }

    MixerGroup Exposed(string name, string parameter)
    {
        var group = mixer.AddGroup(name);
        mixer.Expose(parameter, group);
        return group;
    }
}
