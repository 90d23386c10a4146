using Quintar.World;

namespace Quintar.Authoring;

/// <summary>Lists a scene's tags for the tag system, which does not search level scenes for them.</summary>
public sealed class TagBaker : IBaker
{
    public void Bake(Scene scene)
    {
        if (scene.FindAll<GameObjectTag>(includeInactive: true) is [_, ..] tags)
            scene.Store(new GameObjectTagSystem.GameObjectTagData { gameObjectTags = [.. tags] });
    }
}
