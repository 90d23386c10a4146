using Quintar.Audio;
using Quintar.Engine.Audio;
using Quintar.Graphs;
using Quintar.Tasks;
using Quintar.Visuals;
using static Quintar.Authoring.Behave;
using WeightedSound = Quintar.Audio.MultipleGlobalRandomizedSoundProvider.WeightedSound;

namespace Quintar.Content;

/// <summary>Effects as definitions for components and records, and as actions for graphs.</summary>
static class SoundEffects
{
    /// <summary>A level can start while the one before is still being faded out, and a sound asked for meanwhile is lost.</summary>
    const int TicksOfLastLevelsFade = 55;

    static readonly SoundBook Book = new("content/sound/effects.txt", Source.Text("sound/effects.txt"));
    static readonly Dictionary<Sfx, SoundDefinition> Definitions = Enum.GetValues<Sfx>().ToDictionary(effect => effect, Define);

    /// <summary>
    /// For a person: steps, with the sound of any <see cref="Level.Surface"/> underfoot, and the rustle of their clothes.
    /// </summary>
    public static readonly Script Footfalls = new("Footfalls", AllOf(Steps(Sfx.Step), new PlaySoundOnAnimationEvent
    {
        target = Own<SkeletonAnimatorCoordinator>(), animationEvent = AnimationEvent.MOVE, soundDefinition = Sfx.Cloth.Definition(),
    }));

    public static readonly Script Pawfalls = new("Pawfalls", Steps(Sfx.Paw));

    public static SoundDefinition Definition(this Sfx effect) => Definitions[effect];

    /// <summary>Its first take, for a source of one's own. Give that source a group of the <see cref="Mix"/>.</summary>
    public static AudioClip Clip(this Sfx effect) => Book[$"{effect}"].Clip;

    /// <summary>Starts it on the graph's owner, or on another object, and ends at once.</summary>
    public static ActionTask Play(this Sfx effect, Var<SceneObject>? on = null) => new PlayOneShotSoundOnTarget
    {
        target = on ?? Self, soundDefinition = effect.Definition(), onlyPlayIfOnSameLayerThanPlayer = SourceOf(effect) == Mix.PlacedSource,
    };

    /// <summary>The same, with everything else hushed while it sounds. Only one may at a time.</summary>
    public static ActionTask PlayAlone(this Sfx effect) => new PlayOneShotSoundOnTarget
    {
        target = Self,
        soundDefinition = effect.Definition(),
        fadeSoundHelper = new()
        {
            fadeSound = true, fadeSFX = true, fadeMusic = true, fadeVolume = 0.25f, fadeInDuration = 0.2f, fadeInDurationBeforeSound = 0.1f,
            fadeOutDuration = 1f, fadeOutDurationAfterSound = 0.3f,
        },
    };

    /// <summary>Loops it for as long as the action runs, which is until something else ends it: race it.</summary>
    public static ActionTask Loop(this Sfx effect, Var<SceneObject>? on = null) =>
        new PlayContinuousSoundOnTarget { target = on ?? Self, soundDefinition = effect.Definition() };

    /// <summary>Plays it after every so many seconds of silence, for as long as the action runs.</summary>
    public static ActionTask Every(this Sfx effect, float seconds, Var<SceneObject>? on = null) =>
        new PlayFrequencedSoundOnTarget { target = on ?? Self, soundDefinition = effect.Definition(), deltaTime = seconds };

    /// <summary>Has an object loop a sound for as long as it is active.</summary>
    public static SceneObject Hums(this SceneObject owner, Sfx effect) =>
        owner.Run(new Script($"Hum of {effect}", Do(Wait(TicksOfLastLevelsFade), effect.Loop())));

    /// <summary>Always the same clip, which fades at so much volume a second when it is stopped.</summary>
    public static SoundDefinition Of(AudioClip clip, SceneObject source, float fadeOut = 3f) => new()
    {
        Name = clip.Name, audioSourcePrefab = source, soundProvider = new SoundProvider { audioClip = clip, fadeOutVelocity = fadeOut },
    };

    static SceneObject SourceOf(Sfx effect) => effect switch
    {
        < Sfx.Success => Mix.InterfaceSource,
        < Sfx.Step or Sfx.Heartbeat or Sfx.FarGuns or Sfx.FarThunder or Sfx.FarBell or (>= Sfx.Bell1 and <= Sfx.Bell8) => Mix.FlatSource,
        Sfx.AlarmWhistle or Sfx.Siren or Sfx.Shot or Sfx.Volley or Sfx.Cannon or Sfx.BombFall or Sfx.Bomb or Sfx.Thunder or Sfx.FlyBy
            or Sfx.Foghorn or Sfx.GreatBell or Sfx.Firework or Sfx.Crumble or Sfx.Cheer => Mix.LoudSource,
        _ => Mix.PlacedSource,
    };

    // What has several takes is also played a little higher or lower each time. What has one may be in tune with the music.
    static SoundDefinition Define(Sfx effect)
    {
        var piece = Book[$"{effect}"];
        var varies = piece.Takes.Count > 1;
        var (fadeIn, fadeOut) = piece.Loops ? (8f, 5f) : (-1f, 10f);
        return new()
        {
            Name = piece.Name,
            audioSourcePrefab = SourceOf(effect),
            soundProvider = new MultipleGlobalRandomizedSoundProvider
            {
                sounds = [.. piece.Takes.Select(take => new WeightedSound { audioClip = take, weight = 1f })],
                volume = (varies ? 0.85f : 1f, 1f),
                pitch = varies ? (0.95f, 1.05f) : Vector2.One,
                fadeInVelocity = (fadeIn, fadeIn),
                fadeOutVelocity = (fadeOut, fadeOut),
            },
        };
    }

    static ActionTask Steps(Sfx step) => new PlaySoundWithZoneOverrideOnAnimationEvent
    {
        target = Own<SkeletonAnimatorCoordinator>(), animationEvent = AnimationEvent.FOOT_STEP, zoneEffectType = ZoneEffectType.FOOTSTEP,
        soundDefinition = step.Definition(),
    };
}
