namespace Quintar.Engine;

/// <summary>Data attached to a scene object. Derive from <see cref="Behaviour"/> to receive callbacks.</summary>
public abstract class Component : SceneMember
{
    /// <summary>The name of its object.</summary>
    public sealed override string Name { get => Object?.Name ?? ""; set => Object.Name = value; }

    internal void MarkDying() => IsDying = true;
    internal void MarkDestroyed() => IsDestroyed = true;

    private protected override void Demolish()
    {
        if (this is Behaviour behaviour)
        {
            behaviour.Reconcile();
            behaviour.SendDestroyed();
        }
        Object.ComponentList.Remove(this);
        Object.NoteComponentsChanged();
    }
}
