using Quintar.Interaction;
using Quintar.Tasks;
using Quintar.World;
using Trellwork.Tasks.Conditions;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

static partial class Ferry
{
    static readonly Var<Interactable> LeftRing = Given<Interactable>("leftRing"), RightRing = Given<Interactable>("rightRing");
    static readonly Var<SceneObject> Card = Given<SceneObject>("card"), WayCard = Given<SceneObject>("wayCard");
    static readonly Var<StateBuffer> KorvesStates = new("korvesStates");

    // The gestures of care explain themselves on their cards.
    /// <param name="rings">The one on the left, and the one on the right.</param>
    /// <param name="beds">The sickbeds, and the card that shows Zela the way down to them.</param>
    static void Hints(Level level, SceneObject korve, RescuePointCollection saved, Interactable[] rings, Interactable bell, SceneObject lastLeg,
        VarValue[] beds)
    {
        Vector3 strand = (Length / 2f + 20f, 0f);
        var lifeRing = Lesson.Use with
        {
            Name = "LifeRing",
            What = new("Throw the life ring", "Lanzar el salvavidas", "Jogar a boia", "ارمِ طوق النجاة"),
        };
        // A ring can be thrown only while someone on its side calls, and only with the rope. The card says how, from the first
        // time that works until the first throw: after that the player knows.
        VarValue[] bothRings = [LeftRing.Is(rings[0]), RightRing.Is(rings[1])];
        var ringIsOffered = Any(IsOffered(LeftRing), IsOffered(RightRing));
        var card = level.Teaches(lifeRing);
        level.Direct("Teaching the life ring", Sequence(
            Do(new GetInventoryBuffer { target = Korve, outInventoryBuffer = Handling.Bag },
                new GetStateBuffer { target = Korve, outStates = KorvesStates }),
            WaitFor(All(ringIsOffered, new HasItemWithName { target = Handling.Bag, name = Line.Name })),
            Activate(Card),
            WaitFor(InState(CharacterState.Throwing, KorvesStates)),
            Deactivate(Card)), [Korve.Is(korve), Card.Is(card), .. bothRings]);
        // Each names what is wrong: first the rope, and once he carries it, the ring that he stands at.
        level.Hints("Jetty", (JettyMiddle + 14f, 0f), width: 62f,
        [
            new("A life ring is no use without a rope. There is a coil on the barrel.",
                "Un salvavidas no sirve sin cuerda. Hay un rollo sobre el barril.",
                "Uma boia não serve sem corda. Há um rolo em cima do barril.", "لا ينفع طوق النجاة بلا حبل. هناك لفّة فوق البرميل."),
        ], All(Not(EveryoneIsAshore()), Not(Level.HeroCarries(Line)), Not(Level.HeroIs(Lesson.PickUp.Doing))), Saved.Is(saved));
        level.Hints("Rings", (JettyMiddle + 14f, 0f), width: 62f,
        [
            new("Throw the ring that is nearest to whoever is calling.", "Lanza el salvavidas más cercano a quien pide ayuda.",
                "Jogue a boia mais próxima de quem pede ajuda.", "ارمِ الطوق الأقرب إلى من يستغيث."),
        ], All(ringIsOffered, Level.HeroCarries(Line), Not(Level.HeroIs(CharacterState.Throwing))), bothRings);
        level.Hints("Bell", strand, width: 96f,
        [
            new("They need a medic. Ring the bell where the jetty meets the shore.",
                "Necesitan una médica. Toca la campana al final del muelle.",
                "Eles precisam de uma médica. Toque o sino no fim do cais.", "إنهم بحاجة إلى مُسعفة. اقرع الجرس عند نهاية الرصيف."),
        ], IsOffered(Bell), Bell.Is(bell));
        // The card at her door says where she is wanted, so the hint gives way to it: one text at a time.
        level.Hints("Patients", strand, width: 96f,
        [
            new("Zela is needed by the fire. If a treatment runs out of time, she can begin it again.",
                "Necesitan a Zela junto al fuego. Si se acaba el tiempo de una cura, puede empezarla de nuevo.",
                "Precisam de Zela perto da fogueira. Se o tempo de um tratamento acabar, ela pode recomeçar.",
                "يحتاجون إلى زيلا قرب النار. إن نفد وقت العلاج فبإمكانها أن تبدأه من جديد."),
        ], All(Any(IsOffered(WeaversBed), IsOffered(MillersBed), IsOffered(PellinesBed)),
            Not(Level.HeroIs(CharacterState.HealingBandage)), Not(Level.IsActive(WayCard))), beds);
        level.Hints("Skiff", strand, width: 96f,
        [
            new("Pelline has lent Korve her skiff. It is tied up under the bluff.",
                "Pelline le ha prestado su bote a Korve. Está amarrado bajo el risco.",
                "Pelline emprestou seu barco a Korve. Ele está amarrado ao pé do barranco.",
                "أعارت بيلين قاربها لكورفي. إنه مربوط أسفل الجرف."),
        ], new GameObjectIsActive { gameObject = LastLeg }, LastLeg.Is(lastLeg));
    }
}
