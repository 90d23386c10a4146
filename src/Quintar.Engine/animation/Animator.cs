using Quintar.Engine.Rendering;

namespace Quintar.Engine.Animation;

/// <summary>What an animator leaves out while no camera sees any of its renderers.</summary>
public enum AnimatorCulling
{
    Nothing,

    /// <summary>States advance and events are sent, but nothing moves.</summary>
    Pose,

    Everything,
}

/// <summary>Plays a controller's clips on its object. Deactivating the object sends the states back to their start.</summary>
public sealed partial class Animator : ClipPlayer
{
    readonly List<Renderer> renderers = [];
    LayerMachine[]? machines;
    ParameterValues? parameters;

    /// <summary>Changing between overrides of one controller keeps the states and parameters.</summary>
    [Authored]
    public AnimatorController? Controller
    {
        get;
        set
        {
            if (value?.Root != field?.Root) (machines, parameters) = (null, null);
            field = value;
        }
    }

    [Authored] public AnimatorCulling Culling { get; set; }

    LayerMachine[] Machines => machines ??= CreateMachines();

    /// <summary>The number that stands for a state's or a parameter's name; the same in every run.</summary>
    public static int Hash(string name)
    {
        var hash = 2166136261;
        foreach (var letter in name) hash = (hash ^ letter) * 16777619;
        return (int)hash;
    }

    public string? CurrentState(int layer = 0) => Machine(layer)?.State.Name;

    public AnimationClip? CurrentClip(int layer = 0) => Machine(layer)?.Playback.Clip;

    /// <summary>Lengths of the current clip played so far; it goes on past 1.</summary>
    public float NormalizedTime(int layer = 0) => (float)(Machine(layer)?.Playback.Progress ?? 0);

    /// <summary>Jumps to a state. Without a time, a state that is already playing just goes on.</summary>
    public void Play(string state, int layer = 0, float? normalizedTime = null)
    {
        if (Machine(layer)?.TryPlay(Hash(state), normalizedTime) == false) ReportMissing("state", state);
    }

    /// <inheritdoc cref="Play(string, int, float?)"/>
    public void Play(int state, int layer = 0, float? normalizedTime = null)
    {
        if (Machine(layer)?.TryPlay(state, normalizedTime) == false) ReportMissing("state", $"#{state}");
    }

    /// <summary>Puts states, parameters and everything that was moved back as they were at the start.</summary>
    public void Rebind()
    {
        Restart(triggersOnly: false);
        Mixer.Apply();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        GetAllInChildren(includeInactive: true, renderers);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (!Object.ActiveInHierarchy) Restart(triggersOnly: true);
    }

    private protected override void Animate()
    {
        var culled = Culling != AnimatorCulling.Nothing && IsOutOfSight();
        if (!culled || Culling == AnimatorCulling.Pose) Advance(FrameSeconds, pose: !culled);
    }

    private protected override void AdvanceClips(float seconds)
    {
        foreach (var machine in Machines) machine.Advance(seconds, Parameters, passedEvents);
    }

    private protected override void BlendClips()
    {
        foreach (var machine in Machines) machine.BlendInto(Mixer);
    }

    LayerMachine? Machine(int layer) => (uint)layer < Machines.Length ? Machines[layer] : null;

    LayerMachine[] CreateMachines() => [.. (Controller?.Root.Layers ?? []).Select(layer => new LayerMachine(this, layer))];

    void Restart(bool triggersOnly)
    {
        foreach (var machine in Machines) machine.Reset();
        Parameters.Reset(triggersOnly);
    }

    // With every renderer switched off it is not out of sight: the clip may be what switches them on.
    bool IsOutOfSight() =>
        renderers.Exists(static renderer => renderer.IsActiveAndEnabled) && !renderers.Exists(static renderer => renderer.IsVisible);

    void ReportMissing(string kind, string name) => Log.Warning($"The controller \"{Controller?.Name}\" has no {kind} \"{name}\".", this);
}
