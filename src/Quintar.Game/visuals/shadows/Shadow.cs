using Quintar.Engine.Rendering;

namespace Quintar.Visuals;

/// <summary>
/// Asks for a pooled shadow under a caster, <paramref name="transformToFollow"/>. The reference, <paramref name="transformLimit"/>, is
/// the height of a dynamic shadow, and the lowest point that any other looks for the ground from.
/// </summary>
public record struct ShadowData(
    SceneObject shadowPrefab, Transform transformToFollow, Transform? transformLimit, Vector2 shadowOffset, LayerMask layerMask,
    float shadowScalingDuration = 0f, bool isDynamic = false, bool canBeTeleported = false, bool teleportParent = false) : IData;

/// <summary>A sprite that the shadow system lays on the ground.</summary>
public sealed class Shadow : Behaviour
{
    const float NotSet = -1f;

    [Authored] public SpriteRenderer shadowSpriteRenderer = null!;

    /// <summary>How far down the ground is looked for, and the height at which the shadow has faded away.</summary>
    [Authored] public float maxDistance = 3f;

    /// <summary>Shows <see cref="baseColor"/> as it is, whatever the height.</summary>
    [Authored] public bool ignoreAlphaInformation;
    [Authored] public Color baseColor;

    public Vector3 nextPosition;
    public bool dynamic;

    float _maxAlphaValue = 0.5f, _defaultAlphaValue = NotSet;

    public void SetAlpha(float alpha)
    {
        _maxAlphaValue = ignoreAlphaInformation ? baseColor.a : alpha;
        if (_defaultAlphaValue == NotSet) _defaultAlphaValue = _maxAlphaValue;
    }

    public void ResetAlpha() => _maxAlphaValue = _defaultAlphaValue;

    public float GetAlpha(float distance) => _maxAlphaValue * (1f - Maths.Clamp01(distance / maxDistance));

    internal void ShowAt(float opacity)
    {
        if (ignoreAlphaInformation) return;
        var own = shadowSpriteRenderer.Color;
        SharedMaterialPropertyBlock.SetColor(FadeGroupShaderProperty.Color, own.WithAlpha(own.a * opacity), shadowSpriteRenderer);
    }

    // Whatever moved the caster after the systems ran has dragged the shadow along.
    protected override void OnLateFrame()
    {
        if (!dynamic) Transform.Position = nextPosition;
        if (ignoreAlphaInformation) shadowSpriteRenderer.Color = baseColor;
    }
}

/// <summary>No shadow falls on the colliders on or below this object.</summary>
public sealed class ShadowDisabler : Behaviour;

/// <summary>A shadow that is part of the scenery, made as dark as the level's other shadows.</summary>
public sealed class ShadowLA : Behaviour, IInitializable
{
    [Authored] public SpriteRenderer sprite = null!;

    public void Initialize(GameLoop gameLoop) => sprite.Color = sprite.Color.WithAlpha(ShadowSystem.OpacityIn(gameLoop));
}

/// <summary>Draws a cutscene actor's shadow just behind the actor.</summary>
public sealed class ShadowRTCLayerHelper : Behaviour
{
    [Authored] internal SpriteRenderer _spriteRenderer = null!;

    protected override void OnFirstFrame()
    {
        if (GetAllInParents<Renderer>().Find(static each => each is MeshRenderer or Engine.Animation.Skeleton) is not { } actor) return;
        (_spriteRenderer.SortingLayer, _spriteRenderer.SortingOrder) = (actor.SortingLayer, actor.SortingOrder - 1);
    }
}
