namespace Quintar.Interaction;

/// <summary>
/// A load on a crane's hook, which hangs level from its ring straight below the hook however the hook swings, as a weight on a
/// ring does. Laid down or stored it lies as its holder does.
/// </summary>
public sealed class HangsLevel : Behaviour
{
    protected override void OnLateFrame()
    {
        if (Transform.Parent?.Get<ChainPoint>() is not { } hook) return;
        var (unturned, at) = (hook.Transform.Rotation.Inverse, Transform.LocalPosition);
        var below = ((Vector2)(hook.Transform.Rotation * at)).Length;
        Transform.LocalRotation = unturned;
        Transform.LocalPosition = unturned * new Vector3(0f, -below, (hook.Transform.Rotation * at).z);
    }
}
