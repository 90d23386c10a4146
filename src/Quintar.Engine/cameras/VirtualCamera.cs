using Quintar.Engine.Rendering;

namespace Quintar.Engine.Cameras;

/// <summary>Proposes a shot: from where it stands, or following a target. A <see cref="CameraDirector"/> shows the best on offer.</summary>
public sealed class VirtualCamera : Behaviour
{
    static readonly List<VirtualCamera> Active = [];
    static int pass;

    CameraState state;
    Vector3? followedTo;
    int updatedInPass = -1;

    static VirtualCamera() => ProcessState.OnReset(Active.Clear);

    /// <summary>Of equals, the one enabled last wins.</summary>
    [Authored] public int Priority { get; set; } = 10;

    [Authored] public float FieldOfView { get; set; } = 40f;

    [Authored] public Transform? Follow { get; set; }

    [Authored] public Framing Framing { get; set; } = new();

    /// <summary>How long the director takes to blend to this camera, in place of its own setting.</summary>
    [Authored] public float? BlendInSeconds { get; set; }

    public Lens Lens => new(FieldOfView, Screen.Size.x / Screen.Size.y);

    /// <summary>This frame's shot. It is worked out when first asked for, so one camera's extension may read another's.</summary>
    public CameraState State
    {
        get
        {
            Update();
            return state;
        }
    }

    /// <summary>Its target was moved at once: the camera jumps with it, instead of gliding after it.</summary>
    public void OnTargetWarped(Transform target, Vector3 delta)
    {
        if (target == Follow) followedTo += delta;
    }

    /// <summary>Brings every camera up to date, those on standby too, and gives the one that should be live.</summary>
    internal static VirtualCamera? UpdateAll()
    {
        pass++;
        VirtualCamera? best = null;
        foreach (var camera in Active)
        {
            camera.Update();
            if (best is null || camera.Priority >= best.Priority) best = camera;
        }
        return best;
    }

    protected override void OnEnabled()
    {
        (followedTo, updatedInPass) = (null, -1);
        Active.Add(this);
    }

    protected override void OnDisabled() => Active.Remove(this);

    void Update()
    {
        if (updatedInPass == pass || IsDestroyed) return;
        updatedInPass = pass;
        var next = new CameraState { RawPosition = followedTo ?? Transform.Position, Rotation = Transform.Rotation, Lens = Lens };
        if (Follow.IsMissing()) (followedTo, next.RawPosition) = (null, Transform.Position);
        else followedTo = Transform.Position = next.RawPosition =
            followedTo is null ? Framing.Ideal(Follow.Position, next) : Framing.Approach(Follow.Position, next, Time.Delta);
        for (var stage = CameraStage.Body; stage <= CameraStage.Final; stage++) Extend(stage, ref next);
        state = next;
    }

    void Extend(CameraStage stage, ref CameraState shot)
    {
        foreach (var component in Object.ComponentList)
        {
            try
            {
                if (component is CameraExtension { Enabled: true } extension) extension.AfterStage(this, stage, ref shot, Time.Delta);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, component);
            }
        }
    }
}
