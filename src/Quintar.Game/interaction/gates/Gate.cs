using Quintar.Movement;

namespace Quintar.Interaction;

/// <summary>One of a pair of passages between two layers of the world.</summary>
public class Gate : Behaviour, INavigationGate
{
    /// <summary>What the two gates of a pair share when they lie in different scenes.</summary>
    [Authored] public int id;

    [Authored] public Gate? linkedLayerGate;

    /// <summary>Where a character that arrives at this gate is put.</summary>
    [Authored] public SplineTerrain? associatedTerrain;

    INavigationGate? INavigationGate.LinkedGate => linkedLayerGate;
    SplineTerrain? INavigationGate.Terrain => associatedTerrain;
}
