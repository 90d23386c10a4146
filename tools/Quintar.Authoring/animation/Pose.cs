using System.Linq.Expressions;
using Quintar.Engine.Animation;
using Quintar.Engine.Rendering;

namespace Quintar.Authoring;

/// <summary>
/// How things stand at one moment of a clip. Bones are named; objects are given by their path below the animated one ("" for itself).
/// </summary>
public sealed class Pose
{
    internal OrderedDictionary<AnimatedProperty, object?> Values { get; } = [];

    /// <summary>Turns a bone anticlockwise from its set-up pose. Turns and moves add up, so poses can be laid over each other.</summary>
    public Pose Turn(string bone, float degrees) =>
        Put(new BoneProperty(bone, BoneAspect.Rotation), Of(bone, BoneAspect.Rotation) + degrees);

    /// <summary>Shifts a bone from its set-up pose, in its parent's space.</summary>
    public Pose Move(string bone, float x, float y) =>
        Put(new BoneProperty(bone, BoneAspect.X), Of(bone, BoneAspect.X) + x)
            .Put(new BoneProperty(bone, BoneAspect.Y), Of(bone, BoneAspect.Y) + y);

    public Pose Stretch(string bone, float x, float y) =>
        Put(new BoneProperty(bone, BoneAspect.ScaleX), x).Put(new BoneProperty(bone, BoneAspect.ScaleY), y);

    /// <summary>Shows another attachment in a slot, or none.</summary>
    public Pose Show(string slot, string? attachment) => Put(new SlotProperty(slot, SlotAspect.Attachment), attachment);

    public Pose FadeSlot(string slot, float alpha) => Put(new SlotProperty(slot, SlotAspect.Alpha), alpha);

    public Pose Position(string path, Vector2 local) =>
        On<Transform>(path).Set(t => t.LocalPosition.x, local.x).On<Transform>(path).Set(t => t.LocalPosition.y, local.y);

    public Pose Rotation(string path, float degrees) => On<Transform>(path).Set(t => t.LocalEulerAngles.z, degrees);

    public Pose Scale(string path, float x, float? y = null) => On<Transform>(path).Set(t => t.LocalScale, new Vector3(x, y ?? x, 1f));

    public Pose Active(string path, bool active) => Put(new ActiveProperty(path), active);

    /// <summary>The opacity of a sprite.</summary>
    public Pose Alpha(string path, float alpha) => On<SpriteRenderer>(path).Set(sprite => sprite.Color.a, alpha);

    public Pose Picture(string path, Sprite? sprite) => On<SpriteRenderer>(path).Set(renderer => renderer.Sprite, sprite);

    /// <summary>Any member of any component, as in <c>pose.On&lt;CanvasGroup&gt;("Panel").Set(group => group.Alpha, 1f)</c>.</summary>
    public ComponentPose<T> On<T>(string path = "") where T : Component => new(this, path);

    internal float Of(string bone, BoneAspect aspect) =>
        new BoneProperty(bone, aspect) is var property && Values.TryGetValue(property, out var value) ? (float)value! : property.Rest;

    Pose Put(AnimatedProperty property, object? value)
    {
        Values[property] = value;
        return this;
    }

    public readonly struct ComponentPose<T>(Pose pose, string path)
    {
        public Pose Set<TValue>(Expression<Func<T, TValue>> member, TValue value) => Set(NameOf(member.Body), value);

        static string NameOf(Expression member) => member switch
        {
            MemberExpression { Expression: ParameterExpression } first => first.Member.Name,
            MemberExpression { Expression: { } owner } next => $"{NameOf(owner)}.{next.Member.Name}",
            _ => throw new ArgumentException($"A clip cannot animate \"{member}\", which is not a field or property."),
        };

        Pose Set(string member, object? value) => value switch
        {
            Vector2 v => SetEach(member, "xy", v),
            Vector3 v => SetEach(member, "xyz", v),
            Color c => SetEach(member, "rgba", c),
            _ => pose.Put(new MemberProperty(path, typeof(T), member), value),
        };

        Pose SetEach(string member, string fields, Vector4 numbers)
        {
            for (var i = 0; i < fields.Length; i++) Set($"{member}.{fields[i]}", numbers[i]);
            return pose;
        }
    }
}
