using Quintar.Cinematics;
using Quintar.Engine.Cameras;
using Quintar.Engine.Timeline;
using Quintar.Graphs;
using Quintar.Loop;
using Quintar.Tasks;
using Quintar.Visuals;
using static Quintar.Authoring.Behave;
using static Quintar.Cinematics.CutsceneHandler;

namespace Quintar.Content;

/// <summary>A cutscene while it is being authored. Times are seconds from its start.</summary>
sealed partial class Cutscene
{
    /// <summary>A narrated cutscene's set hangs this far above the level, where neither can see the other's sky.</summary>
    const float Loft = 1000f;

    /// <summary>Only a skip, which jumps to the very end, ever lands in so short a last clip.</summary>
    const double LastInstant = 0.002;

    static readonly Var<CutsceneHandler?> Loaded = new("cutscene");

    readonly CinematicDefinition definition;
    readonly SceneObject cameras;
    CameraDirector? screen;

    Cutscene(Level level, string name, double seconds, CutsceneTypeEnum type)
    {
        (Level, Seconds) = (level, seconds);
        Root = level.Library.Template($"cutscenes/{name}").Inactive();
        (Set, cameras, Timeline) = (Root.Child("Objects"), Root.Child("Cameras"), new(Root, seconds));
        Handler = Root.Add(new CutsceneHandler
        {
            cutsceneType = type, cutscene = Timeline.Director, objectsContainer = Set.Transform, camerasContainer = cameras.Transform,
        });
        definition = new() { Name = name, cinematicProvider = new CinematicProvider { cinematicReference = $"cutscenes/{name}" } };
        level.Builder.Pool.GetPoolData<CinematicPoolData>().data.Add(definition);
        Page = FramePicture();
    }

    public Level Level { get; }
    public double Seconds { get; }
    public SceneObject Root { get; }
    public CutsceneHandler Handler { get; }
    public TimelineBuilder Timeline { get; }

    /// <summary>The parent of its actors and scenery. In the level, its coordinates are the level's.</summary>
    public SceneObject Set { get; }

    public ContentLibrary Library => Level.Library;
    public Atlas Atlas => Library.Atlas(Root.Name, 150f);
    public bool IsNarrated => Handler.CutsceneType == CutsceneTypeEnum.NC;

    /// <summary>One that is played in the level itself, by doubles, and leads straight back into play.</summary>
    public static Cutscene InLevel(Level level, string name, double seconds)
    {
        level.HostCutscenesInPlace();
        var cutscene = new Cutscene(level, name, seconds, CutsceneTypeEnum.RTC);
        cutscene.WithdrawFrame(seconds - 1.2);
        return cutscene;
    }

    /// <summary>One on a set of its own, which the player may skip. It hushes the level's music, and begins and ends in the dark.</summary>
    public static Cutscene Narrated(Level level, string name, double seconds)
    {
        level.HostNarratedCutscenes();
        var cutscene = new Cutscene(level, name, seconds, CutsceneTypeEnum.NC);
        var (handler, camera) = (cutscene.Handler, cutscene.cameras.Child("Camera").Films(Ink.Night));
        cutscene.Root.At((0f, Loft));
        (handler._camera, cutscene.screen) = (camera, camera.Get<CameraDirector>());
        (handler._fadeGameplaySound, handler._fadeSFX) = (true, false);
        cutscene.Fade(0, CameraFadePlayableBehaviour.FadeTypeEnum.In, 1f).EndsInTheDark();
        return cutscene;
    }

    /// <summary>Goes down to the curtain's dark over its last second, and is dark at its very end, where a skip lands.</summary>
    void EndsInTheDark()
    {
        Fade(Seconds - 1.1, CameraFadePlayableBehaviour.FadeTypeEnum.Out, 0.9f, until: Seconds);
        Fades.Add(Seconds - LastInstant, Seconds, new CameraFixedFadeTimelineClip
        {
            cameraFixedFadeBehaviour = { targetAlpha = 1f, color = Curtain.Colour },
        });
    }

    /// <summary>
    /// Stops play, shows the cutscene and its card, if it has one, and gives play back. A narrated one leaves the curtain closed, and
    /// its music playing.
    /// </summary>
    public Tree Play() => Sequence(
        new StackNewGameLoopMode { gameLoopMode = IsNarrated ? GameLoopMode.NC : GameLoopMode.RTC },
        IsNarrated ? Race(Curtain.Close(), Do(Music.CrossFade(null, speed: 3f), Wait(20))) : Succeed(),
        new LoadCinematic { cinematicDefinition = definition, threadPriority = LoadPriority.High, outCutsceneHandler = Loaded },
        new PlayCinematic { cutsceneHandler = Loaded },
        // Dark at its end, a film in the level hands the dark to the curtain at once, which the card then lies over. The curtain may
        // be closed already, when its closing ends at once; either way it is left closed.
        !endsOnCard ? Succeed() : IsNarrated ? Level.ShowCard()
            : Sequence(Race(Curtain.Close(at: Curtain.AtOnce), Do(Wait(2))), Level.ShowCard()),
        new PopGameLoopMode());

    /// <summary>Scenery for a narrated cutscene, round the origin of its set.</summary>
    public Landscape Landscape(Palette palette, float left, float right, int seed)
    {
        var land = new Landscape(Root.Scene, Atlas, palette, left, right, seed);
        land.Root.Transform.SetParent(Set.Transform, keepWorldPose: false);
        return land;
    }

    /// <summary>Moves the camera, in so many seconds, to look at a point. At a zoom of 2 people are twice as tall as in play.</summary>
    public Cutscene Look(double at, Vector2 point, float zoom = 1f, double taking = 0)
    {
        var shot = cameras.Child("Shot", (point.x, point.y, -View.Distance / zoom))
            .With(new CamRig2DAspectRatioAdapter
            {
                baseFOV = View.FieldOfView,
                ResizeMethod = CamRig2DAspectRatioAdapter.ResizeMethodEnum.FOV,
            })
            .Add(new VirtualCamera { FieldOfView = View.FieldOfView, Priority = int.MinValue });
        if (Timeline.Track<CameraTrack>(screen).Clips is [.., var before]) before.Duration = at + taking - before.Start;
        Timeline.Shot(shot, at, Seconds, easeIn: taking, screen: screen);
        return this;
    }

    /// <summary>Eases the last shot into the playing camera's, from then until the end.</summary>
    public Cutscene ReturnCamera(double at)
    {
        Timeline.Track<CameraTrack>(screen).Clips[^1].EaseOut = Seconds - at;
        return this;
    }

    public Cutscene Shake(double at, double seconds, float strength)
    {
        var source = Set.Get<ImpulseSource>() ?? Set.Add(new ImpulseSource { Radius = 2f * Loft });
        var shake = new CineShakePlayableBehaviour
        {
            noiseSettings = new() { Amplitude = Vector2.One * strength }, copyEaseIn = true, copyEaseOut = true,
        };
        Timeline.Track<CineShakeTrack>(source)
            .Add(at, at + seconds, new CineShakeTimelineClip { CineShakePlayableBehaviour = shake }, 0.05, seconds * 0.8);
        return this;
    }

    public Cutscene Score(double at, string piece)
    {
        Timeline.Track<MusicTrack>().Add(at, at + 1, new MusicPlayableAsset { Audio = Music.Book[piece].Clip });
        return this;
    }

    /// <summary>Cross-fades to another piece.</summary>
    public Cutscene ScoreTurnsTo(double at, string piece, float speed)
    {
        Timeline.Mark(at, new SetMusicMarker { clip = Music.Book[piece].Clip, fadeSpeed = speed });
        return this;
    }

    /// <summary>It is heard from nowhere, since the listener stays with the hero and not with the camera.</summary>
    public Cutscene Sound(Sfx effect, params IEnumerable<double> moments)
    {
        var sound = Library.Once($"flat {effect}", () => SoundEffects.Of(effect.Clip(), Mix.FlatSource));
        foreach (var at in moments) Timeline.Track<PlaySFXTrack>(Set.Transform).Add(at, at + 0.2, new PlaySFXAsset { sfxToPlay = sound });
        return this;
    }

    CameraFadeTrack Fades => Timeline.Track<CameraFadeTrack>(Root.GetOrAdd<CameraFade>());

    Cutscene Fade(double at, CameraFadePlayableBehaviour.FadeTypeEnum type, float seconds, double? until = null)
    {
        Fades.Add(at, until ?? at + seconds,
            new CameraFadeTimelineClip { cameraFadePlayableBehaviour = { FadeType = type, fadeTime = seconds } });
        return this;
    }
}
