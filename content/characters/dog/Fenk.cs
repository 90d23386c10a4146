using Quintar.Engine.Animation;
using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Movement;
using Quintar.Tasks;
using Quintar.World;
using static Quintar.Authoring.Behave;
using static Quintar.Content.Footwork;

namespace Quintar.Content;

/// <summary>The stray who goes wherever the hero goes.</summary>
static partial class Fenk
{
    /// <summary>What is on this layer keeps its colours in his view of the world.</summary>
    public const string ScentLayer = "Scent";

    const int PettingTicks = 90;
    const float Heel = 1.3f;

    static readonly Var<InteractableDog> Petted = new("petted");
    static readonly Var<SceneObject> Dog = Given<SceneObject>("dog");

    /// <summary>For a hero: a tap beside the sitting dog, with nothing else at hand.</summary>
    public static Ability Petting => new("Pet", () => Handling.Uses(Petted), () => Sequence(
        Handling.Approach(),
        Do(Wayfinding.TurnTo(Handling.Thing), Become(CharacterState.Petting),
            new AddCommandData<PetCommand> { commandDataReceiver = Handling.Thing, data = new PetCommand(0) }),
        RunUntil(HeroScript.Pushed(0.6f), Wait(PettingTicks))));

    /// <summary>Puts him at the hero's heel, once the level has its start. He needs nothing else, not even from checkpoints.</summary>
    public static SceneObject WithFenk(this Level level)
    {
        var dog = Characters.Dog(level.Library, level.Root).At(level.Hero.Transform.Position + Vector3.Left * Heel)
            .Walks(halfWidth: 0.3f, SplineTerrainType.LOW_CLEARANCE, DynamicObstacleFreeType.DOG).Lands().InPlayOnly().Speaks(height: 0.95f)
            .Tagged("Fenk", NPCTag.DOG).Senses(Earshot, (10f, 3f), (0f, 1f), NPCTag.GUARD);
        dog.GetInChildren<Skeleton>()!.OnLayer(ScentLayer).AnchorOn(DogRig.Mouth, turns: false)
            .Child("Jaws", (0.03f, -0.25f, -0.01f)).Slot(InventoryTag.BACKHAND);
        dog.Add<PointReference>().Add(Ahead, (0.45f, 0f));
        Pettable(dog);
        return dog.Run(Conduct(), Thanks.Is(Balloons.Thanks(level)));
    }

    // His own layer is the characters', so what the hero reaches for is a part of him.
    static void Pettable(SceneObject dog)
    {
        // Within no more reach than anything else: he is the last thing that a hand should find.
        var head = dog.Child("Head").Usable(new InteractableDog { lowPriority = true }, standAt: 0.85f, reach: 0.5f);
        head.direction = DirectionData.Direction.ANY;
        head.Object.Run(new Script("Pass a pat on", Repeat(SleepUntil(Got<PetCommand>(),
            new AddCommandData<PetCommand> { commandDataReceiver = Dog, data = new PetCommand(0) }))), Dog.Is(dog));
    }
}
