using Quintar.Graphs;
using Quintar.Interaction;
using Quintar.Tasks;
using Quintar.World;
using static Quintar.Authoring.Behave;
using static Quintar.World.CharacterState;

namespace Quintar.Content;

static partial class Depot
{
    static readonly Var<Interactable> Winch = Given<Interactable>("winch");
    static readonly Var<SceneObject> Hooked = Given<SceneObject>("hooked"), Carted = Given<SceneObject>("cart");

    /// <param name="pan">Like the others, it is available for as long as its puzzle is unsolved.</param>
    /// <param name="crane">
    /// The crank is done with once the weight is up, and the console once the span is laid; the span's faint mark shows while it
    /// hangs from the hook.
    /// </param>
    /// <param name="cart">Its hints go by where it stands: away from the quay wall it is to be pushed there, and at it, climbed.</param>
    static void Lessons(Level level, SceneObject cart, Interactable pan, (CraneConsoleHook Console, CrankHandle Crank, SceneObject Hooked) crane,
        Interactable cylinder)
    {
        level.Teaches(Lesson.Use, (15.6f, 0f), width: 2.4f, when: Level.HeroIs(CharacterState.Idle, Walking, Running))
            // Up while he holds the cart, until he moves it.
            .Teaches(Lesson.Push with { Doing = [CharacterState.Push, Pull] }, (22f, 0f), width: 16f,
                Level.HeroIs(PushPullGrab, PushPullIdle, CharacterState.Push, Pull))
            .Teaches(Lesson.Crank, Level.HeroIs(CrankIdle, CrankTurnRight))
            .Teaches(Lesson.Crane, Level.HeroIs(InteractCrane));

        var atTheWall = new IsWithinBox { target = Carted!, centre = new Vector3(CartStop - 0.45f, 0.5f, 0f), size = new Vector3(1.8f, 4f, 2000f) };
        level.Hints("Cart", (22f, 0f), width: 15.5f,
        [
            new("The quay is too high to reach. Push the cart up to it.", "El muelle está demasiado alto. Empuja la vagoneta hasta él.",
                "O cais é alto demais. Empurre o vagonete até ele.", "الرصيف عالٍ جدًا. ادفع العربة حتى تبلغه."),
        ], Not(atTheWall), Carted.Is(cart));
        level.Hints("CartStep", (24f, 0f), width: 12f,
        [
            new("Let go of the cart if you hold it, jump onto it, and jump again.",
                "Suelta la vagoneta si la sujetas, súbete a ella y salta otra vez.",
                "Solte o vagonete se o estiver segurando, suba nele e pule de novo.",
                "اترك العربة إن كنت تمسكها، واصعد فوقها، ثم اقفز مرة أخرى."),
        ], atTheWall, Carted.Is(cart));
        Hints("Pan", 36f, width: 12f, pan,
            new Phrase("Something heavy on the pan would lift the gate.", "Algo pesado en el platillo levantaría la reja.",
                "Algo pesado no prato levantaria a grade.", "ثِقلٌ على الكفّة يرفع البوابة."));
        Hints("Crane", 48f, width: 12f, crane.Crank,
            new Phrase("The crane runs on its weight. Wind it up with the crank.",
                "La grúa funciona con su contrapeso. Súbelo con la manivela.",
                "O guindaste funciona com o contrapeso. Suba-o com a manivela.", "تعمل الرافعة بثِقلها. ارفعه بذراع التدوير."));
        level.Hints("Hook", (48f, QuayHeight), width: 12f,
        [
            new("Lower the hook onto the footbridge's ring, then set it down over the canal.",
                "Baja el gancho hasta la anilla de la pasarela y colócala sobre el canal.",
                "Baixe o gancho até a argola da passarela e coloque-a sobre o canal.", "أنزل الخطّاف إلى حلقة الجسر، ثم ضعه فوق القناة."),
        ], All(IsFree(Props.Cause), Not(IsFree(Winch)), Not(Level.IsActive(Hooked))), Props.Cause.Is(crane.Console), Winch.Is(crane.Crank),
            Hooked.Is(crane.Hooked));
        // Once the hook has it, what is left is to carry it.
        level.Hints("Carry", (50f, QuayHeight), width: 16f,
        [
            new("Carry the footbridge over the canal, and set it down on its faint outline.",
                "Lleva la pasarela sobre el canal y bájala sobre su silueta tenue.",
                "Leve a passarela sobre o canal e baixe-a sobre o seu contorno tênue.",
                "احمل الجسر فوق القناة، وأنزله على مخطّطه الباهت."),
        ], All(IsFree(Props.Cause), Level.IsActive(Hooked)), Props.Cause.Is(crane.Console), Hooked.Is(crane.Hooked));
        Hints("Pipes", 82f, width: 24f, cylinder,
            // Used again, a wheel turns its joints back: a player who takes it to be held, and lets go with a second use, undoes it.
            new Phrase("Each wheel turns the joints that its rods lead to. Turn it again, and they turn back.",
                "Cada volante gira los codos a los que llevan sus varillas. Si lo giras otra vez, vuelven atrás.",
                "Cada volante gira as juntas a que suas hastes levam. Se o girar de novo, elas voltam.",
                "كل عجلة تدير الوصلات التي تصل إليها قضبانها. وإذا أدرتها مرة أخرى عادت كما كانت."),
            // The wheels are named by where they stand, not counted: a reader of Arabic counts them from the other end.
            new("Turn the wheel beside the tall cylinder before the one to its left, while the gas cannot get that far.",
                "Gira el volante junto al cilindro alto antes que el de su izquierda, mientras el gas no llegue hasta allí.",
                "Gire o volante ao lado do cilindro alto antes do que fica à sua esquerda, enquanto o gás não chega até lá.",
                "أدر العجلة المجاورة للأسطوانة الطويلة قبل التي على يسارها، ما دام الغاز لا يصل إلى هناك."));

        // A hint is given while its thing is still to be used: the crank's goes as the weight comes up, and the hook's comes then.
        void Hints(string name, float x, float width, Interactable unsolved, params Phrase[] hints) =>
            level.Hints(name, (x, QuayHeight), width, hints, IsFree(Props.Cause), Props.Cause.Is(unsolved));
    }

    static ConditionTask IsFree(Var<Interactable> thing) => new InteractableIsAvailable { interactable = thing };
}
