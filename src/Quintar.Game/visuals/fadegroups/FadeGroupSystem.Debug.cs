/*
 * Reports on the snowy ground shapes and forces them on or off through cheat functions. ForceOn
 * and ForceOff set each shape's object, renderer and property-block alpha, then show the outcome
 * through ShowGroundStatus.
 */
using Quintar.Debugging;
using Quintar.Engine.Rendering;

namespace Quintar.Visuals;

// For finding out why a snowy ground does not show.
public sealed partial class FadeGroupSystem
{
    const float MessageSeconds = 40f;

    /// <summary>
    /// Searched anew at each use. Inactive objects have to be included, or ForceOn could not find
    /// what ForceOff has switched off.
    /// </summary>
    static IEnumerable<ShapeRenderer> Grounds =>
        GameObjectExtensions.FindObjectsOfTypeAll<ShapeRenderer>(includeInactive: true)
            .Where(shape => shape.Object.Name.Contains("SpriteShape_Ground_Snow"));

    [CheatFunction("Debug")]
    public static void ShowGroundStatus()
    {
        foreach (var ground in Grounds)
        {
            var (owner, color) = (ground.Object, SharedMaterialPropertyBlock.GetColor(FadeGroupShaderProperty.Color, ground));
            Log($"{owner.Name} active: {owner.ActiveSelf} in hierarchy: {owner.ActiveInHierarchy} "
                + $"enabled: {ground.Enabled} color: {color}");
        }
    }

    [CheatFunction("Debug")]
    public static void ForceOff() => ForceGroundStatus(false);

    [CheatFunction("Debug")]
    public static void ForceOn() => ForceGroundStatus(true);

    static void ForceGroundStatus(bool active)
    {
        foreach (var ground in Grounds)
        {
            var color = SharedMaterialPropertyBlock.GetColor(FadeGroupShaderProperty.Color, ground);
            ground.Enabled = active;
            ground.Object.SetActive(active);
            // Only the alpha is forced, in the property block that transitions write too, so one
            // that has this shape queued blends over it.
            SharedMaterialPropertyBlock.SetColor(FadeGroupShaderProperty.Color, color.WithAlpha(active ? 1f : 0f), ground);
        }
        ShowGroundStatus();
    }

    static void Log(string message)
    {
        // The Engine prefix is needed because plain Log means this method here.
        Engine.Log.Info("[SHAPES] " + message);
        CheatMessages.Display(message, MessageSeconds);
    }
}
