namespace Quintar.Interaction;

/// <summary>One of a pair of passages between two layers of the world.</summary>
public class Gate : Behaviour
{
    /// <summary>What the two gates of a pair share when they lie in different scenes.</summary>
    [Authored] public int id;

    [Authored] public Gate? linkedLayerGate;
}
