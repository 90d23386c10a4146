/*
 * Checks the zones that turn a character's coming and going into sound: a looping ambience with
 * fades and an optional intro, random ambiences, and a jingle. The tests call OnEnter and OnExit
 * by hand through Enter and Leave, so the hero does not have to move, then let ticks run and look
 * at which sources are out of their pools. Zones are placed before Start, so they are there when
 * the sound system begins.
 */
using Quintar.Audio;
using Quintar.Authoring;

namespace Quintar.Tests.Audio;

public sealed class AudioZoneTests : SoundTest
{
    [Theory]
    [InlineData(true, 3f, 1)]
    [InlineData(true, 0.1f, 1)]
    [InlineData(false, 3f, 2)]
    public void Neighbour_with_the_same_loop_takes_it_over_unless_it_plays_its_own(bool continues, float secondsInFirst, int sources)
    {
        var wind = Define("wind");
        var (first, second) = (Zone(wind), Zone(wind));
        second._continueBetweenBoxWithSameSound = continues;
        Start();

        Enter(first, secondsInFirst);
        Enter(second, 0.1f);
        // Leaving fades at 2 per second, so 0.1 s later the first loop is still near 0.8. With
        // continuation off that makes two sources, one rising and one falling; with it on, both
        // zones share one.
        Leave(first, 0.1f);
        Assert.Equal(sources, Taken.Count);
        Wait(3f);
        Assert.Equal(1f, SourceOf("wind").Volume, 0.011f);
        Leave(second, 3f);
        Assert.Empty(Taken);
    }

    [Fact]
    public void Coming_back_during_the_fade_raises_the_same_loop()
    {
        var zone = Zone(Define("wind"));
        Start();
        Enter(zone, 2f);
        Leave(zone, 0.2f);
        Enter(zone, 2f);
        Assert.Equal(1f, SourceOf("wind").Volume, 0.011f);
        // The clip's time adds up to 2 + 0.2 + 2 = 4.2 s, which a loop started afresh could not
        // show.
        Assert.Equal(4.2f, SourceOf("wind").Time, 0.1f);
    }

    [Fact]
    public void Intro_and_loop_on_different_sources_leave_nothing_behind()
    {
        var zone = Zone(Define("wind"));
        zone.preSoundDefinition = Define("gust", 2f, Placed);
        Start();

        for (var visit = 0; visit < 2; visit++)
        {
            Enter(zone, 0.5f);
            // Kept in a variable because SourceOf finds only sources in use, and the 2 s intro is
            // over when the blend is back at its template's 0.5.
            var intro = SourceOf("gust");
            Assert.Equal(0.3f, intro.SpatialBlend);
            Wait(3f);
            Assert.Equal(0.5f, intro.SpatialBlend);
            Assert.Equal(SourceOf("wind"), Assert.Single(Taken));
            Leave(zone, 3f);
            Assert.Empty(Taken);
            Assert.Empty(SystemOf<SoundSystem>().audioBoxSoundDefinitionBeingPlayedData.sounds);
        }
    }

    [Theory]
    [InlineData(0.005)]
    [InlineData(0.04)]
    public void Two_random_ambiences_alternate_at_a_pace_that_ignores_the_frame_rate(double frame)
    {
        var zone = Street.Place("Wood").Boxed(new RandomAudioBoxZone
        {
            ambiances = [new() { soundDefinition = Define("a", 0.3f) }, new() { soundDefinition = Define("b", 0.3f) }],
            randomWaitTimeBetweenAmbiance = (1f, 1f),
        }, Vector2.One);
        Start();
        zone.OnEnter(Loop, Hero);

        var (heard, last) = ("", "");
        for (var time = 0.0; time < 4.3; time += frame)
        {
            Step(seconds: frame);
            var now = Taken.Find(source => source.IsPlaying)?.Clip!.Name ?? "";
            // Silence resets last, so a clip played twice running would be written twice. Five
            // letters in 4.3 s put the starts about 1 s apart, with the 0.3 s clip inside that
            // wait: at 1.3 s only four would fit.
            if (now != last) heard += last = now;
        }
        Assert.Contains(heard, (string[])["ababa", "babab"]);
        // No tick passes here, so OnExit itself has to hand the sources back.
        Leave(zone, 0f);
        Assert.Empty(Taken);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void Jingle_plays_at_each_entry_or_only_the_first(bool oneTime, int plays)
    {
        var zone = Street.Place("Door").Boxed(new JingleBoxZone { soundDefinition = Define("ding"), oneTime = oneTime }, Vector2.One);
        Start();
        Enter(zone, 0.1f);
        Enter(zone, 0.1f);
        // The clip lasts 10 s and the entries are 0.1 s apart, so sources taken equal plays.
        Assert.Equal(plays, Taken.Count);
    }

    AudioBoxZone Zone(SoundDefinition loop) =>
        Street.Place("Zone").Boxed(new AudioBoxZone { soundDefinition = loop, fadeInVelocity = 4f, fadeOutVelocity = 2f }, Vector2.One);

    void Enter(Quintar.Levels.BoxZone zone, float thenSeconds)
    {
        zone.OnEnter(Loop, Hero);
        Wait(thenSeconds);
    }

    void Leave(Quintar.Levels.BoxZone zone, float thenSeconds)
    {
        zone.OnExit(Loop, Hero);
        Wait(thenSeconds);
    }
}
