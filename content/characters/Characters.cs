using Quintar.Engine.Animation;
using Quintar.Engine.Physics;
using Quintar.Interaction;
using Quintar.Movement;
using Quintar.Visuals;
using Quintar.World;

namespace Quintar.Content;

/// <summary>Bodies: a cut-out that shows its owner's states. A body's origin is at its soles, and it faces right.</summary>
static class Characters
{
    /// <summary>The physics layer by which characters are seen and found.</summary>
    public const string Layer = "Characters";

    const float CrossFade = 0.11f;

    // Who stands in front of whom on one piece of ground, as each figure's depth before its soles. The hero comes first, so that he
    // is never lost behind anyone and is in front of whoever he walks past; then the people he meets, in play and in cutscenes alike.
    // Things that are used stand a little behind the people, and Fenk, who is small and at heel, comes after them: he never covers a
    // lever, nor the legs of someone the hero deals with, and goes behind everyone he gets by. Only what is set back from the path, a
    // post or a bell, stands deeper. Steps this small change no size that anyone could see: they settle who is drawn over whom, and
    // what keeps figures from standing inside one another is that people stand in the way (StandsOnTheWay).
    public const float HeroDepth = -0.05f, PeopleDepth = -0.03f, DogDepth = 0.22f;

    /// <summary>Half the width that a person standing in the way takes up on it.</summary>
    public const float StandingHalfWidth = 0.45f;

    /// <summary>Who passes a person who stands in the way: Fenk, under the arm, and nobody else unless the story says so.</summary>
    public const DynamicObstacleFreeType PassedByFenk = DynamicObstacleFreeType.DOG;

    /// <summary>What a hero passes: those who let him by, whose way it is only his to share.</summary>
    public const DynamicObstacleFreeType HeroPasses = DynamicObstacleFreeType.HUMAN;

    static readonly Var<SplineTerrain> StandingOn = Behave.Given<SplineTerrain>("standingOn");

    /// <summary>
    /// Makes someone stand in the way on <paramref name="on"/> for as long as they are there: whoever walks along it stops before
    /// them, at arm's length, unless <paramref name="letsBy"/> says that they let him by; Fenk always gets by. Run
    /// <see cref="InTheWay"/> in a script of theirs where they stand in the way only at times, and say so with
    /// <paramref name="always"/>.
    /// </summary>
    public static SceneObject StandsOnTheWay(this SceneObject person, SplineTerrain on,
        DynamicObstacleFreeType letsBy = PassedByFenk, bool always = true)
    {
        person.StandsInTheWay(StandingHalfWidth, letsBy | PassedByFenk);
        person.Remember(StandingOn.Is(on));
        return always ? person.Run(new("In the way", InTheWay())) : person;
    }

    /// <summary>Stands in the way for as long as it runs, for a person who <see cref="StandsOnTheWay"/>.</summary>
    public static Tree InTheWay() => new AddDynamicSplineTerrainObstacleAction
    {
        splineTerrain = StandingOn, dynamicSplineTerrainObstacle = Behave.Own<IDynamicSplineTerrainObstacle>(),
    };

    static readonly AnimatorController PeopleController = PeopleMoves("People").Build();
    static readonly AnimatorController DogController = MovesOf("Dog", DogRepertoire.Clips.Values).Build();

    public static Atlas Atlas(ContentLibrary library) => library.Atlas("Characters", 190f);

    /// <summary>How wide the box of a person's body is, which what he sees, hears or strikes finds.</summary>
    public const float PersonWidth = 0.6f;

    /// <summary>A person who acts out each <see cref="CharacterState"/> of the <see cref="Repertoire"/>.</summary>
    public static SceneObject Person(ContentLibrary library, SceneMember parent, Outfit who, CharacterState state = CharacterState.Idle,
        float depth = PeopleDepth) =>
        Embody(parent.Child(who.Name), new Skeleton { Data = PeopleRig.Dressed(library), InitialSkin = who.Name }, PeopleController,
            Repertoire.Clips.Keys, state, (PersonWidth, 1.9f), depth).Run(SoundEffects.Footfalls);

    /// <summary>Fenk, who acts out each <see cref="DogState"/> of the <see cref="DogRepertoire"/>.</summary>
    public static SceneObject Dog(ContentLibrary library, SceneMember parent, DogState state = DogState.IDLE) =>
        Embody(parent.Child("Fenk"), new Skeleton { Data = DogRig.Dressed(library) }, DogController, DogRepertoire.Clips.Keys, state,
            (0.9f, 0.7f), DogDepth)
            .Run(SoundEffects.Pawfalls);

    /// <summary>The whole repertoire, to add to for someone who also answers to a mini-game's own parameters.</summary>
    public static ControllerBuilder PeopleMoves(string name) => MovesOf(name, Repertoire.Clips.Values);

    public static T FacingLeft<T>(this T character) where T : SceneMember => character.Scaled(-1f);

    static SceneObject Embody<T>(SceneObject body, Skeleton skeleton, AnimatorController controller, IEnumerable<T> states, T first,
        Vector2 size, float depth)
        where T : struct, Enum
    {
        body.Child("Figure", (0f, 0f, depth)).Add(skeleton);
        body.Animated(controller, first).Shows([.. states.Cast<Enum>()]);
        return body.OnLayer(Layer).StartsIn(first)
            .With(new BoxCollider { Size = size, Offset = (0f, size.y / 2f), IsTrigger = true }, new CharacterPresetListener(),
                new KeptInView { Size = size });
    }

    // A turn begins as the mirror of the pose before it, so blending into it would flip the figure twice.
    static ControllerBuilder MovesOf(string name, ICollection<AnimationClip> clips) => clips.Aggregate(
        new ControllerBuilder(name, CrossFade).States([.. clips]),
        (builder, clip) => builder.FromAny(clip.Name, ControllerBuilder.On(clip.Name),
            clip.Name.StartsWith("turn", StringComparison.OrdinalIgnoreCase) ? 0f : null));
}
