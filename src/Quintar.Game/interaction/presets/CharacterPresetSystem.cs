using Quintar.Engine.Physics;
using Quintar.Graphs;
using Quintar.Movement;

namespace Quintar.Interaction;

/// <summary>Keeps a preset on the character that the object is, or is part of, for as long as the record lives.</summary>
public record struct AddCharacterPresetData(SceneObject obj, CharacterPreset characterPreset) : IData;

public sealed class CharacterPresetSystem : ISystem, IProcessingSystem<AddCharacterPresetData>
{
    public AbstractProcessingSystem system { get; } = new System_AddCharacterPresetData();

    sealed class System_AddCharacterPresetData : RecordProcessor<AddCharacterPresetData>
    {
        readonly Dictionary<int, (CharacterPresetListener Listener, CharacterPreset Preset)> putOnCharacterPresets = [];

        public override void StopProcessing(GameLoop gameLoop, int dataID)
        {
            if (putOnCharacterPresets.Remove(dataID, out var worn)) worn.Listener.OrNull()?.Remove(worn.Preset, gameLoop);
        }

        protected override void Take(GameLoop gameLoop, int id, AddCharacterPresetData record)
        {
            if (record.obj.GetInParents<CharacterPresetListener>() is { } listener &&
                putOnCharacterPresets.TryAdd(id, (listener, record.characterPreset)))
                listener.Add(record.characterPreset, gameLoop);
        }
    }
}

/// <summary>Keeps a preset on a character for as long as it runs.</summary>
public sealed class AddCharacterPreset : HeldRecordAction<AddCharacterPresetData>
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<CharacterPreset> characterPreset = new();

    protected override AddCharacterPresetData MakeRecord(GameLoop gameLoop) => new(target.value, characterPreset.value);
}

/// <summary>A trigger area that keeps a preset on a character while any of its colliders is inside.</summary>
public sealed class CharacterPresetZone : Behaviour, IInitializable, ITriggerListener
{
    [Authored] internal CharacterPreset _characterPreset = null!;

    readonly Dictionary<Collider, int> dataToColliders = [];
    GameLoop? _gameLoop;

    public void Initialize(GameLoop gameLoop) => _gameLoop = gameLoop;

    public void OnTriggerEntered(Collider other)
    {
        if (_gameLoop is not null && !dataToColliders.ContainsKey(other))
            dataToColliders[other] = _gameLoop.AddData(new AddCharacterPresetData(other.Object, _characterPreset));
    }

    public void OnTriggerExited(Collider other)
    {
        if (dataToColliders.Remove(other, out var id)) _gameLoop?.StopProcessing(id);
    }
}
