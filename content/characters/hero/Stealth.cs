using Quintar.Graphs;
using Quintar.Loop;
using Quintar.MiniGames;
using Quintar.Movement;
using Quintar.Tasks;
using Quintar.World;
using static Quintar.Authoring.Behave;
using static Quintar.Content.Footwork;
using static Quintar.Content.Wayfinding;

namespace Quintar.Content;

/// <summary>What the hero does, and what befalls him, among guards and under fire.</summary>
static class Stealth
{
    const string Reach = "arm's length";

    /// <summary>
    /// How far from his own middle to a guard's a stun reaches: his arm's length and half the guard's body, which is what the arm's
    /// length finds. A card that says to strike is shown over exactly this reach.
    /// </summary>
    public const float ArmsReach = ArmsLength + Guard.BodyHalfWidth;

    const float ArmsLength = 1.3f;

    static readonly Var<SceneObject> Referee = Given<SceneObject>("referee"), ShotSlip = Given<SceneObject>("shotSlip");

    // Hits and detections are still arriving while he is being sent back.
    static readonly Var<bool> IsOut = new("isOut");

    public static Ability[] Abilities =>
    [
        new("Caught", () => All(Got<DetectionCommand>(), Not(IsTrue(IsOut))), () => Fail(Become(CharacterState.Detected)))
        {
            Interrupts = true, Meanwhile = () => WaitFor(Got<ResetCommand>(), Do(Wait(6), Set(IsOut, false))), Equip = Refereed,
        },
        new("Shot", IsShot, () => Fail(Sequence(Do(Sfx.Hurt.Play(), Become(CharacterState.Hit)), Level.Say(ShotSlip))))
        {
            Interrupts = true,
            Equip = (level, hero) => hero.Give(ShotSlip.Is(level.Slip("Shot",
                new("The riflemen's volley hit you!", "¡Te ha alcanzado la descarga de los fusileros!", "A rajada dos fuzileiros acertou você!",
                    "أصابتك رشقة الرماة!"),
                new("While the riflemen take aim, crouch behind sandbags. Go on once they have fired.",
                    "Mientras los fusileros apuntan, agáchate tras los sacos. Sigue cuando hayan disparado.",
                    "Enquanto os fuzileiros miram, abaixe-se atrás dos sacos. Siga depois que atirarem.",
                    "حين يصوّب الرماة، احتمِ خلف أكياس الرمل. وتابع بعد أن يطلقوا النار.")))),
        },
        new("Stun", WantsToStun, Stun) { Equip = Armed },
        StoneThrow.Ability,
        new("Take cover", () => All(IsNow(CoverState.BehindCover), Not(WantsToMove())), TakeCover),
    ];

    static ConditionTask IsShot() => All(Blows.Struck(HitType.Shoot), Not(IsNow(CoverState.BehindCover)), Not(IsTrue(IsOut)));

    static ConditionTask WantsToStun() => All(Got<AttackCommand>(), Sees(Reach));

    static ConditionTask WantsToMove() => Any(HeroScript.Pushed(0.15f), Got<JumpCommand>());

    static void Refereed(Level level, SceneObject hero) => hero.Give(Referee.Is(level.Direct("Referee",
        Repeat(WaitFor(Got<AlarmCommand>(), Sequence(Wait(Level.TicksBeforeTheCurtain), Sfx.Failure.Play(), Level.TryAgain()))))));

    static void Armed(Level level, SceneObject hero) => hero
        .Watches(Reach, (ArmsLength, 1.2f), (ArmsLength / 2f, 1f), Guard.Layer, NPCTag.GUARD)
        .CanAttack(new()
        {
            radius = 0.95f, offset = (1f, 1.2f), attackDelay = Repertoire.Ticks(CharacterState.Attacking, 0.42f),
            attackDuration = Repertoire.Ticks(CharacterState.Attacking), layer = SceneBuilding.Mask(Guard.Layer), hitType = HitType.Default,
        });

    /// <summary>He comes down if he is in the air, and stays as he is until he is sent back.</summary>
    static Tree Fail(Tree reaction) => Sequence(
        Do(Set(IsOut, true), new AddCommandData<AlarmCommand> { commandDataReceiver = Referee, data = new AlarmCommand() }),
        reaction,
        If(FeetOnGround(), Idle(), new AirMovementAction
        {
            target = Self, velocity = Vector2.Zero, gravity = new Vector2(0f, -0.011f), shapeCollider2D = Own<ShapeCollider2D>()!,
        }));

    static ConditionTask FeetOnGround() => Not(Any(IsNow(CharacterState.Jumping), IsNow(CharacterState.Falling)));

    /// <summary>With the mail bag, which holds a great deal of mail.</summary>
    static Tree Stun() => Sequence(Become(CharacterState.Attacking), Race(Go(0f, 0.6f), Blows.Deal()));

    // A tap lasts one tick, which would be over by the time that he had got up.
    static Tree TakeCover() => Sequence(
        Do(Become(CharacterState.Frighting), Sfx.Cloth.Play()),
        Race(Go(0f, 0.6f), WaitFor(Any(WantsToMove(), WantsToStun(), StoneThrow.WantsTo(), Not(IsNow(CoverState.BehindCover))))),
        If(WantsToStun(), Stun(), Succeed()));
}
