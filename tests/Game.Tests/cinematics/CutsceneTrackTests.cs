/*
 * Plays the cutscene's own tracks one by one and checks what they do to characters, props,
 * subtitles, fades, sound and the records they push. Most tests add clips to Timeline and
 * components to Set, call PlayTo, and then look up the same components on the returned handler,
 * because the copy is what moves. Times follow from ticks of 0.02 s, so Tick(50) is one second.
 * Several tests pause midway, since a pause must neither restart a clip's effect nor lose it.
 */
using System.Runtime.CompilerServices;
using Quintar.Audio;
using Quintar.Authoring;
using Quintar.Cinematics;
using Quintar.Engine.Audio;
using Quintar.Engine.Cameras;
using Quintar.Engine.Localization;
using Quintar.Engine.Rendering;
using Quintar.Engine.Timeline;
using Quintar.Engine.UI;
using Quintar.Levels;
using Quintar.Visuals;

namespace Quintar.Tests.Cinematics;

public sealed class CutsceneTrackTests : CutsceneTest
{
    [Fact]
    public void A_walk_keeps_to_the_ground_under_the_straight_line_between_its_waypoints()
    {
        var road = Street.Terrain((0, 0), (10, 0), (14, 1), (18, 0), (30, 0));
        Street.Child("Stage", (10f, 0f)).Tagged(RTCTag.RTC_ROOT_PARENT);
        Template.parentToSpawnInName = "Stage";
        var walker = Set.Child("Walker").Add<TimelineSplineMovableObject>();
        // The waypoints are local to the cutscene, which spawns under Stage at x 10, so the walk
        // runs from 10 to 18 in the world.
        walker.knownWaypoints =
            new() { [1] = Set.Child("From").Add<TimelineWaypoint>(), [2] = Set.Child("To", (8f, 0f)).Add<TimelineWaypoint>() };
        Timeline.Track<CharacterMoveTrack>(walker)
            .Add(0, 2, new CharacterMoveTimelineClip { startPointID = 1, endPointID = 2 })
            .Add(2, 4, new CharacterHoldPositionTimelineClip { waypointID = 2 });

        var character = PlayTo(1).GetInChildren<TimelineSplineMovableObject>()!.Transform;
        // Halfway through the walk x is 14, the top of the hill; a straight line between the
        // waypoints would pass one unit below it.
        AssertNear(road.PointAt(14f), character.Position, 0.1f);
        // 60 ticks lead to 2.2 s, inside the clip that holds the character at the second waypoint.
        Tick(60);
        AssertNear((18f, 0f), character.Position, 0.01f);
    }

    [Theory]
    [InlineData(typeof(CharacterMoveTrack))]
    [InlineData(typeof(CameraFadeTrack))]
    [InlineData(typeof(CharacterFadeTrack))]
    [InlineData(typeof(SubtitleTrack))]
    public void A_track_keeps_nothing_of_a_copy_of_its_cutscene_once_the_copy_is_gone(Type kind)
    {
        // The track is shared by every copy and outlives them; what it held of one would hold that copy's whole level.
        var track = (Track)Activator.CreateInstance(kind)!;
        track.Clips.Add(new SubtitleTimelineClip { subtitlePlayableBehaviour = { SubtitleText = "One" } });
        var bound = PlayOnceAndDestroy(track);
        // The first collection finds objects that have finalizers, the wait lets those run, and
        // the second collection frees what they still held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(bound.IsAlive);
        // Keeps the track reachable up to here. Were it collected along with the copy, the test
        // would pass whatever the track had held.
        GC.KeepAlive(track);
    }

    /// <summary>
    /// A frame of its own, never inlined, so that no local of the test still refers to the copy
    /// when the collector runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference PlayOnceAndDestroy(Track track)
    {
        var copy = new SceneObject("Copy");
        var director = copy.Add(new TimelineDirector { Timeline = new() { Tracks = [track] } });
        var bound = copy.Add((Component)Activator.CreateInstance(track.BindingType!)!);
        director.Bind(track, bound);
        track.CreateMixer(director);
        copy.DestroyNow();
        return new(bound);
    }

    [Fact]
    public void A_prop_stays_through_a_pause_and_a_fade_out_ends_unseen()
    {
        var (hand, letter) = (Set.Child("Hand").Add(new Engine.Animation.BoneAnchor { Enabled = false }), Set.Child("Letter").Inactive());
        var holder = Set.Add(new PropHolder { boneAnchors = { [0] = hand }, props = { [5] = letter } });
        Timeline.Track<CharacterPropsTrack>(holder).Add(0, 2, new CharacterPropTimelineClip { boneAnchorID = 0, propID = 5 });
        Timeline.Track<CharacterFadeTrack>(Set.Add<RendererFader>()).Add(0.75, 1.75, new CharacterFadeTimelineClip());

        var handler = PlayTo(1);
        var (prop, fader) = (handler.Get<PropHolder>()!.GetProp(5)!, handler.Get<RendererFader>()!);
        // The letter starts inactive and outside the hand; while the clip lasts it is active and a
        // child of Hand, in a pause as well.
        PauseFor(5, () => Assert.Equal((true, "Hand"), (prop.ActiveSelf, prop.Transform.Parent!.Name)));
        // The fade runs from 0.75 s to 1.75 s, so at 1 s a quarter of it is done.
        Assert.Equal(0.75f, fader.Alpha, 0.03f);
        Tick(60);
        // At 2.2 s both clips are over: the prop is put away, but the alpha stays at 0 and does
        // not spring back.
        Assert.Equal((false, 0f), (prop.ActiveSelf, fader.Alpha));
    }

    [Fact]
    public void Fades_shakes_and_music_start_once_though_the_cutscene_is_paused()
    {
        var music =
            Street.Add(new MainMusic { _currentAudioSource = Street.Add<AudioSource>(), _previousAudioSource = Street.Add<AudioSource>() });
        ServiceProvider.AddService(music);
        var (theme, coda) = (AudioClip.FromSamples("Theme", new float[480000]), AudioClip.FromSamples("Coda", new float[480000]));
        Timeline.Mark(3, new SetMusicMarker { clip = coda }).Track<MusicTrack>().Add(0, 3, new MusicPlayableAsset { Audio = theme });
        Timeline.Track<CameraFadeTrack>()
            .Add(0, 2, new CameraFadeTimelineClip { cameraFadePlayableBehaviour = { fadeTime = 2f } })
            .Add(3, 4,
                new CameraFadeTimelineClip
                {
                    cameraFadePlayableBehaviour = { fadeTime = 0.5f,
                    FadeType = CameraFadePlayableBehaviour.FadeTypeEnum.Out }
                });
        Timeline.Track<CineShakeTrack>(Set.Add<ImpulseSource>())
            .Add(0, 3, new CineShakeTimelineClip { CineShakePlayableBehaviour = { copyEaseIn = true, copyEaseOut = true } }, easeIn: 0.5,
                easeOut: 1);

        var shake = PlayTo(1).Get<ImpulseSource>()!.Envelope;
        // The envelope comes from the clip's easing: 0.5 s in, 1 s out, and 3 - 0.5 - 1 = 1.5 s
        // between them.
        Assert.Equal((0.5f, 1.5f, 1f), (shake.Attack, shake.Sustain, shake.Decay));
        PauseFor(5);
        Tick();
        // A time beyond 1 s shows that the theme ran on through the pause and was not started
        // afresh.
        Assert.Equal(
            (theme, 1f, true), (music.CurrentAudioSource.Clip, music.CurrentAudioSource.Volume, music.CurrentAudioSource.Time > 1f));
        Finish();
        Assert.Same(coda, music.CurrentAudioSource.Clip);
        // The velocity is one divided by fadeTime: 1 / 2 = 0.5 and 1 / 0.5 = 2. The fade out waits
        // for ever, so the screen stays black after it. Two records in all mean that the pause
        // pushed no fade twice.
        Assert.Equal(
            [(0.5f, 0.01f), (2f, float.PositiveInfinity)], Recorded<FadeToBlackData>().Select(fade => (fade.fadeVelocity, fade.waitTime)));
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 4)]
    public void Every_record_that_clips_push_is_released_and_no_other(bool skipped, int pushed)
    {
        Timeline.Track<EnvironmentFaderTrack>().Add(0, 2, new EnvironmentFaderFadeTimelineClip())
            .Add(2.5, 3, new EnvironmentFaderFadeTimelineClip());
        // The clip is far longer than the cutscene, so its record can only be released by the
        // cutscene's end and not by the clip's.
        Timeline.Track<ThumbnailTrack>(Set.Add(new Camera { Enabled = false })).Add(0, 400, new ThumbnailAsset());
        Timeline.Track<PlaySFXTrack>().Add(0, 2, new PlaySFXAsset { loop = true });

        var handler = PlayTo(1);
        PauseFor(5);
        Tick();
        // Skipping at 1 s keeps the clip at 2.5 s from being reached, hence one record fewer.
        if (skipped) handler.Skip();
        Finish();
        // Releases reach a recorder by id, whatever the kind of record, so this one list covers
        // the fades, the thumbnail and the sounds.
        var stopped = SystemOf<Recorder<SoundData>>().Stopped;
        Assert.Equal(pushed, Recorded<FadeGroupChangeData>().Count + Recorded<ThumbnailDisplayData>().Count + Recorded<SoundData>().Count);
        // Equal counts with and without duplicates mean that no record was released twice.
        Assert.Equal((pushed, pushed), (stopped.Count, stopped.Distinct().Count()));
    }

    [Theory]
    [InlineData(0.98, false)]
    [InlineData(0.99, true)]
    public void A_thumbnail_goes_when_its_clip_is_left_from_ninety_nine_hundredths_on_and_else_when_the_cutscene_ends(double at, bool goes)
    {
        Timeline.Track<ThumbnailTrack>(Set.Add(new Camera { Enabled = false })).Add(0, 1, new ThumbnailAsset());
        var handler = PlayTo(0.5);
        // Moves the director by hand to the exact time, since 0.99 s falls between two ticks.
        handler.Cutscene.Advance(at - handler.Cutscene.Time);
        var stopped = SystemOf<Recorder<ThumbnailDisplayData>>().Stopped;
        // The pause is what leaves the clip. At 0.98 s of its one second the thumbnail remains, at
        // 0.99 s it is released.
        PauseFor(2, meanwhile: () => Assert.Equal(goes, stopped.Count == 1));
        Finish();
        // In both cases there is one release by the end: a thumbnail already gone is not released
        // again.
        Assert.Single(stopped);
    }

    /// <summary>
    /// Text without a marker gives null and not a single paragraph. The marker may be in capitals
    /// and hold spaces, a marker at the end adds no empty paragraph, and a line break is dropped
    /// right after a marker but kept inside a paragraph.
    /// </summary>
    [Theory]
    [InlineData("plain", null)]
    [InlineData("<b>bold</b>", null)]
    [InlineData("A<st>B< ST >C", "A|B|C")]
    [InlineData("A<st>", "A")]
    [InlineData("A\nB<st>C", "A\nB|C")]
    [InlineData("A<st>\nB<st>", "A|B")]
    public void Subtitles_are_cut_at_their_markers(string text, string? parts) =>
        Assert.Equal(parts?.Split('|'), SubtitleTrack.Paragraphs(text));

    [Fact]
    public void Clips_take_the_paragraphs_of_their_text_in_turn_and_follow_the_setting()
    {
        var track = Timeline.Track<SubtitleTrack>(Set.Add<Label>());
        for (var i = 0; i < 3; i++)
        {
            // Three clips share a text of two paragraphs, so the third has none left to show.
            track.Add(i, i + 0.9, new SubtitleTimelineClip { subtitlePlayableBehaviour = { SubtitleText = "One<st>Two" } });
        }

        var label = PlayTo(0.5).Get<Label>()!;
        // Logged by 0.5 s, well before the third clip starts at 2 s.
        AssertLogged("too many clips for subtitle \"One<st>Two\"");
        Assert.Equal(("One", true), (label.Text, label.Enabled));
        Saves.Settings.SetSubtitle(false);
        Tick(50);
        // Turning subtitles off disables the label, yet its text goes on changing with the clips.
        Assert.Equal(("Two", false), (label.Text, label.Enabled));
        Tick(50);
        Assert.Equal("OUT OF BOUND PARAGRAPH", label.Text);
        Tick(50);
        // At 3.5 s no clip is running, and the text is emptied.
        Assert.Equal("", label.Text);
    }

    [Fact]
    public void A_language_chosen_during_a_film_is_shown_from_its_next_subtitle_on()
    {
        var lines = new StringTable { Name = "Film" }.Add("Road", "en", "One<st>Two").Add("Road", "ar", "واحد<st>اثنان");
        Assets.Register(Assets.SettingsFolder + nameof(LocalizationSettings),
            new LocalizationSettings { Locales = [new("en"), new("ar")], Tables = [lines] });
        Localizer.SelectedLocale = new("en");
        var track = Timeline.Track<SubtitleTrack>(Set.Add<Label>());
        for (var i = 0; i < 2; i++)
        {
            // Both clips use one key, so they take its first and second paragraph in whichever
            // language is current.
            track.Add(i, i + 0.9, new SubtitleTimelineClip { subtitlePlayableBehaviour = { localizedSubtitle = new("Film", "Road") } });
        }

        var label = PlayTo(0.5).Get<Label>()!;
        Assert.Equal("One", label.Text);
        Localizer.SelectedLocale = new("ar");
        Tick(10);
        // At 0.7 s the first clip is still running and keeps the language it began with.
        Assert.Equal("One", label.Text);
        Tick(50);
        Assert.Equal("اثنان", label.Text);
    }

    [Fact]
    public void Weights_colours_and_balloons_follow_their_clips()
    {
        var balloon = Set.Child("Balloon").Inactive().Add<CanvasGroup>();
        Timeline.Track<UI_FadingActivationTrack>(balloon)
            .Add(0, 2, new UI_FadingActivationAsset { anchor = Timeline.Expose(Set.Child("Head", (3f, 2f)).Transform) }, easeIn: 2);
        Timeline.Track<PostProcessingTrack>(Set.Add<PostVolume>()).Add(0.5, 2.5, new PostProcessingAsset { finalWeight = 1f });
        Timeline.Track<SpriteColorTrack>(Set.With(new SpriteRenderer())).Add(2, 3, new SpriteColorAsset { color = Color.Black });

        // From here the three variables stand for the parts of the playing copy; balloon was the
        // template's until now.
        var handler = PlayTo(1);
        (balloon, var volume, var sprite) =
            (handler.GetInChildren<CanvasGroup>()!, handler.Get<PostVolume>()!, handler.Get<SpriteRenderer>()!);
        // At 1 s the balloon is halfway through its ease of 2 s, the volume a quarter through its
        // clip (0.5 of 2 s), and the sprite's clip has yet to start.
        AssertNear((0.5f, 0.25f, 1f), (balloon.Alpha, volume.Weight, sprite.Color.r), 0.03f);
        AssertNear((3f, 2f), balloon.Transform.Position);
        Tick(110);
        // At 3.2 s the balloon is switched off, while the volume and the sprite keep the last
        // value their clips gave them.
        Assert.Equal((false, 1f, 0f), (balloon.Object.ActiveSelf, volume.Weight, sprite.Color.r));
    }

    [Fact]
    public void A_full_screen_caption_calls_back_when_its_text_has_gone_and_then_clears()
    {
        var insert = Street.Add(
            new ContextInsert_FullScreen { canvasGroup = Street.Add<CanvasGroup>(), text = Street.Child("Text").Add<CanvasGroup>() });
        var gone = false;
        insert.ShowInsert(0, 1, 1, 1, 3, 0, 1, () => gone = true);
        insert.HoldStill(true);
        Step(100);
        insert.HoldStill(false);
        // The 100 steps held still do not count: the full 350 steps, or 7 s, are still to come
        // after the release.
        Assert.InRange(StepUntil(() => gone), 349, 351);
        Assert.Equal(1f, insert.canvasGroup.Alpha, 0.05f);
        // The callback comes before the caption has cleared, which takes about one second more.
        Step(51);
        Assert.Equal(0f, insert.canvasGroup.Alpha);
    }
}
