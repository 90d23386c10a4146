/*
 * Checks the life of a single sound: when it is given a pooled source, how its volume, place and
 * blend change while it plays, and when the source goes back. The tests send a record, which also
 * runs one tick, then count ticks or wait and inspect the sources in use. Many expected values are
 * ticks of 0.02 s, with a little slack for the ticks that sending and stopping take. The last
 * tests cover loading clips, choosing the mixer group and the random choice of a clip.
 */
using Quintar.Audio;
using Quintar.Authoring;
using Quintar.Engine.Audio;

namespace Quintar.Tests.Audio;

public sealed class PlaybackTests : SoundTest
{
    [Fact]
    public void Sound_follows_its_object_and_gives_its_source_back_when_it_ends()
    {
        Start();
        Send(new SoundData { soundDefinition = Define("step", 1f, Placed), transformToFollow = Hero.Transform });
        // SourceOf sees only sources in use, so the reference is kept to look at the source after
        // its return, when its blend is the template's 0.5 again.
        var source = SourceOf("step");
        Hero.At((3f, 1f));
        Tick();
        AssertNear((3f, 1f, 0f), source.Transform.Position);

        Wait(1.1f);
        Assert.Empty(Taken);
        Assert.Equal(0.5f, source.SpatialBlend);
    }

    [Fact]
    public void Sounds_that_cannot_be_heard_take_no_source()
    {
        Start();
        // The Placed template reaches 50, so 51 is just out of hearing. The clip lasts 10 s, so if
        // any of the sends below had played, its source would still be out at the check.
        var (far, bang) = (Street.Place("Far", (51f, 0f)).Transform, Define("bang", source: Placed));
        Send(new SoundData { soundDefinition = bang, transformToFollow = far });
        Send(new PositionSoundData { soundDefinition = bang, position = far.Position });
        Send(new SoundData { soundDefinition = Define(SoundSystem.VoidClipName) });
        Send(new SoundData { soundDefinition = new() { audioSourcePrefab = Template(Flat) } });
        Loop.StackNewGameLoopMode(GameLoopMode.RTC);
        Send(new SoundData { soundDefinition = bang, isGameplayOnly = true });
        Transition.StartMusicsIsolation();
        Send(new SoundData { soundDefinition = bang });
        Assert.Empty(Taken);

        Wait(1.1f);
        // A loop takes its source even out of range, unlike the single play of the same clip
        // above. It also shows that the silence of the isolation has passed.
        Send(new SoundData { soundDefinition = bang, transformToFollow = far, loop = true });
        Assert.Single(Taken);
    }

    [Fact]
    public void Sound_fades_in_after_its_delay_and_out_when_it_is_stopped()
    {
        Start();
        var values = new SoundProvider { volume = 0.8f, startDelaySeconds = 1f, fadeInVelocity = 1f, fadeOutVelocity = 2f };
        var id = Send(new SoundData { soundDefinition = Define("hum", values: values), loop = true });
        var source = SourceOf("hum");
        Wait(0.9f);
        Assert.Equal(0f, source.Volume);
        Wait(0.5f);
        // About 0.4 s of fading after the 1 s delay, at 1 per second. The rise then stops at the
        // sound's own 0.8.
        Assert.Equal(0.4f, source.Volume, 0.05f);
        Wait(1f);
        Assert.Equal(0.8f, source.Volume);

        Loop.StopProcessing(id);
        // From 0.8 at 2 per second the fade takes 0.4 s, which is 20 ticks.
        Assert.InRange(TickUntil(() => Taken.Count == 0), 19, 21);
    }

    /// <summary>A source whose clip ends while it fades out plays nothing more, and must not be kept for the rest of the fade.</summary>
    [Fact]
    public void Sound_that_ends_while_fading_out_gives_its_source_back_at_once()
    {
        Start();
        var id = Send(new SoundData { soundDefinition = Define("call", 0.5f, values: new() { fadeOutVelocity = 0.5f }) });
        Wait(0.4f);
        Loop.StopProcessing(id);
        Wait(0.1f);
        // The 0.5 s clip is over by now, while the fade at 0.5 per second would hold the source
        // for close to 100 ticks more.
        Assert.InRange(TickUntil(() => Taken.Count == 0), 0, 3);
    }

    [Theory]
    [InlineData(10f, 5f, 0.3f)]
    [InlineData(10f, 7.5f, 0.4f)]
    [InlineData(10f, 12f, 0.5f)]
    [InlineData(10f, 52.5f, 0.75f)]
    [InlineData(5f, 5f, 0.3f)]
    public void Spatial_blend_follows_the_distance(float minDistance, float distance, float blend)
    {
        Start();
        var place = Street.Place("Place", (distance, 0f)).Transform;
        Send(new SoundData
        {
            soundDefinition = Define("hum", source: Placed),
            transformToFollow = place,
            loop = true,
            onAudioSourceStart = source => source.MinDistance = minDistance,
        });
        Assert.Equal(blend, SourceOf("hum").SpatialBlend, 1e-4f);
    }

    [Fact]
    public void Repeat_rests_between_plays_and_neither_inherits_nor_leaves_anything_on_its_source()
    {
        Start();
        // Leaves a used source in the pool. If the next sound inherited its pitch of 2, the drip
        // would last 25 ticks and not 50.
        Stop(Send(new SoundData { soundDefinition = Define("shrill", source: Placed, values: new() { pitch = 2f }) }));
        var drip = Define("drip", 2f, Placed, new() { startPlaybackTime = 1f });
        var id = Send(new FrequencedSoundData { soundDefinition = drip, transformToFollow = Hero.Transform, deltaTime = 3f });

        // The rest of 3 s, 150 ticks, comes before the first play too and is counted from the end
        // of a play, not from its start. A play lasts 50 ticks, because the 2 s clip starts at 1
        // s.
        Assert.InRange(TickUntil(() => Taken.Count == 1), 149, 152);
        Assert.InRange(TickUntil(() => Taken.Count == 0), 49, 52);
        Assert.InRange(TickUntil(() => Taken.Count == 1), 149, 152);
        var source = SourceOf("drip");
        Assert.Equal(0.3f, source.SpatialBlend);

        Stop(id);
        // Longer than one rest, so a repeat that outlived its stop would have played again.
        Wait(4f);
        Assert.Empty(Taken);
        Assert.Equal(0.5f, source.SpatialBlend);
    }

    [Fact]
    public void Pause_holds_sounds_where_they_are_and_only_the_last_request_of_a_tick_counts()
    {
        Start();
        Send(new SoundData { soundDefinition = Define("word", 1f) });
        // Added without a tick, so that this request and the next are handled in the same one.
        Loop.AddData(new PauseData(true));
        Send(new PauseData(false));
        Assert.True(SourceOf("word").IsPlaying);

        Wait(0.5f);
        Send(new PauseData(true));
        Wait(2f);
        Send(new PauseData(false));
        // About half of the 1 s clip is left. Had it run on during the 2 s pause, the source would
        // be back already.
        Assert.InRange(TickUntil(() => Taken.Count == 0), 20, 26);
    }

    [Theory]
    [InlineData(false, "game long")]
    [InlineData(true, "game")]
    public void End_of_a_cinematic_cuts_its_own_sounds(bool all, string left)
    {
        Start();
        Send(new SoundData { soundDefinition = Define("game"), cutAtEndOfCine = true });
        Send(new SoundData { soundDefinition = Define("long"), comeFromTimeline = true });
        Send(new SoundData { soundDefinition = Define("short"), comeFromTimeline = true, cutAtEndOfCine = true });
        Send(new EndCineData(all));
        // Only a sound from the timeline is cut: "short" because it asks for it, "long" only when
        // all are to go. "game" asks for it too, but stays because it does not come from the
        // timeline.
        Assert.Equal(left, string.Join(' ', Taken.Select(source => source.Clip!.Name).Order()));
    }

    [Fact]
    public void Level_loads_its_clips_ahead_and_an_unreadable_one_does_not_hold_it_back()
    {
        // Two bytes cannot hold the 100 frames announced, so this clip fails to load.
        var (good, broken) = (Clip("good"), AudioClip.FromPayload("broken", new(new byte[2]), frames: 100, 1, 100));
        var voice = new SoundDefinition { soundProvider = new SoundProvider { audioClip = broken } };
        voice.soundProviderPerEntities["dog"] = new SoundProvider { audioClip = good };
        // Has to be in place before Start, which does the loading. The good clip hangs on the
        // entity "dog", which is listed here.
        Pool.GetPoolData<AudioPoolData>().data[voice] = new() { strings = ["dog"] };

        Start();
        AssertLogged("broken");
        Assert.Equal(ClipLoadState.Loaded, good.LoadState);
        SystemOf<SoundSystem>().ReleaseMemory();
        Assert.Equal(ClipLoadState.Unloaded, good.LoadState);
    }

    [Fact]
    public void Sources_are_turned_to_the_mixer_of_the_level()
    {
        Start();
        // The templates' group is also called "SFX" but belongs to another mixer, so the source
        // must have been moved to this one.
        var own = (Loop.audioMixer = new()).AddGroup("SFX");
        Send(new SoundData { soundDefinition = Define("step") });
        Assert.Same(own, SourceOf("step").Group);
    }

    [Fact]
    public void Weighted_draw_never_repeats_and_keeps_to_the_weights_of_the_rest()
    {
        var provider = new MultipleRandomizedSoundProvider
        {
            sounds = [new() { audioClip = Clip("a") }, new() { audioClip = Clip("b") }, new() { audioClip = Clip("c"), weight = 3f }],
        };
        var drawn = string.Concat(Enumerable.Range(0, 4000).Select(_ => provider.GetSound(out var sound) ? sound.audioClip!.Name : "?"));

        // Matches a letter followed by itself, or the "?" that stands for a draw that gave
        // nothing.
        Assert.DoesNotMatch(@"(.)\1|\?", drawn);
        // After "a" only "b" and "c" are left, and the weight of 3 should make "c" follow about
        // three times as often.
        Assert.InRange((float)drawn.AsSpan().Count("ac") / drawn.AsSpan().Count("ab"), 2.4f, 3.7f);
    }
}
