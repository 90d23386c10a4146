using Quintar.Cinematics;
using Quintar.Engine.Rendering;
using Quintar.Engine.Timeline;

namespace Quintar.MiniGames;

/// <summary>
/// Shows on the bound canvas where a pattern's object will come in. The sign fills over the clip's ease-out, and then goes; it goes
/// at once when the object is already in view, as it would otherwise be drawn over the very thing it warns of.
/// </summary>
public sealed class WarningSignTrack : Track<Transform>;

public sealed class WarningSignAsset : Clip
{
    [Authored] public SceneObject warningSignPrefab = null!;
    [Authored] public Exposed<FlightPattern> pattern;
    [Authored] public Sprite? warningIcon;

    public override ClipBehaviour CreateBehaviour(TimelineDirector director) => new WarningSignBehaviour(this, pattern.Resolve(director)!);
}

public sealed class WarningSignBehaviour(WarningSignAsset clip, FlightPattern pattern) : EffectBehaviour
{
    const float Gone = 0.01f;

    Flight_WarningSign? sign;

    protected override void OnFirstFrame()
    {
        sign = pattern.gameLoop?.GetGameObject(clip.warningSignPrefab, null, Bound<Transform>()!.Object)?.Get<Flight_WarningSign>();
        sign?.Transform.LocalScale = Vector3.One;
        sign?.InitializeWarning(Camera.Main!, pattern.GetOriginPoint(), clip.warningIcon);
    }

    protected override void OnFrame(in ClipFrame frame)
    {
        base.OnFrame(frame);
        sign?.FillSign(1f - Weight);
        if (Weight < Gone || sign is not null && InView(pattern.GetCurrentObject())) PutAway();
    }

    // Asked every frame of every sign, so the renderers are gathered into one list kept for it.
    static readonly List<Renderer> drawn = [];

    static bool InView(SceneObject? thing)
    {
        if (!thing.Exists() || !thing.ActiveInHierarchy || Camera.Main is not { } camera) return false;
        foreach (var renderer in thing.GetAllInChildren(results: drawn))
        {
            if (!renderer.IsActiveAndEnabled || renderer.Bounds.Size.x <= 0f) continue;
            var (min, max) = (camera.WorldToViewport(renderer.Bounds.Min), camera.WorldToViewport(renderer.Bounds.Max));
            if (Math.Min(min.x, max.x) < 1f && Math.Max(min.x, max.x) > 0f && Math.Min(min.y, max.y) < 1f && Math.Max(min.y, max.y) > 0f)
                return true;
        }
        return false;
    }

    protected override void OnDestroy() => PutAway();

    // The sign is forgotten, for another clip may take it from the pool next.
    void PutAway()
    {
        if (sign.Exists()) pattern.gameLoop.OrNull()?.ReturnGameObject(sign.Object);
        sign = null;
    }
}
