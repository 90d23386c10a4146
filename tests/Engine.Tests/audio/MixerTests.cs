/*
 * Plays generated clips through the audio engine and examines the samples that come out. The
 * constructor puts a capture in place of the output device, Play makes a source that starts by
 * itself, and Listen clears the capture, steps the engine and returns the left channel. Expected
 * levels rest on Tone's amplitude of 0.5, and expected times on steps of 0.02 seconds.
 */
using Quintar.Engine.Audio;

namespace Quintar.Tests.Audio;

public sealed class MixerTests : EngineTest
{
    const int Rate = AudioOutput.SampleRate;

    readonly AudioCapture capture = new();

    public MixerTests() => AudioOutput.Device = capture;

    /// <summary>
    /// The factors multiply. In the third row the tone's 0.5 is halved by -6.02 dB on the parent
    /// and cut to a tenth by -20 dB on the group, which gives 0.025. Negative infinity on the
    /// parent silences the sound whatever the group adds.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0.5f)]
    [InlineData(0.5f, 0f, 0f, 0.25f)]
    [InlineData(1f, -6.0206f, -20f, 0.025f)]
    [InlineData(1f, float.NegativeInfinity, 6f, 0f)]
    public void Volume_and_every_group_above_scale_the_sound(float volume, float parentDb, float groupDb, float peak)
    {
        var mixer = new AudioMixer();
        var group = mixer.AddGroup("Steps", mixer.AddGroup("SFX"));
        mixer.Expose("Volume_Sfx", mixer["SFX"]);
        Assert.True(mixer.SetParameter("Volume_Sfx", parentDb));
        Assert.False(mixer.SetParameter("Volume_Other", 0f));
        group.VolumeDb = groupDb;

        // The source plays through a copy taken after the levels were set, so the copy has to
        // carry both the exposed parameter and the group's volume.
        Play(Tone(400f, 1f), source => (source.Volume, source.Group) = (volume, ((AudioMixer)mixer.Copy())["Steps"]));
        Assert.Equal(peak, Listen(0.2f).Max(), 1e-3f);
    }

    [Theory]
    [InlineData(2f, Rate, 800)]
    [InlineData(0.5f, 22050, 200)]
    public void Pitch_changes_the_note_whatever_the_rate_of_the_clip(float pitch, int clipRate, int hertz)
    {
        Play(Tone(400f, 3f, clipRate), source => source.Pitch = pitch);
        var heard = Listen(1f);
        // Counts upward zero crossings over one second, which equals the frequency give or take
        // one at the edges.
        Assert.InRange(heard.Zip(heard.Skip(1)).Count(pair => pair.First <= 0f && pair.Second > 0f), hertz - 1, hertz + 1);
    }

    [Fact]
    public void Seeking_and_delays_are_exact_to_the_sample()
    {
        // The ramp repeats after 1000 samples and rises by 1/2000 a sample, so a value tells its
        // position: sample 12,345 reads 345/2000.
        var ramp = AudioClip.FromSamples("ramp", [.. Enumerable.Range(0, Rate).Select(i => i % 1000 / 2000f)]);
        var source = new SceneObject().Add<AudioSource>(source => (source.Clip, source.Time) = (ramp, 12_345f / Rate));
        // 0.03 seconds is 1440 samples, one and a half steps, so the sound has to begin inside a
        // step and not at its edge. The source counts as playing during the delay.
        source.PlayDelayed(0.03f);
        Assert.True(source.IsPlaying);

        var heard = Listen(0.1f);
        Assert.Equal(1440, Array.FindIndex(heard, sample => sample != 0f));
        Assert.Equal(345 / 2000f, heard[1440], 1e-4f);

        source.Time = 700f / Rate;
        Assert.Equal(700 / 2000f, Listen(0.02f)[0], 1e-4f);
    }

    [Fact]
    public void Neither_a_loop_nor_a_jump_in_volume_clicks()
    {
        // The clip holds exactly three cycles, so its ends meet smoothly. At a pitch of 1.37 the
        // loop point falls between output samples, where a careless wrap would show as a jump.
        var source = Play(Tone(100f, 0.03f), source => (source.Loop, source.Pitch) = (true, 1.37f));
        var before = Listen(0.5f);
        source.Volume = 0f;
        // The two stretches are joined so that the moment when the volume drops to zero is
        // examined too.
        float[] heard = [.. before, .. Listen(0.1f)];

        // The largest difference between neighbouring samples of a 137 Hz sine at 0.5, about
        // 0.009. A click would exceed it by more than the tenth allowed.
        var steepest = 0.5f * MathF.Tau * 137f / Rate;
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => MathF.Abs(a - b)).Max(), steepest * 0.9f, steepest * 1.1f);
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// At the cut-off itself the tone keeps about 0.71 of its 0.5, hence the range around 0.354.
    /// </summary>
    [Theory]
    [InlineData(100f, 0.49f, 0.51f)]
    [InlineData(1000f, 0.34f, 0.37f)]
    [InlineData(8000f, 0f, 0.01f)]
    public void Low_pass_keeps_what_is_below_its_cut_off(float hertz, float least, float most)
    {
        var mixer = new AudioMixer();
        mixer.Expose("LowPass", mixer.Master, MixerSetting.LowPassHz);
        mixer.SetParameter("LowPass", 1000f);
        Play(Tone(hertz, 1f), source => source.Group = mixer.AddGroup("Music"));
        // The first tenth of a second is thrown away, so the filter's start doesn't count in the
        // peak.
        Listen(0.1f);
        Assert.InRange(Listen(0.1f).Max(), least, most);
    }

    [Fact]
    public void Snapshot_slides_the_groups_that_no_parameter_holds()
    {
        var mixer = new AudioMixer();
        var (music, voices) = (mixer.AddGroup("Music"), mixer.AddGroup("Voices"));
        mixer.Expose("Volume_Vo", voices);
        mixer.SetParameter("Volume_Vo", -3f);
        // Voices is named in the snapshot as well, but its exposed parameter has been set and
        // keeps it at -3.
        mixer.TransitionTo(new MixerSnapshot().With("Music", -20f).With("Voices", -20f), 1f);
        // 25 steps are half of the one-second transition, so Music is halfway from 0 to -20.
        // Thirty more go past the end.
        Step(25);
        Assert.Equal(-10f, music.VolumeDb, 0.01f);
        Step(30);
        Assert.Equal((-20f, -3f), (music.VolumeDb, voices.VolumeDb));
    }

    [Fact]
    public void Placed_sound_fades_with_distance_leans_to_its_side_and_echoes_in_a_zone()
    {
        new SceneObject().Add<ReverbZone>();
        var source = Play(Tone(400f, 0.02f), source => (source.SpatialBlend, source.Transform.Position) = (1f, new(20f, 0f)));
        // One step covers the whole 0.02-second clip. The source stands to the right, so channel 1
        // is the louder, at half the tone's 0.5.
        Step();
        Assert.Equal(0.25f, capture.Channel(1).Max(), 1e-3f);
        Assert.InRange(capture.Channel(0).Max(), 0.02f, 0.15f);
        Assert.False(source.IsPlaying);

        // The source has ended, so this is the echo alone. Two more seconds must let it die away.
        Assert.InRange(Listen(0.2f).Max(), 0.005f, 0.2f);
        Listen(2f);
        Assert.True(Listen(0.2f).Max() < 1e-4f);
    }

    [Fact]
    public void Without_a_device_and_with_time_stopped_clips_end_on_time()
    {
        (AudioOutput.Device, Time.Scale) = (null, 0f);
        // With no device and a time scale of zero, the clip must still advance by the steps: 20 of
        // them play 0.4 seconds, the pause holds that position, and the remaining 0.6 take 30.
        // Time goes back to zero at the end.
        var source = Play(Tone(400f, 1f));
        Step(20);
        source.Pause();
        Step(100);
        Assert.False(source.IsPlaying);

        source.Play();
        Assert.Equal(0.4f, source.Time, 1e-4f);
        Assert.Equal(30, StepUntil(() => !source.IsPlaying));
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void Another_clip_or_deactivation_stops_a_source_and_a_missing_clip_is_reported_once()
    {
        var source = Play(Tone(400f, 1f));
        source.Clip = Tone(200f, 1f);
        Assert.False(source.IsPlaying);
        // Set going again with a one-shot, so that the next check shows the deactivation stopping
        // it and not the change of clip.
        source.PlayOneShot(source.Clip);
        source.Object.SetActive(false);
        Assert.False(source.IsPlaying);

        source.Clip = null;
        source.Play();
        source.Play();
        AssertLogged("'Bell' has no clip");
    }

    static AudioClip Tone(float hertz, float seconds, int rate = Rate) => AudioClip.FromSamples(
        "tone", [.. Enumerable.Range(0, Maths.RoundToInt(seconds * rate))
            .Select(i => 0.5f * (float)Math.Sin(Math.Tau * hertz * i / rate))], 1, rate);

    /// <summary>
    /// Clip and PlayOnEnable are set inside the Add callback, so they are in place when the source
    /// starts. setUp runs after them and can override either.
    /// </summary>
    static AudioSource Play(AudioClip clip, Action<AudioSource>? setUp = null) => new SceneObject("Bell").Add<AudioSource>(source =>
    {
        (source.Clip, source.PlayOnEnable) = (clip, true);
        setUp?.Invoke(source);
    });

    /// <summary>
    /// Rounds to whole steps, so 0.2 seconds is ten. What was captured earlier is discarded first.
    /// </summary>
    float[] Listen(float seconds)
    {
        capture.Clear();
        Step(Maths.RoundToInt(seconds / 0.02f));
        return capture.Channel(0);
    }
}
