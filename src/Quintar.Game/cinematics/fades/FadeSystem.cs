using Quintar.Engine.Rendering;
using Quintar.Engine.UI;

namespace Quintar.Cinematics;

/// <summary>The parts of one object whose opacity can be faded.</summary>
public record struct FadeBuffer(SpriteRenderer[] spriteRenderers, ShapeRenderer[] spriteShapeRenderers, CanvasGroup[] canvasGroups);

/// <summary>Each second closes <paramref name="fadeVelocity"/> times the gap that is left, so the fade slows towards its end.</summary>
public record struct FadeData(
    float fadeVelocity, float finalAlpha, SpriteRenderer[] spriteRenderers, ShapeRenderer[] spriteShapeRenderers,
    CanvasGroup[] canvasGroups) : IData
{
    /// <summary>The velocity of a change without a fade.</summary>
    public const float AtOnce = -1f;
}

/// <summary>Fades sprites, shapes and canvas groups on request, and tells dynamic fader zones who stands in them.</summary>
public sealed partial class FadeSystem : ISystem, IProcessingSystem<FadeData>, IViewSystem, IInitializable
{
    const float Near = 0.01f;

    readonly System_FadeData system_fadeData = new();
    readonly List<int> _cacheGameObject = [];

    public AbstractProcessingSystem system => system_fadeData;

    public void UpdateView(GameLoop gameLoop, float deltaTime)
    {
        foreach (var (id, fade) in system_fadeData.fades)
        {
            if (Advance(fade, fade.fadeVelocity * deltaTime)) _cacheGameObject.Add(id);
        }
        foreach (var id in _cacheGameObject) system_fadeData.fades.Remove(id);
        _cacheGameObject.Clear();
        UpdateZones();
    }

    /// <summary>Says whether every part has arrived.</summary>
    static bool Advance(FadeData fade, float fraction)
    {
        var arrived = true;
        foreach (var sprite in fade.spriteRenderers) sprite.Color = sprite.Color.WithAlpha(Next(sprite.Color.a));
        foreach (var shape in fade.spriteShapeRenderers) shape.Color = shape.Color.WithAlpha(Next(shape.Color.a));
        foreach (var group in fade.canvasGroups) group.Alpha = Next(group.Alpha);
        return arrived;

        float Next(float alpha)
        {
            alpha = Maths.Lerp(alpha, fade.finalAlpha, fraction);
            if (MathF.Abs(alpha - fade.finalAlpha) <= Near) return fade.finalAlpha;
            arrived = false;
            return alpha;
        }
    }

    sealed class System_FadeData : RecordProcessor<FadeData>
    {
        public readonly Dictionary<int, FadeData> fades = [];

        public override void StopProcessing(GameLoop gameLoop, int dataID) => fades.Remove(dataID);

        protected override void Take(GameLoop gameLoop, int id, FadeData record)
        {
            if (record.fadeVelocity == FadeData.AtOnce) Advance(record, 1f);
            else fades[id] = record;
        }
    }
}
