using Quintar.Engine.Cameras;
using Quintar.Engine.Physics;

namespace Quintar.Visuals;

/// <summary>Someone or something that a following camera shows whole, rather than cut by the screen's edge, whenever it can.</summary>
public sealed class KeptInView : Behaviour
{
    static readonly List<KeptInView> Shown = [];

    static KeptInView() => ProcessState.OnReset(Shown.Clear);

    /// <summary>The box to show, standing on the object's origin.</summary>
    [Authored] public Vector2 Size { get; set; } = Vector2.One;

    public Rect Box
    {
        get
        {
            var at = Transform.Position;
            return new Rect(at.x - Size.x / 2f, at.y, Size.x, Size.y);
        }
    }

    internal static List<KeptInView> All => Shown;

    protected override void OnEnabled() => Shown.Add(this);

    protected override void OnDisabled() => Shown.Remove(this);
}

/// <summary>
/// Moves the shot, gently, so that what is <see cref="KeptInView"/> and already at the picture's edge or just past it is shown
/// whole, inside the margin, together with the followed target. What cannot be shown beside the target, nearest first, is left
/// as it falls: the target is never framed out for it.
/// </summary>
public sealed class CamRig2DKeepInView : CamRigExtension
{
    /// <summary>How far past the picture's edge something is still brought in, in world units.</summary>
    [Authored] public float reach = 1.5f;

    /// <summary>The margin kept at each side, as a part of the picture's height.</summary>
    [Authored] public float margin = 0.06f;

    /// <summary>The seconds in which all but a hundredth of a change of the shift is made.</summary>
    [Authored] public float damping = 0.8f;

    /// <summary>Only what stands this near the target's depth is kept in view.</summary>
    [Authored] public float depthRange = 1f;

    static readonly List<KeptInView> Near = [];
    static readonly Comparison<KeptInView> ByNearness =
        (a, b) => MathF.Abs(a.Transform.Position.x - originX).CompareTo(MathF.Abs(b.Transform.Position.x - originX));
    static float originX;

    Vector2 applied;
    bool started;

    /// <summary>The shift that this frame's shot aims at.</summary>
    public Vector2 wanted { get; private set; }

    protected override void OnEnabled() => started = false;

    protected override void Apply(VirtualCamera camera, ref CameraState state)
    {
        if (camera.Follow.OrNull() is not { } target)
        {
            (applied, wanted, started) = (Vector2.Zero, Vector2.Zero, false);
            return;
        }
        var size = state.Lens.ViewSizeAt(target.Position.z - state.RawPosition.z);
        var view = Rect.FromCenter(state.RawPosition, size);
        wanted = Shift(view, size.y * margin, target, reach, depthRange);
        applied = started ? Vector2.Lerp(applied, wanted, damping > 0f ? 1f - MathF.Pow(0.01f, Time.Delta / damping) : 1f) : wanted;
        started = true;
        state.RawPosition += (Vector3)applied;
    }

    /// <summary>How far to move a view so that the target, and what beside it is in reach of the view, lies inside its margin.</summary>
    public static Vector2 Shift(Rect view, float margin, Transform target, float reach, float depthRange)
    {
        var inner = Rect.FromCenter(view.Center, view.Size - Vector2.One * 2f * margin);
        var near = Rect.FromCenter(view.Center, view.Size + Vector2.One * 2f * reach);
        var shown = target.Get<KeptInView>() is { } own ? own.Box : new Rect(target.Position, Vector2.Zero);
        var from = target.Position;
        Near.Clear();
        // By index: an enumerator over an interface would be made afresh in every frame.
        var all = KeptInView.All;
        for (var i = 0; i < all.Count; i++)
        {
            var kept = all[i];
            if (kept.Transform != target && kept.Object.ActiveInHierarchy
                && MathF.Abs(kept.Transform.Position.z - from.z) <= depthRange && kept.Box.Overlaps(near)) Near.Add(kept);
        }
        originX = from.x;
        Near.Sort(ByNearness);
        for (var i = 0; i < Near.Count; i++)
        {
            var both = Union(shown, Near[i].Box);
            if (both.width <= inner.width && both.height <= inner.height) shown = both;
        }
        Near.Clear();
        return new(Into(shown.XMin, shown.XMax, inner.XMin, inner.XMax), Into(shown.YMin, shown.YMax, inner.YMin, inner.YMax));
    }

    static Rect Union(Rect a, Rect b) =>
        Rect.FromMinMax((MathF.Min(a.XMin, b.XMin), MathF.Min(a.YMin, b.YMin)), (MathF.Max(a.XMax, b.XMax), MathF.Max(a.YMax, b.YMax)));

    // The least move that brings the span [from, to], no longer than [min, max], inside it.
    static float Into(float from, float to, float min, float max) => to > max ? to - max : from < min ? from - min : 0f;
}
