using System.Collections;
using Quintar.Engine.Rendering;
using Quintar.Movement;
using Quintar.Visuals;
using Quintar.World;

namespace Quintar.Interaction;

/// <summary>Hides a character from watchers: it darkens, and lets others pass who would stop in front of it.</summary>
public sealed class CharacterPresetHideOverrider : Behaviour, ICharacterPresetElement, IHidable
{
    const float SquaredTolerance = 0.0001f;

    [Authored] internal Renderer[] renderers = [];
    [Authored] internal MovementSpecifier movementSpecifier = null!;
    [Authored] internal DynamicObstacleFreeType obstacleCapacityOnHide;
    [Authored] internal Color tintColorOnHide;

    /// <summary>The share of the remaining change that is made in a second.</summary>
    [Authored] internal float tintVelocity;

    Routine? _tintCoroutine;
    DynamicObstacleFreeType _baseDynamicObstacleFreeType;
    RendererFader? _rendererFader;

    public bool isHidden { get; set; }

    public void Apply(RuntimeCharacterPreset preset, GameLoop gameLoop)
    {
        isHidden = preset.GetPreset<CharacterPresetTypeHideToOverride>(out var element) && element.isHidden;
        movementSpecifier.obstacleCapacity = isHidden ? obstacleCapacityOnHide : _baseDynamicObstacleFreeType;
        _tintCoroutine?.Stop();
        _tintCoroutine = _rendererFader is null
            ? null
            : gameLoop.StartRoutine(Tint(_rendererFader, isHidden ? tintColorOnHide : Color.White));
    }

    protected override void OnCreated() =>
        (_baseDynamicObstacleFreeType, _rendererFader) = (movementSpecifier.obstacleCapacity, GetInChildren<RendererFader>());

    static float SquaredDistance(Color a, Color b) =>
        (a.r - b.r) * (a.r - b.r) + (a.g - b.g) * (a.g - b.g) + (a.b - b.b) * (a.b - b.b) + (a.a - b.a) * (a.a - b.a);

    IEnumerator Tint(RendererFader fader, Color target)
    {
        for (var remaining = float.MaxValue; remaining > SquaredTolerance;)
        {
            remaining = Approach(fader, target, Maths.Clamp01(tintVelocity * Time.Delta));
            yield return null;
        }
        Approach(fader, target, 1);
    }

    /// <summary>Gives how far the farthest renderer still is, squared.</summary>
    float Approach(RendererFader fader, Color target, float share)
    {
        var remaining = 0f;
        for (var i = 0; i < renderers.Length; i++)
        {
            // A renderer that has never been tinted reads as nothing at all, and would start from black.
            var current = fader.GetColor(renderers[i]);
            var tint = Color.Lerp(current == default ? Color.White : current, target, share);
            fader.SetColor(i, renderers[i], tint);

            // The fader keeps its own alpha, so the tint's would never arrive.
            remaining = MathF.Max(remaining, SquaredDistance(tint with { a = target.a }, target));
        }
        return remaining;
    }
}
