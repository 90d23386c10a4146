using Quintar.World;

namespace Quintar.Levels;

/// <summary>Whom an entry of a checkpoint is about: the object of that tag name or, without a name, all that carry those tags.</summary>
public abstract class EntityInfo
{
    [Authored] public string entityID = "";
    [Authored] public List<SerializableEnum> entityTagTypes = [];

    public List<SceneObject> Select(GameLoop gameLoop)
    {
        if (!gameLoop.GetData<TagBuffer>(out var tags)) return [];
        if (entityID != "") return tags.GetFirstGameObjectTagWithName(entityID) is { } named ? [named.Object] : [];
        return entityTagTypes.Count == 0 ? [] : [.. tags.allTags.Where(tag => tag.HasMinimumTags(entityTagTypes))
            .Select(tag => tag.Object)];
    }
}
