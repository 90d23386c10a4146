using Quintar.Engine.Animation;
using Quintar.Engine.Physics;
using Quintar.Interaction;
using Quintar.World;

namespace Quintar.Content;

/// <summary>Bodies: a cut-out that shows its owner's states. A body's origin is at its soles, and it faces right.</summary>
static class Characters
{
    /// <summary>The physics layer by which characters are seen and found.</summary>
    public const string Layer = "Characters";

    const float CrossFade = 0.11f;

    static readonly AnimatorController PeopleController = PeopleMoves("People").Build();
    static readonly AnimatorController DogController = MovesOf("Dog", DogRepertoire.Clips.Values).Build();

    public static Atlas Atlas(ContentLibrary library) => library.Atlas("Characters", 190f);

    /// <summary>A person who acts out each <see cref="CharacterState"/> of the <see cref="Repertoire"/>.</summary>
    public static SceneObject Person(ContentLibrary library, SceneMember parent, Outfit who, CharacterState state = CharacterState.Idle) =>
        Embody(parent.Child(who.Name), new Skeleton { Data = PeopleRig.Dressed(library), InitialSkin = who.Name }, PeopleController,
            Repertoire.Clips.Keys, state, (0.6f, 1.9f)).Run(SoundEffects.Footfalls);

    /// <summary>Fenk, who acts out each <see cref="DogState"/> of the <see cref="DogRepertoire"/>.</summary>
    public static SceneObject Dog(ContentLibrary library, SceneMember parent, DogState state = DogState.IDLE) =>
        Embody(parent.Child("Fenk"), new Skeleton { Data = DogRig.Dressed(library) }, DogController, DogRepertoire.Clips.Keys, state,
            (0.9f, 0.7f))
            .Run(SoundEffects.Pawfalls);

    /// <summary>The whole repertoire, to add to for someone who also answers to a mini-game's own parameters.</summary>
    public static ControllerBuilder PeopleMoves(string name) => MovesOf(name, Repertoire.Clips.Values);

    public static T FacingLeft<T>(this T character) where T : SceneMember => character.Scaled(-1f);

    static SceneObject Embody<T>(SceneObject body, Skeleton skeleton, AnimatorController controller, IEnumerable<T> states, T first,
        Vector2 size)
        where T : struct, Enum
    {
        // A little before whatever else stands on the same ground.
        body.Child("Figure", (0f, 0f, -0.05f)).Add(skeleton);
        body.Animated(controller, first).Shows([.. states.Cast<Enum>()]);
        return body.OnLayer(Layer).StartsIn(first)
            .With(new BoxCollider { Size = size, Offset = (0f, size.y / 2f), IsTrigger = true }, new CharacterPresetListener());
    }

    // A turn begins as the mirror of the pose before it, so blending into it would flip the figure twice.
    static ControllerBuilder MovesOf(string name, ICollection<AnimationClip> clips) => clips.Aggregate(
        new ControllerBuilder(name, CrossFade).States([.. clips]),
        (builder, clip) => builder.FromAny(clip.Name, ControllerBuilder.On(clip.Name),
            clip.Name.StartsWith("turn", StringComparison.OrdinalIgnoreCase) ? 0f : null));
}
