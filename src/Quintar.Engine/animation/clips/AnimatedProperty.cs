namespace Quintar.Engine.Animation;

/// <summary>Names something that a clip can move, relative to the animated object.</summary>
public abstract record AnimatedProperty
{
    /// <summary>Null when the object has no such thing; a clip may be shared by objects that differ.</summary>
    internal abstract Binding? Bind(SceneObject root);
}

/// <summary>Whether the descendant at a path is active.</summary>
public sealed record ActiveProperty(string Path) : AnimatedProperty
{
    internal override Binding? Bind(SceneObject root) => root.Transform.Find(Path) is { } target ? new Bound(target.Object) : null;

    sealed class Bound(SceneObject target) : Binding(target, new(target.ActiveSelf ? 1f : 0f))
    {
        public override void Write(Sample value) => target.SetActive(value.Number >= 0.5f);
    }
}

/// <summary>A property of one object, with the value that it has when no clip says otherwise.</summary>
internal abstract class Binding(EngineObject target, Sample rest)
{
    public EngineObject Target { get; } = target;

    public Sample Rest { get; } = rest;

    /// <summary>Degrees, which blend the short way round.</summary>
    public bool IsAngle { get; init; }

    /// <summary>False while writing would be wasted.</summary>
    public virtual bool IsAwake => !Target.IsDestroyed;

    public abstract void Write(Sample value);

    public Sample Blend(Sample from, Sample to, float t) => t >= 1f ? to : new(
        IsAngle ? Maths.LerpAngle(from.Number, to.Number, t) : Maths.Lerp(from.Number, to.Number, t), t < 0.5f ? from.Choice : to.Choice);
}
