using Quintar.Audio;
using Quintar.Engine.Audio;
using Quintar.Levels;
using Quintar.Loop;

namespace Quintar.Content;

/// <summary>
/// The game's one mixer, and the pooled sources that feed it. The settings and the pause each have groups of their own, so that
/// neither undoes the other. Fades find their sounds by "SFX" and "Music" in a group's name.
/// </summary>
static class Mix
{
    public static readonly AudioMixer Mixer = new() { Name = "Mixer" };

    static readonly MixerGroup Score = Group("Score", null, GameLoop.MUSIC_AUDIO_MIXER_VOLUME_PROPERTY);
    static readonly MixerGroup Gameplay = Group("Gameplay", null, "Volume_Gameplay");
    static readonly MixerGroup World = Group("World", Gameplay, GameLoop.SFX_AUDIO_MIXER_VOLUME_PROPERTY);

    // Silenced by the pause.
    public static readonly MixerGroup Music = Group("Music", Score, "Volume_Music");
    public static readonly MixerGroup Effects = Group("SFX", World);
    public static readonly MixerGroup Ambience = Group("SFX_Ambience", World);
    public static readonly MixerGroup Voice =
        Group("Voice", Group("Voices", null, "Volume_Master_Vo"), GameLoop.VO_AUDIO_MIXER_VOLUME_PROPERTY);

    // Heard during it.
    public static readonly MixerGroup MenuMusic = Group("Menu", Score);
    public static readonly MixerGroup Interface = Group("Interface", null, GameLoop.UI_SFX_AUDIO_MIXER_VOLUME_PROPERTY);

    public static readonly MixerSnapshot Open = new() { Name = "Open" };
    public static readonly MixerSnapshot Sheltered = new MixerSnapshot { Name = "Sheltered" }.With(Ambience.Name, -5f, 1200f);
    public static readonly MixerSnapshot Stunned =
        new MixerSnapshot { Name = "Stunned" }.With(World.Name, 0f, 600f).With(Music.Name, 0f, 600f);

    public static readonly SceneObject PlacedSource =
        Source("Placed", new() { Group = Effects, SpatialBlend = 1f, MinDistance = 6f, MaxDistance = 20f });
    public static readonly SceneObject LoudSource =
        Source("Loud", new() { Group = Effects, SpatialBlend = 0.8f, MinDistance = 12f, MaxDistance = 70f });
    public static readonly SceneObject FlatSource = Source("Flat", new() { Group = Effects });
    public static readonly SceneObject InterfaceSource = Source("Interface", new() { Group = Interface });
    public static readonly SceneObject VoiceSource = Source("Voice", new() { Group = Voice });
    public static readonly SceneObject MusicSource = Source("Music", new() { Group = Music });

    /// <summary>A zone fades in from the volume that its source has, so ambiences keep to sources that are left silent.</summary>
    public static readonly SceneObject AmbienceSource = Source("Ambience", new() { Group = Ambience, Volume = 0f });

    static Mix()
    {
        Mixer.Expose("LowPass", Gameplay, MixerSetting.LowPassHz);
        Mixer.Snapshots.AddRange([Open, Sheltered, Stunned]);
    }

    /// <summary>Adds the mixer, its sources and every effect. Call it first: sounds are rendered while the rest is described.</summary>
    public static void Describe(ContentLibrary library)
    {
        library.Settings(Mixer);
        SceneObject[] sources = [PlacedSource, LoudSource, FlatSource, InterfaceSource, VoiceSource, MusicSource, AmbienceSource];
        foreach (var source in sources) library.Template(AddressOf(source), source, PoolSystem.TemplateLabel);
        foreach (var effect in Enum.GetValues<Sfx>()) library.Add($"sound/effects/{effect}", effect.Definition());
        foreach (var piece in Content.Music.Book.Pieces) library.Add($"sound/music/{piece.Name}", piece.Clip);
    }

    /// <summary>Gives the objects that outlive every level an ear, and the two sources of the main music.</summary>
    public static void Describe(ContentLibrary library, Root boot)
    {
        var persistent = library.Templates[PackageBuilding.MusicAddress];
        AudioSource Deck(string name) => persistent.Child(name).Add(new AudioSource { Group = Music, Volume = 0f });
        persistent.Serving(new MainMusic { _currentAudioSource = Deck("First"), _previousAudioSource = Deck("Second") });
        persistent.Child("Listener").With(new VqAudioListener()).Serving(new AudioListener());
        boot.gameLoop.audioMixer = Mixer;
    }

    public static string AddressOf(SceneObject source) => $"sound/sources/{source.Name}";

    static SceneObject Source(string name, AudioSource source) => SceneBuilding.Loose($"P_Sound_{name}").With(source).Inactive();

    static MixerGroup Group(string name, MixerGroup? parent, string? volume = null)
    {
        var group = Mixer.AddGroup(name, parent);
        if (volume is not null) Mixer.Expose(volume, group);
        return group;
    }
}
