using System.Linq.Expressions;

namespace Quintar.Engine.Animation;

/// <summary>
/// A field or property of a component on the descendant at a path (empty for the animated object itself). The member may lead into
/// a struct, as "Color.a" does. Numbers blend, truth values switch at a half, and anything else takes the channel's choices.
/// </summary>
public sealed record MemberProperty(string Path, Type Component, string Member) : AnimatedProperty
{
    static readonly Dictionary<(Type, string), Accessor> Accessors = [];

    internal override Binding? Bind(SceneObject root)
    {
        if ((Path == "" ? root.Transform : root.Transform.Find(Path))?.Get(Component) is not { } target) return null;
        if (!Accessors.TryGetValue((Component, Member), out var accessor)) Accessors[(Component, Member)] = accessor = Compile();
        return new Bound(target, accessor) { IsAngle = Member.Contains("EulerAngles", StringComparison.Ordinal) };
    }

    Accessor Compile()
    {
        var (owner, number, choice) =
            (Expression.Parameter(typeof(object)), Expression.Parameter(typeof(float)), Expression.Parameter(typeof(object)));
        var (component, names) = (Expression.Convert(owner, Component), Member.Split('.'));
        var member = names.Aggregate((Expression)component, Expression.PropertyOrField);
        Expression value = member.Type == typeof(bool) ? Expression.GreaterThanOrEqual(number, Expression.Constant(0.5f))
            : Expression.Convert(member.Type.IsPrimitive ? number : choice, member.Type);
        return new(
            Expression.Lambda<Func<object, object?>>(Expression.Convert(member, typeof(object)), owner).Compile(),
            Expression.Lambda<Action<object, float, object?>>(Assignment(component, names, value), owner, number, choice).Compile());
    }

    /// <summary>A struct on the way is read, changed and written back.</summary>
    static Expression Assignment(Expression owner, ReadOnlySpan<string> names, Expression value)
    {
        var member = Expression.PropertyOrField(owner, names[0]);
        if (names.Length == 1) return Expression.Assign(member, value);
        if (!member.Type.IsValueType) return Assignment(member, names[1..], value);
        var copy = Expression.Variable(member.Type);
        return Expression.Block(
            [copy], Expression.Assign(copy, member), Assignment(copy, names[1..], value), Expression.Assign(member, copy));
    }

    static Sample SampleOf(object? value) => value?.GetType().IsPrimitive == true ? new(Convert.ToSingle(value)) : new(0f, value);

    sealed record Accessor(Func<object, object?> Read, Action<object, float, object?> Write);

    sealed class Bound(Component target, Accessor accessor) : Binding(target, SampleOf(accessor.Read(target)))
    {
        public override void Write(Sample value) => accessor.Write(Target, value.Number, value.Choice);
    }
}
