using Quintar.Engine.Rendering;
using Quintar.Engine.UI;
using Quintar.Graphs;
using Quintar.Movement;

namespace Quintar.Cinematics;

/// <summary>Gathers what can be faded on an object and its active children.</summary>
public sealed class GetFadeBuffer : InstantAction
{
    public BBParameter1<SceneObject> target = new();
    public BBParameter1<FadeBuffer> outFadeBuffer = new();

    protected override void Perform(GameLoop gameLoop) =>
        outFadeBuffer.value = new(All<SpriteRenderer>(), All<ShapeRenderer>(), All<CanvasGroup>());

    T[] All<T>() => [.. target.value.GetAllInChildren<T>()];
}

/// <summary>Starts a fade, and does not wait for it.</summary>
public sealed class FadeFadeBuffer : OneShotRecordAction<FadeData>
{
    public BBParameter1<FadeBuffer> fadeBuffer = new();
    public float fadeVelocity, finalAlpha;

    protected override string info => $"Fade: {fadeBuffer}";

    protected override FadeData MakeRecord(GameLoop gameLoop)
    {
        var (sprites, shapes, groups) = fadeBuffer.value;
        return new(fadeVelocity, finalAlpha, sprites ?? [], shapes ?? [], groups ?? []);
    }
}
