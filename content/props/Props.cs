using Quintar.Engine.Animation;
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Loop;
using Quintar.Movement;
using Quintar.World;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

/// <summary>The things of a level that can be used. Each stands on a terrain, in that terrain's layer of the world.</summary>
static partial class Props
{
    /// <summary>Before the scenery and behind the people.</summary>
    const float Depth = 0.2f;

    /// <summary>The interactable whose use a prop waits for: its own, or a lever somewhere else.</summary>
    public static readonly Var<Interactable> Cause = Given<Interactable>("cause");

    /// <summary>What the hero acts out to use the prop.</summary>
    public static readonly Var<CharacterState> Gesture = new("gesture", CharacterState.PickingMedium);

    /// <summary>
    /// For what happens once. Whether its <see cref="Cause"/> is still available is all that it remembers, and checkpoints keep that:
    /// after a return it is put as it was <paramref name="before"/>, or as it is <paramref name="after"/>.
    /// </summary>
    public static Script WhenUsed(string name, Tree before, Tree change, Tree after) => new(name, Repeat(Race(
        Sequence(Wait(1), WaitFor(Footwork.Got<ResetCommand>())),
        Sequence(If(Unused(), Sequence(before, WaitFor(Not(Unused())), change), after), Idle()))));

    /// <summary>True in the tick after the hero's hand has reached the prop.</summary>
    public static ConditionTask Touched() => Told(InteractableState.USED);

    /// <summary>A new object on the ground.</summary>
    public static SceneObject Stand(this SplineTerrain on, string name, float x) => on.Transform.Root.Child(name).On(on, x);

    /// <summary>Makes it something that the hero uses with a gesture, and by default only once.</summary>
    public static GenericInteractable UsedBy(this SceneObject prop, CharacterState gesture, float standAt, bool oneTime = true) => prop
        .Remember(Gesture.Is(gesture))
        .Usable(new GenericInteractable { oneTime = oneTime, ticksDelay = Math.Min(Repertoire.Ticks(gesture, 0.5f), 40) }, standAt);

    /// <summary>Has it play the clip that is named after each of its states, starting with the first.</summary>
    public static SceneObject Enacts<T>(this SceneObject prop, params AnimationClip[] clips) where T : struct, Enum
    {
        var states = Array.ConvertAll(clips, clip => (Enum)Enum.Parse<T>(clip.Name));
        var controller = clips.Aggregate(
            new ControllerBuilder(prop.Name).States(clips), (builder, clip) => builder.FromAny(clip.Name, ControllerBuilder.On(clip.Name)));
        prop.Animated(controller.Build(), states[0]).Shows(states);
        return prop.StartsIn(states[0]);
    }

    /// <summary>A part in the level's colours, named so that clips can move it.</summary>
    static SpriteRenderer Part(this SceneMember prop, Level level, string name, Func<Palette, Random, Cutout> draw, Vector3 at = default)
    {
        var part = prop.Show(level.Land.Art(name, draw), at + Vector3.Forward * Depth);
        part.Object.Name = name;
        return part;
    }

    static ConditionTask Unused() => new InteractableIsAvailable { interactable = Cause };
}
