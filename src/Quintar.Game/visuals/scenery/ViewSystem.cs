/*
 * Fills a scene's sprite renderers as their sprites arrive. BackgroundLoad merges the atlased and
 * the plain entries into one list, and PreloadSprite starts all their loads in one pass without
 * waiting for them. Each load calls Fill when it completes. The handles stay in one list shared by
 * all scenes, for ReleaseMemory to release.
 */
using System.Collections;
using Quintar.Engine.Rendering;

namespace Quintar.Visuals;

/// <summary>Loads, behind the running level, the sprites that its scenes were stored without.</summary>
public sealed class ViewSystem : ISystem, IBackgroundLoader, IMemoryHandler
{
    readonly List<LoadHandle?> asyncOperations = [];
    int _asyncArrayIndex;

    /// <summary>Cuts a list short, or pads it.</summary>
    public static void Resize<T>(List<T> list, int size, T fill = default!)
    {
        // Five entries cut to three lose the last two; three grown to five gain two fills. An
        // equal size adds nothing.
        if (size < list.Count) list.RemoveRange(size, list.Count - size);
        else list.AddRange(Enumerable.Repeat(fill, size - list.Count));
    }

    public IEnumerator BackgroundLoad(GameLoop gameLoop, Scene scene)
    {
        if (!gameLoop.GetSceneData<RendererData>(scene, out var data)) yield break;
        List<RendererData.SpriteData> sprites =
        [
            .. data.atlasedSprites.Select(each =>
                new RendererData.SpriteData(each.spriteRenderer, each.atlasedSpriteReference, each.distanceToInitialPosition)),
            .. data.sprites,
        ];
        if (sprites.Count > 0) yield return gameLoop.StartLoading(PreloadSprite(sprites));
    }

    public void ReleaseMemory() => asyncOperations.ForEach(Assets.Release);

    static void Fill(SpriteRenderer renderer, Sprite? sprite)
    {
        // The load may finish after the renderer has been destroyed.
        if (renderer.IsMissing()) return;
        renderer.Sprite = sprite;
        // The shared block may have been read before the sprite was set, and applying it would put
        // those older values back.
        SharedMaterialPropertyBlock.ResetMaterialPropertyBlock(renderer);
    }

    IEnumerator PreloadSprite(List<RendererData.SpriteData> sprites)
    {
        // One slot for each sprite is made beforehand, so the writes below stay in range.
        Resize(asyncOperations, asyncOperations.Count + sprites.Count);
        foreach (var (renderer, reference, _) in sprites)
        {
            if (renderer.IsMissing()) continue;
            var load = reference.Load<Sprite>();
            load.Completed += done => Fill(renderer, done.Result);
            // Skipped renderers use no slot, so the index can lag behind the list's end: three
            // sprites with one renderer missing leave one null slot, which the next scene's loads
            // fill first.
            asyncOperations[_asyncArrayIndex++] = load;
        }
        yield return null;
    }

    /// <summary>Which sprite goes into which of a scene's renderers.</summary>
    public sealed class RendererData : InSceneDataHolder.IInSceneData
    {
        [Authored] public List<SpriteAtlasData> atlasedSprites = [];
        [Authored] public List<SpriteData> sprites = [];

        public record struct SpriteAtlasData(SpriteRenderer spriteRenderer, AssetReference atlasedSpriteReference,
            float distanceToInitialPosition);

        public record struct SpriteData(SpriteRenderer spriteRenderer, AssetReference spriteReference, float distanceToInitialPosition);
    }
}
