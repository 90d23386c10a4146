using Quintar.Engine.Animation;

namespace Quintar.Authoring;

/// <summary>
/// Makes clips, from a function of the phase (0 to 1) or from key poses that are joined smoothly. A bone that a pose leaves out is
/// in its set-up pose; anything else is keyed only where it is mentioned.
/// </summary>
public static class Clips
{
    const int SamplesPerSecond = 60;

    public static AnimationClip Once(string name, float seconds, Action<Pose, float> at) => Sampled(name, seconds, at, loops: false);

    public static AnimationClip Loop(string name, float seconds, Action<Pose, float> at) => Sampled(name, seconds, at, loops: true);

    /// <summary>
    /// As in <c>Clips.Once("Show", (0f, p => p.Scale("", 0f)), (0.3f, p => p.Scale("", 1f)))</c>. It ends with its last pose.
    /// </summary>
    public static AnimationClip Once(string name, params (float Time, Action<Pose> Pose)[] keys) =>
        Build(name, keys, loops: false, thin: false);

    /// <summary>The first pose comes round again at the end.</summary>
    public static AnimationClip Loop(string name, float seconds, params (float Time, Action<Pose> Pose)[] keys) =>
        Build(name, [.. keys, (seconds, keys[0].Pose)], loops: true, thin: false);

    public static AnimationClip Hold(string name, Action<Pose> pose) => Loop(name, 1f, (0f, pose));

    /// <summary>Calls a method of the animated object's components at each of some phases.</summary>
    public static AnimationClip Calls(this AnimationClip clip, string method, params float[] phases) =>
        clip.CallsWith(method, null, phases);

    /// <inheritdoc cref="Calls"/>
    public static AnimationClip CallsWith(this AnimationClip clip, string method, object? argument, params float[] phases)
    {
        var added = phases.Select(phase => new ClipEvent(phase * clip.Length, method, argument));
        clip.Events = [.. clip.Events.Concat(added).OrderBy(each => each.Time)];
        return clip;
    }

    public static AnimationClip ThenCalls(this AnimationClip clip, string method) => clip.Calls(method, 1f);

    static AnimationClip Sampled(string name, float seconds, Action<Pose, float> at, bool loops)
    {
        var steps = Math.Max(8, Maths.CeilToInt(seconds * SamplesPerSecond));
        var phases = Enumerable.Range(0, steps + 1).Select(step => (float)step / steps);
        return Build(name, [.. phases.Select(phase => (phase * seconds, (Action<Pose>)(pose => at(pose, phase))))], loops, thin: true);
    }

    static AnimationClip Build(string name, (float Time, Action<Pose> Describe)[] keys, bool loops, bool thin)
    {
        var poses = keys.Select(key => (key.Time, Pose: new Pose())).ToArray();
        for (var i = 0; i < keys.Length; i++) keys[i].Describe(poses[i].Pose);
        var channels =
            poses.SelectMany(key => key.Pose.Values.Keys).Distinct().Select(property => ChannelOf(property, KeysOf(property), loops, thin));
        return new() { Name = name, Length = keys[^1].Time, Loops = loops, Channels = [.. channels] };

        List<(float, object?)> KeysOf(AnimatedProperty property) =>
        [
            .. poses.Where(key => property is BoneProperty || key.Pose.Values.ContainsKey(property))
                .Select(key => (key.Time, property is BoneProperty bone ? key.Pose.Of(bone.Bone, bone.Aspect) : key.Pose.Values[property])),
        ];
    }

    static Channel ChannelOf(AnimatedProperty property, List<(float Time, object? Value)> keys, bool loops, bool thin)
    {
        Vector2[] Points(Func<object?, float> number) => [.. keys.Select(key => new Vector2(key.Time, number(key.Value)))];
        if (keys[0].Value is bool or int) return new(property, KeyFitting.Stepped(Points(Convert.ToSingle)));
        if (keys[0].Value is not float)
        {
            var choices = keys.Select(key => key.Value).Distinct().ToArray();
            return new(property, KeyFitting.Stepped(Points(value => Array.IndexOf(choices, value))), choices);
        }
        var points = Points(Convert.ToSingle);
        var isTurn = property is BoneProperty { Aspect: BoneAspect.Rotation };
        if (isTurn && thin) KeyFitting.Unwrap(points);
        var smooth = KeyFitting.Smooth(points, loops, easesEnds: !thin);
        return new(property, new(thin ? KeyFitting.Thinned(smooth, tolerance: isTurn ? 0.1f : 0.001f) : smooth));
    }
}
