namespace Quintar.Engine;

/// <summary>Anything with an identity and a lifetime: a scene object, a component or an asset.</summary>
public abstract class EngineObject
{
    static readonly List<EngineObject> Doomed = [];
    static int lastId;

    static EngineObject() => ProcessState.OnReset(Doomed.Clear);

    /// <summary>Positive, and never given to another object.</summary>
    public int InstanceId { get; } = Interlocked.Increment(ref lastId);

    public virtual string Name { get; set; } = "";

    /// <summary>True once the destroyed callbacks have run. The object stays usable as a key.</summary>
    public bool IsDestroyed { get; private protected set; }

    internal bool IsDying { get; private protected set; }

    /// <summary>Destroys it at the end of this frame.</summary>
    public void Destroy() => Doomed.Add(this);

    public void DestroyNow()
    {
        if (IsDying) return;
        IsDying = true;
        Demolish();
        IsDestroyed = true;
    }

    // By id, so that hashed collections enumerate alike in every run.
    public sealed override int GetHashCode() => InstanceId;
    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);
    public override string ToString() => $"{Name} ({GetType().Name})";

    internal static void DestroyDoomed()
    {
        for (var i = 0; i < Doomed.Count; i++) Doomed[i].DestroyNow();
        Doomed.Clear();
    }

    private protected abstract void Demolish();
}
