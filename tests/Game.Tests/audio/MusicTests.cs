/*
 * Checks the two kinds of music: a piece in phases, which plays on pooled sources, and the main
 * music, which cross-fades between two sources of its own. The constructor places a piece with a
 * "calm" and a "chase" phase and starts the loop, so a test begins with no phase chosen. The tests
 * then ask for phases and compare the names of the clips being played, and the volumes, as time
 * passes.
 */
using Quintar.Audio;
using Quintar.Authoring;

namespace Quintar.Tests.Audio;

public sealed class MusicTests : SoundTest
{
    readonly EvolutionaryMusic music;

    public MusicTests()
    {
        music = Street.Place("Music").Add(new EvolutionaryMusic
        {
            _music = new()
            {
                audioSourcePrefab = Template(Flat),
                evolutionaryMusic =
                [
                    new() { phaseName = "calm", audioClip = Clip("calm"), volume = 0.5f },
                    new() { phaseName = "chase", preAudioClip = Clip("alarm", 1f), audioClip = Clip("chase"),
                        fadeOut = Curve.Linear(0f, 1f, 2f, 0f) },
                ],
            },
        });
        Start();
    }

    /// <summary>
    /// Names are sorted, so the order of the sources does not matter. The main music's sources are
    /// not pooled and do not show up here.
    /// </summary>
    string Heard => string.Join(' ', Taken.Where(source => source.IsPlaying).Select(source => source.Clip!.Name).Order());

    [Fact]
    public void Phases_follow_each_other_and_the_last_plays_on()
    {
        music.SetNextPhase(Loop);
        Assert.Equal(("calm", 0.5f), (Heard, music.CurrentAudioSource!.Volume));
        music.SetNextPhase(Loop);
        Wait(0.2f);
        // The 1 s alarm leads into the chase, and the calm phase plays on under it meanwhile.
        Assert.Equal("alarm calm", Heard);
        Wait(1f);
        music.SetNextPhase(Loop);
        music.SetPhase(Loop, "nap");
        AssertLogged("Phase nap doesn't exists");
        // Longer than the 10 s clip, so the chase is heard at the end only if it loops. Neither
        // the step past the last phase nor the unknown name may have stopped it.
        Wait(12f);
        Assert.Equal("chase", Heard);
    }

    [Fact]
    public void Going_straight_back_to_the_first_phase_fades_the_other_by_its_own_curve()
    {
        music.SetPhase(Loop, "calm");
        music.SetPhase(Loop, "chase");
        Tick(5);
        music.SetPhase(Loop, "calm");
        Wait(1f);
        // Halfway down the chase's own 2 s curve, which 1.2 s later has run out.
        Assert.Equal(0.5f, music.PreviousAudioSource!.Volume, 0.03f);
        Wait(1.2f);
        Assert.Equal(("calm", 0.5f), (Heard, music.CurrentAudioSource!.Volume));
    }

    [Fact]
    public void Two_phases_asked_for_in_one_decision_start_the_later()
    {
        var director = Street.Place("Director").Add<Decider>();
        Loop.IntegrateInLoop(director.Object);
        director.OnDecision = loop =>
        {
            music.SetPhase(loop, "chase");
            music.SetPhase(loop, "calm");
            // Asks once only; otherwise later ticks would request both phases again.
            director.OnDecision = null;
        };
        Tick(3);
        Assert.Equal("calm", Heard);
    }

    [Fact]
    public void Main_music_cross_fades_and_carries_over_the_end_of_a_level()
    {
        music.SetNextPhase(Loop);
        MainMusic.CrossFade(Clip("old"), 100f, 1f, loop: true);
        // Taken now, because the next CrossFade makes the other source the current one.
        var old = MainMusic.CurrentAudioSource;
        Tick();

        MainMusic.CrossFade(Clip("new"), 0.5f, 0.8f, loop: true);
        Transition.StartMusicsIsolation();
        Wait(1f);
        // Both move at 0.5 per second: after 1 s the old is down from 1 to 0.5 and the new up from
        // 0 to 0.5. The new stops at its 0.8 after 1.6 s, the old reaches 0 after 2 s.
        Assert.Equal(0.5f, old.Volume, 0.02f);
        Assert.Equal(0.5f, MainMusic.CurrentAudioSource.Volume, 0.02f);
        Wait(1.1f);
        Assert.Equal((0f, 0.8f, true, ""),
            (old.Volume, MainMusic.CurrentAudioSource.Volume, MainMusic.CurrentAudioSource.IsPlaying, Heard));
    }
}
