using Quintar.Engine.Audio;

namespace Quintar.Audio;

/// <summary>A level's music as phases that follow the story.</summary>
public sealed class EvolutionaryMusicDefinition : Asset
{
    [Authored] public SceneObject audioSourcePrefab = null!;
    [Authored] public List<EvolutionarySound> evolutionaryMusic = [];
}

/// <summary>One phase: an intro that plays once, then a clip that loops.</summary>
public sealed class EvolutionarySound
{
    [Authored] public string phaseName = "";
    [Authored] public AudioClip? preAudioClip, audioClip;
    [Authored] public float volume = 1f;

    /// <summary>Its volume by seconds once the next phase has taken over: not a factor, and it must end at 0.</summary>
    [Authored] public Curve fadeOut = Curve.EaseInOut(0f, 1f, 0.5f, 0f);
}
