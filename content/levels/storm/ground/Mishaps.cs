using Quintar.Graphs;
using Quintar.Loop;
using Quintar.MiniGames;
using Quintar.Movement;
using Quintar.Tasks;
using Quintar.World;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

/// <summary>On the ground, anything that lands on the hero bowls him over, and he starts again from the last checkpoint.</summary>
static class Mishaps
{
    public static Ability KnockedDown { get; } = new("Knocked down", () => All(Footwork.Got<HitCommand>(), Not(IsDown())), () => Sequence(
        Do(Become(CharacterState.Hit), Sfx.Hurt.Play(), TellAll(RunnerMessageCommand.EndFailure), Wait(1)),
        AllOf(Drop(), Do(Wait(Repertoire.Ticks(CharacterState.Hit)), Become(CharacterState.Stunned), Idle()))))
    {
        Interrupts = true,
    };

    /// <summary>Sends him back after each mishap, with the slip of the stretch that he is on, of those that begin before him.</summary>
    public static void Watch(Level level, params (float From, SceneObject Slip)[] stretches)
    {
        var slips = stretches.Select((_, i) => Given<SceneObject>($"slip{i}")).ToArray();
        // As long before the curtain as ever: the stretches were timed by it. The slip stays up through it and after.
        var say = Select([.. stretches.Index().Reverse()
                .Select(each => If(HeroPast(each.Item.From), Level.TryAgain(slips[each.Index], ticks: 45))),
            Sequence(Do(Wait(45)), Level.TryAgain())]);
        level.Direct("Mishaps", Repeat(WaitFor(Told(RunnerMessageCommand.EndFailure), say)),
            [Hero.Is(level.Hero), .. stretches.Select((each, i) => slips[i].Is(each.Slip))]);
    }

    static readonly Var<SceneObject> Hero = Given<SceneObject>("hero");

    static ConditionTask HeroPast(float x) =>
        new IsWithinBox { target = Hero!, centre = new Vector3(x + 5000f, 0f, 0f), size = new Vector3(10000f, 10000f, 10000f) };

    /// <summary>Lets an object that stands on the ground hit the hero, over so wide a stretch, with <see cref="Land"/>.</summary>
    /// <param name="ahead">For a hero who is always running: how far he gets between the landing and the blow.</param>
    /// <remarks>Its reach stops at the ground, so that a card at the foot of the screen need not give way to it.</remarks>
    public static SceneObject Flattens(this SceneObject faller, float width, float ahead = 0f) => faller.CanAttack(new()
    {
        isRectangleDetection = true, rectangleSize = (width, 2.6f), offset = (ahead, 1.2f), attackDuration = 2,
        layer = SceneBuilding.Mask(Characters.Layer), hitType = HitType.Explosion,
    });

    public static Tree Land(Var<SceneObject> effect, Sfx sound) =>
        Sequence(Do(sound.Play(), new SpawnParticleAtTransform { transform = Own<Transform>(), particlePrefab = effect }), Blows.Deal());

    static ConditionTask IsDown() => Any(InState(CharacterState.Hit), InState(CharacterState.Stunned));

    // He may have been in the air.
    static ActionTask Drop() => new AirMovementAction
    {
        target = Self, velocity = new Vector2(0f, 0.1f), gravity = new Vector2(0f, -0.011f), shapeCollider2D = Own<ShapeCollider2D>()!,
    };
}
