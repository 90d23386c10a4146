using Quintar.Movement;

namespace Quintar.Interaction;

/// <summary>One of a pair of passages between two layers of the world. Each scene of a level is a layer.</summary>
public sealed class Gate : Interactable, INavigationGate
{
    /// <summary>The way that it is walked through: into the picture, out of it, or across.</summary>
    public enum GateType { FORWARD, BACKWARD, FORWARD_BACKWARD, RIGHT, LEFT, RIGHT_LEFT, ANY }

    public enum GateAccessType { NORMAL_ACCESS, LOW_ACCESS, NO_FENK }

    public enum CameraTransitionType { FOLLOW, CUT }

    [Authored] public GateType gateType;
    [Authored] public GateAccessType gateAccessType;
    [Authored] public CameraTransitionType cameraTransitionType;

    /// <summary>Authored for a pair in one scene; otherwise found by <see cref="id"/> when the level loads.</summary>
    [Authored] public Gate? linkedLayerGate;

    /// <summary>What the two gates of a pair share when they lie in different scenes.</summary>
    [Authored] public int id;

    /// <summary>Where whoever arrives at this gate is put.</summary>
    [Authored] public SplineTerrain associatedTerrain = null!;

    internal Gate Partner =>
        linkedLayerGate.OrNull() ?? throw new InvalidOperationException($"The gate '{Object.Name}' (id {id}) leads nowhere.");

    INavigationGate? INavigationGate.LinkedGate => linkedLayerGate;

    SplineTerrain? INavigationGate.Terrain => associatedTerrain;
}
