namespace Quintar.World;

/// <summary>A request to replace the values of the nearest tag on or above the target. The tag keeps the list.</summary>
public record struct ChangeGameObjectTagData(SceneObject target, List<Enum> tags) : IData;

/// <summary>Keeps a level's <see cref="TagBuffer"/> in step with its objects.</summary>
public sealed class GameObjectTagSystem : ISystem, IDataProvider1<TagBuffer>,
    IOnInstantiateGameObjectHandler, IInSceneDataHolderHandler, IProcessingSystem<ChangeGameObjectTagData>
{
    readonly TagBuffer tagBuffer = new();
    readonly List<GameObjectTag> _tags = [];

    public GameObjectTagSystem() => system = new System_ChangeTagData(tagBuffer);

    public AbstractProcessingSystem system { get; }

    public bool GetData(out TagBuffer data)
    {
        data = tagBuffer;
        return true;
    }

    public void Handle(InSceneDataHolder holder)
    {
        if (holder.GetData<GameObjectTagData>(out var baked)) Cache(baked.gameObjectTags);
    }

    public void HandleSystemScene(Scene scene) => Cache(scene.FindAll(includeInactive: true, _tags));
    public void OnInstantiate(GameLoop gameLoop, SceneObject gameObject) =>
        Cache(gameObject.GetAllInChildren(includeInactive: true, _tags));

    public void OnDestroy(GameLoop gameLoop, SceneObject gameObject)
    {
        foreach (var tag in gameObject.GetAllInChildren(includeInactive: true, _tags))
        {
            tagBuffer.allTags.Remove(tag);
            if (tagBuffer.GetFirstGameObjectTagWithName(tag.tagName) == tag) tagBuffer.tagNames.Remove(tag.tagName);
            tagBuffer.RemoveValues(tag);
        }
    }

    public void Cache(IReadOnlyList<GameObjectTag> tags)
    {
        for (var i = 0; i < tags.Count; i++) Cache(tags[i]);
    }

    public void Cache(GameObjectTag tag)
    {
        tagBuffer.allTags.Add(tag);
        tag.Initialize();
        tag.CacheTags();
        if (tag.tagName.Length > 0) tagBuffer.tagNames[tag.tagName] = tag;
        tagBuffer.AddValues(tag);
        if (tag._gameObjectTypes.Exists(static entry => entry.@enum is null))
            Log.Error($"[Tech] The tag of {tag.Object.Name} holds an entry without a type; the asset needs to be re-imported", tag.Object);
    }

    /// <summary>The tags of one level scene, listed when it is built so that loading need not search for them.</summary>
    public sealed class GameObjectTagData : InSceneDataHolder.IInSceneData
    {
        [Authored] public GameObjectTag[] gameObjectTags = [];
    }

    sealed class System_ChangeTagData(TagBuffer tagBuffer) : AbstractProcessingSystem1<ChangeGameObjectTagData>
    {
        readonly List<GameObjectTag> _cacheGameObjectTags = [];

        // The callbacks wait for the whole batch, so that each sees all of this tick's changes.
        public override void ProcessData(GameLoop gameLoop, List<(int id, ChangeGameObjectTagData data)> data)
        {
            _cacheGameObjectTags.Clear();
            foreach (var (_, (target, values)) in data)
            {
                if (target.GetInParents<GameObjectTag>(includeInactive: true) is not { } tag) continue;
                tagBuffer.RemoveValues(tag);
                tag.Set(values);
                tagBuffer.AddValues(tag);
                _cacheGameObjectTags.Add(tag);
            }
            foreach (var tag in _cacheGameObjectTags) tagBuffer.CallChangeTag(gameLoop, tag.Object);
        }

    }
}
