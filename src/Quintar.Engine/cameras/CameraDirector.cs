using Quintar.Engine.Rendering;
using Quintar.Engine.Tweens;

namespace Quintar.Engine.Cameras;

/// <summary>A component beside a director that has the last word on the camera's pose before the frame is drawn.</summary>
public interface IShotListener
{
    void OnShotReady();
}

/// <summary>Makes the camera on its object show the live virtual camera, blending when another takes over. Enabling it cuts.</summary>
public sealed class CameraDirector : Behaviour
{
    static readonly Roster<CameraDirector> Directing = new(static director => director.Direct());
    static VirtualCamera? best;

    CameraState shown, frozen;
    VirtualCamera? outgoing;
    float blendSeconds, blendLeft;
    (VirtualCamera? From, VirtualCamera? To, float Weight) overriding;

    static CameraDirector() => ProcessState.OnReset(() => Solo = best = null);

    /// <summary>While set, it is shown whatever the priorities say.</summary>
    public static VirtualCamera? Solo { get; set; }

    [Authored] public float BlendSeconds { get; set; } = 1.5f;

    [Authored] public Ease BlendEase { get; set; } = Ease.InOutSine;

    /// <summary>The camera of highest priority, which is shown or being blended to unless something overrides it.</summary>
    public VirtualCamera? Live { get; private set; }

    public bool IsBlending => blendLeft > 0f;

    /// <summary>Shows a blend of two cameras until released, as a cutscene does. Null stands for what would be shown otherwise.</summary>
    public void Override(VirtualCamera? from, VirtualCamera? to, float weight) => overriding = (from, to, weight);

    public void ReleaseOverride() => overriding = default;

    /// <summary>Moves the camera now, without waiting for the end of the frame.</summary>
    public void UpdateNow()
    {
        best = VirtualCamera.UpdateAll();
        Show();
    }

    internal static void DirectAll()
    {
        best = VirtualCamera.UpdateAll();
        Directing.Run();
    }

    protected override void OnEnabled()
    {
        (Live, blendLeft) = (null, 0f);
        Directing.Add(this);
    }

    protected override void OnDisabled() => Directing.Remove(this);

    void Direct()
    {
        Show();
        for (var i = 0; i < Object.ComponentList.Count; i++)
        {
            if (Object.ComponentList[i] is IShotListener listener and not Behaviour { Enabled: false }) listener.OnShotReady();
        }
    }

    void Show()
    {
        FollowPriorities();
        var (from, to) = Solo.Exists() ? (Solo, Solo) : (overriding.From.OrNull(), overriding.To.OrNull());
        if ((Live ?? from ?? to) is not { } any) return;
        var usual = Live is null ? any.State : shown;
        var shot = from is null && to is null ? usual : CameraState.Lerp(from?.State ?? usual, to?.State ?? usual, overriding.Weight);
        Transform.SetPose(shot.Position, shot.Rotation);
        Get<Camera>()?.FieldOfView = shot.Lens.FieldOfView;
    }

    void FollowPriorities()
    {
        if (best != Live) SwitchTo(best);
        if (Live is null) return;
        blendLeft = MathF.Max(0f, blendLeft - Time.Delta);
        if (IsBlending && outgoing is { IsActiveAndEnabled: true }) frozen = outgoing.State;
        shown = IsBlending ? CameraState.Lerp(frozen, Live.State, BlendEase.At(1f - blendLeft / blendSeconds)) : Live.State;
    }

    // A blend that interrupts another starts from the picture as it stands, so nothing ever jumps.
    void SwitchTo(VirtualCamera? next)
    {
        (outgoing, frozen) = (IsBlending ? null : Live, shown);
        blendLeft = blendSeconds = Live is not null && next is not null ? next.BlendInSeconds ?? BlendSeconds : 0f;
        Live = next;
    }
}
