using Quintar.Engine.Animation;
using Quintar.Engine.Cameras;
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.MiniGames;
using Quintar.Tasks;

namespace Quintar.Content;

/// <summary>What the three set pieces of the storm have in common.</summary>
static class StormWords
{
    /// <summary>A template, of which so many are made while the level loads.</summary>
    public static SceneObject Pooled(this Level level, string name, int count, Action<SceneObject> describe)
    {
        var template = Effects.Template(level.Library, name, describe);
        level.Builder.Pools(Effects.AddressOf(template), count);
        return template;
    }

    /// <summary>Has it go through a motion over and over.</summary>
    public static T Repeats<T>(this T part, float seconds, Action<Pose, float> at) where T : SceneMember
    {
        var controller = new ControllerBuilder(part.Object.Name).States(Clips.Loop("Motion", seconds, at)).Build();
        part.Object.Add(new Animator { Controller = controller });
        return part;
    }

    public static T Spins<T>(this T part, float turnsASecond) where T : SceneMember =>
        part.Repeats(1f / MathF.Abs(turnsASecond), (pose, t) => pose.Rotation("", 360f * t * Maths.Sign(turnsASecond)));

    /// <summary>Gives an object a named attack on the plane, within a box round it.</summary>
    /// <param name="kind">What the plane is told that hit it, so that the slip can say what brought it down.</param>
    public static Attack Hurts(this SceneObject attacker, string name, Vector2 size, HitType kind, int ticks = 4, int delay = 0) =>
        attacker.Add(new Attack
        {
            attacksDictionary =
            {
                [name] = new()
                {
                    attackName = name, isRectangleDetection = true, rectangleSize = size, layer = SceneBuilding.Mask(MailPlane.Layer),
                    hitType = kind, attackDuration = ticks, attackDelay = delay,
                },
            },
        });

    public static ActionTask Shake(float strength, float seconds) =>
        new CameraShake { noiseSettings = new ImpulseSignal { Amplitude = Vector2.One * strength }, shakeDuration = seconds };
}
