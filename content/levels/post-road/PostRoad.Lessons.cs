using Quintar.Interaction;
using static Quintar.Authoring.Behave;

namespace Quintar.Content;

static partial class PostRoad
{
    static readonly Var<SceneObject> FirstParcel = Given<SceneObject>("parcel");
    static readonly Var<Interactable> Toll = Given<Interactable>("tollGate");

    /// <summary>
    /// From the lane's end, where it seems to go on down the hill. It says down: newcomers with the key, told of the gate beyond
    /// the race, read "back to the steps" as up them again.
    /// </summary>
    // The gate shows beyond the fence, down the hill, and players took the fence for one to step over: the card says why not.
    static readonly Lesson BackToTheSteps = Lesson.WayOn("BackToTheSteps",
        new("Fenced off: back down the steps", "Está vallado: vuelve a bajar los escalones", "Está cercado: desça de novo os degraus",
            "الطريق مسيّج: عُد نازلًا على الدرج"), "←");

    /// <summary>
    /// The card is up from two strides past the head of the ladder, so that he has read it before he runs upon the parcel; it goes
    /// once he is past it. At the head of the ladder itself E would take him down again, so it does not show there.
    /// </summary>
    static void TeachPickingUp(Level level, SceneObject parcel) =>
        level.Teaches(Lesson.PickUp, parcel.Transform.Position + Vector3.Left * 2.9f, width: 7.4f, when: Level.IsActive(FirstParcel),
            FirstParcel.Is(parcel));

    /// <param name="lever">Lets down the ladder to the loft, once.</param>
    /// <param name="gate">Can be opened until it is.</param>
    static void Lessons(Level level, Lever lever, Interactable gate)
    {
        const float lane = Props.LaneDepth;
        // The gap is taken in a running stride, so the ledge is the first place where he must jump: its card comes up as soon as
        // he is on the step below it, well before he runs into the rock.
        level.Teaches(Lesson.Walk, (0f, 0f), width: 16f).Teaches(Lesson.Stroll, (15f, 0f), width: 9f)
            .Teaches(Lesson.Jump, (36f, 0.5f), width: 12f).Teaches(Lesson.Climb, (65.4f, 1f), width: 5.2f)
            .Teaches(Lesson.Ladder, (86f, 2f), width: 4f)
            .Teaches(Lesson.StepsDown, (116.4f, Orchard, lane), width: 3.6f).Teaches(Lesson.Use, lever);
        // With the key the way on is over the race, not up the steps, though a level resumed there has not seen him take them.
        level.Teaches(Lesson.StepsUp, (StepsFoot, Yard), width: 3.6f, when: Not(Level.HeroCarries(Goods.Key)));

        // At the lane's end with what the yard wants, the way on is back to the steps: said where he stops, not after a while.
        level.Teaches(BackToTheSteps, (129.8f, Orchard, lane), width: 3.4f,
            Any(Level.HeroCarries(Goods.Pipe), Level.HeroCarries(Goods.Key)));

        level.Hints("Bridge", (35f, 0.5f), width: 14f,
        [
            new("The bridge is gone. Take a run at the gap, and jump at its very edge.",
                "El puente ya no está. Toma impulso y salta justo en el borde.",
                "A ponte se foi. Pegue impulso e pule bem na beirada.", "انهار الجسر. اركض نحو الفجوة واقفز عند حافتها تمامًا."),
        ]);
        // Once the gate is open, the key has been used and his hands are empty again, but the errand is done.
        var emptyHanded = All(Not(Any(Level.HeroCarries(Goods.Pipe), Level.HeroCarries(Goods.Key))),
            new InteractableIsAvailable { interactable = Toll });
        var gateIsShut = Toll.Is(gate);
        level.Hints("Mill", (121f, Yard), width: 33f,
        [
            new("The miller has the key to the toll gate, but he has mislaid his pipe.",
                "El molinero tiene la llave de la barrera, pero ha perdido su pipa.",
                "O moleiro tem a chave da cancela, mas perdeu o cachimbo.", "مفتاح البوابة مع الطحّان، لكنه أضاع غليونه."),
        ], emptyHanded, gateIsShut);

        // Only in the yard: up in the lane the steps are behind him, and the lever and the ladder are in plain view.
        level.Hints("Barn", (108f, Yard), width: 12f,
        [
            new("Steps lead up to the barn. A lever there lets down the ladder to the loft.",
                "Los escalones suben al granero. Allí, una palanca baja la escalera del pajar.",
                "Os degraus levam ao celeiro. Lá, uma alavanca baixa a escada do palheiro.",
                "الدرج يؤدي إلى الحظيرة، وفيها ذراع يُنزل سلّم العلّية."),
        ], emptyHanded, gateIsShut);
        level.Hints("Pipe", (121f, Yard), width: 33f,
        [
            new("The miller, down in the yard, would give much for that pipe.", "El molinero, abajo en el patio, daría mucho por esa pipa.",
                "O moleiro, lá no pátio, daria muito por esse cachimbo.", "الطحّان في الفناء سيدفع الكثير مقابل هذا الغليون."),
        ], when: Level.HeroCarries(Goods.Pipe));
        level.Hints("Key", (121f, Yard), width: 36f,
        [
            // True on either bank of the race: he may be standing past it when the hint comes.
            new("Try the key in the toll gate, beyond the mill race.", "Prueba la llave en la barrera, pasado el canal.",
                "Experimente a chave na cancela, depois do canal.", "جرّب المفتاح في البوابة، بعد الساقية."),
        ], when: Level.HeroCarries(Goods.Key));
    }
}
