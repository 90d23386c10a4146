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
/// whole, inside the margin, together with the followed target. Each one's pull fades in and out over a band, as it comes into
/// reach or goes out of it and as it comes to fit beside the target or stops fitting, so that the shot never lurches. Of two who
/// cannot be shown together, the nearer one's pull wins, and the farther one's fades as the gap between their distances grows. The
/// shift settles with the follow's own damping, and jumps with the rig when its target is warped.
/// </summary>
public sealed class CamRig2DKeepInView : CamRigExtension
{
    /// <summary>How far past the picture's edge something is still brought in, in world units.</summary>
    [Authored] public float reach = 1.5f;

    /// <summary>The margin kept at each side, as a part of the picture's height.</summary>
    [Authored] public float margin = 0.06f;

    /// <summary>The width, in world units, over which a pull fades at the edge of reach, of fitting, and of being the nearer.</summary>
    [Authored] public float band = 1f;

    /// <summary>Only what stands this near the target's depth is kept in view.</summary>
    [Authored] public float depthRange = 1f;

    // Pulls of one frame, by index so that nothing is made afresh in every frame.
    static readonly List<Pull> Pulls = [];

    Vector2 applied;
    bool started;

    /// <summary>The shift that this frame's shot aims at.</summary>
    public Vector2 wanted { get; private set; }

    /// <summary>The rig's target was moved at once: the shift is taken up at once where it landed, as the follow is.</summary>
    public void Warped() => started = false;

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
        wanted = Shift(view, size.y * margin, target, reach, depthRange, band);
        var damping = camera.Framing.Damping;
        applied = started
            ? new(Maths.Lerp(applied.x, wanted.x, Framing.Closed(damping.x, Time.Delta)),
                Maths.Lerp(applied.y, wanted.y, Framing.Closed(damping.y, Time.Delta)))
            : wanted;
        started = true;
        state.RawPosition += (Vector3)applied;
    }

    /// <summary>
    /// How far to move a view so that the target, and what beside it is in reach of the view, lies inside its margin. The result
    /// changes only a little for a little move of anyone: every pull is weighed by how well it is in reach, fits beside the target
    /// and is nearer than those it cannot be shown with, each fading to nothing over <paramref name="band"/> at its limit.
    /// </summary>
    public static Vector2 Shift(Rect view, float margin, Transform target, float reach, float depthRange, float band = 1f)
    {
        var inner = Rect.FromCenter(view.Center, view.Size - Vector2.One * 2f * margin);
        var own = target.Get<KeptInView>() is { } kept ? kept.Box : new Rect(target.Position, Vector2.Zero);
        var from = target.Position;
        Pulls.Clear();
        var all = KeptInView.All;
        for (var i = 0; i < all.Count; i++)
        {
            var other = all[i];
            if (other.Transform == target || !other.Object.ActiveInHierarchy || MathF.Abs(other.Transform.Position.z - from.z) > depthRange)
                continue;
            var box = other.Box;
            var both = Union(own, box);
            var weight = Fade(Gap(box, view), reach - band, reach)
                * Fade(both.width - inner.width, -band, 0f) * Fade(both.height - inner.height, -band, 0f);
            if (weight <= 0f) continue;
            var need = new Vector2(Into(box.XMin, box.XMax, inner.XMin, inner.XMax), Into(box.YMin, box.YMax, inner.YMin, inner.YMax));
            Pulls.Add(new(box, need, weight, MathF.Abs(other.Transform.Position.x - from.x)));
        }
        var shift = new Vector2(Axis(0, own, inner, band), Axis(1, own, inner, band));
        Pulls.Clear();
        return new(Settle(own.XMin, own.XMax, inner.XMin, inner.XMax, shift.x), Settle(own.YMin, own.YMax, inner.YMin, inner.YMax, shift.y));
    }

    // The strongest pull each way along one axis, each beaten, as far as they count, by those nearer the target with whom it
    // cannot be shown: wholly by one nearer by the band or more, by half by one as near, not at all by one farther by the band.
    static float Axis(int axis, Rect own, Rect inner, float band)
    {
        var (ahead, back) = (0f, 0f);
        for (var i = 0; i < Pulls.Count; i++)
        {
            var need = Pulls[i].Need[axis];
            if (need == 0f) continue;
            var beaten = 0f;
            for (var j = 0; j < Pulls.Count; j++)
            {
                if (j == i) continue;
                var all = Union(Union(own, Pulls[i].Box), Pulls[j].Box);
                var apart = MathF.Max(Rise(all.width - inner.width, -band, 0f), Rise(all.height - inner.height, -band, 0f));
                beaten = MathF.Max(beaten, apart * Pulls[j].Weight * Rise(Pulls[i].Distance - Pulls[j].Distance, -band, band));
            }
            var pull = need * Pulls[i].Weight * (1f - beaten);
            (ahead, back) = (MathF.Max(ahead, pull), MathF.Min(back, pull));
        }
        return ahead + back;
    }

    readonly record struct Pull(Rect Box, Vector2 Need, float Weight, float Distance);

    // How far a box lies outside the view, along the axis where it lies farthest; none when it overlaps.
    static float Gap(Rect box, Rect view) => MathF.Max(
        MathF.Max(MathF.Max(view.XMin - box.XMax, box.XMin - view.XMax), MathF.Max(view.YMin - box.YMax, box.YMin - view.YMax)), 0f);

    // 1 up to from, 0 from to on, smoothly between.
    static float Fade(float value, float from, float to) => 1f - Rise(value, from, to);

    static float Rise(float value, float from, float to)
    {
        var t = Maths.InverseLerp(from, to, value);
        return t * t * (3f - 2f * t);
    }

    static Rect Union(Rect a, Rect b) =>
        Rect.FromMinMax((MathF.Min(a.XMin, b.XMin), MathF.Min(a.YMin, b.YMin)), (MathF.Max(a.XMax, b.XMax), MathF.Max(a.YMax, b.YMax)));

    // The shift nearest to the wanted one that keeps the span [from, to] inside [min, max]; the least move when it cannot fit.
    static float Settle(float from, float to, float min, float max, float wanted) =>
        to - max > from - min ? to - max : Maths.Clamp(wanted, to - max, from - min);

    // The least move that brings the span [from, to], no longer than [min, max], inside it.
    static float Into(float from, float to, float min, float max) => to > max ? to - max : from < min ? from - min : 0f;
}
