/*
 * Lists what the player can be taught, as records that hold words, a mouse motion and keys but
 * draw nothing themselves. Tutorials.Page turns one into a card: TextsOf names its two phrases by
 * keys made from Name, so lessons with different words need different names, and Stationery.Keys
 * draws the caps. Motion picks the path that Tutorials.MouseAt gives the mouse. Gesture holds
 * wordings that lessons share, and as a class apart it is ready before a lesson reads it, whatever
 * the order of the fields here.
 */
using Quintar.UI;
using Quintar.World;
using static Quintar.UI.TutoType;
using static Quintar.World.CharacterState;

namespace Quintar.Content;

/// <summary>One thing that the player can do, and how: by mouse, and by keys.</summary>
/// <param name="Motion">What the mouse on the card acts out.</param>
/// <param name="Keys">Each is an arrow ("←", "→", "↑", "↓"), "Space", or what is printed on the key.</param>
sealed record Lesson(string Name, TutoType Motion, Phrase What, Phrase ByMouse, params string[] Keys)
{
    /// <summary>What the hero is in while he does what it teaches. A lesson of a place gives way to them.</summary>
    public CharacterState[] Doing { get; init; } = [];

    /// <summary>
    /// WayOn copies this lesson and replaces everything but Motion, so a new motion here changes
    /// those cards too.
    /// </summary>
    public static readonly Lesson Walk = new("Walk", MOVE, new("Run", "Correr", "Correr", "اركض"), Gesture.Sideways, "←", "→")
    { Doing = [Running, RunningFast, Walking] };

    /// <summary>A card of a place that shows the one way on, by the arrow for it, for as long as he stays about the place.</summary>
    public static Lesson WayOn(string name, Phrase what, string arrow) => Walk with
    {
        Name = name,
        What = what,
        ByMouse = arrow == "←" ? Gesture.Leftwards : Gesture.Rightwards,
        Keys = [arrow],
        Doing = [],
    };

    /// <summary>
    /// Running does not count as strolling, while Walk lists Walking as well. The keys take 120 +
    /// 30 + 68 and two gaps of 6, so 230, which leaves the words 780 - 230 - 88 = 462 on the card.
    /// </summary>
    public static readonly Lesson Stroll = new("Stroll", MOVE, new("Walk", "Caminar", "Andar", "امشِ"),
        new("Drag just a little", "Arrastra solo un poco", "Arraste só um pouco", "اسحب قليلًا فقط"), "Shift", "+", "→")
    { Doing = [Walking] };

    public static readonly Lesson Jump = new("Jump", CLIMB_GATE, new("Jump", "Saltar", "Pular", "اقفز"),
        new("While running, drag up", "Mientras corres, arrastra hacia arriba", "Enquanto corre, arraste para cima",
            "اسحب إلى الأعلى وأنت تركض"), "Space")
    { Doing = [Jumping, Jumping_OnHold] };

    /// <summary>
    /// The way onto a ledge begins with a jump, so the jumping states count along with the climbing
    /// ones.
    /// </summary>
    public static readonly Lesson Climb = new("Climb", CLIMB_GATE,
        new("Jump for the ledge", "Saltar al saliente", "Pular para a borda", "اقفز إلى الحافة"), Gesture.Up, "Space")
    { Doing = [Jumping, Jumping_OnHold, ClimbingTop, ClimbingMedium, ClimbingLow] };

    /// <summary>
    /// Resting on the ladder and going down it count too, not just the way up that the card shows.
    /// </summary>
    public static readonly Lesson Ladder = new("Ladder", CLIMB_GATE,
        new("Climb the ladder", "Subir la escalera", "Subir a escada", "اصعد السلّم"), Gesture.Up, "↑")
    { Doing = [LadderEnterBottom, LadderEnterTop, LadderUp, LadderDown, LadderIdle, LadderExitBottom, LadderExitTop] };

    /// <summary>
    /// PICK_INTERACT has no case in MouseAt, so the mouse stays in place and presses twice in each
    /// loop. The array of UseKeys is shared with PickUp and Stun and must not be altered through a
    /// lesson.
    /// </summary>
    public static readonly Lesson Use = new("Use", PICK_INTERACT,
        new("Use what is ochre", "Usar lo que es ocre", "Usar o que é ocre", "استخدم ما لونه أصفر"), Gesture.Click, Controls.UseKeys)
    {
        Doing =
            [
                PickingLow, PickingMedium, PickingHigh, PickingHeavy, PuttingDownHeavy, LeverIdle_Right, LeverIdle_Middle, Lever_Push,
                Lever_Pull, Lever_NotWorking, Lever_Exit, PushPullGrab, PushPullIdle, CharacterState.Push, Pull, InteractCrane, CrankStart, CrankIdle,
                CrankTurnLeft, CrankTurnRight, Throwing, GrabingHigh, GrabingLow,
            ],
    };

    public static readonly Lesson PickUp = new("PickUp", PICK_INTERACT, new("Pick up", "Recoger", "Pegar", "التقط"), Gesture.Click, Controls.UseKeys)
    { Doing = [PickingLow, PickingMedium, PickingHigh, PickingHeavy] };

    /// <summary>
    /// Looks like Ladder in motion, gesture and key, but Doing stays empty, so no state of the hero
    /// makes it give way.
    /// </summary>
    public static readonly Lesson StepsUp = new("StepsUp", CLIMB_GATE,
        new("Go up the steps", "Subir los escalones", "Subir os degraus", "اصعد الدرج"), Gesture.Up, "↑");

    public static readonly Lesson StepsDown = new("StepsDown", DOWN, new("Go down", "Bajar", "Descer", "انزل"), Gesture.Down, "↓");

    /// <summary>
    /// This field hides the state of the same name, which is why Use has to write
    /// CharacterState.Push.
    /// </summary>
    public static readonly Lesson Push = new("Push", MOVE,
        new("Push or pull", "Empujar o tirar", "Empurrar ou puxar", "ادفع أو اسحب", EsUS: "Empujar o jalar"),
        new Phrase("Drag sideways; click to let go", "Arrastra a un lado; clic para soltar", "Arraste para o lado; clique para soltar",
            "اسحب جانبًا، وانقر للإفلات"), ["←", "→", .. Controls.UseKeys]);

    /// <summary>
    /// Four arrows take 290 and leave the words 402. The heading does not wrap, so it has to stay
    /// short in every language.
    /// </summary>
    public static readonly Lesson Crane = new("Crane", FLIGHT,
        new("Work the crane", "Manejar la grúa", "Operar o guindaste", "حرّك الرافعة"), Gesture.Anywhere, "←", "↑", "↓", "→");

    public static readonly Lesson Crank = new("Crank", CRANK,
        new("Turn the crank", "Girar la manivela", "Girar a manivela", "أدِر الذراع"), Gesture.Circle, "←", "→");

    /// <summary>
    /// AIM presses at 0.1 of the loop but draws out only from 0.45 to 0.7 and lets go at 0.8, which
    /// acts out the three steps of Gesture.Aim.
    /// </summary>
    public static readonly Lesson Throw = new("Throw", AIM,
        new("Aim and throw", "Apuntar y lanzar", "Mirar e arremessar", "صوّب وارمِ"), Gesture.Aim, "F", "+", "←", "→")
    { Doing = [Throwing] };

    public static readonly Lesson Fenk = new("Fenk", FENK, new("Send Fenk", "Enviar a Fenk", "Mandar o Fenk", "أرسل فنك"),
        new("Click the paw, then a mark", "Haz clic en la huella y en una marca", "Clique na pata e em uma marca",
            "انقر على الكف ثم على علامة"), "Q");

    public static readonly Lesson Stun = new("Stun", ATTACK,
        new("Stun from behind", "Aturdir por la espalda", "Atordoar por trás", "باغته من الخلف"), Gesture.Click, Controls.UseKeys)
    { Doing = [Attacking] };

    public static readonly Lesson Fly = new("Fly", FLIGHT, new("Fly", "Volar", "Voar", "حلّق"), Gesture.Anywhere, "←", "↑", "↓", "→");

    public static readonly Lesson Dash = new("Dash", PICK_INTERACT, new("Dash", "Acelerar", "Arrancar", "اندفع"), Gesture.Click,
        ["Space", .. Controls.UseKeys]);
}

/// <summary>What is done with the mouse.</summary>
static class Gesture
{
    public static readonly Phrase Click = new("Click", "Haz clic", "Clique", "انقر");
    /// <summary>
    /// The fifth text is the EsUS one, given here by place and in the Push lesson by name.
    /// </summary>
    public static readonly Phrase Hold = new("Hold the button down", "Mantén pulsado el botón", "Segure o botão", "اضغط الزر مطوّلًا",
        "Mantén presionado el botón");
    public static readonly Phrase Sideways = new("Drag left or right", "Arrastra hacia un lado", "Arraste para um lado",
        "اسحب يمينًا أو يسارًا");
    /// <summary>
    /// WayOn takes this for "←" alone, and Rightwards for whatever else it is given.
    /// </summary>
    public static readonly Phrase Leftwards = new("Drag left", "Arrastra hacia la izquierda", "Arraste para a esquerda", "اسحب إلى اليسار");
    public static readonly Phrase Rightwards = new("Drag right", "Arrastra hacia la derecha", "Arraste para a direita", "اسحب إلى اليمين");
    public static readonly Phrase Up = new("Drag up", "Arrastra hacia arriba", "Arraste para cima", "اسحب إلى الأعلى");
    public static readonly Phrase Down = new("Drag down", "Arrastra hacia abajo", "Arraste para baixo", "اسحب إلى الأسفل");
    public static readonly Phrase Anywhere = new("Drag any way", "Arrastra en cualquier dirección", "Arraste em qualquer direção",
        "اسحب في أي اتجاه");
    public static readonly Phrase Circle = new("Drag in circles", "Arrastra en círculos", "Arraste em círculos", "اسحب في دوائر");
    public static readonly Phrase Aim = new("Hold still, drag, let go", "Mantén, arrastra y suelta", "Segure, arraste e solte",
        "اضغط بثبات، ثم اسحب وأفلت");
}
