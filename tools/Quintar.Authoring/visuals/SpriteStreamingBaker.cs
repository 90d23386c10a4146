using Quintar.Engine.Rendering;
using Quintar.Visuals;

namespace Quintar.Authoring;

/// <summary>Takes the sprites out of scenery, gives them addresses, and lists them for the level to load behind its start.</summary>
public sealed class SpriteStreamingBaker(ContentLibrary library)
{
    readonly Dictionary<Sprite, AssetReference> addresses = [];

    public void Bake(SceneObject scenery)
    {
        var data = scenery.Scene.Stored<ViewSystem.RendererData>() ?? scenery.Scene.Store(new ViewSystem.RendererData());
        foreach (var renderer in scenery.GetAllInChildren<SpriteRenderer>(includeInactive: true))
        {
            if (renderer.Sprite is not { } sprite) continue;
            data.atlasedSprites.Add(new(renderer, AddressOf(sprite), renderer.Transform.Position.Length));
            renderer.Sprite = null;
        }

        // Loads finish in the order in which they start, and levels start at their origin.
        data.atlasedSprites = [.. data.atlasedSprites.OrderBy(entry => entry.distanceToInitialPosition)];
    }

    AssetReference AddressOf(Sprite sprite)
    {
        if (addresses.TryGetValue(sprite, out var known)) return known;
        var address = $"sprites/{addresses.Count} {sprite.Name}";
        library.Add(address, sprite);
        return addresses[sprite] = address;
    }
}

public static class SpriteStreaming
{
    /// <summary>Has the sprites on and below an object, by the time that content is compiled, arrive in the background.</summary>
    public static void Streams(this ContentLibrary library, SceneObject scenery) =>
        library.Finally(() => library.Once(nameof(SpriteStreamingBaker), () => new SpriteStreamingBaker(library)).Bake(scenery));
}
