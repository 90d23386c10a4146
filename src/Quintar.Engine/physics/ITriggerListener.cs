namespace Quintar.Engine.Physics;

/// <summary>Hears when a collider on the same object starts or stops touching another, one of the two being a trigger.</summary>
public interface ITriggerListener
{
    void OnTriggerEntered(Collider other);

    /// <summary>Follows every enter exactly once, also when either collider is disabled, destroyed or changes world.</summary>
    void OnTriggerExited(Collider other);
}
