namespace Quintar.Interaction;

/// <summary>A component, beside the listener, that carries out one kind of override.</summary>
public interface ICharacterPresetElement
{
    /// <summary>Called at every change, with all that is on the character now.</summary>
    void Apply(RuntimeCharacterPreset preset, GameLoop gameLoop);
}

/// <summary>Lets presets be put on a character. Each change applies the merged whole anew, over the character's own defaults.</summary>
public sealed class CharacterPresetListener : Behaviour, IInitializable
{
    readonly List<ICharacterPresetElement> characterPresetElements = [];
    readonly CharacterPresetBuffer characterPresetBuffer = new();

    public void Initialize(GameLoop gameLoop) => GetAll(characterPresetElements);

    public void Add(CharacterPreset preset, GameLoop gameLoop)
    {
        characterPresetBuffer.Add(preset);
        Apply(characterPresetBuffer.CurrentCharacterPreset, gameLoop);
    }

    public void Remove(CharacterPreset preset, GameLoop gameLoop)
    {
        characterPresetBuffer.Remove(preset);
        Apply(characterPresetBuffer.CurrentCharacterPreset, gameLoop);
    }

    public void Apply(RuntimeCharacterPreset preset, GameLoop gameLoop)
    {
        foreach (var element in characterPresetElements) element.Apply(preset, gameLoop);
    }
}
