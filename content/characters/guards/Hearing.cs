using Quintar.Engine.Animation;
using Quintar.Engine.Physics;
using Quintar.Engine.Rendering;
using Quintar.Graphs;
using Quintar.Tasks;
using Quintar.World;
using static Quintar.Authoring.Behave;
using static Quintar.Content.Wayfinding;

namespace Quintar.Content;

/// <summary>
/// What guards hear. A noise is a pooled object on the noise layer, as wide as it carries; a guard's ear is a narrow box about
/// him, so he hears a noise that reaches him. Rings of paper spread from the noise out to where it carries, so that the player
/// sees it as the guards hear it.
/// </summary>
static class Hearing
{
    public const string Layer = "Noise";

    /// <summary>Half the width of a guard's ear. From his feet it hears 1 below and 3 above: not a noise on a roof over him.</summary>
    public const float Ear = 0.5f;

    /// <summary>How far a noise that is heard carries: a stone's landing, and Korve's running.</summary>
    public const float StoneCarries = 8.5f, StepsCarry = 4f;

    const int StepTicks = 20;
    const float RingHeight = 0.5f, RingLine = 0.05f;

    static readonly Var<SceneObject> Runner = new("runner"), Steps = Given<SceneObject>("steps");
    static readonly Var<StateBuffer> RunnersStates = new("runnersStates");

    /// <summary>A guard's ear.</summary>
    public static SoundDetector Ears() => new()
    {
        detectorScale = (2f * Ear, 4f), detectorOffset = (0f, 1f), layerMask = SceneBuilding.Mask(Layer),
    };

    /// <summary>
    /// Makes Korve's running heard between two places along the level, where the ground is hard: the noise of his steps follows
    /// him there for as long as he runs.
    /// </summary>
    public static SceneObject RunningIsHeard(this Level level, float from, float to)
    {
        var steps = Noise(level.Library, "P_Steps", StepsCarry, StepTicks);
        level.Builder.Pools(Effects.AddressOf(steps), 2);
        var where = new IsWithinBox
        {
            target = Runner!, centre = new Vector3((from + to) / 2f, 0f, 0f), size = new Vector3(to - from, 1000f, 1000f),
        };
        return level.Direct("Running heard", Sequence(
            Do(FindTagged(FeatureTag.MAIN_CHARACTER, Runner), new GetStateBuffer { target = Runner, outStates = RunnersStates }),
            Repeat(Sequence(
                WaitFor(All(IsNow(CharacterState.Running, RunnersStates), where)),
                Do(new EmitSound { emittingPrefab = Steps, parentObject = Runner, tickCount = StepTicks }, Wait(StepTicks))))),
            Steps.Is(steps));
    }

    /// <summary>
    /// A noise that lasts so many ticks, and is heard by every guard whose feet are within <paramref name="carries"/> of it along
    /// the ground. Three rings spread out to that reach, one after another.
    /// </summary>
    public static SceneObject Noise(ContentLibrary library, string name, float carries, int ticks) =>
        Effects.Template(library, name, noise =>
        {
            noise.OnLayer(Layer).Tagged(FeatureTag.EMITTING_SOUND).With(
                new BoxCollider { Size = (2f * (carries - Ear), 0.6f), IsTrigger = true },
                new Animator { Controller = new ControllerBuilder(name, 0f).States(Spread(ticks)).Build() });
            Rings(noise, carries, Ink.Paper.WithAlpha(0f));
        });

    /// <summary>Where a thrown thing would land, and how far its noise would carry: the rings of the noise, faint and still.</summary>
    public static SceneObject Landing(ContentLibrary library, string name, float carries) => Effects.Template(library, name, mark =>
    {
        Rings(mark, carries, Ink.Paper.WithAlpha(0.4f), Aiming);
        mark.Show(Characters.Atlas(library).Sprite("landing", () => new Cutout(0.015f).Sheet(Oval(0f, 0f, 0.16f, 0.07f), Ink.Paper)),
            (0f, 0.03f, -0.2f)).SortingLayer = Aiming;
    });

    /// <summary>Over someone who would hear a thrown thing land where it is aimed: the mark that he shows when he hears it.</summary>
    public static SceneObject Heard(ContentLibrary library) => Effects.Template(library, "P_Heard", mark =>
        mark.Show(Characters.Atlas(library).Sprite("heard", () => new Cutout(0.015f)
            .Sheet(Oval(0f, 0f, 0.3f), Ink.Paper).At((0.01f, 0.02f), Guard.Question)), (0f, 2.85f, -0.3f)).SortingLayer = Aiming);

    // Where the arc's dots are, before the people.
    const string Aiming = "GameplayForeground";

    static void Rings(SceneObject noise, float carries, Color color, string? sortingLayer = null)
    {
        for (var ring = 1; ring <= 3; ring++)
        {
            var reach = carries * ring / 3f;
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                noise.Child($"Ring {ring}{(side < 0f ? "L" : "R")}", (0f, 0.15f, -0.2f)).Add(new ShapeRenderer
                {
                    Points = [.. Arc(reach, side)], Fill = ShapeFill.None, Bands = [new(-RingLine, RingLine, Color.White)], Color = color,
                    ShadowWidth = 0.06f, SortingLayer = sortingLayer ?? SortingLayers.Default,
                });
            }
        }
    }

    // The right or the left of a ring about the noise, rising from the ground where it stops carrying.
    static IEnumerable<Vector2> Arc(float reach, float side)
    {
        var height = MathF.Min(RingHeight * reach, 2.5f);
        for (var i = 0; i <= 8; i++)
        {
            var angle = 0.3f * MathF.PI * i / 8f;
            yield return new(side * reach * MathF.Cos(angle), height * MathF.Sin(angle));
        }
    }

    // Each ring shows in its turn, the nearest first, and the last fades as the noise ends.
    static AnimationClip Spread(int ticks) => Clips.Once("Spread", ticks * Time.FixedStep, (pose, t) =>
    {
        for (var ring = 1; ring <= 3; ring++)
        {
            var alpha = Maths.Clamp01(1.6f - 2.4f * MathF.Abs(3f * t - ring + 0.6f)) * 0.9f;
            foreach (var side in (ReadOnlySpan<string>)["L", "R"])
            {
                pose.On<ShapeRenderer>($"Ring {ring}{side}").Set(shape => shape.Color.a, alpha);
            }
        }
    });
}
