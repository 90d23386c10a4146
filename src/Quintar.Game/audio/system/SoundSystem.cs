/*
 * Ties the sound processors to the game loop and holds the state they share. The loop reaches a
 * processor through the interface property for its record type, and the processor works back on
 * the tables and helpers here. Initialize has to run before the listener, the main music and the
 * level transition are known. From then on records start, change or stop sounds, and UpdateView
 * moves them along and returns their sources. Sound choice, audibility and range are decided at
 * the end, for all the processors alike.
 */
using Quintar.Engine.Audio;
using Quintar.Interaction;
using Quintar.Levels;

namespace Quintar.Audio;

/// <summary>
/// The one owner of a level's sounds: plays records on pooled sources, and gives each source back when its sound is over.
/// </summary>
public sealed partial class SoundSystem : ISystem, IPreloader, IInitializable, IViewSystem, IOnInstantiateGameObjectHandler, IMemoryHandler,
    IProcessingSystem<SoundData>, IProcessingSystem<FrequencedSoundData>, IProcessingSystem<PositionSoundData>,
    IProcessingSystem<RegisterAudioBoxSoundPlayingData>, IProcessingSystem<RemoveAudioBoxSoundPlayingData>,
    IProcessingSystem<UpdateAudioBoxSoundPlayingData>, IProcessingSystem<FadeAllSoundData>, IProcessingSystem<AddReverbZoneData>,
    IProcessingSystem<RegisterSpatializeSound>, IProcessingSystem<RemoveSpatializeSound>, IProcessingSystem<ChangeLayerData>,
    IProcessingSystem<RegisterEvolutionaryMusic>, IProcessingSystem<UnregisterEvolutionaryMusic>, IProcessingSystem<IsolateSoundData>,
    IProcessingSystem<EndCineData>, IProcessingSystem<PauseData>, IDataProvider1<AudioBoxSoundCurrentlyPlayedData>
{
    /// <summary>A clip of this name stands for silence: no source is taken for it.</summary>
    public const string VoidClipName = "SFX_Void";

    /// <summary>
    /// These three hold the sounds in play, keyed by data id. Release clears an id from the first
    /// two, while a repeat outlives its source and keeps its entry.
    /// </summary>
    internal readonly SoundSystemSubSystemSoundData objectSounds;
    internal readonly SoundSystemSubSystemPositionSoundData placedSounds;
    internal readonly SoundSystemSubSystemFrequencedSoundData repeats;
    internal readonly SoundSystemSubSystemIsolateSound isolation;
    readonly SoundSystemSubSystemFadeAllSoundData fades;
    readonly SoundSystemSubSystemPauseData pause;
    readonly SoundSystemSubSystemRegisterAudioBoxSoundPlaying zoneRegistrations = new();
    readonly SoundSystemSubSystemRemoveAudioBoxSoundPlaying zoneRemovals = new();
    readonly SoundSystemSubSystemUpdateAudioBoxSoundPlayingData zoneUpdates = new();

    /// <summary>
    /// A set, so registering the same music twice counts once. Group fades read it to find the
    /// music to lower.
    /// </summary>
    internal readonly HashSet<EvolutionaryMusic> playingEvolutionaryMusic = [];
    internal readonly AudioBoxSoundCurrentlyPlayedData audioBoxSoundDefinitionBeingPlayedData = new();
    /// <summary>
    /// Requests in order of arrival. An END replaces the first, so a lowered group keeps its entry
    /// here until it is raised.
    /// </summary>
    internal readonly List<FadeAllSoundData> fadeAllSoundsData = [];
    /// <summary>
    /// Full volumes of the sources being scaled. The key is the data id, or a made-up one for
    /// sources that have none.
    /// </summary>
    internal readonly Dictionary<int, DuckedSound> soundToFade = [];
    internal readonly List<SceneObject> reverbZones = [];
    internal MainMusic? mainMusic;

    AudioListener? _audioListener;
    VqAudioListener? characterListener;
    IsolatedMusicLevelTransition? levelTransition;

    /// <summary>
    /// These processors need this instance, which a field initializer cannot refer to, so they are
    /// made here.
    /// </summary>
    public SoundSystem() =>
        (objectSounds, placedSounds, repeats, isolation, fades, pause) = (new(this), new(this), new(this), new(this), new(this), new(this));

    AbstractProcessingSystem IProcessingSystem<SoundData>.system => objectSounds;
    AbstractProcessingSystem IProcessingSystem<FrequencedSoundData>.system => repeats;
    AbstractProcessingSystem IProcessingSystem<PositionSoundData>.system => placedSounds;
    AbstractProcessingSystem IProcessingSystem<RegisterAudioBoxSoundPlayingData>.system => zoneRegistrations;
    AbstractProcessingSystem IProcessingSystem<RemoveAudioBoxSoundPlayingData>.system => zoneRemovals;
    AbstractProcessingSystem IProcessingSystem<UpdateAudioBoxSoundPlayingData>.system => zoneUpdates;
    AbstractProcessingSystem IProcessingSystem<FadeAllSoundData>.system => fades;
    AbstractProcessingSystem IProcessingSystem<IsolateSoundData>.system => isolation;
    AbstractProcessingSystem IProcessingSystem<PauseData>.system => pause;
    /// <summary>
    /// Made at the first request and kept, so each later request gets the same instance. The
    /// properties above return fields because other code here reads those processors.
    /// </summary>
    AbstractProcessingSystem IProcessingSystem<EndCineData>.system => field ??= new SoundSystemSubSystemEndCineData(this);
    /// <summary>
    /// It must stay the same instance, as it remembers the layer entered last.
    /// </summary>
    AbstractProcessingSystem IProcessingSystem<ChangeLayerData>.system => field ??= new SoundSystemSubSystemChangeLayerData(this);
    AbstractProcessingSystem IProcessingSystem<AddReverbZoneData>.system => field ??= new SoundSystemSubSystemAddReverbZoneData(this);
    AbstractProcessingSystem IProcessingSystem<RegisterSpatializeSound>.system =>
        field ??= new SoundSystemSubSystemRegisterSpatializeSound(this);
    AbstractProcessingSystem IProcessingSystem<RemoveSpatializeSound>.system =>
        field ??= new SoundSystemSubSystemRemoveSpatializeSound(this);

    AbstractProcessingSystem IProcessingSystem<RegisterEvolutionaryMusic>.system =>
        field ??= new SoundSystemSubSystemRegisterEvolutionaryMusic(this);

    AbstractProcessingSystem IProcessingSystem<UnregisterEvolutionaryMusic>.system =>
        field ??= new SoundSystemSubSystemUnregisterEvolutionaryMusic(this);

    /// <summary>The level is being faded out. Sounds asked for meanwhile are lost, not delayed.</summary>
    internal bool IsLeavingLevel => levelTransition.OrNull()?.hasControl ?? false;

    /// <summary>
    /// Without a listener, distances are measured from the world's origin.
    /// </summary>
    Vector3 ListenerPosition => _audioListener.OrNull()?.Transform.Position ?? Vector3.Zero;
    SceneObject? MainCharacter => characterListener?.MainCharacter.OrNull();

    public void Initialize(GameLoop gameLoop)
    {
        mainMusic = ServiceProvider.GetService<MainMusic>();
        levelTransition = ServiceProvider.GetService<IsolatedMusicLevelTransition>();
        _audioListener = ServiceProvider.GetService<AudioListener>();
        // The character is found through this component. Without it MainCharacter is null, so
        // every scene counts as audible and the reverb zones are not switched.
        characterListener = _audioListener?.Get<VqAudioListener>();
    }

    public bool GetData(out AudioBoxSoundCurrentlyPlayedData data)
    {
        // The caller gets the live object and not a copy, so it sees later changes.
        data = audioBoxSoundDefinitionBeingPlayedData;
        return true;
    }

    /// <summary>Draws the sound that a definition has for an entity, and sees to it that its samples are loaded.</summary>
    public static bool TryGetSound(GameLoop gameLoop, SoundDefinition? definition, string? entityID, out Sound sound)
    {
        // The out value has to be set before the test below, which can return before anything is
        // drawn.
        sound = default;
        if (definition is null || !definition.GetSound(entityID, out sound) || sound.audioClip?.Name == VoidClipName) return false;
        // Clips that are not preloaded are loaded here at the latest, before a source is given
        // one.
        if (sound.audioClip is { PreloadAudioData: false } clip) clip.Load();
        return true;
    }

    /// <summary>
    /// Without a scene name or a character there is nothing to compare, and the sound is heard.
    /// With the character in Cave, a sound of Village gets volume 0 but still takes a source, so
    /// that a change of layer can raise it.
    /// </summary>
    internal bool IsAudible(string? sceneName) =>
        string.IsNullOrEmpty(sceneName) || MainCharacter is not { } character || character.Scene.Name == sceneName;

    /// <summary>
    /// Squares are compared, which spares a square root. With a MaxDistance of 20, a distance of 21
    /// gives 441 &gt; 400 and is out, while exactly 20 is still in range.
    /// </summary>
    internal bool IsOutOfRange(AudioSource template, Vector3 position) =>
        (position - ListenerPosition).LengthSquared > template.MaxDistance * template.MaxDistance;
}
